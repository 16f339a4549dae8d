/*
 * Builds the diamond bank dialog: a main view with the stored amount and its actions, and a help
 * panel laid over it. The two are siblings, Center and info, so they can be switched separately,
 * and the help starts hidden. Clicks go to OnBtnListerner, except that the names given here are
 * what set one button apart from another.
 */
namespace Velmira;

public sealed partial class GiftPoolDlg
{
    public Label DiamoNum = null!, BuyPrice = null!;
    /// <summary>
    /// bugBtn and GoBtn share one spot, and so do textWord, for a full bank, and textNotFullWord.
    /// Build leaves both pairs active, so one of each has to be hidden before the dialog is seen.
    /// </summary>
    public Node bugBtn = null!, GoBtn = null!, textWord = null!, textNotFullWord = null!, info = null!, Center = null!;

    public static GiftPoolDlg Build()
    {
        var dialog = new GiftPoolDlg();
        // Made ahead of the tree because the call also hands out the price label through BuyPrice;
        // the button itself is placed further down as bugBtn.
        var buy = PriceButton("Button_Buy", "diamond", out dialog.BuyPrice, dialog.OnBtnListerner, 300);
        Group("GiftPoolDlg", Dialog("钻石罐", (600, 780),
                CloseButton("Button_exit", dialog.OnBtnListerner),
                dialog.Center = Group("Center",
                    Motion.Rays(380).At(0, 130),
                    Picture("hub/btn-pool", 220, 220).Playing(Motion.Breathe(0.05f)).At(0, 140),
                    Pill(260, 64).At(0, -10).With(Icon("diamond", 56).At(-110, 0), dialog.DiamoNum = Value("0", 34, 180).At(16, 0)),
                    dialog.textWord = Words("钻石罐已满，立即领取全部钻石！", 26, 520).At(0, -90).Node,
                    dialog.textNotFullWord = Words("通过关卡即可存入钻石", 26, 520).At(0, -90).Node,
                    dialog.bugBtn = buy.At(0, -250).Node,
                    dialog.GoBtn = Button("Button_Go", "开始", Tone.Green, dialog.OnBtnListerner, 300).At(0, -250).Node,
                    RoundButton("Button_Info", "info", Tone.Yellow, dialog.OnBtnListerner, 64).At(230, 300)),
                // The help shows what it says: diamonds dropping into the bank, over the words.
                dialog.info = TapArea("BG", dialog.OnBtnListerner, 560, 700).With(
                    Motion.Rays(300).At(0, 130),
                    Picture("hub/btn-pool", 180, 180).At(0, 110),
                    Icon("diamond", 54).Playing(Motion.Breathe(0.08f)).At(-70, 260), Icon("diamond", 64).Playing(Motion.Breathe(0.06f)).At(0, 290),
                    Icon("diamond", 54).Playing(Motion.Breathe(0.08f)).At(70, 260),
                    Words("每通过一个关卡，钻石罐里就会多出一些钻石。存满后可以一次买下全部钻石。", 28, 480, 220).At(0, -130)).Hidden().Node))
            .Having(dialog).Hidden();
        return dialog;
    }
}
