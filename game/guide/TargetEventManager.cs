namespace Velmira;

/// <summary>The hub's cat icon: it stands for the resident cats whose requests wait, and opens the first one's request.</summary>
public sealed partial class TargetEventManager : Component
{
    /// <summary>The icon's bubble pops up this often.</summary>
    public const float BubbleEvery = 3;

    /// <summary>With the tutorial on, the icon shows from the step that teaches it.</summary>
    public const int IconStep = 1036;

    public static TargetEventManager instance = null!;

    public Node catImage = null!;
    public List<CatAnimationEvent> catBubbleList = [];
    public Node TargetBubble = null!;
    public float time;
    public Node tanHao = null!;

    /// <summary>The icon's parent, which shows only over the hub, and not over the hub's own panels (it lies above the screens).</summary>
    Node hubPart = null!;

    protected override void OnCreate() => instance = this;

    protected override void OnTick()
    {
        hubPart.SetActive(MainLayer.Instance is { Node.IsActive: true } hub && !hub.CoversPark);
        ShowImageEvent();
        time += Clock.Delta;
        if (time >= BubbleEvery)
            ActiveTargetBubble(true);
    }

    public void ActiveTargetBubble(bool isActive)
    {
        time = 0;
        TargetBubble.SetActive(isActive);
        if (!isActive)
            tanHao.SetActive(false);
    }

    public void ShowImageEvent()
    {
        if (!GameInfo.Instance.isTraffic)
            return;
        bool waiting = catBubbleList.Count > 0;
        catImage.SetActive(GameInfo.Instance.isGuide ? waiting && GuideManager.instance.Step >= IconStep : waiting);
    }

    public void OnBtnListerner(Node btn)
    {
        if (btn.Name != "catIcon")
            return;
        ActiveTargetBubble(false);
        if (catBubbleList.Count > 0)
            catBubbleList[0].ShowBubbleByClick();
    }

    /// <summary>Shows the first waiting cat's picture in the icon.</summary>
    public void ShowInmageIcon()
    {
        if (catBubbleList.Count == 0)
            return;
        string first = catBubbleList[0].Node.Name;
        foreach (var picture in CatRawManager.instance.bubbleCatList)
            picture.SetActive(picture.TryGet<CatBubbleWave>()?.Name == first);
    }

    public static Node Build()
    {
        var manager = new TargetEventManager();
        var bubble = new TargetBubbleManager();
        manager.TargetBubble = Ui.Bubble(120, 80, tailX: -30).Named("TargetBubble").At(70, 96).With(
            Ui.Icon("paw", 44).Tinted(Tone.Pink.Edge).At(-22, 2),
            bubble.tanHao = Ui.Value("!", 40, 30).Outlined(Tone.Red).Named("tanHao").At(28, 2).Node).Node.Having(bubble).Having(new ClipPlayer(TargetBubbleManager.Pop())).Hidden();
        bubble.aniamtion = bubble.Node.Get<ClipPlayer>();
        manager.catImage = Ui.Picture("kit/round-yellow", 108, 108).AsButton("catIcon", manager.OnBtnListerner).With(
            Ui.Picture("guide/cat-face", 84, 84).Named("Face").At(0, 2),
            manager.tanHao = Ui.Picture("kit/badge-red", 40, 40).Named("tanHao").At(38, 38).With(Ui.Value("!", 28, 30).Tinted(Color.White)).Node.Hidden(),
            manager.TargetBubble).Node.At(-273, -320).Hidden();
        manager.hubPart = Ui.Screen("HubIcon", manager.catImage);
        return Ui.Screen(nameof(TargetEventManager), manager.hubPart).Having(manager);
    }
}

/// <summary>The pop-up bubble over the cat icon; its clip hides it again at its end.</summary>
public sealed partial class TargetBubbleManager : Component
{
    public const string ClipName = "CarIconAnima";

    public ClipPlayer aniamtion = null!;
    public Node tanHao = null!;

    protected override void OnActivate()
    {
        tanHao.SetActive(false);
        aniamtion.Restart(ClipName);
    }

    public void ActiveCallBack() => Node.SetActive(false);

    internal static Clip Pop() => new Clip(ClipName, 2.2f)
        .Scale("", (0, 0), (0.25f, 1.12f), (0.4f, 1), (1.9f, 1), (2.2f, 0))
        .Show("tanHao", (0, false), (0.45f, true))
        .Swing("", t => Vector3.UnitZ * 8 * Maths.Wave(t * 4) * (1 - t))
        .Call<TargetBubbleManager>(2.2f, bubble => bubble.ActiveCallBack());
}

/// <summary>The banner that names a locked park area and the level that opens it.</summary>
public sealed partial class UnlockTipManager : Component
{
    public const string ClipName = "UnlockTip";

    public static UnlockTipManager instance = null!;

    public ClipPlayer anima = null!;
    public Label wordArea = null!, unLevel = null!;

    protected override void OnCreate() => instance = this;

