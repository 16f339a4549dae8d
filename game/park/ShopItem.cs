namespace Velmira;

/// <summary>One building of the shop: its picture, name, experience and price, and its state from locked to built.</summary>
public sealed partial class ShopItem : Component
{
    /// <summary>How see-through an entry's picture is while it cannot be bought.</summary>
    const float Dimmed = 125 / 255f;

    public int buildingType, unlockLevel, priceNum, currencyType, expNum, nameLenth, buildingNum;
    public bool bool_isHave, isUnlcok, bool_isInit;
    public ShopItemInfo? Iteminfo;

    /// <summary>The row the entry was last filled from.</summary>
    public ShopItemInfo shopItemInfo => Iteminfo ?? new ShopItemInfo();

    static AppData Save => AppData.Instance;

    /// <summary>Reads the price (the repeat price after a first placement, in the parking mode only), the texts and the picture.</summary>
    public void InitInfo(ShopItemInfo row)
    {
        int type = row.BuildingType;
        Node.Name = $"ShopItem{type}";
        priceNum = row.priceList.ElementAtOrDefault(Save.isFirstPay[type] && !GameInfo.Instance.isTraffic ? 1 : 0);
        (expNum, unlockLevel, currencyType, buildingType) = (row.expNum, row.unlockLevel, row.currencyType, type);
        text_Name.Text = UIManager.Instance.FreshLuange(row.name) ?? row.name;
        nameLenth = text_Name.Text.Length;
        text_Experience.Text = $"{expNum}";
        text_BtnTip.Text = $"{priceNum}";
        for (int i = 0; i < currencyIcons.Count; i++)
            currencyIcons[i].SetActive(i == currencyType);
        RefreshThisGo();
        bool_isInit = true;
        Iteminfo = row;
        diImage.Node.SetActive(Buildings.IsOnBase(type));
        if (Buildings.IsOnBase(type))
            diImage.Sprite = _Sprite;
        if (ConfigManager.Instance.shopPanelConfig.shopIconList.Find(sprite => sprite.Name.Split('/')[^1] == $"{type}") is { } icon)
            image_Icon.Sprite = icon;
        SetNamePos(nameLenth);
    }

    protected override void OnActivate()
    {
        if (bool_isInit)
            RefreshThisGo();
        imageNotice.SetActive(false);
        Later(0.2f, ShowNotice);
    }

    /// <summary>The entry's state: built, area closed, in stock, buyable or still locked by level.</summary>
    public void RefreshThisGo()
    {
        int type = buildingType;
        int single = type switch { 8 => 0, 16 => 1, 26 => 2, _ => -1 };
        if (single >= 0 && Save.shopItemCanBuild[single])
        {
            DisWhichStateDlg(3);
            return;
        }
        if (Buildings.IsOnBase(type))
        {
            int place = type - (int)BuildingType.SkyWheel;
            if (Save.specialBuild[place])
            {
                DisWhichStateDlg(3);
                return;
            }
            if (MapContral.Instance.areaList.ElementAtOrDefault(place) is { ActiveSelf: false })
            {
                DisWhichStateDlg(4);
                return;
            }
        }
        if (Save.showPoint + 1 >= unlockLevel)
        {
            buildingNum = Save.list_ShopItem[type];
            bool_isHave = buildingNum > 0;
            DisWhichStateDlg(bool_isHave ? 2 : 1);
            return;
        }
        DisWhichStateDlg(0);
        isUnlcok = false;
    }

    /// <summary>Shows the one state view and sets the picture, the button and the texts that go with it.</summary>
    public void DisWhichStateDlg(int state)
    {
        for (int i = 0; i < list_StateDlg.Count; i++)
            list_StateDlg[i].SetActive(i == state);
        image_Icon.Color = Color.White.WithAlpha(state is 1 or 2 ? 1 : Dimmed);
        switch (state)
        {
            case 0:
                text_UnlockLevel.Text = string.Format(UIManager.Instance.FreshLuange("再通过{0}关") ?? "再通过{0}关", unlockLevel - Save.showPoint - 1);
                break;
            case 1:
                btn_shopItem.Interactable = true;
                isUnlcok = true;
                ButtonPrice.Get<Image>().ShowAffordable(text_BtnTip, priceNum <= (currencyType == 0 ? Save.goldNum : Save.diamondNum), Tone.Green);
                break;
            case 2:
                btn_shopItem.Interactable = true;
                isUnlcok = true;
                text_HaveNum.Text = $"x {buildingNum}";
                break;
            default:
                btn_shopItem.Interactable = false;
                isUnlcok = true;
                break;
        }
    }

