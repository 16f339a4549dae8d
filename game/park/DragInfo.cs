namespace Velmira;

/// <summary>What a purchase still needs, for the scene tip: levels to pass (<see cref="Type"/> true) or gold still missing.</summary>
public sealed partial class DragInfo
{
    public int NeedLevel;
    public bool Type;
    public float Coin;

    /// <summary>Opens the scene tip with this record.</summary>
    public void Show()
    {
        UIManager.Instance.ShowDlg<SceneTips>();
        SceneTips.instance?.Init(this);
    }
}
