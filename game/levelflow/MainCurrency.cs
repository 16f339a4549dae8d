namespace Velmira;

/// <summary>A counter of one currency. Every counter reads and writes the one amount of the save record, and refuses a spend beyond it.</summary>
public abstract partial class MainCurrency : Component
{
    public CurrencyType type;
    public Label text_currencyNum = null!;
    AppData? appData;
    int shown = int.MinValue;

    protected AppData _AppData => appData ??= AppData.Instance;

    /// <summary>The amount of the save record that this counter shows.</summary>
    protected abstract int Amount { get; }

    /// <summary>Adds <paramref name="num"/> (negative spends); false, with nothing changed, when the balance would fall below zero.</summary>
    public abstract bool RefreshUINum(int num);

    public abstract void SaveGameData();

    protected bool Change(ref int amount, ref int spent, int num)
    {
        if (num < 0)
        {
            if (amount + num < 0)
                return false;
            spent += -num;
        }
        amount += num;
        Show();
        SaveGameData();
        return true;
    }

    protected override void OnActivate() => RefreshUINum(0);

    // Several screens have a counter of the same currency, and a reward often lands through another screen's counter
    // after this one is back in view.
    protected override void OnLateTick()
    {
        if (Amount != shown)
            Show();
    }

    void Show() => text_currencyNum.Text = $"{shown = Amount}";

    /// <summary>A counter pill with its currency's icon.</summary>
    protected static Node Build<T>(T counter, string name, string icon, float width) where T : MainCurrency =>
        Counter(icon, out counter.text_currencyNum, width).Named(name).Blocking().Having(counter).Node;
}

/// <summary>The gold counter.</summary>
public sealed partial class MainGold : MainCurrency
{
    protected override int Amount => _AppData.goldNum;

    public override bool RefreshUINum(int num) => Change(ref _AppData.goldNum, ref _AppData.lessGoldNum, num);

    public override void SaveGameData() { }

    public static Node Build(string name = "Image_Gold", float width = 210) => Build(new MainGold { type = CurrencyType.Gold }, name, "coin", width);
}

/// <summary>The diamond counter, with the marker that announces the store's free diamonds.</summary>
public sealed partial class MainDiamond : MainCurrency
{
    const uint GiftCoolDown = 59;
    const float BadgeOut = 2;

    public Node? freeDiamo;

    protected override int Amount => _AppData.diamondNum;

    public override bool RefreshUINum(int num) => Change(ref _AppData.diamondNum, ref _AppData.lessDiaNum, num);

    public override void SaveGameData() { }

    public bool CheckTime() => _AppData.lastGiftTime == 0 || unchecked(EnergyClock.Now - _AppData.lastGiftTime) > GiftCoolDown;

    protected override void OnTick()
    {
        if (freeDiamo is not null && GameInfo.Instance.isTraffic && MainLayer.Instance is { Node.IsActive: true } && _AppData.guideType >= 4)
            freeDiamo.SetActive(CheckTime());
    }

    public static Node Build(string name = "Image_Dia", float width = 190)
    {
        var diamond = new MainDiamond { type = CurrencyType.Diamond };
        var node = Build(diamond, name, "diamond", width);
        // On the pill's right shoulder: its left one lies under the hearts' refill timer on the hub.
        node.Append(diamond.freeDiamo = Dot("freeDiamo").At(width / 2 + BadgeOut, 26).Node);
        diamond.freeDiamo.SetActive(false);
        return node;
    }
}