    public void SetIsHveState(bool have) => DisWhichStateDlg(have ? 2 : 1);

    public void ShowSpriteByType(int type)
    {
        if (ConfigManager.Instance.shopPanelConfig.shopIconList.ElementAtOrDefault(type) is { } icon)
            image_Icon.Sprite = icon;
    }

    /// <summary>A tap: buys (if the gold or diamonds reach), places from stock, or tells what is still missing.</summary>
    public void OnBtnListener()
    {
        Log.Info("OnBtnListener");
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (!isUnlcok)
        {
            Log.Info("未解锁");
            new DragInfo { Coin = 0, Type = true, NeedLevel = unlockLevel - Save.showPoint - 1 }.Show();
            return;
        }
        Log.Info("解锁了");
        if (ParkStory.At(7))
        {
            GuideMaskManager.Instance?.DisMask();
            ParkStory.HideTalk();
        }
        // Step -1 only clears the tutorial's pointers; it leaves the screen free.
        GuideManager.Instance?.SetStep(-1);
        var controller = BuildingController.Instance;
        bool created;
        if (buildingNum < 1)
        {
            if (currencyType == 0 && Save.goldNum - priceNum < 0)
            {
                new DragInfo { Coin = priceNum - Save.goldNum, NeedLevel = 0, Type = false }.Show();
                AdvanceLesson(created: false);
                return;
            }
            if (currencyType == 1 && Save.diamondNum - priceNum < 0)
            {
                UIManager.Instance.ShowDlg<StoreDlg>();
                FlowUi.Toast("钻石不足");
                return;
            }
            int template = EventManager.Instance.TriggerEvent<BuildingType, int>(EventKey.EventIsHaveThisBuilding, (BuildingType)buildingType);
            if (template < 0)
            {
                FlowUi.Toast("没有对应的建筑预设");
                return;
            }
            CameraManager.Instance?.isLongTapRebuild = false;
            if (MainLevel.Instance.Exists())
                MainLevel.Instance.AddExpFirst(buildingType);
            created = controller.CreateBuilding(BuildState.Build, template, true, HideShop) is not null;
        }
        else
        {
            created = controller.CreateBuilding(BuildState.Build, buildingType, false, HideShop) is not null;
            Log.Info($"存储建造:{(BuildingType)buildingType}");
        }
        AdvanceLesson(created);
    }

    /// <summary>The lessons that go on to point at the placing toolbar wait until there is a building to place.</summary>
    void AdvanceLesson(bool created)
    {
        int? step = (BuildingType)buildingType switch
        {
            BuildingType.SupperBumperCar => 2005,
            BuildingType.Swing => 1038,
            BuildingType.SpinningFying when created => 1007,
            BuildingType.CoffeeShop when created => 1016,
            BuildingType.Roserush when created => 1026,
            _ => null,
        };
        if (step is { } lesson)
            GuideManager.Instance?.InitStep(lesson, 1);
    }

    static void HideShop() => UIManager.Instance.HideDlg<ShopDlg>();

    /// <summary>The request mark of the building a cat wished for pulses once.</summary>
    void ShowNotice()
    {
        if (!MainLayer.Instance.Exists() || MainLayer.Instance.bubbleCurrentType != buildingType)
            return;
        imageNotice.SetActive(true);
        imageNotice.LocalScale = Vector3.One;
        new Sequence(imageNotice).Pause(0.2f).Then(imageNotice.ScaleTo(1.2f, 0.15f)).Then(imageNotice.ScaleTo(0.8f, 0.15f)).Then(imageNotice.ScaleTo(1, 0.15f));
    }

    /// <summary>Long names sit a little lower so that they never run into the price.</summary>
    public void SetNamePos(int length)
    {
        Log.Info($"setNamePos={length}");
        float y = nameLenth > 6 ? NameLow : NameHigh;
        text_Name.Node.LocalPosition = new Vector3(0, y, 0);
    }
}