    /// <summary>Shows the banner for an area and the level that opens it.</summary>
    public static void PlayAnimaTip(string Area, string level) => instance?.Show(Area, level);

    void Show(string Area, string level)
    {
        FollowedText.Say(wordArea, Area);
        unLevel.Text = level;
        Node.SetActive(true);
        anima.Restart(ClipName);
    }

    // The banner answers a tap on a locked area, there and then: a dialog or a lesson's words that come up over the park
    // meanwhile take its place, as they do the achievement toast's, and it does not come back after them.
    protected override void OnTick()
    {
        if (AchieveTipManager.GiveWay)
        {
            anima.Stop();
            Node.SetActive(false);
        }
    }

    /// <summary>The banner's width: it stands between the hub's two columns of buttons, clear of both.</summary>
    const float BannerWidth = 440;

    public static Node Build()
    {
        var tip = new UnlockTipManager();
        var banner = Ui.Ribbon("", Tone.Violet, BannerWidth).Named("Banner").With(
            Ui.Icon("lock", 70).At(-BannerWidth / 2 + 48, 14),
            Ui.Group("Need", Ui.Words("乐园等级达到", 26, 220).Outlined(Tone.Violet).At(-40, -46), tip.unLevel = Ui.Value("", 30, 60).Outlined(Tone.Violet).At(100, -46)));
        tip.wordArea = banner.Node.Find("Title").Get<Label>();
        tip.wordArea.Node.TryGet<LanguageText>()?.Remove();
        var clip = new Clip(ClipName, 2.6f)
            .Scale("Banner", (0, 0.4f), (0.25f, 1.08f), (0.4f, 1), (2.2f, 1), (2.6f, 0.9f))
            .Fade("Banner", (0, 0), (0.2f, 1), (2.2f, 1), (2.6f, 0))
            .Call(2.6f, node => node.SetActive(false));
        return Ui.Group(nameof(UnlockTipManager), banner).At(0, 260).Having(tip).Having(tip.anima = new ClipPlayer(clip)).Hidden();
    }
}

/// <summary>The cannot-move tip: it rises, swells and shrinks away.</summary>
public sealed partial class TipsDonotMove : Component
{
    /// <summary>How far the tip rises, in world units.</summary>
    const float Rise = 2;

    protected override void OnActivate()
    {
        Node.MoveTo(Node.Position + new Vector3(0, Rise, 0), 1).OnDone(Funey);
        if (UIManager.Instance.DonotMoveTips is { } tips)
            new Sequence(tips).Then(tips.ScaleTo(1.5f, 0.5f).Eased(Ease.Linear)).Then(tips.ScaleTo(0, 0.5f).Eased(Ease.Linear));
    }

    public void Funey()
    {
        if (UIManager.Instance.DonotMoveTips is not { } tips)
            return;
        tips.LocalScale = Vector3.One;
        tips.SetActive(false);
    }
}

/// <summary>A word that goes away by itself a while after it shows.</summary>
public sealed partial class WordCtrl : Component
{
    public float TimeSee = 1.5f;
    public bool Destory;

    // A routine, not a timed call: a word hidden early and shown again is given its whole time again.
    protected override void OnActivate() => Run(GoAway());

    IEnumerator GoAway()
    {
        yield return Wait.Seconds(TimeSee);
        if (Destory)
            Node.Destroy();
        else
            Node.SetActive(false);
    }
}

/// <summary>Effects that the teaching animations fire at their frames.</summary>
public sealed partial class AddEventAnimation : Component
{
    const int BlastEffect = 1, CrossCentre = 5, CrossRay = 6;

    public Node info = null!;

    public void CrossEvent()
    {
        if (UI_EffectPool._instance is not { } pool)
            return;
        OverTeaching(pool.CreateOne(info.Position, CrossCentre, false).Node);
        foreach (float turn in new[] { 0f, 90, 180, 270 })
        {
            var ray = pool.CreateOne(info.Position, CrossRay, false).Node;
            OverTeaching(ray);
            ray.LocalAngles = new Vector3(0, 0, turn);
        }
    }

    public void BlastEvent()
    {
        if (UI_EffectPool._instance?.CreateOne(info.Position, BlastEffect, false) is { } blast)
            OverTeaching(blast.Node);
    }

    // The teaching page lies over the board, with a backdrop of its own: its effects go above it.
    static void OverTeaching(Node effect)
    {
        if (GameLayer._instance?.PropTeachUI is { } teach)
            effect.SetParent(teach);
    }
}

/// <summary>A marker for the tip that moves; it has no behaviour of its own.</summary>
public sealed partial class TipsMove : Component;

/// <summary>The tips in the scene: the hub's cat icon over the screens, the area banner and the cannot-move tip over the dialogs.</summary>
public sealed class TipsContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverLayers;

    public ISceneItem Build(SceneSettings settings) => TargetEventManager.Build();
}

/// <summary>The area banner, over the dialogs.</summary>
public sealed class UnlockTipContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverDialogs;

    public int Order => 1;

    public ISceneItem Build(SceneSettings settings) => UnlockTipManager.Build();
}
