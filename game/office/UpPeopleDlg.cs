/*
 * Shows one officer's card and carries out upgrades and renaming from it. OnShow takes the officer
 * and calls ShowInfo, which reads the level's row and sets the price and pay type that PayUpgrade
 * later charges, so the card must be filled before a payment. Paid and video upgrades both pass
 * CanUpgrade, then meet in LevelUp, which raises the level, saves it and starts IEwaitAnima. Half
 * a second later that coroutine calls ShowInfo again, which redraws the card and lets the next
 * upgrade through. Buttons reach the code through OnBtnListener by node name.
 */
namespace Velmira;

/// <summary>The staff card: level, name, position and job length; upgrades for gold, diamonds or a video, and a new name.</summary>
public sealed partial class UpPeopleDlg : BaseDlg
{
    /// <summary>
    /// Compared with string.Length, which counts UTF-16 units: nine Chinese characters fit, while
    /// an emoji usually takes two units or more.
    /// </summary>
    public const int MaxNameUnits = 9;
    const float NameTipSeconds = 0.7f, FollowUpDelay = 0.5f;

    UpPeopleDlg() { }

    public PeopleInfoConfig peopleInfoConfig = null!;
    /// <summary>
    /// _dressLockLV is read once in OnShow and gives UnlockOutfits its level thresholds; dressArray
    /// is refilled by RefeshDressInfo from the new level's row.
    /// </summary>
    public List<int> dressArray = [], _dressLockLV = [];
    /// <summary>
    /// Set by ShowInfo together with the two prices, and read by PayUpgrade; the three must
    /// describe the same level.
    /// </summary>
    public PayType payType;
    public int _coinPrice, _diaPrice;
    public Officer officer = null!;
    public float tipTime;

    // An upgrade waits for the card to show its new level and price before another is taken.
    bool upgrading;

    static AppData Save => AppData.Instance;

    /// <summary>
    /// False when there is no office layer as well as when it is inactive, which is what makes the
    /// null-forgiving uses of OfficeLayer._instance behind this test valid.
    /// </summary>
    static bool OfficeShows => OfficeLayer._instance is { Node.IsActive: true };

    public override void OnShow(object? param)
    {
        upEffect.SetActive(false);
        traffic.SetActive(GameInfo.Instance.isTraffic);
        parking.SetActive(!GameInfo.Instance.isTraffic);
        nameObj.SetActive(false);
        ChangeNameUI.SetActive(false);
        base.OnShow(param);
        UpObj.SetActive(false);
        // Without an officer the card keeps its earlier contents, and neither the office nor the
        // story step below is touched.
        if (param is not Officer staff)
            return;
        officer = staff;
        upgrading = false;
        peopleInfoConfig = ConfigManager.Instance.peopleInfoConfig;
        Log.Info($"升级={officer._id},{officer._lv}");
        _dressLockLV = [.. Row(officer._lv)?.dressLockLV ?? []];
        ShowInfo(officer, false);
        OfficeControl._instance.ShowInfo(officer);
        OfficeLayer._instance?.ShowParkGuide();
        if (OfficeStory.Checkpoint == 31)
            Later(0.35f, () =>
            {
                OfficeStory.Line(49);
                OfficeStory.PointAt(upBtn.Node);
            });
    }

    /// <summary>
    /// Officer ids count from 0 and the config's role ids from 1, hence the + 1; RefeshDressInfo
    /// applies the same shift. Callers handle null as a level without a row.
    /// </summary>
    PeopleLvInfo? Row(int level) => peopleInfoConfig.GetPeopleInfo(officer._id + 1, level);

