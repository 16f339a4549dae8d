/*
 * Builds the developer tool's screen, hidden, and hands the finished dialog back. Build creates
 * the component first, because the buttons need its listener and the inputs are stored in its
 * fields while the node tree is put together. The listener picks its action by node name, so the
 * button names here must match the cases in its switch. The logic half reads the number fields
 * when the values are applied and empties them through Fields.
 */
namespace Velmira;

public sealed partial class GmDlg
{
    public TextField hpInput = null!, coinInput = null!, diaInput = null!, unlockInput = null!, guideStepInput = null!, officeTimeInput = null!;
    public Toggle isTraffic = null!;

    /// <summary>
    /// A new field added to the form must be listed here too, or EmptyFields leaves its old text
    /// standing when the dialog shows again.
    /// </summary>
    TextField[] Fields => [hpInput, coinInput, diaInput, unlockInput, guideStepInput, officeTimeInput];

    public static GmDlg Build()
    {
        var dialog = new GmDlg();
        Group("GmDlg", Dialog("测试工具", (600, 900),
                CloseButton("Button_exit", dialog.OnBtnListener),
                Input(250, "heart", dialog.hpInput = Field("hpInput", "体力")),
                Input(160, "coin", dialog.coinInput = Field("coinInput", "金币")),
                Input(70, "diamond", dialog.diaInput = Field("diaInput", "钻石")),
                Input(-20, "lock", dialog.unlockInput = Field("unlockInput", "解锁关卡")),
                Input(-110, "hand", dialog.guideStepInput = Field("guideStepInput", "引导步骤")),
                Input(-200, "clock", dialog.officeTimeInput = Field("officeTimeInput", "办公室时间")),
                Group("Traffic", Words("消除模式", 28, 200).At(-60, 0), (dialog.isTraffic = Switch("isTraffic")).At(110, 0)).At(0, -280),
                Button("LevelUp", "乐园升级", Tone.Orange, dialog.OnBtnListener, 240, 84).At(-130, -370),
                Button("Button_aboutGame", "确定", Tone.Green, dialog.OnBtnListener, 240, 84).At(130, -370)))
            .Having(dialog).Having(DialogSteps.Clips()).Hidden();
        // The switch takes effect at once through ChangeToggle, unlike the number fields, which
        // wait for the confirm button.
        dialog.isTraffic.Changed += _ => dialog.ChangeToggle();
        return dialog;

        static Node Input(float y, string icon, TextField field) => Group(field.Node.Name, Icon(icon, 56).At(-220, 0), field.At(40, 0)).At(0, y);
    }
}
