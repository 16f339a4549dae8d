/*
 * Builds the result screen hidden and fills in the nodes, labels and clips that the result logic
 * drives. The pass and lose groups stand in the same place, and the logic shows one of them for
 * each result. Three clips share one player under names the logic asks for: one pops the screen
 * in, one loops while it waits and one closes it. Renaming a clip, or a node found by name such as
 * BackMainBtn or Confetti, breaks that link.
 */
namespace Velmira;

public sealed partial class ResultLayer
{
    public Node coin1 = null!, coin2 = null!, boxShow = null!, coinShow = null!, coinEffect = null!, PassUI = null!, LoseUI = null!, startPos = null!, diaObj = null!, diaDi = null!;
    public Label haveCoinT = null!, getCoinT = null!, point = null!, diamoNum = null!;
    public Button BackMainBtn = null!;
    public ClipPlayer resultAnima = null!;

    const float PanelHeight = 860;

    /// <summary>The result over a darkened park: the level's coins, the gift pool, and the collect button.</summary>
    public static ResultLayer Build()
    {
        var result = new ResultLayer { id = LayerId.ResultLayer };
        var clips = new ClipPlayer(FlowArt.Popping(new Clip("QuitResultAnima", 0.45f)), FlowArt.Pulsing(new Clip("CarIdleAnima", 2, loops: true), 0.02f, "Panel"), FlowArt.Closing(new Clip("BackResultAnima", 0.3f), backdrop: null));
        // The collected icons fly from startPos at (-90, -60), which is where the coin reward
        // stands: the well is at (0, -60) and the reward at (-90, 0) inside it. Moving the well or
        // the reward means moving startPos as well.
        Screen("ResultLayer", [
                // The park in the evening light behind the result, as the level's board has gone.
                FlowArt.Picture("hub/park-view", Canvas.Width, Canvas.Height).Named("Scenery"),
                .. Dialog("关卡完成", (620, PanelHeight),
                    result.point = Value("", 30, 300).At(0, 330),
                    result.PassUI = Group("PassUI",
                        Motion.Rays(380).At(0, 200),
                        Row(0, Icon("star", 100), Icon("star", 140).At(0, 20), Icon("star", 100)).At(0, 200),
                        Words("太棒了！", 34, 300).At(0, 80)),
                    // A level not passed has its own title over the dialog's, and a broken heart for the stars.
                    result.LoseUI = Group("LoseUI",
                        Ribbon("闯关失败", width: 520).At(0, PanelHeight / 2 - 14),
                        FlowArt.Picture("levelflow/heart-broken", 150, 150).At(0, 200),
                        Words("再接再厉", 34, 300).At(0, 80)).Hidden(),
                    Well(520, 210).At(0, -60).With(
                        result.coinShow = Reward("coin", out result.getCoinT, 140).Named("coinShow").At(-90, 0).Node,
                        result.boxShow = Icon("gift", 110).Named("boxShow").At(-90, 10).Hidden().Node,
                        result.coinEffect = Motion.Burst(120, autoPlay: true).At(-90, 0).Node.Hidden(),
                        result.diaObj = Reward("diamond", out result.diamoNum, 140).Named("diaObj").At(90, 0).With(Dot("diaDi").At(52, 66)).Node),
                    Counter("coin", out result.haveCoinT, 220).At(0, -210),
                    result.BackMainBtn = Button("BackMainBtn", "收下", Tone.Green, result.OnBtnListener, 320).At(0, -320),
                    result.startPos = Group("startPos").At(-90, -60),
                    result.coin1 = Group("coin1"), result.coin2 = Group("coin2")),
                Motion.Confetti()])
            .Having(result).Having(result.resultAnima = clips).Hidden();
        // The dot is made inline without a variable of its own, so it is looked up by name once
        // the tree is built.
        result.diaDi = result.diaObj.Find("diaDi");
        return result;
    }
}
