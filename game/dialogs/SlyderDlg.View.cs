/*
 * Builds the lucky-egg screen: the egg with its two clips, the diamond and gold counters, the
 * prize that rises from the egg, and the roll, video and collect buttons. The roll clip drives the
 * draw, because its call at OpensAt reaches AnimationEggCallBack on the egg, which finds the
 * dialog above it and runs ShowGift2. Collect later restarts the idle clip, which makes the egg
 * whole again. The roll buttons and the collect button share one place at the bottom, and
 * ShowGetBtn decides which of them is seen.
 */
namespace Velmira;

public sealed partial class SlyderDlg
{
    public Node Item = null!, freeTv = null!, exitBtn = null!, diaTrans = null!, coinTrans = null!, burst = null!;
    public Image Icon = null!;
    public Label NumInfo = null!, diaText = null!, coinText = null!, lessDiaText = null!;
    public ClipPlayer eggAnima = null!;
    /// <summary>
    /// Order matters: 0 is the roll button, 1 the video button and 2 the collect button. ShowGetBtn
    /// and Roll address them by these indexes.
    /// </summary>
    public Node[] btnList = [];

    /// <summary>The roll button, which the tutorial points at.</summary>
    public Node Roll => btnList[0];

    // The egg shakes, swells and bursts open; the burst is when the prize is drawn.
    const float OpensAt = 1.1f;

    public static SlyderDlg Build()
    {
        var dialog = new SlyderDlg();
        // The swing builds up until t reaches about 0.67, where t * 1.5 passes 1. The egg stays
        // opaque up to 1.1, the moment of the call, and is gone by 1.3, so it clears the view
        // while the prize grows.
        var roll = new Clip(RollClip, 1.4f)
            .Swing("", t => Vector3.UnitZ * 14 * MathF.Sin(t * 9 * MathF.PI) * MathF.Min(1, t * 1.5f))
            .Scale("", (0, 1), (0.9f, 1.08f), (1.1f, 1.25f), (1.25f, 1.45f), (1.4f, 1.5f))
            .Fade("", (0, 1), (1.1f, 1), (1.3f, 0), (1.4f, 0))
            .Call<AnimationEggCallBack>(OpensAt, egg => egg.OpenCallback1());
        // Back at rest the egg is whole again, bobbing gently.
        var idle = new Clip(IdleClip, 1.6f, loops: true).Shift("", t => Vector3.UnitY * 6 * Maths.Wave(t))
            .Scale("", (0, 1), (1.6f, 1)).Fade("", (0, 1), (1.6f, 1));
        // The callback component and the clip player sit on the same node: the clips use the empty
        // path, and the roll clip's call looks for AnimationEggCallBack.
        var egg = Picture("dialogs/egg", 190, 233).Named("Egg").Having(new AnimationEggCallBack());
        dialog.eggAnima = new ClipPlayer(roll, idle) { InRealTime = true };
        egg.Node.Add(dialog.eggAnima);
        var diamonds = Counter("diamond", out dialog.diaText, 180);
        var gold = Counter("coin", out dialog.coinText, 200);
        var rollBtn = PriceButton("Btn_Roll", "diamond", out dialog.lessDiaText, dialog.OnBtnListener, 240);
        var watchBtn = VideoButton("Btn_Watch", "免费", dialog.OnBtnListener, 240);
        Group("SlyderDlg", Dialog("幸运扭蛋", (640, 900),
                dialog.exitBtn = CloseButton("Btn_Exit", dialog.OnBtnListener).Node,
                Row(16, diamonds, gold).At(0, 330),
                Motion.Rays(420).At(0, 90),
                egg.At(0, 70),
                dialog.burst = Motion.Burst(260).At(0, 90).Node.Hidden(),
                dialog.Item = Group("Item", Picture("kit/glow", 220, 220), dialog.Icon = Ui.Icon("coin", 120).Named("Icon"),
                    dialog.NumInfo = Value("", 32, 300).Outlined().At(0, -84)).At(0, 110),
                Row(24, rollBtn, watchBtn.With(dialog.freeTv = Picture("kit/button-grey", 240, 96).Named("freeTv")
                    .With(Words("明天再来", 28, 200).Outlined(Tone.Grey).At(0, 4)).Blocking().Hidden().Node)).At(0, -250),
                Button("Btn_Get", "领取", Tone.Green, dialog.OnBtnListener, 280).At(0, -250)))
            .Having(dialog).Hidden();
        // The counters double as landing points for the prize icons that Collect sends off.
        dialog.diaTrans = diamonds.Node;
        dialog.coinTrans = gold.Node;
        // The collect button was made inline, so it is looked up beside Item; this works only once
        // the tree above is put together.
        dialog.btnList = [rollBtn.Node, watchBtn.Node, dialog.Item.Parent!.Find("Btn_Get")];
        // The prize starts at zero size and stays unseen until ShowGift2 scales it up.
        dialog.Item.LocalScale = Vector3.Zero;
        return dialog;
    }
}
