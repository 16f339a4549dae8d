namespace Velmira;

/// <summary>The diamond pack offer when diamonds run short: the first pack and the first pack already bought. Both are paid through the store's payment.</summary>
public sealed partial class PropBuyDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    PropBuyDlg() { }

    public int curIndex = 1;
    bool buying;

    static AppData AppData => AppData.Instance;

    static List<StoreInfo> Rows => ConfigManager.Instance.storePanelConfig.list_infos;

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        buying = false;
        var flags = AppData.firstBuyStore;
        for (int i = 1; i < flags.Count; i++)
            if (flags[i])
            {
                curIndex = i;
                break;
            }
        freeDouble1.SetActive(flags.Count > 0 && !flags[0]);
        freeDouble2.SetActive(curIndex < flags.Count && !flags[curIndex]);
        appdateDia.Text = $"{AppData.diamondNum}";
        DiaNum1.Text = $"{Rows[1].Diamond}";
        DiaNum2.Text = DoublePrice.Text = $"{Rows[curIndex + 1].Diamond}";
        Price1.Text = PriceText(Rows[1].Price);
        Price2.Text = PriceText(Rows[curIndex + 1].Price);
    }

    /// <summary>A price in cents, written as the store writes it.</summary>
    public static string PriceText(int cents) => $"${cents / 100m:0.##}";

    public void OnBtnListerner(Node btn)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (btn.Name)
        {
            case "Btn_Exit":
                UIManager.Instance.HideDlg<PropBuyDlg>();
                break;
            case "Btn_BuyF":
                Buy(0);
                break;
            case "Btn_BuyS":
                Buy(curIndex);
                break;
        }
    }

    /// <summary>Pays pack <paramref name="i"/>; only a payment that succeeds credits the diamonds and uses up its doubled first purchase.</summary>
    void Buy(int i)
    {
        if (buying)
            return;
        buying = true;
        StoreInfo row = Rows[i + 1];
        SDKControl.Instance.DoPay($"{i + 1}", paid =>
        {
            if (!paid)
            {
                buying = false;
                FlowUi.Toast("支付失败");
                return;
            }
            int diamonds = row.Diamond;
            if (i < AppData.firstBuyStore.Count && !AppData.firstBuyStore[i])
            {
                diamonds *= 2;
                AppData.firstBuyStore[i] = true;
            }
            // Paid for before they fly: a game that closes first is given them at quit.
            var credit = Credits.Once(() => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(diamonds));
            UIManager.Instance.CollectCoin(UIManager.Instance.Node, diaTrans, 10, diamonds, 1, () =>
            {
                credit();
                if (GameLayer._instance is { } hud && hud._reviveUI.ActiveSelf)
                    hud._reviveUI.Get<ReviveUI>().ShowDiamonds();
                appdateDia.Text = $"{AppData.diamondNum}";
                Later(0.5f, () => UIManager.Instance.HideDlg<PropBuyDlg>());
            });
        });
    }
}
