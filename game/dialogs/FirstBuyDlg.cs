namespace Velmira;

/// <summary>The first-purchase pack: the store's one-time pack in a dialog of its own.</summary>
public sealed partial class FirstBuyDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    FirstBuyDlg() => id = DlgId.FirstBuyDlg;

    public List<int> IconIndexList = [], giftNumList = [];
    public StoreBuyInfo info;

    bool busy;

    static AppData AppData => AppData.Instance;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        firstBuyBtn.Interactable = !AppData.firstBuy;
        var rows = ConfigManager.Instance.storeBuyConfig.list_infos;
        bool traffic = GameInfo.Instance.isTraffic;
        // The diamonds are the traffic row's in both modes; the items follow the mode.
        Coin.Text = $"{rows[0].FirstBuyCoin}";
        info = rows[traffic ? 0 : 1];
        IconIndexList.Clear();
        giftNumList.Clear();
        StoreDlg.ShowPack(TripleG, info, traffic, minutesThird: !traffic, IconIndexList, giftNumList);
    }

    public void OnBtnListerner(Node btn)
    {
        DialogSteps.Click();
        if (btn.Name == "Button_exit")
            UIManager.Instance.HideDlg<FirstBuyDlg>(false);
        else if (btn.Name == "Button_Buy")
            Buy();
    }

    void Buy()
    {
        if (AppData.firstBuy || busy)
            return;
        busy = true;
        LoadingAciton.instance.Run(LoadingAciton.instance.SetLoad(() => SDKControl.Instance.DoPay("1", ok =>
        {
            busy = false;
            if (!ok)
            {
                DialogSteps.Toast("支付失败");
                return;
            }
            if (AppData.firstBuy)
                return;
            AppData.firstBuy = true;
            StoreDlg.GrantPack(info, StoreDlg.OnePackProps, one: true);
            int diamonds = int.Parse(Coin.Text ?? "0");
            var ui = UIManager.Instance;
            ui.CollectCoin(Node, FlowUi.Target(ui.diaEnd_Park), 10, diamonds, 1, Credits.Once(() => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds)), true);
            DialogSteps.Toast("购买成功");
            UIManager.Instance.HideDlg<FirstBuyDlg>(false);
            MainLayer.Instance.Btn_First.SetActive(false);
        })));
    }
}
