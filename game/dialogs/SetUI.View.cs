/*
 * Builds the pause menu, hidden, with its two sound switches, its three buttons and the give-up
 * question. Everything clickable reports to OnBtnListener, which tells the controls apart by node
 * name, so a name changed here must change in that switch as well. The animators and the
 * question's clip run in real time, because game time stands still while the menu shows. The logic
 * half plays their clips by name and swaps the switch pictures loaded here.
 */
namespace Velmira;

public sealed partial class SetUI
{
    const float SwitchWidth = 150, SwitchHeight = 64, KnobSize = 54;

    /// <summary>
    /// musicBtn and soundBtn hold the knobs that ShowSwitch moves, not the nodes that take the
    /// click; those are the tracks, music_di and sound_di.
    /// </summary>
    public Node ExitTip = null!, musicBtn = null!, soundBtn = null!;
    public Animator anima = null!, musicAnima = null!, soundAnima = null!;
    public Sprite open_sprite = null!, off_sprite = null!;
    public Image music_di = null!, sound_di = null!;

    /// <summary>The menu over the level: the switches, three ways on, and the question before giving up.</summary>
    public static SetUI Build()
    {
        var menu = new SetUI { open_sprite = Assets.Sprite("kit/bar-green"), off_sprite = Assets.Sprite("kit/bar-track") };
        (menu.music_di, menu.musicBtn, menu.musicAnima) = Switch(menu, "MusicBtn");
        (menu.sound_di, menu.soundBtn, menu.soundAnima) = Switch(menu, "SoundBtn");
        // AfterBack plays BackSetUI and waits for it before it leaves the menu. On game time that
        // clip would stand still and the menu could not be left.
        menu.anima = new Animator(Motion.PopIn("QuitSetUI"), Motion.PopOut("BackSetUI")) { InRealTime = true };
        Group("_SetUI", [.. Dialog("暂停", (560, 760),
                Well(460, 190).At(0, 200).With(
                    Row(50, "music", "音乐", menu.music_di.Node),
                    Row(-50, "sound", "音效", menu.sound_di.Node)),
                Button("CloseBtn", "继续", Tone.Green, menu.OnBtnListener, 320).At(0, 20),
                Button("ReStartBtn", "重新开始", Tone.Blue, menu.OnBtnListener, 320).At(0, -100),
                Button("ReturnBtn", "返回乐园", Tone.Orange, menu.OnBtnListener, 320).At(0, -220)),
                // The question before giving up: what is lost (the level's heart), and the way back to the level first.
                menu.ExitTip = Group("ExitTip", Dialog("要放弃吗？", (580, 600),
                        FlowArt.Picture("levelflow/heart-broken", 150, 150).At(0, 125),
                        Words("现在放弃，这一关的体力就用掉了。确定要放弃吗？", 30, 480, 110).At(0, -10),
                        Button("NoBtn", "再想想", Tone.Green, menu.OnBtnListener, 250, 96).At(-132, -190),
                        Button("ExitBtn", "放弃", Tone.Red, menu.OnBtnListener, 250, 96).At(132, -190)))
                    .Having(new ClipPlayer(Motion.PopIn("PopExitTip")) { AutoPlay = true, InRealTime = true }).Hidden()])
            .Having(menu).Having(menu.anima).Hidden();
        return menu;

        // The caption serves both as the group's node name and as the word shown.
        static Node Row(float y, string icon, string caption, Node toggle) => Group(caption,
            Icon(icon, 60).At(-170, 0), Words(caption, 32, 180).Aligned(Align.Start).At(-40, 0), toggle.At(130, 0)).At(0, y);
    }

    /// <summary>A switch: its track takes the on or off picture, and its knob slides to one end.</summary>
    static (Image Track, Node Knob, Animator Slide) Switch(SetUI menu, string name)
    {
        // The slide clips find the knob by this name, so it must match the one in their Move
        // tracks.
        var knob = Picture("kit/round-cream", KnobSize, KnobSize).Named("Knob").Node;
        // Each key is a time followed by x, y and z: the knob starts from the middle and reaches
        // 50 or -50 after 0.15 seconds, the same end that ShowSwitch sets directly.
        var slide = new Animator(
            new Clip("OpenAnima", 0.15f).Move("Knob", (0, 0, 0, 0), (0.15f, KnobX, 0, 0)),
            new Clip("OffAnima", 0.15f).Move("Knob", (0, 0, 0, 0), (0.15f, -KnobX, 0, 0)))
        { InRealTime = true };
        // The track carries the button, so its name is what the listener sees: MusicBtn or
        // SoundBtn. Its first picture is the off one, until ShowSwitch sets it from the saved
        // setting.
        var track = Picture("kit/bar-track", SwitchWidth, SwitchHeight).Named(name);
        track.Node.With(knob).Add(new Button(menu.OnBtnListener)).Node.Add(slide);
        track.Blocking();
        return (track, knob, slide);
    }
}
