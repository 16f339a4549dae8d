namespace Velmira;

/// <summary>The diamond gift pool: it fills from traffic levels and, once full, sells its whole content.</summary>
public sealed partial class GiftPoolDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    GiftPoolDlg() => id = DlgId.GiftPoolDlg;

    static AppData AppData => AppData.Instance;
    static TrifficInfo Pool => ConfigManager.Instance.trafficLevelConfig.list_infos[0];

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        DiamoNum.Text = $"{AppData.giftPoolPrice}";
        bool full = AppData.giftPoolPrice >= Pool.max;
        bugBtn.SetActive(full);
        textWord.SetActive(full);
        GoBtn.SetActive(!full);
        textNotFullWord.SetActive(!full);
        BuyPrice.Text = $"${Pool.price / 100m:0.##}";
        info.SetActive(false);
        Center.SetActive(true);
    }

    public void OnBtnListerner(Node btn)
    {
        DialogSteps.Click();
        switch (btn.Name)
        {
            case "BG":
                info.SetActive(false);
                Center.SetActive(true);
                break;
            case "Button_Info":
                Center.SetActive(false);
                info.SetActive(true);
                break;
            case "Button_Buy":
                Buy();
                break;
            case "Button_Go":
                MainLayer.Instance.PointsTaskCallback();
                UIManager.Instance.HideDlg<GiftPoolDlg>(false);
                break;
            case "Button_exit":
                UIManager.Instance.HideDlg<GiftPoolDlg>(false);
                break;
        }
    }

    // The pool is emptied at the payment, so that a second purchase before the diamonds land buys nothing.
    public void Buy()
    {
        if (AppData.giftPoolPrice < Pool.max)
            return;
        SDKControl.Instance.DoPay("8", ok =>
        {
            if (!ok || AppData.giftPoolPrice <= 0)
                return;
            int diamonds = AppData.giftPoolPrice;
            AppData.giftPoolPrice = 0;
            MainLayer.Instance.ChenckPool();
            var credit = Credits.Once(() => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds));
            LoadingAciton.instance.Run(LoadingAciton.instance.SetLoad(() =>
            {
                var ui = UIManager.Instance;
                ui.CollectCoin(Node, FlowUi.Target(ui.diaEnd_Park), 10, diamonds, 1, credit, true);
                DialogSteps.Toast("购买成功");
                UIManager.Instance.HideDlg<GiftPoolDlg>(false);
            }));
        });
    }
}
