/*
 * Shows one card at a time, chosen by _id, and keeps the reward state of each building in the
 * save's isGet: 0 locked, 1 ready, 2 taken. OnShow picks the card, and Init fills it through
 * ShowRow while InitCardInfo fills the tabs. Switch plays the exit clip, fills the dialog anew and
 * plays the entrance again. The office story is woven in by checkpoint: 43 points at the first
 * reward, claiming it moves to 44, a switch at 45 moves to 46, and closing at 46 moves to 47.
 */
namespace Velmira;

/// <summary>The staff cards: the administrator and each staff member, with the park buildings that belong to them and a reward for each.</summary>
public sealed partial class CardDlg : BaseDlg
{
    public const string ChiefName = "猫小萌";

    CardDlg() { }

    /// <summary>
    /// 0 is the administrator and 1 to 6 are staff, so the saved staff lists are read at _id - 1.
    /// </summary>
    public int _id;
    public List<ShopItemInfo> items = [];
    public ShopPanelConfig shopPanelConfig = null!;
    public List<WorkInfo> workInfos = [];

    static AppData Save => AppData.Instance;

    public override void OnShow(object? param)
    {
        // Opened without a card number, the dialog starts on the administrator.
        _id = param is int card ? card : 0;
        shopPanelConfig = ConfigManager.Instance.shopPanelConfig;
        // Fills an empty save from the configuration, taking 0 and 1 as they are and any other
        // value as 2. A save that already has entries is left alone, so claimed rewards are not
        // reset.
        if (Save.isGet.Count == 0)
            Save.isGet = [.. shopPanelConfig.list_infos.Select(row => row._isGet switch { 0 => 0, 1 => 1, _ => 2 })];
        items = shopPanelConfig.GetItemInfos(_id);
        base.OnShow(param);
        anima.Restart("QuitDressDlg");
        // The story's pointer waits for the entrance clip, by which time Init has filled the rows
        // that Guide points at.
        Run(UIManager.Instance.AnimListener(anima, "QuitDressDlg", Guide));
        Init();
        InitCardInfo();
    }

    /// <summary>
    /// A text without a translation is shown as its own key.
    /// </summary>
    static string Localised(string key) => UIManager.Instance.FreshLuange(key) ?? key;

    string StaffName(int card)
    {
        string given = Save.peopleName[card - 1];
        // A name the player gave is shown untranslated; an empty one falls back to the configured
        // name, or to nothing if the configuration has no entry.
        return given.Length > 0 ? given : Localised(ConfigManager.Instance.peopleInfoConfig.GetPeopleInfo(card, 1)?.name ?? "");
    }

    public void Init()
    {
        headShow.Sprite = _id == 0 ? guanliyuan : Assets.Sprite($"office/dress-{_id - 1}-{Save.peopleDressIndex[_id - 1]}");
        // The chosen tab is tested first, so it has the chosen frame whatever its state. Against
        // its name, a true peopleLock means the member has joined.
        for (int k = 0; k < cardInfos.Count; k++)
            cardInfos[k]._kuang.Sprite = k == _id ? kuangList[0] : k == 0 || Save.peopleLock[k - 1] ? kuangList[1] : kuangList[2];
        if (_id == 0)
        {
            _name.Text = Localised("名字：") + Localised(ChiefName);
            _word.Text = Localised("简介：") + Localised("管理员...");
        }
        else
        {
            _name.Text = Localised("名字：") + StaffName(_id);
            _word.Text = Localised("简介：") + Localised(ConfigManager.Instance.peopleInfoConfig.GetPeopleInfo(_id, 1)?._selfEvaluation ?? "");
        }
        // Buildings past the sixth get no row; rows past the last building are hidden.
        workInfos = [.. allInfos.Take(items.Count)];
        for (int i = 0; i < allInfos.Count; i++)
            allInfos[i].Node.SetActive(i < items.Count);
        for (int i = 0; i < workInfos.Count; i++)
            ShowRow(workInfos[i], items[i]);
    }

    /// <summary>
    /// Rows are used again for every card, so the action and the button's state are reset before
    /// the building's own state is applied.
    /// </summary>
    void ShowRow(WorkInfo row, ShopItemInfo building)
    {
        int type = building.BuildingType;
        // The list grows to reach the building's type: with 10 entries and type 12, three zeros
        // are added and index 12 exists.
        while (Save.isGet.Count <= type)
            Save.isGet.Add(0);
        row.showInfo.Sprite = Assets.Sprite($"park/shop/{type}");
        row.TakeBtn.ClearListeners();
        row.TakeBtn.Interactable = true;
        switch (Save.isGet[type])
        {
            case 2:
                Mark(row, got: true);
                row.TakeBtn.Interactable = false;
                break;
            case 1:
                Mark(row, got: false);
                row.TakeBtn.AddListener(() => Claim(row, building));
                break;
            // A locked reward whose level has been reached becomes ready, and this is stored at
            // once, so later showings take the case above.
            case 0 when Save.showPoint >= building.unlockLevel:
                Save.isGet[type] = 1;
                Mark(row, got: false);
                row.TakeBtn.AddListener(() => Claim(row, building));
                break;
            case 0:
                row._no.SetActive(true);
                row._yes.SetActive(false);
                row._get.SetActive(false);
                // Dims the picture to about 39 percent opacity; Mark restores full white when the
                // row is used for another state.
                row.showInfo.Color = Color.White.WithAlpha(100 / 255f);
                int target = building.unlockLevel;
                row.TakeBtn.AddListener(() => LevelTip(target));
                break;
        }
    }

