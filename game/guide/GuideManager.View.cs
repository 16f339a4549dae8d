namespace Velmira;

// The tutorial's objects: pointers, bubbles, the talk panel with the guide cat, the letterbox bars and the opening comic. They lie
// over the spotlight, which lies over the dialogs.
public sealed partial class GuideManager
{
    /// <summary>The guide cat's poses, by the animator states the steps set.</summary>
    static readonly (string State, string Picture)[] Poses =
        [("00", "stand"), ("01", "wave"), ("02", "point"), ("03", "think"), ("04", "cheer"), ("05", "stand"), ("06", "point")];

    public const int ComicPanels = 7;
    const float BarHeight = 220, TalkY = -430;

    /// <summary>The second layout talks over a dialog: a slim strip along the screen's top edge, clear of the dialog's ribbon.</summary>
    public const float TalkTopHeight = 136, TalkTopY = Canvas.Height / 2 - 8 - TalkTopHeight / 2;

    /// <summary>The whole of the tutorial's interface, with the manager on it.</summary>
    public static Node Build()
    {
        var guide = new GuideManager();
        var root = Ui.Screen(nameof(GuideManager));
        root.With(
            guide.blackBg = Bars(),
            guide.guideBuild = Marker("guideBuild").Hidden(),
            guide.waitingBuild = Marker("waitingBuild").Hidden(),
            guide.fingerBuild = DragFinger("fingerBuild").Hidden(),
            guide.fingerBuild2 = DragFinger("fingerBuild2").Hidden(),
            guide.Across = Arrow("Across"),
            guide.hallowAcross = Arrow("hallowAcross"),
            guide.Finger = TapFinger("Finger"),
            guide.hallowFinger = TapFinger("hallowFinger"),
            guide.pressFinger = PressFinger(),
            guide.FingerAnima = DragFinger("FingerAnima").Hidden(),
            guide.wordTarget = WordBubble(guide, "wordTarget", out guide.uiShow, out guide.wordText, out guide.nextBtn),
            guide.hallowWordTarget = WordBubble(guide, "hallowWordTarget", out guide.hallowUiShow, out guide.hallowWordText, out guide.hallowNextBtn),
            guide.talkDlg = TalkPanel(guide),
            guide.Story = Comic(guide));
        guide.wordTarget.LocalPosition = guide.hallowWordTarget.LocalPosition = guide.startPos;
        (guide.catMaster, guide.posObj) = WorldCat();
        return root.Having(guide);
    }

    static Node Bars() => Ui.Group("blackBg",
        Ui.Cover("Bar0", Tone.Night.Edge).Sized(Canvas.Width, BarHeight).At(0, (Canvas.Height + BarHeight) / 2),
        Ui.Cover("Bar1", Tone.Night.Edge).Sized(Canvas.Width, BarHeight).At(0, -(Canvas.Height + BarHeight) / 2)).Hidden();

    static Node Arrow(string name) => Ui.Group(name,
        Ui.Picture("guide/arrow").Named("Shape").Pivoted(0.5f, 0).Playing(Motion.Bob(ArrowBob, 0.8f))).Hidden();

    static Node TapFinger(string name) => Ui.Group(name,
        Ui.Picture("guide/tap-ring").Named("Ring").Playing(new Clip("Ring", 0.9f, loops: true).Scale("", (0, 0.4f), (0.9f, 1.3f)).Fade("", (0, 0.9f), (0.9f, 0))),
        Ui.Picture("guide/finger").Named("Hand").Pivoted(HandPivot.X, HandPivot.Y).Playing(new Clip("Tap", 0.9f, loops: true).Shift("", (0, TapLift.X, TapLift.Y), (0.45f, 0, 0), (0.9f, TapLift.X, TapLift.Y)))).Hidden();

    /// <summary>Where the hand picture holds its fingertip, and how far it lifts off between taps.</summary>
    static readonly Vector2 HandPivot = new(0.3f, 0.95f), TapLift = new(18, -18);

    static Node PressFinger() => Ui.Group("pressFinger",
        Ui.Picture("guide/tap-ring").Named("Ring").Playing(new Clip("Hold", 1.4f, loops: true).Scale("", (0, 0.3f), (1.2f, 1.1f), (1.4f, 1.1f)).Fade("", (0, 1), (1.2f, 0.6f), (1.4f, 0))),
        Ui.Picture("guide/finger").Named("Hand").Pivoted(0.3f, 0.95f).Playing(new Clip("Press", 1.4f, loops: true).Shift("", (0, 20, -20), (0.3f, 0, 0), (1.2f, 0, 0), (1.4f, 20, -20)))).Hidden();

