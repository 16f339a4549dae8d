/*
 * Builds the parking screen's tree of nodes in code and keeps the controls that the rest of the
 * layer drives. Build creates the layer first, then passes it to the builders of the timer, the
 * prop buttons and the result panels, which store their labels, buttons and clip players in its
 * fields while the tree is being put together. The order matters: the pass panel reads the gold
 * counter made with the top row, and NoTimes is searched for once the root exists. Panels and
 * fingers start hidden, and Init gives the screen its state for each level.
 */
namespace Velmira;

public sealed partial class ParkingLayer
{
    /// <summary>
    /// Heights from the middle of the screen, positive upward. Init moves the prop buttons sideways
    /// but keeps their Y, so PropY holds on each level.
    /// </summary>
    const float TopY = 575, LevelY = 492, TimerY = 408, PropY = -426;

    /// <summary>
    /// Not filled by Build: OpenCurtain takes the shared curtain player at each Init. The field has
    /// the name of its type, so code in this class reaches the type through global::Velmira.
    /// </summary>
    public ClipPlayer JumpUI = null!;
    /// <summary>
    /// currentPoint shows the parking level and c_level the park's own level; both are stored from
    /// zero and shown plus one.
    /// </summary>
    public Label diaPrice = null!, currentPoint = null!, loseLVText = null!, c_level = null!, timesText = null!, add5PropText = null!, selfPropText = null!, getNumT = null!, showTimes = null!;
    public Slider image_progress = null!;
    public MainGold mainGold = null!;
    public MainDiamond mainDiamond = null!;
    public Image timeSlider = null!, timeShow = null!;
    /// <summary>
    /// Index 0 is the calm face, 1 the hurried one. OnTick chooses at whole seconds, below 240
    /// frames: at 240 the face is still calm, at 180 it hurries.
    /// </summary>
    public List<Sprite> timeBgList = [];
    /// <summary>
    /// The first three sit on the lock covers and play PropLock; their nodes are the covers that
    /// ShowCover shows or hides.
    /// </summary>
    public ClipPlayer upDaojishi = null!, add5Anima = null!, takeSelfAnima = null!, PassAnima = null!, LoseAnima = null!, ReviveAnima = null!, ExitAnima = null!;
    public Node restartBtn = null!, add5Btn = null!, takeSelfBtn = null!, add5PropObj = null!, selfPropObj = null!, add5Obj = null!, takeSelfObj = null!, Effect = null!;
    public PayPropUI payPropUI = null!;
    public Node fig_L = null!, fig_U = null!, fig_D = null!, fig_R = null!;
    public Node exitEnergy = null!, exitEndless = null!;
    public Label exitCars = null!;
    public Node ReviveUI = null!, NoTimes = null!, ExitUI = null!, PassUI = null!, LoseUI = null!, FullXin = null!, NormalLose = null!, collectCoin = null!, coinEnd = null!;
    /// <summary>
    /// Interactable is also the guard against a second press: ResultButton tests it before acting,
    /// and Collect turns the three reward buttons off until the next Init.
    /// </summary>
    public Button FreeBtn = null!, DiaBtn = null!, CloseReviveBtn = null!, ReturnBtn = null!, gameAdNextBtn = null!, GetBtn = null!, DoubleBtn = null!, NextBtn = null!, LoseAdNextBtn = null!;
    /// <summary>The countdown's face, which the story's lines about the clock light up.</summary>
    public Node timerFace = null!;

    /// <summary>
    /// Taken from PlayerControl on the first OnShow and kept from then on; while it is null,
    /// WorldToUI answers zero.
    /// </summary>
    public Camera? ParkCamera;
    public Camera? UIcamera;

    /// <summary>Where the faces over the car park are shown.</summary>
    public Node faceParent = null!;

