using Velmira.SDKs;

namespace Velmira;

// The hub's buttons, and the road from the level button to the first frame of a level.
public sealed partial class MainLayer
{
    const float CurtainHold = 2;

    public UnitPool? unit;
    bool starting;

    static UIManager Ui => UIManager.Instance;

    public void OnBtnListener(Node btn)
    {
        // While a building is placed the hub's buttons open nothing. The counters and the level bar stay over the park: the
        // store or the bar's note would come up over the building in hand, and slide the hub's buttons back under its toolbar
        // as it closed; a button brought back meanwhile would do the same, or take the building in hand into a level.
        if (CameraManager.HoldsBuilding)
            return;
        SoundManager.Instance.Play(SoundId.UIBtn);
        TargetEventManager.instance.ActiveTargetBubble(false);
        switch (btn.Name)
        {
            case "Btn_Eliminate":
                OpenLevelPanel();
                break;
            case "PlayBtn":
                if (!IsTraffic && _AppData._plotIndex == 9)
                {
                    _AppData._plotIndex = 10;
                    checkObj.SetParent(parent2);
                    checkObj.SiblingIndex = 0;
                    PlotMask.SetActive(false);
                    Ui.HideDlg<TalkDlg>();
                }
                GuideMaskManager.instance.DisMask();
                StartGame();
                break;
            case "CloseBtn":
                var panel = CheckUI.Get<Animator>();
                panel.Play("BackCheckUI");
                Run(Ui.AnimatorListener(panel, "BackCheckUI", () =>
                {
                    CleanScreen(false, 1, false, () => Guide.InitStep(1039, 1));
                    CheckUI.SetActive(false);
                }));
                break;
            case "TaskBtn":
                Ui.HideDlg<TalkDlg>();
                TaskTip.SetActive(true);
                if (_AppData._plotIndex is 9 or 10)
                    SpotlightTask(_AppData._plotIndex == 9);
                break;
            case "CloseTaskBtn":
                CloseTaskPanel();
                break;
            case "Btn_Shop":
                // At the story's shop step it opens on the swing's page, whichever page it was left on: the story points there.
                if (!IsTraffic && _AppData._plotIndex == 7)
                    Ui.ShowDlg<ShopDlg>(ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(BuildingType.Swing)?.PanelId ?? 0);
                else
                    Ui.ShowDlg<ShopDlg>();
                break;
            case "Btn_Office":
                ChangeScreen(office: true);
                break;
            case "Btn_Dress":
                ChangeScreen(office: false);
                break;
            case "Image_Dia" or "Image_Gold" when GameInfo.Instance.isShowStore:
                Ui.ShowDlg<StoreDlg>();
                break;
            case "Image_enegy":
                _mainEnegy.ShowLiftPanel(lifeType);
                break;
            case "bg":
                MainLevel.Instance.ShowImageWord();
                break;
            case "Button_Cancel":
                Image_Word.Get<Animator>().SetFlag("exit", true);
                Run(Ui.WaitSecond(0.4f, () => Image_Word.SetActive(false)));
                break;
            case "BtnAchieve":
                // The tutorial's spotlight on this button stands on without its dark picture over the dialog.
                GuideMaskManager.instance.shaderController.isMask = false;
                Ui.ShowDlg<AchievementDlg>();
                break;
            case "BtnPool":
                Ui.ShowDlg<GiftPoolDlg>();
                break;
            case "Btn_Slyer":
                Ui.ShowDlg<SlyderDlg>();
                break;
            case "BtnTourist":
                Ui.ShowDlg<TouristDlg>();
                break;
            case "BtnFreeDia":
                Ui.ShowDlg<FreeDiaDlg>();
                break;
            case "BtnAllCoin":
                Ui.ShowDlg<GetAllCoinDlg>();
                break;
            case "Btn_Setting":
                Ui.ShowDlg<SettingDlg>();
                break;
            case "BtnFirst":
                Ui.ShowDlg<FirstBuyDlg>();
                break;
            case "BtnPrefer":
                Ui.ShowDlg<PreferDlg>();
                break;
            case "Button_Map":
                Ui.ShowDlg<GmDlg>();
                break;
            case "Btn_Choose":
                break;
            default:
                DeveloperButton(btn.Name);
                break;
        }
    }

    void OpenLevelPanel()
    {
        GuideMaskManager.instance.DisMask();
        Ui.allUIMask?.SetActive(false);
        foreach (int step in new[] { 1011, 1018, 1023 })
            Guide.InitStep(step, 1);
        ClearBoard();
        CleanScreen(true, 1, true, null);
        CheckUI.SetActive(true);
    }

    static void ClearBoard()
    {
        GameInfo.Instance.isStart = false;
        UIinfoPool._instance?.DesObjAll();
        UI_EffectPool._instance?.DesObjAll();
        PlaneCreate.Instance.RestoreAll();
    }

