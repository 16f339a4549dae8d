/*
 * Fills one row of the offers from its config entry and pays out its rewards after a purchase.
 * InitInfo parses the entry into fields and texts, and runs again when the tab is shown, so that
 * progress is current. The buy button pays under shopId, and only a successful payment leads to
 * GetGift. That sends diamonds, gold and the prop flying, and each amount is credited on landing
 * through Credits.Once, which also covers a game that quits in mid-flight. InitInfo must therefore
 * run before the row can be bought.
 */
namespace Velmira;

/// <summary>One offer: its progress, its three rewards and its two prices; once reached it can be bought again and again.</summary>
public sealed partial class PreferItem : Component
{
    const int Icons = 5, EnergyCode = 9;

    /// <summary>
    /// Both prices are whole cents, and Prop is the amount of the reward whose code stands in
    /// propArray[0].
    /// </summary>
    public int Cur, All, Dia, Coin, Prop, yiedPrice, curPrice, ID;
    public string shopId = "";
    public string[] propArray = [];

    static AppData AppData => AppData.Instance;

    public void InitInfo(PreInfo info)
    {
        ID = info.ID;
        // Another ID leaves Cur and both captions as they were.
        if (ID is 0 or 1)
        {
            Cur = ID == 1 ? AppData.lessDiaNum : AppData.eliminateLevel;
            textInfo.Text = FlowUi.Text(ID == 1 ? "消耗钻石" : "通过关卡");
            textInfo1.Text = FlowUi.Text(ID == 1 ? "消耗钻石（已达成）" : "通过关卡（已达成）");
        }
        (Dia, Coin, shopId, All) = (info.Dia, info.Coin, info.ShopId, info.All);
        var progress = new Progress(Cur, All);
        curText.Text = $"{progress.Shown}";
        curText.Color = progress.Ink;
        // Prop reads as code;amount: "2;3" gives code 2 and Prop 3. A missing or unreadable amount
        // becomes 0, an unreadable code -1.
        propArray = info.Prop.Split(';');
        Prop = propArray.Length > 1 && int.TryParse(propArray[1], out int n) ? n : 0;
        int code = int.TryParse(propArray[0], out int c) ? c : -1;
        var ui = UIManager.Instance;
        if (code == EnergyCode)
        {
            Icon.Sprite = ui.newIconList[8];
            // The word above its minutes, so that both stay readable in the small card.
            propNum.Text = $"{FlowUi.Text("无限体力")}:\n{Prop / 60 % 60}{FlowUi.Text("分")}";
        }
        else
        {
            // Pictures here stand two places after their code, so code 2 takes entry 4; the clamp
            // keeps -1 and codes past the end inside the list.
            Icon.Sprite = ui.iconList[Math.Clamp(code + 2, 0, ui.iconList.Count - 1)];
            propNum.Text = $"+{Prop}";
        }
        diaNum.Text = $"+{Dia}";
        coinNum.Text = $"+{Coin}";
        allText.Text = $"{All}";
        // RMB reads as old;now in cents: "1999;999" shows $19.99 and $9.99, and 500 shows as $5. A
        // part that is missing or no number counts as 0.
        var prices = info.RMB.Split(';');
        yiedPrice = int.TryParse(prices[0], out int old) ? old : 0;
        curPrice = prices.Length > 1 && int.TryParse(prices[1], out int now) ? now : 0;
        yiedRMB.Text = $"{FlowUi.Text("原价:")}${yiedPrice / 100m:0.##}";
        curRMB.Text = $"{FlowUi.Text("现价:")}${curPrice / 100m:0.##}";
        bool reached = Cur >= All;
        noBuy.SetActive(!reached);
        canBuy.SetActive(reached);
        isDown.SetActive(reached);
    }

    public void OnBtnListerner()
    {
        DialogSteps.Click();
        SDKControl.Instance.DoPay(shopId, ok =>
        {
            if (ok)
                GetGift();
        });
    }

    // Each landing icon pays a fifth; the last one also pays what the fifths leave over.
    public void GetGift()
    {
        var ui = UIManager.Instance;
        FlyInFifths(diaStartPos, ui.diaEnd_Park, Dia, 1, share => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(share));
        FlyInFifths(coinStartPos, ui.coinEnd_Park, Coin, 0, share => MainLayer.Instance.refreshUiHandler_Gold?.Invoke(share));
        // Code and amount are copied to locals, so a refill of the row during the flight does not
        // change what lands.
        int code = int.TryParse(propArray.ElementAtOrDefault(0), out int c) ? c : -1, n = Prop;
        ui.CollectCoinParkTriffic1(propStartPos, FlowUi.Target(ui.TrifficEnd_Park), 1, n, code, Credits.Once(() =>
        {
            // Only the codes 2 to 7 and 9 are granted here; with another code, -1 included, the
            // landing credits nothing.
            if (code is >= Rewards.Rainbow and <= Rewards.Exchange or Rewards.Unlimited)
                Rewards.Grant(code, n);
        }));
    }

    static void FlyInFifths(Node from, Node? to, int amount, int kind, Action<int> credit)
    {
        // The five callbacks share this count, so the remainder goes to whichever lands last, not
        // to the icon sent last. Credits.Once keeps a callback from counting twice.
        int landed = 0;
        var ui = UIManager.Instance;
        for (int i = 0; i < Icons; i++)
            ui.CollectCoinParkTriffic1(from, FlowUi.Target(to), 1, amount / Icons, kind, Credits.Once(() =>
            {
                // For 23 the first four pay 4 and the fifth pays 4 + 3 = 7. For 3 the first four
                // have a share of 0 and the fifth pays all 3.
                int share = amount / Icons + (++landed == Icons ? amount % Icons : 0);
                if (share > 0)
                    credit(share);
            }), i == 0);
    }
}
