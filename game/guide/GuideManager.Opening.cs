namespace Velmira;

// The opening comic, the guide cat's introduction, the first area, the first building and the way to the first level.
public sealed partial class GuideManager
{
    const float ComicFade = 1;
    static readonly Vector3 ComicCamera = new(18, 13, -35);

    /// <summary>The comic's buttons, "B1" to "B7" on its panels, and "Pass".</summary>
    public void OnBtnListerner(Node go)
    {
        switch (go.Name)
        {
            case "B1":
                NextPanel(0);
                if (Park?.WorldCamera is { } eye)
                    eye.Node.Position = ComicCamera;
                break;
            case "B2" or "B3" or "B4" or "B5":
                NextPanel(go.Name[1] - '1');
                break;
            case "B6":
                NextPanel(5);
                MainLayer.Instance.CleanScreen(true, 1, true, null);
                break;
            case "B7":
                EndComic();
                break;
            case "Pass":
                go.SetActive(false);
                SetBtnEnable(go, false);
                EndComic();
                break;
        }
    }

    void NextPanel(int shown)
    {
        SoundManager.Instance.CloseAllEffect();
        storyList[shown].SetActive(false);
        storyList[shown + 1].SetActive(true);
    }

    void EndComic()
    {
        SoundManager.Instance.CloseAllEffect();
        MainLayer.Instance.CleanScreen(true, 1, true, null);
        foreach (var panel in storyList)
            panel.SetActive(false);
        Story.Children[0].Get<Image>().TintTo(new Color(0, 0, 0, 0), ComicFade).Eased(Ease.Linear).OnDone(() =>
        {
            Story.SetActive(false);
            if (Park?.WorldCamera is { } eye)
                eye.Node.Position = ComicCamera;
            if (Park is null)
            {
                FirstStep();
                return;
            }
            Park.CameraMotoPark(FirstStep);
        });

        void FirstStep()
        {
            SoundManager.Instance.Play(SoundId.SoundMain);
            Step = StepAfterComic;
            SetStep(StepAfterComic);
        }
    }

