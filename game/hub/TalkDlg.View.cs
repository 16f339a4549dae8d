namespace Velmira;

public sealed partial class TalkDlg
{
    const float GuideBoxX = 0, PortraitSize = 300, BoardWidth = 680, BoardHeight = 250;

    /// <summary>The instruction box's height with its next button below the words, and without it: as tall as the portrait
    /// and three lines need.</summary>
    const float GuideBoxWidth = 600, GuideBoxHeight = 190, CompactBoxHeight = 144;

    /// <summary>The instruction box's words, their width and where their middle stands, and its portrait's side and place.</summary>
    const float GuideWordsWidth = 420, GuideWordsX = 50, PortraitSide = 110, PortraitX = -238;

    /// <summary>The box of a line with no next button in its narrow layout, which fits between the hub's two columns of buttons:
    /// a smaller portrait and four lines of words.</summary>
    const float NarrowBoxWidth = 400, NarrowBoxHeight = 190, NarrowWordsWidth = 264, NarrowWordsX = 52, NarrowPortraitSide = 96, NarrowPortraitX = -138;

    // Skipping stands beside the instruction box's next button, or on the talk board's lower left corner, clear of its words and
    // of the cats above it.
    static readonly Vector3 SkipBesideNext = new(-20, -100, 0), SkipOverTalk = new(-BoardWidth / 2 + 100, TalkY + BoardY - BoardHeight / 2, 0);

    /// <summary>Where the talk and its board stand.</summary>
    const float TalkY = -420, BoardY = -40;

    public Node talkInfo = null!, N = null!, P = null!, admis = null!, player = null!, guideInfo = null!, NextBtn = null!, JumpBtn = null!;
    public Node Box = null!, finger = null!, finger1 = null!, finger2 = null!, pressFinger = null!, jiantou = null!, jiantou2 = null!;
    public Node outMask = null!, canvas = null!;
    public Label wordText = null!, guideText = null!;

    Node guidePortrait = null!;
    public Image admisImage = null!, playerImage = null!, bg = null!, plotMask = null!;
    public Animator _npc = null!, _player = null!;
    public ClipPlayer GuideAnima = null!;
    public MainGold mainGold = null!;
    public Camera? UIcamera;
    ClipPlayer clips = null!;

    public IEnumerable<Node> Pointers => [finger, finger1, finger2, jiantou, jiantou2, pressFinger];

    /// <summary>The instruction box's tail turns to the pointer that the line shows, if any.</summary>
    Vector2? PointerAim() => Pointers.FirstOrDefault(pointer => pointer.ActiveSelf) is { } shown ? Canvas.WorldToScreen(shown.Position) : null;