    /// <summary>The car park shows through; around it the level, the clock, the two props and the level's panels.</summary>
    public static ParkingLayer Build()
    {
        // The layer has to exist before its nodes, since the expressions below assign its fields
        // as they are evaluated. The sprite order is the one timeBgList is indexed by.
        var screen = new ParkingLayer { id = LayerId.ParkingLayer, timeBgList = [Assets.Sprite("parking/timer-calm"), Assets.Sprite("parking/timer-hurry")] };
        // Buttons share this listener and are told apart by name; ResultButton matches strings
        // such as NextBtn, so a renamed button must be renamed there too.
        Action<Node> click = screen.OnBtnListener;
        var top = Group("Top",
            screen.ReturnBtn = IconButton("BackBtn", "back", Tone.Blue, click, 84).At(-300, TopY),
            screen.restartBtn = IconButton("RestartBtn", "again", Tone.Orange, click, 84).At(-205, TopY).Node,
            Pill(240, 64).At(-20, LevelY).With(screen.currentPoint = Value("", 32, 220).Outlined(Tone.Violet)),
            MainGold.Build("Image_Gold", 180).At(50, TopY).Bind(node => screen.mainGold = node.Get<MainGold>()),
            MainDiamond.Build("Image_Dia", 170).At(255, TopY).Bind(node => screen.mainDiamond = node.Get<MainDiamond>()),
            Group("ParkLevel", Icon("exp", 66), screen.c_level = Value("1", 26, 60).Outlined(Tone.Blue).At(0, -4),
                screen.image_progress = Bar(110, 18, Tone.Green).At(0, -42)).At(-265, LevelY + 6),
            Timer(screen));
        // Starting places: above level index 10, Init moves the props to X -200 and 0, which makes
        // room for the skip button at 205.
        var props = Group("Props",
            screen.add5Btn = PropButton(screen, "AddTimeBtn", "add-time", out screen.add5PropObj, out screen.add5PropText, out screen.add5Anima).At(-120, PropY),
            screen.takeSelfBtn = PropButton(screen, "SelfPropBtn", "wand", out screen.selfPropObj, out screen.selfPropText, out screen.takeSelfAnima).At(120, PropY),
            screen.gameAdNextBtn = VideoButton("GameAdNextBtn", "跳过", click, 190, 88).At(205, PropY).Hidden());
        screen.payPropUI = PayPropUI.Build();
        // Without a built camera an empty group takes the place of the park view, so the rest of
        // the screen is still built.
        var root = Screen("ParkingLayer",
                ParkingScene.BuiltCamera is { } camera ? Ui.View("ParkView", camera, Canvas.Width, Canvas.Height).Node : Group("ParkView"),
                top, props,
                screen.fig_L = Finger("fig_L", 90), screen.fig_R = Finger("fig_R", -90), screen.fig_U = Finger("fig_U", 0), screen.fig_D = Finger("fig_D", 180),
                screen.faceParent = Group("Faces"),
                screen.add5Obj = Icon("add-time", 90).Named("add5Obj").Hidden().Node, screen.takeSelfObj = Icon("wand", 90).Named("takeSelfObj").Hidden().Node,
                screen.Effect = Group("Effect", Picture("kit/glow", 150, 150), Icon("star", 64)).Hidden(),
                screen.payPropUI.Node,
                screen.ReviveUI = Revive(screen), screen.ExitUI = Exit(screen), screen.PassUI = Pass(screen), screen.LoseUI = Lose(screen))
            .Having(screen).Hidden();
        // Revive keeps no reference to this label, so it is found by its name in the finished
        // tree; FailCallback shows it when no free revive is left.
        screen.NoTimes = root.Search("NoTimes");
        return screen;
    }

    static Node Timer(ParkingLayer screen)
    {
        // ShowTime sets the fill to _times / _maxTimes, so 900 frames left of 1800 give a half
        // bar. At 250 by 26 it leaves a rim of 5 and 4 inside its 260 by 34 track.
        var fill = Picture("kit/bar-yellow", 250, 26).Named("timeSlider");
        (fill.Fill, fill.FillAmount) = (Fill.FromLeft, 1);
        screen.timeSlider = fill;
        screen.timeShow = Picture("parking/timer-calm", 84, 84).Named("timeShow");
        // Before the clock's level the countdown waits under a lock: its own face, dimmed, with a padlock, and its empty bar.
        var cover = Pill(380, 92).Named("upDaojishi").With(
            FlowArt.LockedLook("parking/timer-calm", 84, 52).At(-150, 0),
            Picture("kit/bar-track", 260, 34).At(20, 0).Faded(0.7f));
        // The player sits on the cover itself, so the opening turns, swells and fades the whole
        // lock and leaves the face beneath untouched.
        screen.upDaojishi = cover.Node.Add(new ClipPlayer(LockOpening()));
        // The face is a node of its own, apart from the cover, because Talk puts the spotlight on
        // it. The cover has the same size and comes after it.
        return Group("Timer",
            (screen.timerFace = Pill(380, 92).Named("TimerFace").Node).With(
                screen.timeShow.At(-150, 0),
                Picture("kit/bar-track", 260, 34).At(20, -16).With(fill),
                screen.timesText = Value("0S", 32, 140).Outlined(Tone.Orange).At(20, 16)),
            cover.Node).At(0, TimerY);
    }

