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
        Group("ReviveUI", Dialog("步数用完了", (600, 760),
                panel.returnBtn = CloseButton("ReturnBtn", panel.OnBtnListener),
                panel.move = Group("move").At(90, 230),
                panel.add5_1 = Value("+5", 64, 140).Outlined(Tone.Green).Named("add5_1").At(130, 230).Node,
                panel.needed = Row(10, Words("还差", 26, 80), Group("TaskInfos", [.. CheckUI.TaskTypes.Select(task => FlowArt.Picture($"levelflow/task-{task}", 56, 56).Named(task))]).Sized(56, 56)
                    .Bind(group => hud.taskInfos = [.. group.Children]), hud.targetText = Value("0/0", 30, 110)).Named("Needed").At(0, 120),
                panel.noProp = Words("再走5步就能过关！", 30, 480).Named("noProp").At(0, 50).Node,
                panel.yesProp = Row(10, Words("再走5步", 30, 160), Icon("crane", 60)).Named("yesProp").At(0, 50),
                Counter("diamond", out panel.diaNum, 170).At(0, -30),
                panel.DiaTrans = Group("DiaTrans").At(0, -30),
                panel.reviveBtn = PriceButton("ReviveBtn", "diamond", out panel.diaText, _ => hud.Revive(), 300).At(0, -150),
                VideoButton("WatchBtn", "免费复活", _ => hud.WatchRevive(), 300).At(0, -270).With(Icon("close", 40).Named("NoVideo").Hidden()).Node))
            .Having(panel).Having(FlowArt.PopClips()).Hidden();
        var watch = panel.Node.Search("WatchBtn");
        watch.Find("NoVideo").SiblingIndex = 0;
        return panel;
    }
}
