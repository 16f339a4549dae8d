/*
 * Builds the placement toolbar in code and fills the fields that the rest of the class works on.
 * Build makes the seven buttons, lays them out in two groups under Toolbar and hangs the dialog on
 * a hidden screen. A tap reaches OnBtnListener, which tells the buttons apart by node name alone,
 * so the names given here must match its cases.
 */
namespace Velmira;

public sealed partial class RebuildDlg
{
    const float ButtonSize = 84, Gap = 96;

    public Node Toolbar = null!, Buttons = null!, btnsBuild = null!;
    public Button go_cancleBtn = null!, go_RecycleBtn = null!;
    public Button Btn_Ok = null!, Btn_Ok_2 = null!, Btn_Cancel_2 = null!, Btn_rotate = null!, Btn_rotate2 = null!;
    public Sprite btnOkCancelSprite = null!, btnOklSprite = null!;
    public Camera? UIcamera;
    public Node? canvas;

    /// <summary>Round buttons on a dark capsule: the set for a new building and the set for a lifted one, one of them showing.</summary>
    public static RebuildDlg Build()
    {
        var dialog = new RebuildDlg
        {
            btnOklSprite = Assets.Sprite("kit/round-green"),
            btnOkCancelSprite = Assets.Sprite("kit/round-grey"),
        };
        Button Round(string name, string icon, Tone tone) => RoundButton(name, icon, tone, dialog.OnBtnListener, ButtonSize);
        dialog.Btn_Ok_2 = Round("Btn_Ok_2", "check", Tone.Green);
        dialog.Btn_rotate2 = Round("Btn_Rot_2", "again", Tone.Blue);
        dialog.Btn_Cancel_2 = Round("Btn_Cancle_2", "close", Tone.Red);
        dialog.Btn_Ok = Round("Btn_Ok", "check", Tone.Green);
        dialog.Btn_rotate = Round("Btn_Rot", "again", Tone.Blue);
        dialog.go_cancleBtn = Round("Btn_Cancle", "close", Tone.Red);
        dialog.go_RecycleBtn = Round("Btn_Recycle", "park/recycle", Tone.Yellow);
        // The shade stays the first child, since FloorBuild reads Children[0].Size to keep the
        // toolbar on the screen. Here it is 3 * 96 + 20 = 308 wide.
        dialog.btnsBuild = Group("btnsBuild",
            Shade(3 * Gap + 20, ButtonSize + 20),
            dialog.Btn_Cancel_2.At(-Gap, 0), dialog.Btn_rotate2.At(0, 0), dialog.Btn_Ok_2.At(Gap, 0));
        dialog.Buttons = Group("Buttons",
            Shade(4 * Gap + 20, ButtonSize + 20),
            dialog.go_cancleBtn.At(-1.5f * Gap, 0), dialog.go_RecycleBtn.At(-0.5f * Gap, 0), dialog.Btn_rotate.At(0.5f * Gap, 0), dialog.Btn_Ok.At(1.5f * Gap, 0));
        dialog.Toolbar = Group("Toolbar", dialog.btnsBuild, dialog.Buttons);
        // The clip finds the two groups by path, so their names must match it. It leaves Toolbar
        // itself alone, as FloorBuild sets that node's scale.
        Screen("RebuildDlg", dialog.Toolbar)
            .Playing(new Clip("PopIn", 0.25f).Scale("Toolbar/btnsBuild", (0, 0.6f), (0.18f, 1.08f), (0.25f, 1f)).Scale("Toolbar/Buttons", (0, 0.6f), (0.18f, 1.08f), (0.25f, 1f)).Eased(Ease.OutBack))
            .Having(dialog).Hidden();
        return dialog;
    }
}