    /// <summary>A lock that shakes, swells and is gone, uncovering what it kept.</summary>
    static Clip LockOpening() => new Clip("PropLock", 1).Turn("", (0, 0, 0, 0), (0.15f, 0, 0, 8), (0.3f, 0, 0, -8), (0.45f, 0, 0, 0))
        .Scale("", (0, 1), (0.6f, 1.15f), (1, 0)).Fade("", (0.6f, 1), (1, 0));

    static Node PropButton(ParkingLayer screen, string name, string icon, out Node counter, out Label count, out ClipPlayer cover)
    {
        var button = Picture("kit/square-cream", 132, 132).AsButton(name, screen.OnBtnListener);
        var badge = Badge(out count, Tone.Blue).At(48, -48);
        // A locked prop shows its own dim shape, so that the player sees what is to come, with a padlock over its corner.
        var locked = Picture("kit/square-cream", 132, 132).Named("Lock").With(FlowArt.LockedLook($"icons/{icon}", 92, 60).Named("Look"));
        // The lock is as large as the button and added last, over the icon and the count. ShowProp
        // shows either the lock or the badge, never both.
        button.Node.With(Icon(icon, 92), badge, locked);
        (counter, cover) = (badge.Node, locked.Node.Add(new ClipPlayer(LockOpening())));
        return button.Node;
    }

    // A finger that points the way the car should be dragged, and nudges that way.
    static Node Finger(string name, float turn)
    {
        // The turn is on the child, not the group: ShowFinger finds "Hand" by name and reads its Z
        // angle to work out where the fingertip falls.
        var hand = Icon("hand", 96).Named("Hand").Turned(z: turn);
        // Turns an upward step of 46 the same way as the hand: 90 degrees gives (-46, 0), to the
        // left, and 180 gives (0, -46), down.
        var nudge = Vector2.Transform(new Vector2(0, 46), Matrix3x2.CreateRotation(turn * Maths.Radians));
        // The clip moves the hand inside the group, so it does not disturb the group's position,
        // which ShowFinger sets beside the car.
        return Group(name, hand).Having(new ClipPlayer(new Clip("Nudge", 0.9f, loops: true).Move("Hand", (0, 0, 0, 0), (0.55f, nudge.X, nudge.Y, 0), (0.9f, 0, 0, 0))) { AutoPlay = true }).Hidden();
    }

    /// <summary>
    /// FailCallback opens the panel with QuitCheckUI and ClosePanel ends it with BackCheckUI, so
    /// the clips given here must answer to both names.
    /// </summary>
    static Node Revive(ParkingLayer screen) => Group("ReviveUI", Dialog("时间到了", (600, 700),
            screen.CloseReviveBtn = CloseButton("CloseReviveBtn", screen.OnBtnListener),
            Icon("clock", 150).At(0, 170).Node.Playing(Motion.Sway(8, 0.8f)),
            Words("再给你10秒", 34, 480).At(0, 60),
            screen.FreeBtn = VideoButton("FreeBtn", "免费复活", screen.OnBtnListener, 340).At(0, -60),
            Words("今日免费次数已用完", 22, 440).Named("NoTimes").At(0, -125),
            screen.DiaBtn = PriceButton("DiaBtn", "diamond", out screen.diaPrice, screen.OnBtnListener, 340).At(0, -200)))
        .Having(screen.ReviveAnima = FlowArt.PopClips()).Hidden();