    /// <summary>
    /// Pass isNow as true only just after a level was gained: it compares the job length with the
    /// previous level's row and shows the difference.
    /// </summary>
    public void ShowInfo(Officer staff, bool isNow)
    {
        officer = staff;
        // The level 1 row supplies what stays the same for the officer (name, position,
        // self-evaluation, top level); the current level's row supplies the price and job length.
        var first = Row(1);
        var now = Row(staff._lv);
        lv.Text = $"Lv{staff._lv}";
        portrait.Sprite = Assets.Sprite($"office/dress-{staff._id}-{Save.peopleDressIndex[staff._id]}");
        _name.Text = Save.peopleName[staff._id] is { Length: > 0 } given ? given : Localised(first?.name);
        _position.Text = Localised(first?._position);
        _selfEvaluation.Text = Localised(first?._selfEvaluation);
        (_coinPrice, _diaPrice) = (now?.upCoinNum ?? 0, now?.upDiaNum ?? 0);
        Log.Info($"升级a,{staff._id},{staff._lv},{_coinPrice}");
        // A gold price wins whenever it is not 0: 500 gold with 20 diamonds charges gold only.
        // Diamonds are used when the gold price is 0, which includes a level without a row.
        payType = _coinPrice != 0 ? PayType.payCoin : PayType.payDia;
        payCoin.SetActive(payType == PayType.payCoin);
        payDia.SetActive(payType == PayType.payDia);
        Text_coinPrice.Text = $"{_coinPrice}";
        Text_diaPrice.Text = $"{_diaPrice}";
        // Only the look changes here. The button can still be pressed when money is short, so that
        // PayUpgrade can explain the refusal; a balance equal to the price is enough.
        upBtn.LooksUnavailable = payType == PayType.payCoin ? _coinPrice > Save.goldNum : _diaPrice > Save.diamondNum;
        AdUpBtn.Node.SetActive(true);
        int e = now?.efficiency ?? 0;
        int seconds = e / OfficeClock.FramesPerSecond;
        efficiency.Text = OfficeClock.Text(e);
        int max = first?._maxLV ?? 1;
        if (staff._lv < max)
        {
            btnShow.Text = Localised("培训升级");
            // Both lengths are cut to whole seconds before subtracting, so a job going from 130 to
            // 100 seconds gives -30: negative means faster. Without a previous row the change
            // counts as 0 and stays hidden.
            int shorter = isNow && Row(staff._lv - 1) is { } before ? seconds - before.efficiency / OfficeClock.FramesPerSecond : 0;
            change.Text = $"({Change(shorter)})";
            // A level that left the job as long as it was has no change to show.
            change.Node.SetActive(isNow && shorter != 0);
        }
        else
        {
            btnShow.Text = Localised("已满级");
            payCoin.SetActive(false);
            payDia.SetActive(false);
            change.Node.SetActive(false);
        }
        bool full = staff._lv >= (now?._maxLV ?? max);
        upBtn.Interactable = AdUpBtn.Interactable = !full;
        // Released here because the price has just been read for the new level; released sooner, a
        // second press could pay the old level's price.
        upgrading = false;
    }

    /// <summary>A change of the job's length, signed, in whole minutes, or in seconds when under a minute.</summary>
    static string Change(int seconds)
    {
        string sign = seconds < 0 ? "-" : "+";
        int size = Math.Abs(seconds);
        // Minutes are cut, not rounded: -90 seconds shows as -1 minute, while 45 shows as +45
        // seconds.
        return size >= 60 ? $"{sign}{size / 60}{OfficeClock.Word("分")}" : $"{sign}{size}{OfficeClock.Word("秒")}";
    }