    static void Mark(WorkInfo row, bool got)
    {
        row._no.SetActive(false);
        row._yes.SetActive(!got);
        row._get.SetActive(got);
        row.showInfo.Color = Color.White;
    }

    /// <summary>
    /// The button is switched off first so that a second tap cannot claim again, and the state is
    /// saved as taken before the reward dialog opens.
    /// </summary>
    void Claim(WorkInfo row, ShopItemInfo building)
    {
        row.TakeBtn.Interactable = false;
        OfficeLayer._instance?.ShowParkGuide();
        if (OfficeStory.Checkpoint == 43)
        {
            OfficeStory.Move(44);
            UIManager.Instance.HideDlg<TalkDlg>();
        }
        Save.isGet[building.BuildingType] = 2;
        Mark(row, got: true);
        UIManager.Instance.ShowDlg<GetRewardDlg>(building);
    }

    /// <summary>The scene tip with the levels still to pass, opened as the cards' own.</summary>
    static void LevelTip(int targetPoint)
    {
        // The tip is opened before it is filled, since Init goes through SceneTips.instance. With
        // level 30 needed and 22 reached, it is given 8.
        UIManager.Instance.ShowDlg<SceneTips>(true);
        SceneTips.instance?.Init(new DragInfo { Coin = 0, Type = true, NeedLevel = targetPoint - Save.showPoint });
    }

    public void InitCardInfo()
    {
        for (int k = 0; k < cardInfos.Count; k++)
        {
            var tab = cardInfos[k];
            tab.ClickBtn.ClearListeners();
            // The loop's k is shared by all the lambdas and would have run past the last tab by
            // the time one is pressed; this copy keeps the tab's own number.
            int card = k;
            if (k == 0)
            {
                tab.touxiang.Node.SetActive(true);
                tab._name.Text = Localised(ChiefName);
                tab._name.Color = Color.White;
                tab.ClickBtn.AddListener(() => Switch(0));
            }
            else if (Save.peopleLock[k - 1])
            {
                tab.touxiang.Node.SetActive(true);
                tab._name.Text = StaffName(k);
                tab._name.Color = Color.White;
                tab.ClickBtn.AddListener(() => Switch(card));
            }
            else
            {
                tab.touxiang.Node.SetActive(false);
                tab._name.Text = Localised("未加入");
                tab._name.Color = Tone.Grey.Light;
                // The tab's number stands for the park level in this text, so tab 3 speaks of
                // level 3.
                tab.ClickBtn.AddListener(() => UIManager.Instance.ShowDlg<TipDlg>(new[] { "乐园{0}等级可增加新成员", $"{card}" }));
            }
        }
    }

    void Switch(int card)
    {
        // A staff tab also selects that member in the office behind the dialog; the administrator
        // has no officer to select.
        if (card > 0)
        {
            SoundManager.Instance.Play(SoundId.UIBtn);
            OfficeLayer._instance?.ShowParkGuide();
            OfficeControl._instance.ShowInfo(OfficeControl._instance.officers[card - 1]);
            GuideManager.instance.InitStep(2017, 1);
        }
        OfficeStory.Quiet();
        // The card changes at once, but the screen is filled again after the exit clip, so the old
        // card does not change in view.
        _id = card;
        items = shopPanelConfig.GetItemInfos(card);
        UIManager.Instance.Leave(this, anima, "BackDressDlg", () =>
        {
            Init();
            InitCardInfo();
            anima.Restart("QuitDressDlg");
            Run(UIManager.Instance.AnimListener(anima, "QuitDressDlg", () =>
            {
                if (OfficeStory.Checkpoint == 45)
                {
                    OfficeStory.Quiet();
                    OfficeStory.Move(46);
                    // The lesson ends once the cards are closed: the close button is what comes next.
                    OfficeStory.Point(Node.Search("CloseBtn"));
                }
            }));
        });
    }

    public void Guide()
    {
        // A card without buildings has no first row to point at.
        if (OfficeStory.Checkpoint != 43 || workInfos.Count == 0)
            return;
        OfficeStory.Line(64, single: false);
        OfficeStory.PointAt(workInfos[0].Node);
    }

    public void OnBtnListerner(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (button.Name != "CloseBtn")
            return;
        OfficeLayer._instance?.ShowParkGuide();
        if (OfficeStory.Checkpoint == 46)
            OfficeStory.Quiet();
        // Calls OnHide directly, which is why OnHide takes the dialog off the manager's list
        // itself.
        OnHide(null);
    }

    public override void OnHide(Action? callback = null)
    {
        UIManager.Instance.Leave(this, anima, "BackDressDlg", () =>
        {
            // The callback runs here, before the base hides the dialog, and is therefore not
            // passed on to base.OnHide, which would run it a second time.
            callback?.Invoke();
            if (OfficeStory.Checkpoint == 46)
            {
                OfficeStory.Move(47);
                OfficeLayer._instance?.Guide();
            }
            base.OnHide();
            UIManager.Instance.showDlgs.Remove(this);
        });
        // Stands outside the callback, so this guide step does not wait for the exit clip.
        GuideManager.instance.InitStep(2018, 1);
    }
}