    /// <summary>How far the drag finger carries its hand from where it presses, in canvas units.</summary>
    public static readonly Vector2 DragReach = new(40, 260);

    /// <summary>A finger that presses, drags up and lets go, over and over.</summary>
    static Node DragFinger(string name) => Ui.Group(name,
        Ui.Picture("guide/finger").Named("Hand").Pivoted(0.3f, 0.95f).Playing(new Clip("Drag", 1.6f, loops: true)
            .Shift("", (0, 0, 0), (0.3f, 0, 0), (1.2f, DragReach.X, DragReach.Y), (1.6f, DragReach.X, DragReach.Y)).Fade("", (0, 0), (0.15f, 1), (1.3f, 1), (1.6f, 0))));

    static Node Marker(string name) => Ui.Group(name, Ui.Picture("guide/spot").Playing(Motion.Breathe(0.1f, 1.2f)));

    /// <summary>The guide cat's face sits over the word bubble's top left corner; a tail on the top edge keeps right of it.</summary>
    const float BubbleWidth = 560, FaceSize = 120, FaceX = -250;

    /// <summary>The word bubble's height with its next button, and without it: as tall as three lines need. The face sits
    /// as high over the top edge in both.</summary>
    const float BubbleHeight = 176, CompactBubbleHeight = 144, FaceY = 70;

    /// <summary>The bubble without a next button in its narrow layout, which fits between the hub's two columns of buttons: the
    /// face as far in from its left edge, and four lines of words.</summary>
    const float NarrowBubbleWidth = 420, NarrowBubbleHeight = BubbleHeight;

    /// <summary>The words' width in the wide bubble and where their middle stands.</summary>
    const float WordsWidth = 430, WordsX = 30;
    const float FaceReach = FaceX + FaceSize / 2 + BubbleTail.HalfWidth + 4 - (-BubbleWidth / 2 + BubbleTail.CornerRoom);

    static Node WordBubble(GuideManager guide, string name, out Node shown, out Label text, out Node next)
    {
        var bubble = Ui.Bubble(BubbleWidth, BubbleHeight, tailX: -180).Named("Bubble").With(
            text = Ui.Value("", 30, WordsWidth, BubbleHeight - 36).Aligned(Align.Start).At(WordsX, 4),
            next = Ui.RoundButton("NextBtn", "play", Tone.Green, _ => guide.OnBtnListener(), 64).At(240, -62).Node);
        bubble.Node.Add(new BubbleTail(guide.TailAim, FaceReach));
        shown = Ui.Group("uiShow", bubble, Ui.Picture("guide/cat-face", FaceSize, FaceSize).Named("Face").At(FaceX, FaceY)).Hidden();
        return Ui.Group(name, shown);
    }

    static Node TalkPanel(GuideManager guide)
    {
        var cat = Ui.Group("Cat", [.. Poses.DistinctBy(pose => pose.Picture).Select(pose => Ui.Picture($"guide/cat-{pose.Picture}", 260, 330).Named(pose.Picture).Hidden())]).At(-215, TalkY + 250);
        guide.catAnimator = cat.Add(new Animator(Poses.Select(pose => PoseClip(pose.State, pose.Picture))));
        return Ui.Screen("talkDlg",
            guide.talkDi = TalkIdea().Hidden(),
            cat,
            guide.word1 = Ui.Group("word1", TalkBox(guide, Tone.Orange, TalkY, out guide.rawText, out guide.rawNextBtn)),
            // The second layout talks over a dialog whose buttons are at the bottom: it stands at the top, without the cat.
            guide.word2 = Ui.Group("word2", TopTalkBox(guide, out guide.rawText2, out guide.rawNextBtn2)).Hidden(),
            guide.NextBtn = Ui.TapArea("NextBtn", _ => guide.OnBtnListener(), 1, 1).Node.Hidden()).Hidden();
    }

    static Clip PoseClip(string state, string picture)
    {
        var clip = new Clip(state, 2.4f, loops: true).Shift(picture, t => Vector3.UnitY * 6 * MathF.Abs(Maths.Wave(t)));
        foreach (string other in Poses.Select(pose => pose.Picture).Distinct())
            clip.Show(other, (0, other == picture));
        return clip;
    }

    static Node TalkBox(GuideManager guide, Tone frame, float y, out Label text, out Node next) => Ui.Panel(680, 250, frame).Named("Box").At(0, y).With(
        Ui.Ribbon("布丁", frame, 340).Scaled(0.55f).At(-170, 124),
        text = Ui.Value("", 32, 600, 150).Aligned(Align.Start, Align.Start).At(0, 6),
        next = Ui.RoundButton("rawNextBtn", "play", Tone.Green, _ => guide.OnBtnListener(), 72).At(280, -92).Node).Node;

