/*
 * Builds the first-purchase dialog: a diamond amount, three item slots and a buy button under a
 * hidden root. OnShow fills the label and the slots, and the button names are what OnBtnListerner
 * tells clicks apart by.
 */
namespace Velmira;

public sealed partial class FirstBuyDlg
{
    /// <summary>
    /// Has to hold a bare whole number, because Buy parses this text to learn how many diamonds to
    /// pay.
    /// </summary>
    public Label Coin = null!;
    public Image[] TripleG = [];
    public Button firstBuyBtn = null!;

    public static FirstBuyDlg Build()
    {
        var dialog = new FirstBuyDlg();
        var slots = Enumerable.Range(0, 3).Select(i => Card(140, 160).Named($"Slot{i}")
            .With(Icon("rainbow", 96).At(0, 16), Value("", 30, 130).At(0, -54)).At((i - 1) * 156, -60)).ToList();
        // Children[0] is the slot's icon only because it is added before the amount label.
        dialog.TripleG = [.. slots.Select(slot => slot.Node.Children[0].Get<Image>())];
        Group("FirstBuyDlg", Dialog("首充礼包", (600, 760),
                CloseButton("Button_exit", dialog.OnBtnListerner),
                Motion.Rays(380).At(0, 170),
                Icon("diamond", 150).Playing(Motion.Bob(6)).At(-70, 170),
                dialog.Coin = Value("0", 56, 200).Outlined(Tone.Teal).At(90, 160),
                Well(500, 200).At(0, -60).With(slots),
                dialog.firstBuyBtn = Button("Button_Buy", "购买", Tone.Green, dialog.OnBtnListerner, 300).At(0, -270)))
            .Having(dialog).Hidden();
        return dialog;
    }
}
