/*
 * Assembles a collection card in code and hands its parts to the fields that the card's behaviour
 * fills, shows and hides. Build makes the pieces first, then nests them under one root that also
 * carries the clip player and the card component. Node names matter here, because the unlocking
 * clip finds its targets by path.
 */
namespace Velmira;

public sealed partial class dragItemUI
{
    public const float Width = 156, Height = 222;

    public Label CoinText = null!, text_Exp = null!, lessCoin = null!, needLevel = null!;
    public Node LockObj = null!, UnLockObj = null!, Bubble = null!, Image_Exp = null!, effectLock = null!;
    public Image face = null!, picture = null!;
    public Button button = null!;

    /// <summary>A card: the piece it adds, its price, and over it the lock, the pull-up hint or the notes a tap brings.</summary>
    public static dragItemUI Build()
    {
        // Made before its parts so that the button's tap can call it; it joins the root node only
        // at the end.
        var card = new dragItemUI();
        card.face = Card(Width, Height);
        card.button = card.face.AsButton("CollectItem", _ => card.OnBtnListener());
        // UnlockItem makes the button non-interactable while the lock's clip plays; with this off,
        // the card does not grey meanwhile.
        card.button.GreysOut = false;
        card.picture = Icon("park/shop/16", 150).Named("Picture");
        card.CoinText = Value("0", 28, 90).Outlined(Tone.Yellow).Aligned(Align.Start);
        card.needLevel = Value("", 22, 152).Outlined(Tone.Red);
        card.LockObj = Group("LockObj",
            // Dark enough to read as shut, light enough to let the piece behind show through.
            Picture("kit/shade", Width - 12, Height - 12).Faded(0.8f),
            Icon("lock", 84).Named("Lock").At(0, 34),
            Words("点击解锁", 24, 144).Outlined(Tone.Ink).At(0, -22));
        // Sits 16 above the top edge, at 222 / 2 + 16 = 127.
        card.UnLockObj = Group("UnLockObj", Icon("right", 40).Turned(z: 90).At(0, Height / 2 + 16)).Playing(Motion.Bob(8, 1.2f));
        card.lessCoin = Value("0", 26, 90).Aligned(Align.Start);
        // Starts hidden at height 163, close to the experience badge at 159. The two would
        // overlap, so ShowNote clears both before it shows one.
        card.Bubble = Bubble(180, 70).Named("Bubble").At(0, Height / 2 + 52)
            .With(Words("还差", 22, 60).Aligned(Align.End).At(-52, 4), Icon("coin", 36).At(-4, 4), card.lessCoin.At(62, 4)).Node.Hidden();
        card.text_Exp = Value("", 22, 160).Outlined(Tone.Violet);
        card.Image_Exp = Bubble(190, 64).Named("Image_Exp").At(0, Height / 2 + 48).With(Icon("exp", 36).At(-72, 4), card.text_Exp.At(16, 4)).Node.Hidden();
        card.effectLock = Motion.Burst(120, 12).Node.Hidden();
        // The clip's paths start at this root, so "LockObj/Lock" must match the names given above.
        // The lock swells to 1.15 by 0.4 s, then shrinks to 0.2 while the whole overlay fades out
        // by 0.6 s. Player and card share the root because UnlockItem looks for the player on the
        // card's own node.
        Group("CollectItem",
                card.button.With(
                    card.picture.At(0, 22),
                    Pill(132, 46).At(0, -70).With(Icon("coin", 40).At(-44, 0), card.CoinText.At(20, 0))),
                card.LockObj, card.needLevel.At(0, 88).Node, card.UnLockObj, card.Bubble, card.Image_Exp, card.effectLock)
            .Sized(Width, Height)
            .Having(new ClipPlayer(new Clip("collectLock", 0.6f)
                .Swing("LockObj/Lock", t => Vector3.UnitZ * 18 * Maths.Wave(t * 3) * (1 - t))
                .Scale("LockObj/Lock", (0, 1f), (0.4f, 1.15f), (0.6f, 0.2f))
                .Fade("LockObj", (0, 1), (0.4f, 1), (0.6f, 0))))
            .Having(card);
        return card;
    }
}
