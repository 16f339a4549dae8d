namespace Velmira;

// The office's controls are components (buttons, staff rows, cards); the tutorial points at their nodes.
public sealed partial class GuideManager
{
    static void Spot(Component target, int radios, bool masked) => Spot(target.Node, radios, masked);

    public void ShowFinger(Component target) => ShowFinger(target.Node);

    public void ShowAcross(Component target, int type, float distance) => ShowAcross(target.Node, type, distance);

    public void SetBtnEnable(Component button, bool isEnable) => SetBtnEnable(button.Node, isEnable);

    /// <summary>Whether the first building on staff member zero's card has paid its card reward.</summary>
    static bool FirstCardRowClaimed() => ConfigManager.Instance.shopPanelConfig.GetItemInfos(0).FirstOrDefault() is { } row
        && Save.isGet.ElementAtOrDefault((int)row.BuildingType) == 2;
}
