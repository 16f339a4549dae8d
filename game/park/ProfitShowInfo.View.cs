namespace Velmira;

public sealed partial class ProfitShowInfo
{
    /// <summary>A board at the foot of the screen: the building's picture and name, its income and the time left, and the finish buttons.</summary>
    public static Node Build()
    {
        var panel = new ProfitShowInfo();
        var bar = Bar(300, 34, Tone.Yellow).At(60, -6);
        panel._profitSlider = bar.FillImage;
        var board = Panel(660, 330, Tone.Teal).Named("ProfitPanel").With(
            Card(180, 180).At(-210, 10).With(panel._buildImage = Icon("park/shop/1", 160).Named("BuildImage")),
            panel._name = Value("", 36, 340).Aligned(Align.Start).At(90, 108),
            Row(10,
                Words("每次收益", 26, 150).Aligned(Align.End),
                Group("Icons", panel.profitCoin = Icon("coin", 44).Node, panel.profitDia = Icon("diamond", 44).Hidden().Node).Sized(44, 44),
                panel._profitLimitText = Value("0", 32, 110).Aligned(Align.Start)).At(80, 52),
            bar,
            Icon("clock", 44).At(-112, -6),
            panel._lastTimesText = Value("", 26, 280).Outlined(Tone.Yellow).At(60, -6),
            panel.AdBtn = VideoButton("AdBtn", "立即完成", null, 300, 84).At(60, -92),
            panel.DiaBtn = PriceButton("DiaBtn", "diamond", out panel.usePriceText, null, 300, 84, Tone.Violet).At(60, -92),
            // In from the corner as far as the pop, which swells the board a little past its size, leaves it inside the window.
            CloseButton("Btn_Close", _ => panel.Close()).At(298, 150));
        panel.Board = board.Node;
        return Group("ProfitShow", board.At(0, OwnY))
            .Playing(new Clip("Show", 0.3f).Scale("ProfitPanel", (0, 0.7f), (0.2f, 1.06f), (0.3f, 1f)).Eased(Ease.OutBack))
            .Having(panel).Hidden();
    }
}
