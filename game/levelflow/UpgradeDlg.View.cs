/*
 * Builds the level-up dialog's objects and hands them to the fields that the dialog's logic
 * animates, fills and switches.
 */
namespace Velmira;

public sealed partial class UpgradeDlg
{
    public Label text_Level = null!, text_Add = null!, text_Value = null!, text_Word = null!;
    public Node expLevelImage = null!, effectBoom = null!, effectColor = null!, effectLight = null!, imageParent = null!;
    /// <summary>
    /// giftItem is a hidden pattern that InitItem copies into giftArray. It must stay the first
    /// child there, because DestoryItem skips one child and destroys the rest.
    /// </summary>
    public Node giftItem = null!, giftArray = null!, nextBtn = null!;

    public static UpgradeDlg Build()
    {
        var dialog = new UpgradeDlg();
        // The badge has two nodes because two motions run at once: imageParent is scaled and
        // bounced by OnActivate, while expLevelImage inside it pulses with its own clip. The
        // button's name is what OnBtnListerner compares, so both must change together.
        Group("UpgradeDlg", Dialog("乐园升级", (600, 760),
                dialog.effectLight = Motion.Rays(460).At(0, 170).Node,
                Group("Badge", dialog.imageParent = Group("imageParent",
                    dialog.expLevelImage = FlowArt.Picture("hub/level-badge", 220, 220)
                        .Having(new ClipPlayer(FlowArt.Pulsing(new Clip("ImageExpAnima", 1.2f), 0.06f))).Node,
                    dialog.text_Level = Value("1", 80, 160).Outlined(Tone.Violet).At(0, -8))).At(0, 170),
                dialog.effectBoom = Motion.Burst(200).At(0, 170).Node,
                dialog.effectColor = Motion.Twinkle(520, 300).At(0, 150).Node,
                Row(10, Words("升级奖励", 30, 160), Icon("coin", 44), dialog.text_Add = Value("", 32, 120)).At(0, -10),
                dialog.giftArray = Well(480, 170).Named("giftArray").At(0, -140).With(
                    dialog.giftItem = Reward("coin", out dialog.text_Value, 130).Named("giftItem").Hidden().Node).Node,
                dialog.text_Word = Words("新的建筑已解锁！", 26, 480).At(0, -250),
                dialog.nextBtn = Button("NextBtn", "继续", Tone.Green, dialog.OnBtnListerner, 280).At(0, -320).Node))
            .Having(dialog).Hidden();
        return dialog;
    }
}