    bool OpeningStep(int step)
    {
        switch (step)
        {
            case 901:
                Talk(step, "01");
                break;
            case 902:
                Talk(step, "00");
                WalkCat(posObj[0], 5);
                MoveCamera(new Vector3(3, 3, 3.5f), 5);
                Park?.CameraRoot.TurnTo(new Vector3(0, 3, -3.5f), 5).Eased(Ease.Linear);
                break;
            case 903:
                Talk(step, "02");
                WalkCat(posObj[1], 2);
                MoveCamera(new Vector3(-4.8f, 0, 7), 2);
                Park?.CameraRoot.TurnTo(Vector3.Zero, 2).Eased(Ease.Linear);
                break;
            case 904:
                Talk(step, "03");
                talkDi.SetActive(true);
                break;
            case 905:
                catAnimator.Play("04");
                catMaster.SetActive(false);
                InitStep(905, 1005);
                break;
            case 1001 or 1002 or 1003 or 1004:
                Step++;
                ShowOpeningTalk(step);
                break;
            case 1005:
                CameraDrag(false);
                MoveCamera(new Vector3(-4.8f, 3, 7), 1);
                Save.guideType = 1;
                MainLayer.Instance.LockPartBackPack();
                break;
            case 1006:
                ShopButton(step);
                break;
            case 1007:
                WhenShopEntry(step, BuildingType.SpinningFying, item =>
                {
                    Spot(item.Node, 2, false);
                    After(0.5f, () =>
                    {
                        Spot(item.Node, 2, true);
                        ShowFinger(item.ButtonPrice);
                    });
                });
                break;
            case 1008:
                if (RebuildButton(dlg => dlg.Btn_Ok_2.Node) is not { } confirm)
                    break;
                Spot(confirm, 1, false);
                After(0.5f, () => Spot(confirm, 1, true));
                After(1, () => ShowAcross(confirm, 1, 1));
                break;
            case 1009:
                FirstVisitors(step);
                break;
            case 1010:
                VisitorsArrive(step);
                break;
            case 1011:
                Save.guideType = 5;
                PointAtLevelButton(step, 0.5f, new Vector3(50, -220, 0));
                break;
            case 1012:
                Save.guideType = 6;
                SetWordPos(new Vector3(50, -200, 0));
                Log.Info("点击闯关");
                After(0.5f, () =>
                {
                    var play = MainLayer.Instance.checkUI.playBtn;
                    Spot(play, 2, false);
                    ShowFinger(play);
                });
                break;
            case 1013:
                Log.Info("开始闯关");
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>A talk line that waits for the next button, with the guide cat in a pose.</summary>
    void Talk(int step, string pose)
    {
        catAnimator.Play(pose);
        Step++;
        ShowOpeningTalk(step);
    }

    /// <summary>The guide cat's introduction: only its next button takes taps, so that no screen opens under the talk.</summary>
    void ShowOpeningTalk(int step)
    {
        ShowTalkDlg(step, 1);
        TalkCover.Enabled = true;
    }

    /// <summary>A clear cover behind the talk panel's own buttons; the other talks leave the screen under them free.</summary>
    Image TalkCover => talkDlg.TryGet<Image>() ?? talkDlg.Add(new Image { Color = Color.Clear, BlocksPointer = true, Enabled = false });

    /// <summary>The guide cat walks to a mark; the talk panel's next button waits until it is there.</summary>
    void WalkCat(Node mark, float seconds)
    {
        SetBtnEnable(rawNextBtn, false);
        var walker = catMaster.TryGet<Animator>();
        walker?.SetFlag("walk", true);
        var way = mark.Position - catMaster.Position;
        if (way.LengthSquared() > 1e-6f)
            catMaster.Angles = new Vector3(0, MathF.Atan2(way.X, way.Z) / Maths.Radians, 0);
        catMaster.MoveTo(mark.Position, seconds).Eased(Ease.Linear).OnDone(() =>
        {
            walker?.SetFlag("walk", false);
            SetBtnEnable(rawNextBtn, true);
            catMaster.Angles = new Vector3(0, 155, 0);
        });
    }

    void ShopButton(int step)
    {
        var hub = MainLayer.Instance;
        SetBtnEnable(hub.btn_Shop, false);
        Save.guideType = 2;
        BGblackMove(false, 0.5f, () => hub.CleanScreen(false, 1, false, () =>
        {
            Spot(hub.btn_Shop, 2, true);
            After(0.5f, () =>
            {
                SetBtnEnable(hub.btn_Shop, true);
                catAnimator.Play("06");
                SetWordPos(new Vector3(50, -200, 0));
                CameraDrag(true);
                var map = MapContral.Instance;
                map.UnlockLeftOldBuild.SetActive(false);
                map.LockLeftCollider.SetActive(false);
                map.areaList[0].SetActive(true);
                ShowWordWithBtn(false, step, true);
                Log.Info("开发完成");
                ShowAcross(hub.btn_Shop, 1, 1);
            });
        }));
    }

    void FirstVisitors(int step)
    {
        Save.guideType = 3;
        var hub = MainLayer.Instance;
        hub.CloudParent.SetActive(false);
        hub.CleanScreen(true, 3, false, null);
        PeopleManager.Instance?.InitInfo();
        SetBtnEnable(rawNextBtn, false);
        After(1.5f, () => MoveCamera(new Vector3(2, -2, -3), 0.5f, () => BGblackMove(true, 0.5f, () =>
        {
            catAnimator.Play("04");
            Step++;
            ShowTalkDlg(step, 1);
            After(1, () => SetBtnEnable(rawNextBtn, true));
        })));
    }

    void VisitorsArrive(int step)
    {
        var hub = MainLayer.Instance;
        hub.CloudParent.SetActive(true);
        BGblackMove(false, 0.5f, () => hub.CleanScreen(false, 1, false, () =>
        {
            Save.guideType = 4;
            Step++;
            SetWordPos(new Vector3(50, 350, 0));
            ShowWordWithBtn(true, step, true);
            if (Screens.coinEnd_Park is { } gold)
                Spot(gold, 2, true);
        }));
    }

    /// <summary>The spotlight on the level button, then its arrow and the step's words.</summary>
    void PointAtLevelButton(int step, float delay, Vector3 words)
    {
        var button = MainLayer.Instance.btn_Eliminate;
        CloseDialogs();
        Spot(button, 2, true);
        After(delay, () =>
        {
            ShowAcross(button, 1, 1);
            SetWordPos(words);
            ShowWordWithBtn(false, step, true);
        });
    }

    /// <summary>A dialog or the level panel that the player opened while a step waited would cover what the next step points at.</summary>
    static void CloseDialogs()
    {
        // A building the player holds is set down first: with its toolbar closed under it, it would stay lifted, and no
        // other building could be lifted or opened until a restart.
        if (Screens.GetDlg<RebuildDlg>() is { Node.ActiveSelf: true } toolbar && Screens.showDlgs.Contains(toolbar))
            toolbar.PutBack();
        while (Screens.IsShowDlg())
            Screens.HideDlg();
        // A ride's income panel stands over the hub's lower buttons.
        if (BuildingController.Instance.Exists() && BuildingController.Instance.ProfitShow is { Node.ActiveSelf: true } income)
        {
            income.afterCollection = false;
            income.Node.SetActive(false);
        }
        if (MainLayer.Instance is { CheckUI.ActiveSelf: true } hub)
        {
            hub.CheckUI.SetActive(false);
            hub.CleanScreen(false, 1, false, null);
        }
    }

    /// <summary>A spotlight with the park's camera for world targets. What stands over the park or the hub's buttons goes first:
    /// the level panel, reopened after a lost level, or a dialog opened while the step waited.</summary>
    static void Spot(Node target, int radios, bool masked)
    {
        // A camera move that ends after its lesson stood down for the level panel lights nothing, and leaves the panel open.
        if (Instance.WaitsForThePanel)
            return;
        if (MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive
            && (!GuideMaskManager.IsUi(target) || target.IsUnder(hub.Node) && !target.IsUnder(hub.CheckUI)))
            CloseDialogs();
        GuideMaskManager.instance.SetTarget(target, Park?.WorldCamera, radios, masked);
    }

    static void CameraDrag(bool canMove) => Park?.CameraCanMove = canMove;

    static void MoveCamera(Vector3 to, float seconds, Action? then = null)
    {
        if (Park is { } park)
            park.MoveCameraToPos(to.X, to.Y, to.Z, seconds, then, 0);
        else
            then?.Invoke();
    }
}