    /// <summary>A slim box with the guide cat's face at its left, for the short lines said over a dialog.</summary>
    static Node TopTalkBox(GuideManager guide, out Label text, out Node next) => Ui.Panel(700, TalkTopHeight, Tone.Blue).Named("Box").At(0, TalkTopY).With(
        Ui.Picture("guide/cat-face", 104, 104).At(-282, 0),
        text = Ui.Value("", 30, 440, TalkTopHeight - 36).Aligned(Align.Start).At(10, 0),
        next = Ui.RoundButton("rawNextBtn", "play", Tone.Green, _ => guide.OnBtnListener(), 68).At(290, 0).Node).Node;

    /// <summary>The thought the guide cat shares at the end of its introduction: cars cleared become a park built.</summary>
    static Node TalkIdea() => Ui.Group("talkDi",
        Ui.Picture("guide/idea", 420, 170).At(90, TalkY + 250)).Playing(Motion.Bob(6, 2));

    static Node Comic(GuideManager guide)
    {
        var panels = Ui.Screen("Panels");
        for (int i = 0; i < ComicPanels; i++)
        {
            var panel = ComicPanel(guide, i);
            guide.storyList.Add(panel);
            panels.Append(i == 0 ? panel : panel.Hidden());
        }
        var pass = Ui.Button("Pass", "跳过", Tone.Grey, guide.OnBtnListerner, 150, 70).At(270, 590).Node.Hidden();
        guide.passBtn = pass;
        return Ui.Screen("Story",
            Ui.Cover("Fade", Tone.Night.Base),
            panels.Hidden(),
            pass).Hidden();
    }

    static Node ComicPanel(GuideManager guide, int index) => Ui.Screen($"Panel{index + 1}",
        Ui.Picture($"guide/comic-{index + 1}", Canvas.Width, Canvas.Height).Named("Art").Playing(new Clip("Drift", 8, loops: true).Scale("", t => new Vector3(1.03f + 0.015f * Maths.Wave(t)))),
        Ui.Panel(640, 190, Tone.Yellow).Named("Caption").At(0, -500).With(
            Ui.Words(ComicCaptions[index], 32, 560, 130),
            Ui.Icon("right", 44).At(280, -62).Playing(Motion.Bob(5, 0.9f))),
        Ui.TapArea($"B{index + 1}", guide.OnBtnListerner).Node);

    /// <summary>The comic's words, one line to a panel.</summary>
    public static readonly string[] ComicCaptions =
    [
        "从前，喵趣乐园是全城猫咪最爱去的地方。",
        "有一天，门口的马路上汽车越来越多……",
        "车子堵得水泄不通，客人们再也进不来了。",
        "没有了客人，摩天轮停了，花园也荒了。",
        "向导猫布丁翻出了一张老地图，想到一个好主意！",
        "只要把堵住的车一辆辆开走，客人就会回来。",
        "来吧！我们一起让乐园重新热闹起来！",
    ];

    /// <summary>The guide cat of the opening scene in the park, with its two walk marks.</summary>
    static (Node Cat, List<Node> Marks) WorldCat()
    {
        var model = Assets.Model("guide/cat").Named("Model");
        var cat = new Node("catMaster").At(5.6f, 0, -12.4f).Turned(y: 200).Scaled(1.6f).With(model);
        cat.Add(new Animator(CatClips.Stand("stand", "Model"), CatClips.Walk("walk", "Model"))
            .Flag("walk").When("stand", "walk", "walk").When("walk", "stand", "walk", false));
        // The second mark stands close to the avenue, clear of the old shed in the overgrown area beside it.
        var marks = new List<Node> { new Node("posObj0").At(8.2f, 0, -15.6f), new Node("posObj1").At(4.4f, 0, -14.4f) };
        Stage.Add(new Node("GuideWorld").With([cat, .. marks]));
        return (cat, marks);
    }
}

/// <summary>The tutorial in the scene: its spotlight over the dialogs and its pointers, words and comic over the spotlight.</summary>
public sealed class GuideContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverDialogs;

    public ISceneItem Build(SceneSettings settings) => GuideMaskManager.Build();
}

/// <summary>The tutorial's pointers, words and comic.</summary>
public sealed class GuideBubblesContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.GuideBubbles;

    public ISceneItem Build(SceneSettings settings) => GuideManager.Build();
}
