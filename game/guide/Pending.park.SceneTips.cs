namespace Velmira;

// TODO(guide): the scene tip, as far as the shop and the collection cards show it: what a purchase still needs.
public sealed partial class SceneTips : BaseDlg
{
    SceneTips() => id = DlgId.SceneTips;

    public static SceneTips instance = null!;

    public DragInfo dragInfo = new();
    public Label text = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    public void Init(DragInfo info)
    {
        dragInfo = info;
        text.Text = info.Type ? $"{info.NeedLevel}" : $"{info.Coin}";
    }

    public void OnBtnListener(Node go) => UIManager.Instance.HideDlg<SceneTips>();

    public static SceneTips Build()
    {
        var dialog = new SceneTips();
        Group("SceneTips", Dialog("提示", (520, 360),
                CloseButton("BlackBg", dialog.OnBtnListener),
                dialog.text = Value("", 40, 400).At(0, 0)))
            .Having(dialog).Hidden();
        return dialog;
    }
}
