/*
 * Drives the crane, exchange and cross buttons of a level, from locked through empty to usable.
 * Rebuild gives a button its look and its single tap action from the saved count and unlock flag:
 * ShowLockTip, Offer or Use. Offer opens the panel and stores the prop and price that Pay then
 * charges, and Use hands over to the level screen, with lesson steps when the board asks for them.
 * Since the action is chosen at rebuild time, a change of count or flag shows only after another
 * Rebuild.
 */
namespace Velmira;

/// <summary>The three in-level prop buttons: locked, empty with a "+", or a count; and the small purchase panel behind "+".</summary>
public sealed partial class PropBtnControl : Component
{
    const float LockTipSeconds = 2;
    const int UnlockGift = 3, PackOfThree = 3;

    // The marker's height over its prop's middle: clear of the button's top and below the board's bottom gates.
    const float TipAbove = 102;

    /// <summary>
    /// TipX is the lock bubble's place over the button, and Price is the cost in diamonds of a
    /// whole pack, not of one use.
    /// </summary>
    sealed record Prop(PropType Type, string Name, int UnlockLevel, float TipX, int Price, string UseWords);

    /// <summary>
    /// Pay looks up a row by the numeric value of PropType, and the SetValue and LockProp methods
    /// use fixed indexes, so rows must not be reordered.
    /// </summary>
    static readonly Prop[] Props =
    [
        new(PropType.Exchange_Prop, "交换车", 12, 0, 120, "选择车辆"),
        new(PropType.Crane_Prop, "吊车", 6, -140, 90, "选择要拖走的车辆"),
        new(PropType.Cross_Prop, "十字爆炸", 25, 140, 150, "选择任意车辆使用道具"),
    ];

    public static PropBtnControl _instance = null!;

    /// <summary>
    /// _price is the price of the pack last offered. _propNum is the recommended button's place on
    /// the row, where a value outside 0 to 2 means no marker.
    /// </summary>
    public int _price, _propNum;
    public PropType propType;
    public float _showT;
    /// <summary>
    /// Blocks a second charge after a successful payment until Offer opens the panel again.
    /// </summary>
    bool paying;

    static AppData AppData => AppData.Instance;

    /// <summary>
    /// Returns a reference to the saved counter itself, so that GainProp can write through it. The
    /// default case stands for the cross.
    /// </summary>
    static ref int CountOf(PropType type)
    {
        var data = AppData;
        switch (type)
        {
            case PropType.Exchange_Prop:
                return ref data.ExchangeProp;
            case PropType.Crane_Prop:
                return ref data.CraneProp;
            default:
                return ref data.CrossProp;
        }
    }

    static bool Unlocked(PropType type) => type switch
    {
        PropType.Exchange_Prop => AppData.isExchange,
        PropType.Crane_Prop => AppData.isCrane,
        _ => AppData.isCross,
    };

    protected override void OnCreate() => _instance = this;

    protected override void OnActivate()
    {
        _propNum = CheckUI.TrafficRow(AppData.eliminateLevel)._prop2;
        PropShopUI.SetActive(false);
        LockTip.SetActive(false);
        _showT = 0;
        SetValueExchange();
        SetValueCrane();
        SetValueCross();
        // The marker counts buttons by their place on the row: crane, exchange, cross.
        (PropType Type, float X)[] byPlace = [(PropType.Crane_Prop, -140), (PropType.Exchange_Prop, 0), (PropType.Cross_Prop, 140)];
        // The range test must come first, as it protects the array index. A _propNum of 1 points
        // at the exchange button at x 0, and the marker appears only if that prop is unlocked.
        bool shown = _propNum is >= 0 and <= 2 && Unlocked(byPlace[_propNum].Type);
        propTip.SetActive(shown);
        if (shown)
            propTip.LocalPosition = new Vector3(byPlace[_propNum].X, TipAbove, 0);
    }

