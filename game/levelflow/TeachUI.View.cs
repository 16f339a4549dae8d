namespace Velmira;

public sealed partial class TeachUI
{
    public Node parent = null!;
    public Button HideBtn = null!, CloseBtn = null!;
    public List<Node> tipPages = [], teachPages = [];

    // Low and small, with its picture ending just above the play button that stands on the page's lower edge. The relock
    // lesson's button stands at the lower left of the board instead, so its page keeps to the right.
    // A lesson whose car comes in from below has its page at the top right instead, over the task and beside the moves.
    static readonly Vector3 TeachPageSpot = new(0, -405, 0), RelockPageSpot = new(185, -455, 0), TeachPageTopSpot = new(150, 415, 0);
    const float TeachPageScale = 0.55f;

    /// <summary>The overlay: for each mechanic a tip page and a teach page, both drawn, and the two buttons between them.</summary>
    public static TeachUI Build()
    {
        var overlay = new TeachUI();
        var root = Screen("TeachUI", Backdrop());
        foreach (string page in PageNames)
        {
            overlay.tipPages.Add(root.Append(Page($"tip-{page}", "新玩法")));
            // The teach page stands low and small, so that the level's own cells show above the backdrop.
            overlay.teachPages.Add(root.Append(Page($"teach-{page}", "试一试").At(page == "relock" ? RelockPageSpot : TeachPageSpot).Scaled(TeachPageScale)));
        }
        root.With(
            overlay.parent = Group("parent"),
            overlay.HideBtn = Button("HideBtn", "我知道了", Tone.Green, overlay.OnBtnListener, 280).At(0, -330),
            overlay.CloseBtn = Button("CloseBtn", "开始", Tone.Green, overlay.OnBtnListener, 280).At(0, -330));
        return root.Having(overlay).Hidden().Get<TeachUI>();

        static Node Page(string name, string title)
        {
            var page = Panel(600, 600, Tone.Blue).Named(name).With(Ribbon(title, Tone.Blue, 420).At(0, 290), FlowArt.Picture($"levelflow/{name}", 540, 440).Named("Picture").At(0, -10)).At(0, 60).Hidden().Node;
            // The relock page shows its two moves in turn: the first teaching, and the one after the second car.
            if (name == "teach-relock")
                page.Add(new ClipPlayer(FlowArt.Pulsing(new Clip("RelockTeach1", 1.2f, loops: true), 0.03f, "Picture"), FlowArt.Pulsing(new Clip("RelockTeach2", 0.8f, loops: true), 0.05f, "Picture")));
            return page;
        }
    }
}