    /// <summary>
    /// A key without a translation is shown as it stands, so plain text can be passed too; null
    /// becomes an empty text.
    /// </summary>
    static string Localised(string? key) => key is null ? "" : UIManager.Instance.FreshLuange(key) ?? key;

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        // The cases match node names, so renaming a button's node without changing its case here
        // leaves it with only the click sound.
        switch (button.Name)
        {
            case "UpBtn":
                PayUpgrade();
                break;
            case "AdUpBtn":
                // Checked before the video so that nobody watches one for an upgrade that would be
                // refused; VideoUpgrade checks again, since the state may have changed meanwhile.
                if (!CanUpgrade())
                    return;
                SDKControl.Instance.ShowAd(AdType.VIDEO, "office", "iaa_adminupgrade_", VideoUpgrade);
                break;
            case "ChangeBtn":
                ChangeNameUI.SetActive(true);
                InputField.Text = "";
                InputField.BeginEdit();
                break;
            case "ReturnBtn":
                InputField.Text = "";
                CloseRenaming();
                break;
            case "YesBtn":
                ChangeCallBack();
                break;
            case "DressBtn":
                UIManager.Instance.HideDlg<UpPeopleDlg>();
                UIManager.Instance.ShowDlg<DressDlg>(officer);
                break;
            case "CloseBtn":
                OfficeStory.Quiet();
                if (OfficeShows)
                    GuideManager.instance.InitStep(2011, 1);
                if (OfficeStory.Checkpoint == 31)
                {
                    // The story step moves on before the dialog hides, and the office guide is
                    // called last, so it runs with checkpoint 32 already set.
                    OfficeStory.Move(32);
                    OfficeStory.Quiet();
                    UIManager.Instance.HideDlg<UpPeopleDlg>();
                    if (OfficeShows)
                        OfficeLayer._instance!.Guide();
                    return;
                }
                UIManager.Instance.HideDlg<UpPeopleDlg>();
                break;
        }
    }

    /// <summary>Refuses a second upgrade before the card shows the first, and any upgrade past the top level.</summary>
    bool CanUpgrade() => !upgrading && officer._lv < (Row(1)?._maxLV ?? 1) && Row(officer._lv + 1) is not null;

    void PayUpgrade()
    {
        if (!CanUpgrade())
            return;
        if (payType == PayType.payDia)
        {
            if (Save.diamondNum < _diaPrice)
            {
                if (GameInfo.Instance.isShowStore)
                    UIManager.Instance.ShowDlg<StoreDlg>();
                else
                    UIManager.Instance.ShowDlg<TipDlg>("钻石不足");
                Refused();
                return;
            }
            // Only one branch runs: a visible office takes the payment through its own handler as
            // a negative amount, otherwise the balance is lowered directly.
            if (OfficeShows)
                OfficeLayer._instance!.refreshUiHandler_Dia(-_diaPrice);
            else
                Save.diamondNum -= _diaPrice;
            LevelUp();
            upAnima.Restart("UpAnima");
        }
        else
        {
            if (Save.goldNum < _coinPrice)
            {
                UIManager.Instance.ShowDlg<TipDlg>("金币不足");
                Refused();
                return;
            }
            if (OfficeShows)
                OfficeLayer._instance!.refreshUiHandler_Gold(-_coinPrice);
            else
                Save.goldNum -= _coinPrice;
            LevelUp(gold: true);
            OfficeStory.Quiet();
            upAnima.Restart("UpAnima");
            // Off until the clip ends. ShowInfo also sets this flag when the card is redrawn, so
            // CanUpgrade, not the button's state, decides whether an upgrade is taken.
            upBtn.Interactable = false;
            Run(UIManager.Instance.AnimListener(upAnima, "UpAnima", () =>
            {
                OfficeControl._instance.CheckAchieveTip(3);
                UpObj.SetActive(true);
                UpObj.Get<ClipPlayer>().Restart("upAnima");
                upBtn.Interactable = true;
                GuideManager.instance.InitStep(2010, 1);
            }));
        }
        AfterUpgrade();
    }

    /// <summary>The lesson that waits on this button cannot stay stuck when the player cannot pay: it moves on.</summary>
    void Refused()
    {
        if (GuideManager.instance.Step == 2010)
        {
            GuideMaskManager.instance.DisMask();
            GuideManager.instance.InitStep(2010, 1);
        }
        if (OfficeStory.Checkpoint == 31)
            OfficeStory.Quiet();
    }

    void VideoUpgrade(bool success)
    {
        if (!success)
        {
            UIManager.Instance.ShowDlg<TipDlg>("广告播放失败");
            return;
        }
        if (!CanUpgrade())
            return;
        // Nothing here turns them back on; ShowInfo does so after FollowUpDelay, unless the top
        // level is reached.
        AdUpBtn.Interactable = upBtn.Interactable = false;
        Log.Info(">>");
        LevelUp();
        upAnima.Restart("UpAnima");
        AfterUpgrade();
    }

    /// <summary>
    /// The level is raised and saved first because RefeshDressInfo and UnlockOutfits both read the
    /// saved level. Payment must be settled by the caller; gold also runs the new-outfit check.
    /// </summary>
    void LevelUp(bool gold = false)
    {
        upgrading = true;
        officer._lv++;
        Save.peopleLv[officer._id] = officer._lv;
        if (gold)
            RefeshDressInfo();
        UnlockOutfits();
        Run(IEwaitAnima());
    }

    void AfterUpgrade()
    {
        // The story's lesson goes on in the office once this dialog is closed: its close button is the next thing shown.
        if (OfficeStory.Checkpoint == 31)
            Run(UIManager.Instance.AnimListener(upAnima, "UpAnima", () => OfficeStory.Point(closeBtn.Node)));
        SoundManager.Instance.Play(SoundId.Level_up);
        if (OfficeShows)
            OfficeLayer._instance!.Refresh(false);
        Save._upPeopleTimes++;
    }

    /// <summary>Outfits open by level; one unlocked by a video stays open.</summary>
    void UnlockOutfits()
    {
        // With thresholds 1, 5 and 10, level 5 gives 2. If 3 was already saved, Math.Max keeps 3
        // and the counter below grows by 0, so it counts newly opened outfits only.
        int before = Save.dressLock[officer._id];
        int unlocked = before;
        for (int i = 0; i < _dressLockLV.Count; i++)
            if (Save.peopleLv[officer._id] >= _dressLockLV[i])
                unlocked = Math.Max(unlocked, i + 1);
        Save.dressLock[officer._id] = unlocked;
        Save._relockCloths += unlocked - before;
    }

    public void RefeshDressInfo()
    {
        // The flag below is raised only when the new level is itself a threshold: with 1, 5 and
        // 10, level 5 raises it and level 6 does not.
        var row = peopleInfoConfig.list_infos.Find(info => info.roleID == officer._id + 1 && info.lv == Save.peopleLv[officer._id]);
        dressArray = [.. row?.dressLockLV ?? []];
        if (dressArray.Contains(officer._lv))
            Save.isNewDress = true;
    }

    /// <summary>
    /// Ends the upgrade begun in LevelUp: its ShowInfo call clears the upgrading guard, so leaving
    /// that call out would block further upgrades on the open card.
    /// </summary>
    public IEnumerator IEwaitAnima()
    {
        yield return Wait.Seconds(FollowUpDelay);
        upEffect.SetActive(true);
        ShowInfo(officer, true);
        CheckDressLayer();
    }

    public void CheckDressLayer()
    {
        if (DressLayer._instance is not { Node.IsActive: true } screen)
            return;
        screen.ShowInfo(officer);
        screen.mainGold.RefreshUINum(0);
        screen.mainDiamond.RefreshUINum(0);
    }

    /// <summary>Takes the typed name: at most nine units, not empty, and no staff member's name already.</summary>
    public void ChangeCallBack()
    {
        // The tests run in order and the first failure shows its tip, leaving the input open. The
        // duplicate test covers this officer's own saved name too, so entering it again is
        // refused.
        string name = InputField.Text;
        if (name.Length > MaxNameUnits)
        {
            Log.Info("昵称过长...");
            ShowTip("昵称过长");
        }
        else if (name.Length == 0)
        {
            Log.Info("昵称为空...");
            ShowTip("昵称不能为空");
        }
        else if (Save.peopleName.Contains(name))
        {
            Log.Info("昵称重复...");
            ShowTip("昵称重复");
        }
        else
        {
            // Saved before ShowInfo, which takes the displayed name from this list and not from
            // the officer.
            Save.peopleName[officer._id] = name;
            officer._name = name;
            ShowInfo(officer, false);
            CloseRenaming();
        }
    }

    /// <summary>The renaming closes with its refusal, which would stand over the card's words.</summary>
    void CloseRenaming()
    {
        ChangeNameUI.SetActive(false);
        nameObj.SetActive(false);
    }

    public void ShowTip(string text)
    {
        // Restarting the count gives a tip that replaces another its full 0.7 seconds.
        tipTime = 0;
        nameObj.SetActive(true);
        nameTip.Text = Localised(text);
    }

    protected override void OnTick()
    {
        // Time is counted only while the tip is visible, so an idle card does no work here.
        if (!nameObj.ActiveSelf)
            return;
        tipTime += Clock.Delta;
        if (tipTime >= NameTipSeconds)
        {
            nameObj.SetActive(false);
            tipTime = 0;
        }
    }
}
