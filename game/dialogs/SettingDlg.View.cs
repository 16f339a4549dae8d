/*
 * Builds the settings screen's node tree in code and wires its controls to the handlers in the
 * other half of the class. Build makes the dialog object first, so that buttons can take its
 * methods as callbacks, then creates the controls and stores in its fields the ones the handlers
 * read later. Node names are the contract between the halves: the handlers tell buttons and
 * switches apart by name. The screen is returned hidden.
 */
namespace Velmira;

public sealed partial class SettingDlg
{
    public Toggle to_musicBg = null!, to_musicEffect = null!, gmToggle = null!;
    /// <summary>
    /// The "done" mark of each language button, in button order; FreshLuangeInfo pairs entry i with
    /// lang[i], so both arrays must keep the same order and length.
    /// </summary>
    public Node[] languageGous = [];
    public Label text_Version = null!;
    public NativeShareAndroid _nativeShareAndroid = null!;

    // Each language button is written in its own language, so that a player can find theirs whatever is shown.
    static readonly string[] LanguageNames = ["简体中文", "繁體中文", "English"];

    public static SettingDlg Build()
    {
        var dialog = new SettingDlg();
        var marks = new Node[LanguageNames.Length];
        // Select is lazy: the buttons are made, and marks filled, when Row spreads the sequence
        // below. Spread it once only, since a second pass would make new buttons and overwrite the
        // marks. The digit in the name is the index into lang, so a tap on Language2 picks
        // lang[2], English.
        var languages = LanguageNames.Select((name, i) =>
            BlankButton($"Language{i}", Tone.Cream, dialog.OnBtnListener, 156, 80).With(
                Value(name, 28, 130).At(0, 4),
                marks[i] = Icon("done", 38).Named("Mark").At(74, 40).Node));
        Group("SettingDlg", Dialog("设置", (600, 820),
                CloseButton("Button_exit", dialog.OnBtnListener),
                Well(520, 200).At(0, 220).With(
                    Setting(50, "music", "音乐", dialog.to_musicBg = Switch("Toggle_music")),
                    Setting(-50, "sound", "音效", dialog.to_musicEffect = Switch("Toggle_effect"))),
                Words("语言", 28, 300).At(0, 75),
                Row(10, [.. languages]).At(0, 10),
                Button("Button_feedback", "反馈", Tone.Teal, dialog.OnBtnListener, 240, 84).At(-130, -110),
                Button("Button_checkVersion", "检测版本", Tone.Green, dialog.OnBtnListener, 240, 84).At(130, -110),
                Button("Button_aboutGame", "关于游戏", Tone.Orange, dialog.OnBtnListener, 240, 84).At(-130, -210),
                Group("Gm", Words("测试工具", 24, 130).At(-55, 0), (dialog.gmToggle = Switch("gmToggle", isOn: false)).At(75, 0)).At(130, -210),
                dialog.text_Version = Value($"v{Settings.Current.version}", 24, 300).Tinted(Tone.Cream.Edge).At(0, -300)))
            .Having(dialog).Having(dialog._nativeShareAndroid = new NativeShareAndroid()).Having(DialogSteps.Clips()).Hidden();
        dialog.languageGous = marks;
        // OnToggleListener ignores changes until isInit is set, so the saved values OnActivate
        // puts into these two switches cause no click sound and no write back.
        dialog.to_musicBg.Changed += _ => dialog.OnToggleListener(dialog.to_musicBg);
        dialog.to_musicEffect.Changed += _ => dialog.OnToggleListener(dialog.to_musicEffect);
        dialog.gmToggle.Changed += _ => dialog.ChangeGMToggle();
        return dialog;

        // One row of the well: icon, caption and switch at fixed x positions, with y measured from
        // the well's middle.
        static Node Setting(float y, string icon, string caption, Toggle toggle) => Group(caption,
            Icon(icon, 64).At(-190, 0), Words(caption, 32, 200).Aligned(Align.Start).At(-50, 0), toggle.At(170, 0)).At(0, y);
    }
}
