/*
 * Runs the wardrobe screen: shows one staff member at a time, paints the outfits from save and
 * config, and answers the buttons. OnShow sets _officer and peopleInfoConfig before the first
 * ShowInfo, which try-on, wear, unlock and turning call again to repaint and rewire the rows.
 * Trying on changes only the mesh, while wearing also writes the save. ShowInfo restarts the idle
 * timer that OnTick counts towards the next standing pose. Leaving slides the pieces out, closes
 * the jump screen and only then switches cameras.
 */
namespace Velmira;

/// <summary>The wardrobe: the six staff on a turntable, each with three outfits to try on, wear or unlock.</summary>
public sealed partial class DressLayer : BaseLayer
{
    public const float IdleSeconds = 8;
    public const int Outfits = 3;

    /// <summary>
    /// Set in OnCreate; the turntable reaches the screen through it and checks that it is running
    /// before turning.
    /// </summary>
    public static DressLayer? _instance;

    public Officer _officer = null!;
    public List<int> _dressLockLV = [];
    public int _curIndex;
    public float _t;
    /// <summary>
    /// isPlay means a standing pose has already had its turn to speak since the last ShowInfo.
    /// isLock reads the opposite of its name: true means the staff member is unlocked.
    /// </summary>
    public bool isPlay, isLock;
    public PeopleInfoConfig peopleInfoConfig = null!;

    /// <summary>
    /// Indexed by staff id, so the order must follow the ids. Select is played when a member is
    /// shown, the other two with the pose they are named after; null means that pose has no voice.
    /// </summary>
    static readonly (SoundId Select, SoundId? Stand02, SoundId? Stand01, bool Stand02Everywhere)[] Voices =
    [
        (SoundId.Sushi_1, null, SoundId.Sushi_2, false), (SoundId.Nurse_1, SoundId.Nurse_2, null, false), (SoundId.Singsingstar_1, null, SoundId.Singsingstar_2, false),
        (SoundId.Police_1, null, SoundId.Police_2, false), (SoundId.Volleyball_1, null, SoundId.Volleyball_2, false), (SoundId.Farmer_1, SoundId.Farmer_2, null, true),
    ];

    static AppData Save => AppData.Instance;

    static OfficeControl Office => OfficeControl._instance;