    /// <summary>Takes the energy for a level and starts it. The panel stays blocked until the level shows, so a second press cannot start it twice.</summary>
    public void StartGame()
    {
        if (starting)
            return;
        SDKControl.Instance.DoStatisticsLevel(_AppData.showPoint + 1, LevelStatus.Start);
        _mainEnegy.RefeshEnegyText();
        if (_AppData.FullRecoverTime != 0)
        {
            Log.Info("Full");
        }
        else
        {
            Log.Info("Recover");
            if (_AppData.enegyNowNum > 0 || _mainEnegy.isInfinite)
            {
                _mainEnegy.EnegyManage(-1, false);
            }
            else
            {
                _mainEnegy.ShowLiftPanel(lifeType);
                CleanScreen(false, 1, false, null);
                CheckUI.SetActive(false);
                return;
            }
        }
        starting = true;
        checkUI._mask.SetActive(true);
        CleanEmjoy();
        MapContral.Instance.ShowPeople(false);
        Guide.InitStep(1012, 1);
        checkUI.StartGame(CloseCurtainForLevel);
    }

    void CloseCurtainForLevel()
    {
        checkUI._mask.SetActive(true);
        if (!IsTraffic)
            PlayerControl.Instance.Init();
        checkUI.bg.SetActive(false);
        if (IsTraffic)
            JumpUI.Node.Get<JumpUI>().Show(FlowLevels.TaskType(_AppData.eliminateLevel));
        // The curtain stays shut while the level is made behind it.
        global::Velmira.JumpUI.Shut(this, JumpUI, () => Run(IEwait2()));
    }

    public IEnumerator IEwait2()
    {
        yield return Wait.Seconds(CurtainHold);
        JumpUI.Node.SetActive(false);
        GameInfo.Instance.ShowTraffic();
        SpendArmedBooster();
        checkUI._mask.SetActive(false);
        starting = false;
        if (IsTraffic)
        {
            PlaneCreate.Instance.CraetePlane(_AppData.eliminateLevel);
            Ui.ShowLayer<GameLayer>();
        }
        else
        {
            Ui.ShowLayer<ParkingLayer>();
        }
    }

    /// <summary>Takes the booster armed on the board from its stock as the level starts.</summary>
    public void SpendArmedBooster()
    {
        var board = PlaneCreate.Instance;
        if (board.isRainbow)
            Spend(ref _AppData.Rainbow);
        if (board.isBlasting)
            Spend(ref _AppData.Blasting);
        if (board.isTrail)
            Spend(ref _AppData.Train);

        void Spend(ref int count)
        {
            _AppData.UseProp++;
            count--;
            board.isProp = true;
        }
    }

    /// <summary>The story's pointer at the first task: its go button at step 9, its claim button at step 10.</summary>
    void SpotlightTask(bool goStep)
    {
        taskBtn.SetParent(parent1);
        var lifted = goStep ? taskJumpBtn : taskGetBtn;
        if (jumpParent.TryGet<GridLayout>() is { } grid)
            grid.Enabled = false;
        Run(IEwaitShow1(lifted));
        Lift(lifted, () => PointFinger(TalkDlg._instance?.finger2, lifted.Search(goStep ? "TaskGoBtn" : "GetBtn")));
        Ui.ShowDlg<TalkDlg>();
        if (goStep && TalkDlg._instance is { } talk)
        {
            (talk._talkIndex, talk._targetIndex) = (21, 21);
            talk.ShowTalk();
        }
    }

    /// <summary>Reopens the pre-level panel.</summary>
    public void Restart() => CheckUI.SetActive(true);

    void ChangeScreen(bool office)
    {
        if (office && _AppData._plotIndex == 28 && _AppData.eliminateLevel == 6)
        {
            officeBtn.SetParent(parent1);
            PlotMask.SetActive(false);
        }
        Ui.HideDlg<TalkDlg>();
        GuideMaskManager.instance.DisMask();
        Guide.SetUIFalse(true);
        CloseCurtainThen(office);
    }

    /// <summary>The curtain closes over the hub, the display slides away, and the office or the wardrobe shows.</summary>
    void CloseCurtainThen(bool office)
    {
        JumpUI.Node.Get<JumpUI>().Show("None");
        CleanEmjoy();
        MapContral.Instance.ShowPeople(false);
        // Shut until the display has slid away and the next screen is there.
        global::Velmira.JumpUI.Shut(this, JumpUI, () => CleanScreen(true, 2, true, () =>
        {
            JumpUI.Node.SetActive(false);
            Ui.ShowLayer<OfficeLayer>();
            if (!office)
            {
                OfficeControl.instance.dressCamera?.Enabled = true;
                OfficeControl.instance.officeCamera?.Enabled = false;
                Ui.ShowLayer<DressLayer>(OfficeControl.instance.officers[0]);
            }
            SoundManager.Instance.Play(SoundId.Music_Office);
        }));
    }
}
