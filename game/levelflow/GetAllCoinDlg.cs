namespace Velmira;

/// <summary>Collects the ready income of every building at once, doubled for a video.</summary>
public sealed partial class GetAllCoinDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    GetAllCoinDlg() { }

    public int Coin;
    bool collecting;

    /// <summary>The buildings the dialog both counts and takes: full, not collection buildings, not the fixed bases that pay diamonds.</summary>
    static IEnumerable<Buildings> Collectable() => BuildingRootManager.Instance.Placed
        .Where(building => building.isFull && !building.buildingsInfo.isSetCollect && building.buildingType is < 27 or > 29);

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        collecting = false;
        RefeshCoin();
    }

    public void RefeshCoin()
    {
        Coin = Collectable().Sum(building => building.coinProfit);
        coinNum.Text = $"{Coin}";
    }

    public void OnBtnListener(Node obj)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        switch (obj.Name)
        {
            case "CloseBtn":
                UIManager.Instance.HideDlg<GetAllCoinDlg>();
                break;
            case "DiaBtn":
                Collect(1);
                break;
            case "AdBtn":
                if (collecting)
                    return;
                SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_receiveearningx2_", watched =>
                {
                    if (watched)
                        Collect(2);
                    else
                        FlowUi.Toast("广告播放失败");
                });
                break;
        }
    }

    /// <summary>The income is taken at the press, so a second press finds nothing; its sum is credited when the coins land.</summary>
    void Collect(int times)
    {
        if (collecting)
            return;
        if (Coin == 0)
        {
            UIManager.Instance.HideDlg<GetAllCoinDlg>();
            return;
        }
        collecting = true;
        int paid = CloseCoin() * times;
        MainLayer.Instance.btn_AllCoin.SetActive(false);
        // The buildings' income is taken before the coins fly: a game that closes first is paid them at quit.
        var credit = Credits.Once(() => MainLayer.Instance.refreshUiHandler_Gold?.Invoke(paid));
        UIManager.Instance.CollectCoin(UIManager.Instance.Node, FlowUi.Target(UIManager.Instance.coinEnd_Park), 10, paid, 0, () =>
        {
            credit();
            UIManager.Instance.HideDlg<GetAllCoinDlg>();
        });
    }

    /// <summary>Takes the income of every building that was counted and restarts their timers; the sum taken.</summary>
    public int CloseCoin() => Collectable().ToList().Sum(building => building.GetCoin());

    public static GetAllCoinDlg Build()
    {
        var dialog = new GetAllCoinDlg();
        Group("GetAllCoinDlg", Dialog("一键收取", (580, 600),
                CloseButton("CloseBtn", dialog.OnBtnListener),
                Motion.Rays(300).At(0, 110), Icon("coin", 160).At(0, 110),
                Counter("coin", out dialog.coinNum, 220).At(0, -40),
                Button("DiaBtn", "收取", Tone.Green, dialog.OnBtnListener, 230, 90).At(-125, -190),
                VideoButton("AdBtn", "双倍", dialog.OnBtnListener, 230, 90).At(125, -190)))
            .Having(dialog).Hidden();
        return dialog;
    }

    public Label coinNum = null!;
}