    DressLayer() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
        id = LayerId.DressLayer;
    }

    public override void OnShow(object? param)
    {
        // Build leaves the mask opaque white, so it must be cleared before the screen is seen.
        mask.Color = mask.Color.WithAlpha(0);
        (_t, isPlay) = (0, false);
        Save.isNewDress = false;
        GameInfo.Instance.ShowOffice();
        base.OnShow(param);
        // Anything but an Officer, null included, opens the screen on the first staff member.
        _officer = param as Officer ?? Office.officers[0];
        Office.ShowInfo(_officer);
        peopleInfoConfig = ConfigManager.Instance.peopleInfoConfig;
        // The pieces wait at their outer places until ShowScene, run from the jump screen's
        // callback, slides them in.
        foreach (var (item, x) in Slides)
            item.LocalPosition = item.LocalPosition.WithX(x.Off);
        Velmira.JumpUI.Open(this, JumpUI.Get<ClipPlayer>(), () =>
        {
            ShowScene();
            if (!GameInfo.Instance.isTraffic)
                Guide();
        });
        var level = Save.parkLevelExpInfo;
        // Levels are stored from 0 and shown from 1.
        text_level.Text = $"{level.level + 1}";
        image_progress.Value = ConfigManager.Instance.levelExpConfig.Progress(level);
        mainGold.RefreshUINum(0);
        mainDiamond.RefreshUINum(0);
        // The screen may have been left open or folded. Setting the folded state at once gives
        // OpenInfo the same start each time.
        Collapse();
        OpenInfo();
        ShowInfo(_officer);
    }

    void Collapse()
    {
        jiantou.LocalAngles = new Vector3(0, 0, -90);
        _di.LocalPosition = _di.LocalPosition with { X = 0, Y = -20 };
        _icon.SetActive(true);
        _info.SetActive(false);
        openBtn.SetActive(true);
    }

    public override void OnHide(Action? callback = null)
    {
        // A try-on can leave a model in an outfit the save does not hold, so WearAll is called on
        // the way out.
        Office.WearAll();
        SoundManager.Instance.CloseAllEffect();
        base.OnHide(callback);
    }

    // The office button comes in past its place and settles back, and steps in before it leaves; the rest slide straight.
    const float ButtonStep = 30;

    public void ShowScene()
    {
        foreach (var (item, x) in Slides)
            if (item == _officeTrans)
                new Sequence(item).Then(item.MoveLocalXTo(x.In + ButtonStep, 0.3f).Settles(item)).Then(item.MoveLocalXTo(x.In, 0.2f).Settles(item));
            else
                item.MoveLocalXTo(x.In, 0.5f).Settles(item);
    }

    public void HideScene(Action? callback)
    {
        foreach (var (item, x) in Slides)
            if (item == _officeTrans)
                new Sequence(item).Then(item.MoveLocalXTo(x.In + ButtonStep, 0.3f).Settles(item)).Then(item.MoveLocalXTo(x.Off, 0.2f).Settles(item));
            else if (item == _levelTrans)
                item.MoveLocalXTo(x.Off, 0.5f).Settles(item).OnDone(() => callback?.Invoke());
            else
                item.MoveLocalXTo(x.Off, 0.5f).Settles(item);
    }

    /// <summary>The header and the outfit rows of a staff member.</summary>
    public void ShowInfo(Officer officer)
    {
        int staff = officer._id;
        // The row for the current level gives the outfit names and lock levels; the level 1 row
        // below supplies the staff member's name and description.
        var row = peopleInfoConfig.GetPeopleInfo(staff + 1, Save.peopleLv[staff]);
        var first = peopleInfoConfig.GetPeopleInfo(staff + 1, 1);
        _dressLockLV = [.. row?.dressLockLV ?? []];
        (isPlay, _t) = (false, 0);
        Office.targetObj[staff].Get<Animator>().Play("idle");
        SoundManager.Instance.CloseAllEffect();
        if (AppData.Instance.language == SystemLanguage.ChineseSimplified)
            SoundManager.Instance.Play(Voices[_officer._id].Select);
        isLock = Save.peopleLock[staff];
        LockShow.SetActive(!isLock);
        LockedShow.SetActive(isLock);
        if (isLock)
        {
            // A name stored in the save wins; a null or empty one falls back to the config name.
            showName.Text = Save.peopleName[staff] is { Length: > 0 } given ? given : Localised(first?.name);
            showCondition.Text = Localised(first?._describe);
        }
        else
        {
            lockCondition1.Text = Localised("未解锁");
            lockCondition.Text = Localised("乐园达到{0}级解锁").Replace("{0}", $"{staff + 1}");
        }
        // dressLock is a count of open outfits, not a flag, so it is also the index of the first
        // locked one. With a count of 1, outfit 0 is open, outfit 1 offers the video and outfit 2
        // only the upgrade. With a count of 3 no row matches and no video button shows.
        int unlocked = Save.dressLock[staff], worn = Save.peopleDressIndex[staff];
        int firstLocked = unlocked;
        for (int i = 0; i < infos.Count; i++)
        {
            var item = infos[i];
            item._index = i;
            item._name.Text = Localised(row?.dressName.ElementAtOrDefault(i));
            // This level is only text; whether the row is locked comes from the count above.
            item._lockCondition.Text = Localised("角色{0}级解锁").Replace("{0}", $"{_dressLockLV.ElementAtOrDefault(i)}");
            var picture = Assets.Sprite($"office/dress-{staff}-{i}");
            item._dress.Sprite = picture;
            icons[i].Sprite = picture;
            // The rows are reused on each repaint. Without clearing, handlers would pile up and
            // one video could unlock several outfits.
            item.TryBtn.ClearListeners();
            item.btn.ClearListeners();
            item.AdDressBtn.ClearListeners();
            int index = i;
            // While the staff member is locked, so is each outfit, whatever the count says. The
            // pictures can still be tried on, but the wear, video and upgrade buttons stay hidden.
            bool locked = !isLock || i >= unlocked;
            item._lock.SetActive(locked);
            icons[i].Node.Children[0].SetActive(locked);
            item.btn.Node.SetActive(isLock && !locked && i != worn);
            item.curDress.SetActive(isLock && !locked && i == worn);
            item.AdDressBtn.Node.SetActive(isLock && i == firstLocked && locked);
            item.uptoDressBtn.SetActive(isLock && locked);
            // A locked outfit can be tried on and an open one worn, while the one already worn
            // gets neither handler.
            if (locked)
                item.TryBtn.AddListener(() => TryOn(index, teach: isLock));
            else if (i != worn)
                item.btn.AddListener(() => Wear(index));
            item.AdDressBtn.AddListener(() => UnlockByVideo(index));
        }
    }

    /// <summary>
    /// A null key gives an empty text, and a key without a translation is shown as it is, so its
    /// {0} can still be replaced.
    /// </summary>
    static string Localised(string? key) => key is null ? "" : UIManager.Instance.FreshLuange(key) ?? key;

    /// <summary>
    /// Nothing is saved here, so the repaint keeps the worn badge on the saved outfit. teach is
    /// true only for an unlocked staff member; for a locked one the guide step and click sound are
    /// left out.
    /// </summary>
    void TryOn(int index, bool teach)
    {
        _curIndex = index;
        if (teach)
        {
            GuideManager.instance.InitStep(2013, 1);
            SoundManager.Instance.Play(SoundId.UIBtn);
        }
        Office.ChangeMesh(OfficeControl.PartName(_officer._id, index), _officer._id, true);
        ShowInfo(_officer);
    }

    void Wear(int index)
    {
        WearStory(index);
        _curIndex = index;
        // The save must be written before ShowInfo, which reads it to place the worn badge and the
        // wear buttons.
        Save.peopleDressIndex[_officer._id] = index;
        SoundManager.Instance.Play(SoundId.UIBtn);
        GuideManager.instance.InitStep(2013, 1);
        Office.ChangeMesh(OfficeControl.PartName(_officer._id, index), _officer._id, true);
        ShowInfo(_officer);
        Office.ShowInfo(_officer);
        Save._changeCloths++;
    }

    void UnlockByVideo(int index)
    {
        // _officer may change before the video ends. The captured member gets the outfit, while
        // the repaint afterwards is for whoever is shown by then.
        var staff = _officer;
        SDKControl.Instance.ShowAd(AdType.VIDEO, "office", "iaa_skinunlock_", success =>
        {
            if (!success)
            {
                UIManager.Instance.ShowDlg<TipDlg>("广告播放失败");
                return;
            }
            // The button shows only on the first locked outfit, so raising the count by one opens
            // exactly that one: a count of 1 becomes 2 and index 1 opens. It is then worn at once.
            Save.dressLock[staff._id]++;
            Save._relockCloths++;
            _curIndex = index;
            Save.peopleDressIndex[staff._id] = index;
            SoundManager.Instance.Play(SoundId.UIBtn);
            Office.ChangeMesh(OfficeControl.PartName(staff._id, index), staff._id, true);
            ShowInfo(_officer);
            Office.ShowInfo(_officer);
            Save._changeCloths++;
        });
    }

    protected override void OnTick()
    {
        // ShowInfo also sets this to 0, so the wait counts from the last repaint or the last pose,
        // whichever came later.
        _t += Clock.Delta;
        if (_t < IdleSeconds)
            return;
        _t = 0;
        PlayeStand();
    }

    public void PlayeStand()
    {
        bool second = Rng.Int(0, 2) == 1;
        Office.targetObj[_officer._id].Get<Animator>().Play(second ? "stand_02" : "stand_01");
        // The pose repeats after each idle wait, but only the first since ShowInfo may speak. A
        // first pose without a voice uses up that turn too.
        if (isPlay)
            return;
        isPlay = true;
        SoundManager.Instance.CloseAllEffect();
        var voice = Voices[_officer._id];
        bool chinese = AppData.Instance.language == SystemLanguage.ChineseSimplified;
        // Voices play only in Simplified Chinese, except a stand_02 voice marked for everywhere,
        // as for staff 5. In Chinese, staff 0 speaks in stand_01 and is silent in stand_02.
        var idle = second ? (chinese || voice.Stand02Everywhere ? voice.Stand02 : null) : (chinese ? voice.Stand01 : null);
        if (idle is { } sound)
            SoundManager.Instance.Play(sound);
    }

    /// <summary>Turns to the staff member before (-1) or after (+1) the shown one.</summary>
    public void ChangeStaff(int by)
    {
        // A held swipe calls this on each tick past the threshold; without the guard one drag
        // would run through several staff members.
        if (Office.isChange)
            return;
        Office.isChange = true;
        int count = Office.officers.Count;
        // Adding count keeps the remainder from going negative: with six staff, 0 - 1 + 6 gives 5,
        // and 5 + 1 + 6 wraps to 0. This relies on each officer standing in the list at the index
        // of its _id.
        _officer = Office.officers[(_officer._id + by + count) % count];
        ShowInfo(_officer);
        if (by < 0)
            Office.Last(_officer._id);
        else
            Office.Next(_officer._id);
        CloseInfo();
    }

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (button.Name)
        {
            case "OfficeBtn":
                if (Save._plotIndex == 43 && !GameInfo.Instance.isTraffic)
                    UIManager.Instance.HideDlg<TalkDlg>();
                // The steps are nested so that each waits for the one before; the cameras change
                // only after the jump screen has closed.
                HideScene(() =>
                {
                    GuideManager.instance.InitStep(2014, 1);
                    Velmira.JumpUI.Close(this, JumpUI.Get<ClipPlayer>(), () =>
                    {
                        Office.dressCamera.Enabled = false;
                        Office.officeCamera.Enabled = true;
                        UIManager.Instance.ShowLayer<OfficeLayer>();
                    });
                });
                break;
            case "LastBtn":
                ChangeStaff(-1);
                break;
            case "NextBtn":
                ChangeStaff(1);
                break;
            case "uptoDress":
                UIManager.Instance.ShowDlg<UpPeopleDlg>(_officer);
                break;
        }
    }

    void ToggleInfo()
    {
        if (_info.ActiveSelf)
            CloseInfo();
        else
            OpenInfo();
    }

    public void OpenInfo()
    {
        jiantou.LocalAngles = new Vector3(0, 0, 90);
        Flash(icon: false, info: true);
        Tweens.Blend(Node, () => Office.dressCamera.FieldOfView, 80, 0.5f, value => Office.dressCamera.FieldOfView = value);
        // The tap area goes only when the panel has arrived; CloseInfo likewise brings it back at
        // the end of its slide.
        _di.MoveLocalYTo(100, 0.5f).OnDone(() => openBtn.SetActive(false));
    }

    public void CloseInfo()
    {
        jiantou.LocalAngles = new Vector3(0, 0, -90);
        Flash(icon: true, info: false);
        Tweens.Blend(Node, () => Office.dressCamera.FieldOfView, 70, 0.5f, value => Office.dressCamera.FieldOfView = value);
        _di.MoveLocalYTo(-20, 0.5f).OnDone(() => openBtn.SetActive(true));
    }

    /// <summary>
    /// The two faces are swapped at the moment the mask is fully white, which hides the jump. Two
    /// fades of 0.25 seconds match the panel's 0.5 second slide.
    /// </summary>
    void Flash(bool icon, bool info) => new Sequence(mask.Node).Then(mask.FadeTo(1, 0.25f)).Call(() =>
    {
        _icon.SetActive(icon);
        _info.SetActive(info);
    }).Then(mask.FadeTo(0, 0.25f));

    /// <summary>
    /// Sets each row alike, locked or not, and holds until the next ShowInfo decides row by row
    /// again.
    /// </summary>
    public void ChangeUpToDress(bool active)
    {
        foreach (var item in infos)
            item.uptoDressBtn.SetActive(active);
    }
}
