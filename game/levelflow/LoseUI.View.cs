/*
 * Builds the lost-level dialog hidden, hands its title label to the caller, and gives the heart a
 * clip player apart from the dialog's so that the two can play in turn.
 */
namespace Velmira;

public sealed partial class LoseUI
{
    public ClipPlayer Aixin = null!;
    public Button AgainBtn = null!, ReturnBtn = null!;

    public static LoseUI Build(out Label levelTitle)
    {
        var panel = new LoseUI();
        // LoseUI unlocks the buttons when this clip ends, so a longer clip also lengthens the
        // lock.
        var heart = new Clip("LoseAixinAnima", 0.9f).Scale("", (0, 0.3f), (0.35f, 1.2f), (0.6f, 0.95f), (0.9f, 1)).Turn("", (0, 0, 0, -20), (0.5f, 0, 0, 8), (0.9f, 0, 0, 0));
        Group("LoseUI", Dialog("闯关失败", (600, 700),
                levelTitle = Value("", 32, 300).At(0, 210),
                panel.Aixin = FlowArt.Picture("levelflow/heart-broken", 180, 180).Named("Aixin").At(0, 60).Node.Add(new ClipPlayer(heart)),
                panel.AgainBtn = Button("AgainBtn", "再试一次", Tone.Green, panel.OnBtnListener, 320).At(0, -120),
                panel.ReturnBtn = Button("ReturnBtn", "返回", Tone.Orange, panel.OnBtnListener, 320).At(0, -240)))
            .Having(panel).Having(FlowArt.PopClips()).Hidden();
        return panel;
    }
}
