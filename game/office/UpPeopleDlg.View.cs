/*
 * Builds the staff member's dialog in code: portrait and level on the left, details on the right,
 * the two upgrade buttons below and a renaming card on top. Build creates the component first,
 * because the controls are stored in its fields and their clicks go to its OnBtnListener while the
 * tree is being put together. The component is then attached to the hidden root, and the clips are
 * added last, to nodes that exist by then.
 */
namespace Velmira;

public sealed partial class UpPeopleDlg
{
    /// <summary>
    /// Pulses the level label, on whose node Build puts it.
    /// </summary>
    public ClipPlayer upAnima = null!;
    public Node upEffect = null!, parking = null!, traffic = null!, UpObj = null!, ChangeNameUI = null!, payCoin = null!, payDia = null!, nameObj = null!;
    public Button upBtn = null!, closeBtn = null!, AdUpBtn = null!;
    public Label btnShow = null!, lv = null!, _name = null!, _position = null!, _selfEvaluation = null!, efficiency = null!, change = null!;
    public Label Text_coinPrice = null!, Text_diaPrice = null!, nameTip = null!;
    public TextField InputField = null!;
    public Image portrait = null!;

    /// <summary>
    /// Returns the component, not the root node, and leaves the dialog hidden, so the caller has to
    /// show it.
    /// </summary>
    public static UpPeopleDlg Build()
    {
        var dialog = new UpPeopleDlg();
        // Positions are centres, so the value column's left edge is x minus half the width: 170 -
        // 75 for the name, 190 - 95 for the position and working time, 195 - 100 for the change,
        // each 95. A new width needs a new x to stay in line.
        var name = Value("", 34, 150).Aligned(Align.Start);
        // The name can be typed by the player, so markup in it is shown as plain characters.
        name.RichText = false;
        var field = Field("InputField", "输入新名字", 420);
        field.MaxLength = 16;
        dialog.InputField = field;
        dialog.upBtn = BlankButton("UpBtn", Tone.Green, dialog.OnBtnListener, 270, 100).At(-150, -345);
        // The caption fills the upper half and the price the lower. The coin and diamond rows
        // share one spot, so they would overlap if both were shown.
        dialog.upBtn.Node.With(
            (dialog.btnShow = Value("", 30, 220).Outlined(Tone.Green)).At(0, 18).Node,
            dialog.payCoin = Ui.Row(6, Icon("coin", 34), dialog.Text_coinPrice = Value("", 28, 90).Outlined(Tone.Green)).At(0, -18),
            dialog.payDia = Ui.Row(6, Icon("diamond", 34), dialog.Text_diaPrice = Value("", 28, 90).Outlined(Tone.Green)).At(0, -18));
        dialog.AdUpBtn = VideoButton("AdUpBtn", "免费升级", dialog.OnBtnListener, 270, 100).At(150, -345);
        Group("UpPeopleDlg", Dialog("员工资料", (640, 880),
                dialog.closeBtn = CloseButton("CloseBtn", dialog.OnBtnListener),
                dialog.traffic = Motion.Twinkle(560, 200, 6).At(0, 250).Node,
                dialog.parking = Motion.Twinkle(560, 200, 4).At(0, 250).Node,
                Well(240, 260).At(-170, 200).With((dialog.portrait = Picture("office/dress-0-0", 220, 220)).Node),
                (dialog.lv = Value("Lv1", 40, 120).Outlined(Tone.Violet)).At(-170, 96).Node,
                Button("DressBtn", "服装", Tone.Pink, dialog.OnBtnListener, 170, 60).At(-170, 30),
                // Labels end in one column and their values start in the next; the pencil sits at the end of the name.
                Group("Info",
                    Words("名字：", 28, 130).Aligned(Align.End).At(15, 280), name.At(170, 280),
                    RoundButton("ChangeBtn", "office/pencil", Tone.Yellow, dialog.OnBtnListener, 56).At(276, 280),
                    Words("职位：", 28, 130).Aligned(Align.End).At(15, 220), (dialog._position = Value("", 28, 190).Aligned(Align.Start)).At(190, 220),
                    Words("工作时长：", 26, 130).Aligned(Align.End).At(15, 160), (dialog.efficiency = Value("", 28, 190).Aligned(Align.Start)).At(190, 160),
                    (dialog.change = Value("", 26, 200).Tinted(Tone.Green.Edge).Aligned(Align.Start)).At(195, 118)),
                Card(560, 180).At(0, -120).With((dialog._selfEvaluation = Value("", 28, 520, 150)).Node),
                dialog.upBtn, dialog.AdUpBtn,
                dialog.upEffect = Motion.Burst(220).At(-170, 200).Node,
                dialog.UpObj = Shade(260, 60).At(-170, 330).With(Words("升级成功！", 30, 240).Outlined()).Node,
                // The renaming dims the whole screen, the card under it included, as a dialog of its own does; twice the
                // window's size, it still does while the card pops in or out at half its size.
                dialog.ChangeNameUI = Group("ChangeNameUI",
                    Backdrop("NameCover").Sized(Canvas.Width * 2, Canvas.Height * 2),
                    Panel(560, 360, Tone.Blue).With(
                        Words("给员工起个新名字", 32, 480).At(0, 110),
                        field.At(0, 20),
                        Button("ReturnBtn", "取消", Tone.Red, dialog.OnBtnListener, 200, 86).At(-120, -110),
                        Button("YesBtn", "确定", Tone.Green, dialog.OnBtnListener, 200, 86).At(120, -110))),
                dialog.nameObj = Shade(420, 64).Named("nameObj").At(0, 240).With((dialog.nameTip = Value("", 28, 390).Outlined()).Node).Node))
            .Having(dialog).Hidden();
        dialog._name = name;
        dialog.upAnima = dialog.lv.Node.Add(new ClipPlayer(FlowArt.Pulsing(new Clip("UpAnima", 0.6f), 0.4f)));
        // The clip's positions are absolute within the dialog: X repeats the -170 at which UpObj
        // is placed, and Y rises from 300 to 360 around its 330. Moving the node means changing
        // the clip too. It stays opaque until 0.7 and is gone at 1.
        dialog.UpObj.Add(new ClipPlayer(new Clip("upAnima", 1).Move("", (0, -170, 300, 0), (1, -170, 360, 0)).Fade("", (0, 1), (0.7f, 1), (1, 0))));
        return dialog;
    }
}
