/*
 * Builds two sample scenes, animated cats in a garden and a dialog full of controls, and takes one
 * picture of each. Both share a stage within one chapter, and nothing clears it in between, so the
 * canvas is laid over the garden and its camera. The order matters: with the widgets added first,
 * they would be in the models picture too.
 */
using static Velmira.Ui;

namespace Velmira.Tools;

/// <summary>The widget kit and the model kit, which set the look of everything else.</summary>
sealed class KitPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Studio("kit", () =>
    {
        Stage.Add(Garden());
        Show(gallery, "models");
        Stage.Add(Canvas.Make("Canvas").With(Widgets()));
        Show(gallery, "widgets");
    });

    /// <summary>
    /// Runs 100 frames first, so that the clips and the confetti are under way in the picture, and
    /// leaves the stage standing for what is added next.
    /// </summary>
    static void Show(Gallery gallery, string name)
    {
        for (int i = 0; i < 100; i++)
            Stage.Tick();
        gallery.Shot(name);
    }

    static Node Garden() => new Node("Garden").With(
        Assets.Model("kit/garden"),
        Actor(CatClips.Walk()).At(-1.6f, 0.03f, -1.4f).Turned(y: 130),
        Actor(CatClips.Wave(loops: true)).At(0, 0.03f, -2.2f).Turned(y: 170),
        Actor(CatClips.Sit()).At(1.5f, 0.27f, -1.45f).Turned(y: 180),
        new Node("Camera").At(2.2f, 7.5f, -9.5f).Turned(38, -13).Add(new Camera { FieldOfView = 50, Background = Tone.Sky, ShadowDistance = 30 }));

    static Node Actor(Clip clip) => Assets.Model("kit/cat").Scaled(0.8f).Playing(clip);

    static Node Widgets()
    {
        // Made ahead of the tree because their value and state are set after it is built; the coin
        // reward's text is handed out by the tree itself.
        var (bar, unavailable) = (Bar(300), Button("Off", "Locked", Tone.Green, null, 240, 84));
        var page = Screen("Widgets", Dialog("关卡完成", size: (620, 860),
            CloseButton("Close", null),
            Motion.Rays(360).At(0, 250),
            Row(0, Icon("star", 100), Icon("star", 140).At(0, 20), Icon("star-empty", 100)).At(0, 250),
            Well(520, 200).At(0, 70).With(Row(24, Reward("coin", out var gold), Reward("diamond", out _).With(Badge(out _).At(52, 64)), Reward("heart", out _))),
            Row(30, Switch("On"), bar).At(0, -80),
            Value("Cats <color=#EE4B48>love</color> rides. 猫咪乐园 ∞", 28, 520).At(0, -150),
            Row(20, VideoButton("Video", "Double", null, 250, 84), unavailable).At(0, -228),
            Button("Collect", "Collect", Tone.Green, null, 320).At(0, -334)));
        (bar.Value, unavailable.Interactable, gold.Text) = (0.6f, false, "+116");
        return page.With(
            Row(40, Counter("heart", out _), Counter("coin", out _), IconButton("Pause", "pause", Tone.Blue, null).With(Dot().At(34, 34))).At(0, 570),
            Bubble(300, 100).At(120, -520).With(Value("Meow!")),
            Icon("kit/cat-portrait", 200).At(-200, -530),
            Motion.Confetti());
    }
}
