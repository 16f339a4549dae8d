namespace Velmira;

/// <summary>The tutorial's reward box: an hour of unlimited energy and 15 diamonds, paid when it is closed.</summary>
public sealed partial class MapRewardDlg : BaseDlg
{
    // Only its view makes it: a bare copy would be a screen without its objects.
    MapRewardDlg() => id = DlgId.MapRewardDlg;

    public const int Energy = 3600, Diamonds = 15;
    const int DiamondIcons = 10;

    static readonly Vector3 EnergyPlace = new(-90, 150, 0), DiamondPlace = new(90, 150, 0), InChest = new(0, -40, 0);

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        energyText.Text = FlowUi.Format("{0}分钟", Energy / 60);
        openBoxAnima.Restart("Box3");
        CloseBtn.Interactable = false;
        openEffect.SetActive(true);
        foreach (var item in new[] { Item, Item1 })
            (item.LocalPosition, item.LocalScale) = (InChest, Vector3.Zero);
        Item1.ScaleTo(1, 0.5f).Eased(Ease.InSine);
        Item1.MoveLocalTo(DiamondPlace, 0.5f).Eased(Ease.InSine);
        Item.ScaleTo(1, 0.5f).Eased(Ease.InSine);
        Item.MoveLocalTo(EnergyPlace, 0.5f).Eased(Ease.InSine).OnDone(() => CloseBtn.Interactable = true);
    }

    public void OnBtnListener(Node btn)
    {
        DialogSteps.Click();
        if (btn.Name == "CloseBtn")
            GetGift();
    }

    // The button goes grey at the first click: the box stays open until the diamonds land, and a second click must not pay again.
    public void GetGift()
    {
        if (!CloseBtn.Interactable)
            return;
        CloseBtn.Interactable = false;
        SoundManager.Instance.Play(SoundId.GetGift);
        openEffect.SetActive(true);
        var ui = UIManager.Instance;
        ui.CollectCoinParkTriffic1(ui.Node, FlowUi.Target(ui.TrifficEnd_Park), 1, 1, Rewards.Unlimited, null);
        ui.CollectCoin(ui.Node, FlowUi.Target(ui.diaEnd_Park), DiamondIcons, Diamonds, 1, Credits.Once(() =>
        {
            MainLayer.Instance.refreshUiHandler_Dia?.Invoke(Diamonds);
            GuideManager.instance.InitStep(3003, 7001);
            GuideManager.instance.InitStep(4003, 8001);
            MainEnegy.Instance.EnegyManage(Energy, true);
            UIManager.Instance.HideDlg<MapRewardDlg>(false);
        }), true);
    }
}
