/*
 * Tells the player whether coins or a level stand in the way of a purchase, and leads on to the
 * level panel. Init fills in the text and picks the group to show, OnShow notes who opened the
 * tip, and one handler serves both the backdrop and the button. Showing, dismissing and following
 * the tip each try to advance the tutorial through InitStep, which acts only with the guide on and
 * at exactly the step given.
 */
namespace Velmira;

/// <summary>The tip over a refused purchase, with a button that leads straight to the next level.</summary>
public sealed partial class SceneTips : BaseDlg
{
    /// <summary>The parking story's step at which the tip is part of the story.</summary>
    const int StoryTip = 20;

    public static SceneTips instance = null!;

    public DragInfo dragInfo = new();
    public Label coin_Text = null!, level_Text = null!;
    public Node typeUnlockObj = null!, typelockObj = null!, Button_Show = null!;
    public bool isCardDlg;

    static bool AtStoryTip => !GameInfo.Instance.isTraffic && AppData.Instance._plotIndex == StoryTip;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    public void Init(DragInfo info)
    {
        dragInfo = info;
        GetInfo(info);
    }

    public void GetInfo(DragInfo info)
    {
        // Coins round up, so 99.2 reads 100 and the player is not told too small a sum.
        if (info.Type)
            level_Text.Text = info.NeedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else
            coin_Text.Text = MathF.Ceiling(info.Coin).ToString(System.Globalization.CultureInfo.InvariantCulture);
        typeUnlockObj.SetActive(!info.Type);
        typelockObj.SetActive(info.Type);
    }

    public override void OnShow(object? param)
    {
        base.OnShow(param);
        // Null or anything but true clears the flag left by an earlier showing.
        isCardDlg = param is true;
        // Step 1031 becomes 1032, which Button_Show then takes to 1033.
        GuideManager.instance.InitStep(1031, 1);
    }

    public override void OnHide(Action? callback = null) => base.OnHide(callback);

    public void OnBtnListerner(Node go)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        var ui = UIManager.Instance;
        switch (go.Name)
        {
            case "BlackBg":
                // At the story tip the backdrop does not close it, which leaves the button as the
                // way on.
                if (AtStoryTip)
                    return;
                GuideManager.instance.InitStep(1039, 1);
                ui.HideDlg<SceneTips>();
                break;
            case "Button_Show":
                if (AtStoryTip)
                {
                    // Makes AtStoryTip false, so the story part runs once.
                    AppData.Instance._plotIndex = StoryTip + 1;
                    GuideMaskManager.instance.DisMask();
                    ui.HideDlg<TalkDlg>();
                    CameraManager.Instance?.isSlider = true;
                }
                if (isCardDlg)
                {
                    ui.HideDlg<CardDlg>();
                    ui.ShowLayer<MainLayer>();
                }
                MainLayer.Instance.LeaveSideScene();
                ui.HideDlg<CollectDlg>();
                ui.HideDlg<SceneTips>();
                ui.HideDlg<ShopDlg>();
                // Opened from the hub itself (a building task's go), the display still stands where the panel opens.
                MainLayer.Instance.ShowLevelPanel();
                GuideManager.instance.InitStep(1032, 1);
                break;
        }
    }
}
