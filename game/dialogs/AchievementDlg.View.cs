namespace Velmira;

public sealed partial class AchievementDlg
{
    public Node Item = null!, ContentRec = null!;
    public Button Btn_Exit = null!;
    public Label diaText = null!;

    const float RowWidth = 580, RowHeight = 150;

    public static AchievementDlg Build()
    {
        var dialog = new AchievementDlg();
        var list = ScrollList("List", RowWidth + 20, 860, (RowWidth, RowHeight));
        dialog.ContentRec = list.Node.Find("Content");
        Group("AchievementDlg", Dialog("成就", (660, 1100),
                dialog.Btn_Exit = CloseButton("Btn_Exit", dialog.OnBtnListener),
                Counter("diamond", out dialog.diaText, 200).At(0, 440),
                list.Node.At(0, -60),
                dialog.Item = AchievementItem.Build(RowWidth, RowHeight - 10).Hidden()))
            .Having(dialog).Hidden();
        return dialog;
    }
}

public sealed partial class AchievementItem
{
    public Label Name = null!, Info = null!, curNum = null!, allNum = null!, coinText = null!;
    public Image Slider = null!;
    public Node getBtn = null!, getGiftBtn = null!, cantGet = null!, Finash = null!;

    public static Node Build(float width, float height)
    {
        var item = new AchievementItem();
        var bar = Bar(290, 28, Tone.Yellow);
        item.Slider = bar.FillImage;
        var get = Button("GetGift", "领取", Tone.Green, btn => btn.GetAbove<AchievementItem>()?.OnBtnListener(btn), 130, 72);
        return Card(width, height).Named("Item").With(
                Well(110, 110).At(-width / 2 + 68, 0).With(Icon("hub/btn-achievement", 90).Playing(Motion.Breathe(0.03f))),
                item.Name = Value("", 28, 290).Aligned(Align.Start).At(-10, 46),
                item.Info = Value("", 22, 290, 50).Tinted(Tone.Ink.Light).Aligned(Align.Start).At(-10, 4),
                bar.At(-10, -42).With(Row(2, item.curNum = Value("", 22, 76).Outlined().Aligned(Align.End), Value("/", 22, 14).Outlined(),
                    item.allNum = Value("", 22, 76).Outlined().Aligned(Align.Start))),
                Group("Reward", Icon("diamond", 40).At(-24, 0), item.coinText = Value("", 26, 70).Aligned(Align.Start).At(30, 0)).At(205, 40),
                item.getGiftBtn = Group("getGiftBtn", item.getBtn = get.Node, item.cantGet = Group("cantGet").Hidden()).At(210, -26),
                item.Finash = Group("Finash", Icon("done", 70)).At(210, -10).Hidden())
            .Having(item).Node;
    }
}

/// <summary>The achievement toast: shown once in the game's life for each id, and it lights the hub's achievement dot.</summary>
public sealed partial class AchieveTipManager : Component
{
    public static AchieveTipManager instance = null!;

    public const string TipClip = "AchieveTipAnim";

    /// <summary>How far above its place the toast comes from and goes to.</summary>
    const float DropFrom = 30;

    public Node Tips = null!;
    public Label infoText = null!;
    public ClipPlayer tipAnima = null!;

    protected override void OnCreate() => instance = this;

    public void ShowInfo(int id)
    {
        var shown = AppData.Instance.achieveTipInfo;
        if (id < 0 || shown.ElementAtOrDefault(id))
            return;
        if (MainLayer.Instance.Exists() && MainLayer.Instance.Node.IsActive && MainLayer.Instance.btn_achievement.TryFind("Dot") is { } dot)
            dot.SetActive(true);
        while (shown.Count <= id)
            shown.Add(false);
        shown[id] = true;
        if (ConfigManager.Instance.achievementConfig.list_infos.FirstOrDefault(row => row.ID == id) is { Info: { } info } && info != "")
            infoText.Text = UIManager.Instance.FreshLuange(info) ?? info;
        waiting = true;
    }

    /// <summary>
    /// A toast reached while a dialog, a lesson's words or a panel of the hub are up waits for them to go, so that it lies over
    /// none; one on show when they come up goes at once and comes again, whole, when they have gone.
    /// </summary>
    bool waiting;

    /// <summary>
    /// A dialog, a lesson's words, one of the hub's own panels over the park (the task list, the energy offers, the pre-level
    /// panel) or the level bar's note are up, or the hub is not on the screen (a level's top bar stands where the toast
    /// drops): the toasts over the park give way to them, and wait for the hub.
    /// </summary>
    public static bool GiveWay => UIManager.Instance.IsShowDlg() || GuideManager.Instance is { uiShow.IsActive: true } or { talkDlg.IsActive: true }
        || MainLayer.Instance is not { } hub || !hub.Exists() || !hub.Node.IsActive || hub.Image_Word.IsActive || hub.CoversPark;

    protected override void OnTick()
    {
        // With no toast shown or waiting there is nothing to do.
        if (!waiting && !Tips.IsActive)
            return;
        bool blocked = GiveWay;
        if (blocked && Tips.IsActive && tipAnima.IsPlaying(TipClip))
        {
            tipAnima.Stop();
            Tips.SetActive(false);
            waiting = true;
        }
        if (!waiting || blocked)
            return;
        waiting = false;
        Tips.SetActive(true);
        tipAnima.Restart(TipClip);
    }

    /// <summary>
    /// A ribbon that drops in from a little above its place, stays two seconds and rises away, narrow enough to pass between
    /// the hub's two columns of buttons and dropping no farther than the gap below the counters.
    /// </summary>
    public static Node Build()
    {
        var manager = new AchieveTipManager();
        var clip = new Clip(TipClip, 2.6f).Shift("Tips", (0, 0, DropFrom), (0.3f, 0, -12), (0.4f, 0, 0), (2.3f, 0, 0), (2.6f, 0, DropFrom))
            .Fade("Tips", (0, 0), (0.2f, 1), (2.4f, 1), (2.6f, 0));
        var tips = Picture("kit/ribbon-yellow", 420, 112).Named("Tips").At(0, 380).With(
            Icon("hub/btn-achievement", 64).At(-140, 12),
            manager.infoText = Value("", 26, 250, 76).Outlined(Tone.Yellow).At(36, 12));
        manager.Tips = tips.Hidden().Node;
        manager.tipAnima = new ClipPlayer(clip) { InRealTime = true };
        return Screen(nameof(AchieveTipManager), tips).Having(manager).Having(manager.tipAnima);
    }
}

/// <summary>Puts the achievement toast above the dialogs.</summary>
public sealed class AchieveTipContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverDialogs;

    public ISceneItem Build(SceneSettings settings) => AchieveTipManager.Build();
}
