namespace Velmira;

public sealed partial class ReviveUI
{
    public Node move = null!, add5_1 = null!, noProp = null!, yesProp = null!, DiaTrans = null!, needed = null!;
    public Button reviveBtn = null!, returnBtn = null!;
    public Label diaNum = null!, diaText = null!;

    /// <summary>The offer of five more moves; its two offers are the display's own revive operations.</summary>
    public static ReviveUI Build(GameLayer hud)
    {
        var panel = new ReviveUI();
        // Top: the empty moves counter (moved in here), an arrow and the five moves on offer; then what the level still needs,
        // a line that says what the moves are for, the player's diamonds and the two ways on.
        Group("ReviveUI", Dialog("步数用完了", (600, 800),
                panel.returnBtn = CloseButton("ReturnBtn", panel.OnBtnListener),
                Well(520, 180).At(0, 240).With(
                    panel.move = Group("move").At(10, 0),
                    Icon("right", 64).Tinted(Tone.Green.Base).At(10, 0),
                    Picture("kit/glow", 190, 190).At(140, 0),
                    panel.add5_1 = Value("+5", 76, 150).Outlined(Tone.Green).Named("add5_1").At(140, 0).Node),
                panel.needed = Row(10, Words("还差", 28, 110), Group("TaskInfos", [.. CheckUI.TaskTypes.Select(task => FlowArt.Picture($"levelflow/task-{task}", 64, 64).Named(task))]).Sized(64, 64)
                    .Bind(group => hud.taskInfos = [.. group.Children]), hud.targetText = Value("0/0", 32, 110)).Named("Needed").At(0, 105),
                panel.noProp = Words("再走5步就能过关！", 30, 500).Named("noProp").At(0, 40).Node,
                panel.yesProp = Row(12, Icon("crane", 64), Words("再走5步，吊车也能帮你一把！", 28, 420, 72)).Named("yesProp").At(0, 40),
                Counter("diamond", out panel.diaNum, 200).At(0, -50),
                panel.DiaTrans = Group("DiaTrans").At(0, -50),
                panel.reviveBtn = PriceButton("ReviveBtn", "diamond", out panel.diaText, _ => hud.Revive(), 320).At(0, -165),
                VideoButton("WatchBtn", "免费复活", _ => hud.WatchRevive(), 320).At(0, -285).With(Icon("close", 40).Named("NoVideo").Hidden()).Node))
            .Having(panel).Having(FlowArt.PopClips()).Hidden();
        var watch = panel.Node.Search("WatchBtn");
        watch.Find("NoVideo").SiblingIndex = 0;
        return panel;
    }
}
