namespace Velmira;

public sealed partial class ReviveUI
{
    public Node move = null!, add5_1 = null!, noProp = null!, yesProp = null!, DiaTrans = null!;
    public Button reviveBtn = null!, returnBtn = null!;
    public Label diaNum = null!, diaText = null!;

    /// <summary>The offer of five more moves; its two offers are the display's own revive operations.</summary>
    public static ReviveUI Build(GameLayer hud)
    {
        var panel = new ReviveUI();
        Group("ReviveUI", Dialog("步数用完了", (600, 760),
                panel.returnBtn = CloseButton("ReturnBtn", panel.OnBtnListener),
                panel.move = Group("move").At(0, 210),
                panel.add5_1 = Value("+5", 64, 140).Outlined(Tone.Green).Named("add5_1").At(140, 210).Node,
                panel.noProp = Words("再走5步就能过关！", 30, 480).Named("noProp").At(0, 60).Node,
                panel.yesProp = Row(10, Words("再走5步", 30, 160), Icon("crane", 60)).Named("yesProp").At(0, 60),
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