    public void SetValueExchange() => Rebuild(Props[0]);

    public void SetValueCrane() => Rebuild(Props[1]);

    public void SetValueCross() => Rebuild(Props[2]);

    /// <summary>
    /// With an unlocked prop, a count of 3 shows "3" and a tap uses it, while 0 shows the "+" and a
    /// tap opens the panel. A locked prop shows only its cover, even if its count is above 0.
    /// </summary>
    void Rebuild(Prop prop)
    {
        var button = ButtonOf(prop.Type);
        var face = button.Get<Button>();
        // Undoes the disabling that TeachUse leaves behind.
        face.Enabled = true;
        // Without this, each rebuild would stack another action on the same tap.
        face.ClearListeners();
        int count = CountOf(prop.Type);
        bool unlocked = Unlocked(prop.Type);
        button.Find("Lock").SetActive(!unlocked);
        button.Find("Icon").SetActive(unlocked);
        button.Find("Count").SetActive(unlocked && count != 0);
        button.Find("Add").SetActive(unlocked && count == 0);
        button.Find("Count").Search("Text").Get<Label>().Text = $"{count}";
        face.AddListener(!unlocked ? () => ShowLockTip(prop) : count != 0 ? () => Use(prop) : () => Offer(prop));
    }

    Node ButtonOf(PropType type) => type switch { PropType.Exchange_Prop => ExchangeBtn, PropType.Crane_Prop => CraneBtn, _ => CrossBtn };

    void ShowLockTip(Prop prop)
    {
        // Low enough to leave the board's bottom gates clear.
        LockTip.LocalPosition = new Vector3(prop.TipX, 140, 0);
        propName.Text = FlowUi.Text(prop.Name);
        propLock.Text = FlowUi.Format("第{0}关解锁", prop.UnlockLevel);
        LockTip.SetActive(true);
        // Restarts the two seconds, so a tap on another locked prop gives its text the full time.
        _showT = 0;
    }

    protected override void OnTick()
    {
        if (!LockTip.ActiveSelf)
            return;
        _showT += Clock.Delta;
        if (_showT >= LockTipSeconds)
            LockTip.SetActive(false);
    }

    /// <summary>
    /// True while the level is running and no move is under way on the board.
    /// </summary>
    static bool BoardIdle => GameInfo.Instance.isStart && !PlaneCreate.Instance.isMove;

    void Offer(Prop prop)
    {
        if (!BoardIdle)
            return;
        propType = prop.Type;
        propShow.Sprite = propList[(int)prop.Type];
        _price = prop.Price;
        _priceText.ShowPrice(_price, AppData.diamondNum);
        diaNumPropText.Text = $"{AppData.diamondNum}";
        PropShopUI.SetActive(true);
        paying = false;
        // Pay switches both buttons off on success, so they are switched on again for each new
        // offer.
        PayBtn.Get<Button>().Interactable = Btn_Exit.Get<Button>().Interactable = true;
    }

    /// <summary>The panel's pay button.</summary>
    public void Pay()
    {
        if (paying)
            return;
        // An exact balance is enough: 90 diamonds buy the crane pack at 90 and leave 0. When
        // short, nothing is taken and the panel stays open.
        if (AppData.diamondNum < _price)
        {
            FlowUi.Toast(propType == PropType.Exchange_Prop ? "钻石不足!" : "钻石不足");
            if (GameInfo.Instance.isShowStore)
                UIManager.Instance.ShowDlg<PropBuyDlg>();
            return;
        }
        paying = true;
        AppData.diamondNum -= _price;
        MainLayer.Instance._mainDiaond.RefreshUINum(0);
        PayBtn.Get<Button>().Interactable = Btn_Exit.Get<Button>().Interactable = false;
        PropShopUI.SetActive(false);
        AppData.GainProp(ref CountOf(propType), PackOfThree);
        // The button still carries the "+" and the Offer action until it is rebuilt with the new
        // count.
        Rebuild(Props[(int)propType]);
        ButtonOf(propType).Get<ClipPlayer>().Restart("PropBtnAnima");
    }