    /// <summary>The full-screen tap area, the two cats over their board, the instruction box, the gift box, the gold counter,
    /// and the fingers and arrows that the story points with.</summary>
    public static TalkDlg Build()
    {
        var talk = new TalkDlg();
        talk.bg = Blocker("bg").Having(new Button(node => talk.OnBtnListener(node)) { Sinks = false }).Having(new PassesToLifted());
        talk.plotMask = Cover("plotMask", Tone.Night.Base.WithAlpha(0.6f));
        talk.plotMask.Enabled = false;
        var (admis, admisImage, npc) = Portrait("admis", "nougat", -170);
        var (player, playerImage, playerFaces) = Portrait("player", "pip", 170);
        (talk.admis, talk.admisImage, talk._npc, talk.player, talk.playerImage, talk._player) = (admis, admisImage, npc, player, playerImage, playerFaces);
        var mainGold = MainGold.Build("TalkGold");
        talk.mainGold = mainGold.Get<MainGold>();

        var root = Screen("TalkDlg",
                talk.bg,
                talk.plotMask,
                talk.outMask = Group("outMask").Hidden(),
                talk.talkInfo = Group("talkInfo",
                    admis, player,
                    Picture("kit/panel-violet", BoardWidth, BoardHeight).Named("Board").At(0, BoardY).With(
                        talk.N = NameTag("N", "奶糖", Tone.Violet, -BoardWidth / 2 + 120),
                        talk.P = NameTag("P", "小皮", Tone.Teal, BoardWidth / 2 - 120),
                        talk.wordText = Value("", 32, BoardWidth - 80, BoardHeight - 70).Aligned(Align.Start, Align.Start).Named("wordText").At(0, -18),
                        FlowArt.Picture("icons/play", 34, 34).Named("More").Turned(z: -90).At(BoardWidth / 2 - 50, -BoardHeight / 2 + 36).Playing(Motion.Bob(6, 0.8f)).Node))
                    .At(0, TalkY).Hidden(),
                talk.guideInfo = Bubble(GuideBoxWidth, GuideBoxHeight).Named("guideInfo").With(
                        talk.guidePortrait = Icon("story/portrait-nougat-happy", PortraitSide).Named("Portrait").At(PortraitX, 20).Node,
                        talk.guideText = Value("", 30, GuideWordsWidth, GuideBoxHeight - 40).Named("guideText").Aligned(Align.Start).At(GuideWordsX, 10),
                        talk.NextBtn = Button("NextBtn", "好的", Tone.Green, node => talk.OnBtnListener(node), 180, 76).At(190, -100).Node)
                    .Having(talk.GuideAnima = new ClipPlayer(
                        new Clip("GuideQuit", 0.25f).Eased(Ease.OutBack).Scale("", (0, 0.6f), (0.25f, 1)).Fade("", (0, 0), (0.15f, 1)),
                        new Clip("GuideBack", 0.2f).Scale("", (0, 1), (0.2f, 0.7f)).Fade("", (0, 1), (0.2f, 0))))
                    .Having(new BubbleTail(talk.PointerAim))
                    .Hidden().Node,
                talk.JumpBtn = Button("JumpBtn", "跳过", Tone.Orange, node => talk.OnJumpBtn(node), 150, 68).At(SkipOverTalk.X, SkipOverTalk.Y).Hidden().Node,
                talk.Box = Icon("gift", 220).Named("Box").At(0, 120).Playing(Motion.Breathe(0.06f, 1.2f)).Hidden().Node,
                mainGold.At(0, 440),
                talk.finger = Hand("finger", Swipe(-120, 0)),
                talk.finger1 = Hand("finger1", Swipe(0, -120)),
                talk.finger2 = Hand("finger2", Motion.Bob(14, 0.9f)),
                talk.pressFinger = Hand("pressFinger", Motion.Breathe(0.12f, 0.8f)),
                talk.jiantou = Arrow("jiantou"),
                talk.jiantou2 = Arrow("jiantou2"))
            .Having(talk)
            .Having(talk.clips = new ClipPlayer(
                new Clip("TalkDlgQuit", 0.3f).Eased(Ease.OutCubic).Fade("talkInfo", (0, 0), (0.3f, 1)).Shift("talkInfo", (0, 0, -160), (0.3f, 0, 0)),
                new Clip("TalkDlgBack", 0.25f).Fade("talkInfo", (0, 1), (0.25f, 0)).Shift("talkInfo", (0, 0, 0), (0.25f, 0, -160))))
            .Hidden();
        talk.canvas = root;
        return talk;

        static Node NameTag(string name, string caption, Tone tone, float x) =>
            Picture("kit/pill", 200, 64).Named(name).With(Words(caption, 28, 180).Tinted(tone.Edge)).At(x, BoardHeight / 2 + 10).Node;

        // A pointer is placed by its holder; its motion plays on the picture inside, about the place it is put.
        static Node Hand(string name, Clip motion) => Group(name, Icon("hand", 110).Named("Hand").Playing(motion)).Hidden();

        // The finger slides the way the car is to go, then lifts and starts again.
        static Clip Swipe(float dx, float dy) => new Clip("Swipe", 1.3f, loops: true)
            .Shift("", (0, 0, 0), (0.2f, 0, 0), (0.9f, dx, dy), (1.3f, dx, dy)).Fade("", (0, 0), (0.15f, 1), (0.9f, 1), (1.2f, 0));

        static Node Arrow(string name) => Group(name, Picture("story/arrow", 90, 108).Named("Arrow").Playing(Motion.Bob(18, 0.7f))).Hidden();
    }