    // The question before leaving: the cat walking out on the jam, and what goes with it, the level's energy and the cars already out.
    static Node Exit(ParkingLayer screen) => Group("ExitUI", Dialog("要离开吗？", (600, 860),
            Picture("parking/leave", 400, 240).At(0, 232),
            Words("离开后这一关要重新开始", 28, 500).At(0, 84),
            Well(380, 200).At(0, -45).With(
                Card(150, 176).At(-90, 0).With(
                    screen.exitEnergy = Group("ExitEnergy", FlowArt.Picture("levelflow/heart-broken", 100, 100).At(0, 22), Value("-1", 30, 130).At(0, -56)),
                    screen.exitEndless = Group("ExitEndless", Icon("heart-endless", 96).At(0, 22), Words("无限体力", 24, 140).At(0, -56)).Hidden()),
                Card(150, 176).At(90, 0).With(
                    Icon("traffic/car-blue-U", 100).At(0, 22),
                    screen.exitCars = Value("", 30, 130).Named("ExitCars").At(0, -56))),
            Button("NoBtn", "继续", Tone.Green, screen.OnBtnListener, 320).At(0, -215),
            Button("ExitBtn", "退出", Tone.Red, screen.OnBtnListener, 320).At(0, -330)))
        .Having(screen.ExitAnima = FlowArt.PopClips()).Hidden();

    static Node Pass(ParkingLayer screen)
    {
        // Despite its name QuitPassAnima opens the panel; when it ends, Success and SkipPass start
        // the idle loop, and Collect leaves through BackPassAnima.
        var clips = new ClipPlayer(FlowArt.Popping(new Clip("QuitPassAnima", 0.45f)), FlowArt.Pulsing(new Clip("IdlePassAnima", 2, loops: true), 0.015f, "Panel"),
            FlowArt.Closing(new Clip("BackPassAnima", 0.3f)));
        // Init sets the DoubleBtn position again with the same -155 and -130, or centres it when
        // NextBtn is hidden, so a change of place must be made in both.
        var panel = Group("PassUI", [
                .. Dialog("过关", (620, 780),
                    CloseButton("CloseBtn", screen.OnBtnListener),
                    Motion.Rays(380).At(0, 190),
                    Row(0, Icon("star", 100), Icon("star", 140).At(0, 20), Icon("star", 100)).At(0, 190),
                    Well(230, 184).At(0, 24).With(Reward("coin", out screen.getNumT, 150), screen.collectCoin = Group("collectCoin")),
                    screen.DoubleBtn = VideoButton("DoubleBtn", "双倍领取", screen.OnBtnListener, 290).At(-155, -130),
                    screen.NextBtn = Button("NextBtn", "下一关", Tone.Green, screen.OnBtnListener, 290).At(155, -130),
                    screen.GetBtn = Button("GetBtn", "领取", Tone.Green, screen.OnBtnListener, 290).At(0, -250)),
                Motion.Confetti()])
            .Having(screen.PassAnima = clips).Hidden();
        // The caption is the first label below the button; ShowPassPanel rewrites it for double or
        // tenfold pay, so no other label may come before it.
        screen.showTimes = screen.DoubleBtn.Node.GetBelow<Label>().First();
        // Reward coins fly from collectCoin to the gold counter of the top row, which must
        // therefore be built before this panel.
        screen.coinEnd = screen.mainGold.Node;
        return panel;
    }

    /// <summary>
    /// NormalLose and FullXin share one place, and LoseCallback shows exactly one of them: FullXin
    /// while FullRecoverTime is not zero.
    /// </summary>
    static Node Lose(ParkingLayer screen) => Group("LoseUI", Dialog("闯关失败", (600, 760),
            screen.loseLVText = Value("", 32, 300).At(0, 250),
            screen.NormalLose = Group("NormalLose", FlowArt.Picture("levelflow/heart-broken", 150, 150), Words("体力 -1", 28, 200).At(0, -92)).At(0, 135),
            screen.FullXin = Group("FullXin", Icon("heart-endless", 130), Words("无限体力中", 28, 240).At(0, -92)).At(0, 135).Hidden(),
            screen.LoseAdNextBtn = VideoButton("LoseAdNextBtn", "跳过这一关", screen.OnBtnListener, 340).At(0, -60),
            Button("AgainBtn", "再试一次", Tone.Green, screen.OnBtnListener, 340).At(0, -170),
            Button("ReturnMainBtn", "返回", Tone.Blue, screen.OnBtnListener, 340).At(0, -280)))
        .Having(screen.LoseAnima = FlowArt.PopClips()).Hidden();
}