    public void ExitShop() => PropShopUI.SetActive(false);

    /// <summary>
    /// Starts the prop on the level screen; the count is not lowered here.
    /// </summary>
    void Use(Prop prop)
    {
        var board = PlaneCreate.Instance;
        var hud = GameLayer._instance;
        bool teaching = prop.Type switch { PropType.Exchange_Prop => board.isLockExchange, PropType.Crane_Prop => board.isLockCrane, _ => board.isLockCross };
        if (prop.Type == PropType.Cross_Prop)
        {
            // For the cross the lesson does not wait for an idle board; only the callback below
            // does.
            if (teaching)
                TeachUse(prop);
            if (BoardIdle)
                hud.CrossBtnCallback();
            return;
        }
        if (!BoardIdle)
            return;
        if (teaching)
        {
            TeachUse(prop);
            // Index 4 is the fifth car, so at least five must be on the board before the mask and
            // finger can point at it.
            if (prop.Type == PropType.Crane_Prop && board.allCars.Count > 4)
            {
                GuideMaskManager.instance.SetTarget(board.allCars[4].Node, null, 2, true);
                GuideManager.instance.ShowFinger(board.allCars[4].Node);
            }
        }
        if (prop.Type == PropType.Exchange_Prop)
            hud.ExchangeBtnCallback();
        else
            hud.CraneBtnCallback();
        // The swap's lesson shows which car to pick first, once the cars it can swap are raised.
        if (teaching && prop.Type == PropType.Exchange_Prop)
            GuideManager.instance.ShowPickWords(prop.UseWords, FirstPick());
    }

    /// <summary>The first car raised for the prop in use that a tap picks.</summary>
    public static Node? FirstPick() =>
        GameLayer._instance?.propParent?.Children.Select(child => child.TryGet<CarInfoItem>())
            .FirstOrDefault(car => car?.PropBtn is { IsRunning: true, Enabled: true, Interactable: true })?.Node;

    /// <summary>
    /// Old guides and the mask are cleared before the new words appear. The button stays disabled
    /// until a Rebuild enables it again.
    /// </summary>
    void TeachUse(Prop prop)
    {
        ButtonOf(prop.Type).Get<Button>().Enabled = false;
        GuideManager.instance.CloseAll();
        GuideMaskManager.instance.DisMask();
        GuideManager.instance.ShowWordTraffic(prop.UseWords, false);
        GuideManager.instance.SetWordPos(GuideManager.BoardWords);
    }

    public void LockProp_Exchange() => Unlock(Props[0]);

    public void LockProp_Crane() => Unlock(Props[1]);

    public void LockProp_Cross() => Unlock(Props[2]);

    /// <summary>The prop's unlock at its level. What was bought or won while it was locked is kept on top of the three it brings.</summary>
    void Unlock(Prop prop)
    {
        var cover = ButtonOf(prop.Type).Find("Lock");
        var clip = cover.Get<ClipPlayer>();
        clip.Restart("PropLock");
        // The gift and the flag are given only when the clip ends; until then the prop still
        // counts as locked.
        Run(UIManager.Instance.AnimListener(clip, "PropLock", () =>
        {
            UI_EffectPool._instance?.CreateOne(cover.Position, 5, false);
            cover.SetActive(false);
            AppData.GainProp(ref CountOf(prop.Type), UnlockGift);
            switch (prop.Type)
            {
                case PropType.Exchange_Prop:
                    AppData.isExchange = true;
                    break;
                case PropType.Crane_Prop:
                    AppData.isCrane = true;
                    break;
                default:
                    AppData.isCross = true;
                    break;
            }
            // Must come after the flag is set, or the button would be drawn as locked again.
            Rebuild(prop);
        }));
    }
}