    /// <summary>One cat's bust, its picture, and the faces it pulls.</summary>
    static (Node Frame, Image Picture, Animator Faces) Portrait(string name, string cat, float x)
    {
        var picture = Picture($"story/portrait-{cat}-happy", PortraitSize, PortraitSize).Named($"{name}Image");
        var faces = new Animator(Faces(cat));
        picture.Node.Add(faces);
        var frame = Group(name, picture).At(x, 240);
        return (frame, picture, faces);
    }

    /// <summary>The faces "00" (at rest) to "07", each a mood of the portrait and a small movement.</summary>
    static IEnumerable<Clip> Faces(string cat)
    {
        Clip Face(string state, string mood, float seconds, bool loops = false) => new Clip(state, seconds, loops)
            .Drive("", (node, _) => node.Get<Image>().Sprite = Assets.Sprite($"story/portrait-{cat}-{mood}"));

        yield return Face("00", "happy", 2.4f, loops: true).Scale("", t => new Vector3(1, 1 + 0.015f * Maths.Wave(t), 1));
        yield return Face("01", "happy", 0.6f).Shift("", (0, 0, 0), (0.15f, 0, -12), (0.3f, 0, 0), (0.45f, 0, -8), (0.6f, 0, 0));
        yield return Face("02", "wow", 0.5f).Scale("", (0, 1), (0.15f, 1.12f), (0.5f, 1));
        yield return Face("03", "joy", 0.7f).Shift("", (0, 0, 0), (0.2f, 0, 24), (0.4f, 0, 0), (0.55f, 0, 10), (0.7f, 0, 0));
        yield return Face("04", "joy", 1.2f).Roll("", (0, 0), (0.3f, 6), (0.6f, -6), (0.9f, 6), (1.2f, 0));
        yield return Face("05", "happy", 0.8f).Roll("", (0, 0), (0.3f, -8), (0.8f, 0));
        yield return Face("06", "sad", 1).Shift("", (0, 0, 0), (0.5f, 0, -10), (1, 0, -6));
        yield return Face("07", "wow", 0.6f).Shift("", (0, 0, 0), (0.1f, -10, 0), (0.2f, 10, 0), (0.3f, -8, 0), (0.4f, 8, 0), (0.6f, 0, 0));
    }

    void ResetFaces()
    {
        foreach (var faces in new[] { _npc, _player })
            if (faces.Node.IsActive)
                faces.Play("00");
    }

    /// <summary>Lets a press through the dialog's tap area where a control lifted above the story's dimming lies, or the
    /// control that the spotlight picks out, so that the control, not the dialogue, takes it.</summary>
    sealed class PassesToLifted : Component, IHitFilter
    {
        public bool TakesPress(Vector2 screen)
        {
            if (MainLayer.Instance is { PlotMask: { IsActive: true } mask } && mask.Children.Any(lifted => lifted.IsActive && Canvas.Covers(lifted, screen)))
                return false;
            return GuideMaskManager.Instance?.target is not { IsActive: true, Layer: Canvas.Layer } spotlit || !Canvas.Covers(spotlit, screen);
        }
    }
}

/// <summary>Where the story's talk stands: above the spotlight it points with, so that its words stay bright and its buttons
/// take taps, and below the curtain.</summary>
public sealed class StoryTalkContent : ISceneContent
{
    public const string Name = "StoryTalk";

    public SceneSlot Slot => SceneSlot.OverDialogs;

    public int Order => 50;

    public ISceneItem Build(SceneSettings settings) => Ui.Screen(Name);
}
