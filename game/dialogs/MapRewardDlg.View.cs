/*
 * Builds the reward box, hidden, with its chest, rays, two reward cards and claim button. Both
 * cards are left unplaced here, because OnShow puts them in the chest at scale zero and flies them
 * out. The claim button's name must stay the one OnBtnListener compares with, or the reward cannot
 * be claimed.
 */
namespace Velmira;

public sealed partial class MapRewardDlg
{
    public Node openEffect = null!, Item = null!, Item1 = null!;
    public ClipPlayer openBoxAnima = null!;
    public Button CloseBtn = null!;
    public Label energyText = null!;

    public static MapRewardDlg Build()
    {
        var dialog = new MapRewardDlg();
        var chest = Icon("gift", 220).Named("Chest");
        // The swing fades through the factor 1 - t: at t = 0.125 the sine is 1 and the tilt is 8 *
        // 0.875 = 7 about Z, and at t = 1 it is 0.
        dialog.openBoxAnima = new ClipPlayer(new Clip("Box3", 0.6f).Scale("", (0, 0.8f), (0.2f, 1.15f), (0.35f, 0.92f), (0.6f, 1)).Swing("", t => Vector3.UnitZ * 8 * MathF.Sin(t * 4 * MathF.PI) * (1 - t)));
        chest.Node.Add(dialog.openBoxAnima);
        Group("MapRewardDlg", Dialog("奖励", (600, 720),
                dialog.openEffect = Motion.Rays(420).At(0, 60).Node,
                chest.At(0, -20),
                dialog.Item = Reward("heart-endless", out var energy, 140).Named("Item").Node,
                dialog.Item1 = Reward("diamond", out var diamonds, 140).Named("Item1").Node,
                dialog.CloseBtn = Button("CloseBtn", "领取", Tone.Green, dialog.OnBtnListener, 280).At(0, -260)))
            .Having(dialog).Hidden();
        dialog.energyText = energy;
        diamonds.Text = $"+{Diamonds}";
        return dialog;
    }
}
