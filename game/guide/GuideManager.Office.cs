/*
 * Plays the tutorial's office chapter and the two area chapters as numbered steps. OfficeStep
 * picks the step's case, which usually waits through After and then puts a spotlight, words and a
 * finger or arrow on the control to tap. Several steps write Save.guideType as a checkpoint, and
 * OfficeGuide turns it back into a step through OfficeResume, which also looks at staff 0's work
 * and the first card row. Steps share Step, guideCanClick and the buttons' enabled state: many
 * lower the last two before a wait and raise them in its callback.
 */
namespace Velmira;

// The office chapter (a job, its reward, a speed-up, an upgrade, an outfit and the staff cards), then the right and centre
// areas with their reward boxes.
public sealed partial class GuideManager
{
    /// <summary>
    /// True means the step number belongs here, even when a missing office, row or dialog made its
    /// case end without pointing at anything.
    /// </summary>
    bool OfficeStep(int step)
    {
        var office = OfficeLayer._instance;
        // The first staff row, or null when there is no office or no row. The callbacks below
        // capture it, so they point at the row found when the step began.
        var staff = office?.peoples.FirstOrDefault();
        var control = OfficeControl.instance;
        switch (step)
        {
            case 2001:
                OfficeButton(step);
                break;
            case 2002 or 2003 or 2008:
                control.guideCanClick = false;
                // Step 2003 keeps the checkpoint it finds. A resume from 16 reaches 2003 anyway
                // once staff 0 is no longer locked.
                Save.guideType = step switch { 2002 => 16, 2008 => 19, _ => Save.guideType };
                After(step switch { 2003 => 1, 2008 => 1.5f, _ => 0.5f }, () =>
                {
                    if (staff is null)
                        return;
                    Spot(staff.touxiang, 2, true);
                    After(0.5f, () =>
                    {
                        // Raised together with the words and arrow, not with the spotlight: the
                        // two waits add up to 1 for step 2002, 1.5 for 2003 and 2 for 2008.
                        control.guideCanClick = true;
                        SetWordPos(new Vector3(50, -80, 0));
                        ShowWordWithBtn(false, step, true);
                        ShowAcross(staff.touxiang, 1, 1);
                    });
                });
                break;
            case 2004 or 2009:
                control.guideCanClick = false;
                // Step 2004 teaches the work button and 2009 the upgrade button; the rest of the
                // lesson is the same.
                var button = step == 2004 ? staff?.workBtn : staff?.upBtn;
                if (button is null)
                    break;
                // Off until the arrow stands, so that a tap during the two waits cannot run ahead
                // of the lesson.
                SetBtnEnable(button, false);
                After(0.5f, () =>
                {
                    Spot(button, 2, true);
                    After(0.5f, () =>
                    {
                        control.guideCanClick = true;
                        SetBtnEnable(button, true);
                        ShowAcross(button, 1, 1);
                    });
                });
                break;
            case 2005:
                control.guideCanClick = false;
                // From here a resume follows staff 0: still working comes back to 2005, a finished
                // job goes to 2007.
                Save.guideType = 17;
                After(0.5f, () =>
                {
                    Log.Info($"{StaffWork}");
                    // Asked after the wait because the job may have ended meanwhile. There is then
                    // nothing left to speed up, and the lesson jumps to the reward at 2007.
                    if (StaffWork == WorkType.GetReward)
                    {
                        InitStep(2005, 2007);
                        return;
                    }
                    After(2, () =>
                    {
                        if (staff is null)
                            return;
                        Spot(staff.touxiang, 2, true);
                        // The arrow comes with the spotlight here, 0.5 ahead of the words and of
                        // guideCanClick; it is placed again once the words are up.
                        ShowAcross(staff.touxiang, 1, 1);
                        After(0.5f, () =>
                        {
                            control.guideCanClick = true;
                            ShowWordWithBtn(false, step, true);
                            SetWordPos(new Vector3(50, -80, 0));
                            ShowAcross(staff.touxiang, 1, 1);
                        });
                    });
                });
                break;
            case 2006:
                // Unlike 17, this checkpoint sends an idle staff 0 on to 2008 instead of back to
                // the first job at 2003.
                Save.guideType = 18;
                if (office is null)
                    break;
                SetBtnEnable(office.DiaBtn, false);
                After(0.5f, () =>
                {
                    Spot(office.DiaBtn, 2, false);
                    SetBtnEnable(office.DiaBtn, true);
                    ShowFinger(office.DiaBtn);
                });
                break;
            case 2007:
                control.guideCanClick = false;
                if (staff is null)
                    break;
                SetBtnEnable(staff._getBtn, false);
                After(1.5f, () =>
                {
                    Spot(staff._getBtn, 1, true);
                    control.guideCanClick = true;
                    After(0.2f, () =>
                    {
                        control.guideCanClick = true;
                        // The reward button comes on only with its arrow, 1.5 + 0.2 after the step
                        // began; guideCanClick is already up by then.
                        SetBtnEnable(staff._getBtn, true);
                        ShowAcross(staff._getBtn, 1, 1);
                    });
                });
                break;
            case 20091:
                After(0.5f, () =>
                {
                    // Step moves on to the upgrade lesson before the talk opens, while the talk
                    // itself still gets 20091.
                    Step = 2010;
                    ShowTalkDlg(20091, 2);
                });
                break;
            case 2010:
                UpgradeLesson(step);
                break;
            case 2011:
                // Saved before the dialog is looked for, so a resume goes on to the outfits at
                // 2012 and does not repeat the upgrade.
                Save.guideType = 20;
                if (Screens.GetDlg<UpPeopleDlg>() is not { } upgrade)
                    break;
                // Both buttons stay off through the wait, so the dialog can be neither closed nor
                // used for another upgrade before the words explain the way out.
                SetBtnEnable(upgrade.closeBtn, false);
                Log.Info(">>");
                SetBtnEnable(upgrade.upBtn, false);
                After(1.5f, () =>
                {
                    // Under the dialog: over its header the words would hide what the dialog is.
                    SetWordPos(UnderDialogWords);
                    Spot(upgrade.closeBtn, 2, true);
                    ShowAcross(upgrade.closeBtn, 1, 1);
                    SetBtnEnable(upgrade.upBtn, true);
                    SetBtnEnable(upgrade.closeBtn, true);
                    ShowWordWithBtn(false, step, true);
                });
                break;
            case 2012:
                if (office is null)
                    break;
                SetBtnEnable(office._dressTrans, false);
                // The button comes back on through the last argument, which PointTwice runs after
                // the masked spotlight and before the words.
                PointTwice(step, office._dressTrans, new Vector3(50, -200, 0), 0.5f, arrow: true, () => SetBtnEnable(office._dressTrans, true));
                break;
            case 2013:
                After(2.5f, () =>
                {
                    // Looked up after the wait, so rows that arrive during it count. The lesson
                    // uses the second outfit; with fewer than two it shows nothing.
                    if (DressLayer._instance?.infos.ElementAtOrDefault(1) is not { } row)
                        return;
                    // An outfit already unlocked is worn with its button; a locked one is tried on through its picture.
                    var outfit = row.btn.Node.IsActive ? row.btn.Node : row._dress.Node;
                    Spot(outfit, 2, true);
                    After(0.5f, () =>
                    {
                        ShowWordWithBtn(false, step, true);
                        SetWordPos(new Vector3(50, -45, 0));
                        ShowFinger(outfit);
                    });
                });
                break;
            case 2014:
                // A resume from 21 does not return to the wardrobe: it goes to the cards, at 2017
                // if the first row is already claimed and at 2015 if not.
                Save.guideType = 21;
                if (DressLayer._instance?.officeBtn is not { } back)
                    break;
                SetBtnEnable(back, false);
                After(2, () =>
                {
                    Spot(back, 2, true);
                    After(0.5f, () =>
                    {
                        SetBtnEnable(back, true);
                        ShowWordWithBtn(false, step, true);
                        SetWordPos(new Vector3(50, 120, 0));
                        // Between the cats' arrows and the outfits the words find no room but over the outfits' fold arrow,
                        // which the lesson holds shut until the player has gone back.
                        if (DressLayer._instance is { } wardrobe)
                            WordsMayCover = [wardrobe.jiantou];
                        ShowFinger(back);
                    });
                });
                break;
            case 2015:
                if (office is null)
                    break;
                // The unmasked spotlight comes at once and the long wait follows it, whereas
                // PointTwice waits before its first spotlight too.
                Spot(office._cardTrans, 2, false);
                After(2, () =>
                {
                    Spot(office._cardTrans, 2, true);
                    After(0.5f, () =>
                    {
                        SetWordPos(new Vector3(50, -200, 0));
                        ShowWordWithBtn(false, step, true);
                        ShowAcross(office._cardTrans, 1, 1);
                    });
                });
                break;
            case 2016:
                // The card dialog must already be open, because the row is looked up at once and
                // not after a wait.
                if (Screens.GetDlg<CardDlg>()?.allInfos.FirstOrDefault() is not { } row)
                    break;
                Spot(row, 2, false);
                After(0.5f, () =>
                {
                    Spot(row, 2, true);
                    ShowWordWithBtn(false, step, true);
                    SetWordPos(new Vector3(0, -80, 0));
                    LetWordsCoverTheCardsStaff();
                    ShowFinger(row);
                });
                break;
            case 2017:
                // A resume from 22 lands on this same step, and OfficeGuide opens the card dialog
                // for it first.
                Save.guideType = 22;
                if (Screens.GetDlg<CardDlg>()?.cardInfos.ElementAtOrDefault(1) is not { } card)
                    break;
                Spot(card, 2, false);
                After(1.5f, () =>
                {
                    SetWordPos(new Vector3(50, -60, 0));
                    ShowWordWithBtn(false, step, true);
                    LetWordsCoverTheCardsStaff();
                    Spot(card, 2, true);
                    ShowFinger(card);
                });
                break;
            case 2018:
                // Checkpoint 23 resumes at 2020, which only drops the blocker, so the pointer to
                // MainBtn in 2019 is not shown again by a resume.
                Save.guideType = 23;
                DropBlocker();
                break;
            case 2019:
                if (office is null)
                    break;
                // MainBtn was not switched off beforehand, so there is nothing to hand over for
                // switching on again.
                PointTwice(step, office.MainBtn, new Vector3(50, -200, 0), 0.5f, arrow: true, null);
                break;
            case 2020 or 3004:
                DropBlocker();
                break;
            case 3001 or 4001:
                AreaLesson(step);
                break;
            case 3002 or 4002:
                // OfficeResume has no case for 24 or 25, so opening the office with either of them
                // starts no step.
                Save.guideType = step == 3002 ? 24 : 25;
                // Undoes AreaLesson: DisCloud, CleanScreen, ShowPeople and CameraDrag get the
                // opposite flags. The two branches differ only in the order of their calls. A
                // further switch set in AreaLesson needs its opposite here.
                if (step == 3002)
                {
                    Screens.DisCloud(true);
                    MainLayer.Instance.CleanScreen(false, 1, false, null);
                }
                else
                {
                    MainLayer.Instance.CleanScreen(false, 1, false, null);
                    Screens.DisCloud(true);
                }
                MapContral.Instance.ShowPeople(true);
                CameraDrag(true);
                // Step now names 3003 or 4003, while the local step is unchanged, so the words
                // below are still those of 3002 or 4002.
                Step++;
                ShowWordWithBtn(true, step, false);
                break;
            case 3003:
                DropBlocker();
                Screens.ShowDlg<MapRewardDlg>();
                break;
            case 4003:
                // Step 4004 writes 26 as well, so the chapter ends on this checkpoint whichever of
                // the two ran last.
                Save.guideType = 26;
                Screens.ShowDlg<MapRewardDlg>();
                DropBlocker();
                break;
            case 4004:
                Save.guideType = 26;
                DropBlocker();
                break;
            default:
                // An unknown number has changed nothing by this point, so the caller can offer it
                // elsewhere.
                return false;
        }
        return true;
    }

    /// <summary>Where words go that speak over a tall dialog: in the strip below it, their tail reaching up.</summary>
    static readonly Vector3 UnderDialogWords = new(50, -535, 0);

    /// <summary>Resumes the office chapter when the office opens, at the step that fits how far staff 0 and the cards have got.</summary>
    public void OfficeGuide(int guideType)
    {
        // Checkpoints outside 16 to 23 have no office step, and the tutorial is left as it stands.
        if (OfficeResume(guideType) is not { } step)
            return;
        // Step 2017 looks for its card in the open dialog and ends without pointing if there is
        // none, so the dialog has to come first.
        if (step == 2017)
            Screens.ShowDlg<CardDlg>(OfficeControl.instance.officers.FirstOrDefault());
        Step = step;
        SetStep(step);
    }

    /// <summary>
    /// The office step for a checkpoint. Where the saved state has moved past what the checkpoint's step would ask (a reward already
    /// taken, a row already claimed, staff 0 not yet hired), the step that fits the state is taken instead.
    /// </summary>
    public static int? OfficeResume(int guideType) => guideType switch
    {
        16 => StaffWork is WorkType.Lock or WorkType.CanLock ? 2002 : 2003,
        17 or 18 => StaffWork switch
        {
            WorkType.GetReward => 2007,
            WorkType.Working => 2005,
            WorkType.Lock or WorkType.CanLock => 2002,
            _ => guideType == 17 ? 2003 : 2008,
        },
        // The upgrade lesson may have given up for want of gold, and staff 0 been sent on a job meanwhile: the job comes first.
        19 => StaffWork switch
        {
            WorkType.GetReward => 2007,
            WorkType.Working => 2005,
            _ => 2008,
        },
        20 => 2012,
        21 => FirstCardRowClaimed() ? 2017 : 2015,
        22 => 2017,
        23 => 2020,
        _ => null,
    };

    /// <summary>
    /// An empty list gives the enum's zero value instead of throwing.
    /// </summary>
    static WorkType StaffWork => Save.peopleWorkTypes.ElementAtOrDefault(0);

    void OfficeButton(int step)
    {
        // Below park level 1 the lesson points at nothing; the blocker is dropped so that the
        // player is not held up.
        if (ParkLevel <= 0)
        {
            DropBlocker();
            return;
        }
        var hub = MainLayer.Instance;
        if (Screens.GetDlg<CollectDlg>() is { Node.IsActive: true })
            HideCollection();
        CloseDialogs();
        Spot(hub.btn_Office, 2, false);
        After(0.8f, () =>
        {
            // Switched on whatever state they were in, so the office button is active before the
            // masked spotlight goes to it.
            foreach (var button in new[] { hub.btn_Dress, hub.btn_Office, hub.btn_Pool, hub.Btn_First, hub.btn_prefer, hub.btn_achievement, hub.BtnTourist })
                button.SetActive(true);
            Spot(hub.btn_Office, 2, true);
            After(0.5f, () =>
            {
                SetWordPos(new Vector3(50, -200, 0));
                ShowWordWithBtn(false, step, true);
                ShowAcross(hub.btn_Office, 1, 1);
            });
        });
    }

    /// <summary>The staff cards' words may lie over the name and story of the cat on show: the lesson moves past them to the rewards and the other cards below.</summary>
    void LetWordsCoverTheCardsStaff()
    {
        // Without the dialog, WordsMayCover keeps what it held before.
        if (Screens.GetDlg<CardDlg>() is { } cards)
            WordsMayCover = [cards._name.Node, cards._word.Node];
    }

    void UpgradeLesson(int step)
    {
        Log.Info(">>");
        if (Screens.GetDlg<UpPeopleDlg>() is not { } upgrade)
            return;
        // Giving up here leaves the checkpoint as it was. Step 2008 set it to 19, from which
        // OfficeResume offers the upgrade again, after any job staff 0 has been given.
        if (CannotPay(UpgradePrice()))
            return;
        SetBtnEnable(upgrade.upBtn, false);
        Spot(upgrade.upBtn, 2, false);
        SetBtnEnable(upgrade.upBtn, true);
        ShowTalkDlg(step, 2);
        // Comes after ShowTalkDlg so that it has the last word on this button. With it hidden, the
        // finger on the upgrade button shows the way on.
        rawNextBtn2.SetActive(false);
        ShowFinger(upgrade.upBtn);
    }

    /// <summary>Gold for staff 0's next level.</summary>
    static int UpgradePrice()
    {
        int level = Save.peopleLv.ElementAtOrDefault(0);
        // Role 1 is staff index 0, and the row of the present level holds the price of the next:
        // at level 3 the row with lv 3 is read. No matching row gives a price of 0.
        return ConfigManager.Instance.peopleInfoConfig.list_infos.Find(row => row.roleID == 1 && row.lv == level)?.upCoinNum ?? 0;
    }

    /// <summary>An unmasked spotlight, then after a moment the masked one with the words and the arrow.</summary>
    void PointTwice(int step, Node target, Vector3 words, float first, bool arrow, Action? then)
    {
        // With first at 0.5, the unmasked spotlight comes at 0.5 and everything else at 1.
        After(first, () =>
        {
            SetWordPos(words);
            Spot(target, 2, false);
            After(0.5f, () =>
            {
                Spot(target, 2, true);
                // Runs before the words and arrow, so a button that the caller switched off works
                // again by the time the player is told to tap it.
                then?.Invoke();
                ShowWordWithBtn(false, step, true);
                if (arrow)
                    ShowAcross(target, 1, 1);
            });
        });
    }

    void AreaLesson(int step)
    {
        // Step 3001 is the right area; the other caller's step, 4001, is the centre one. The flag
        // picks both the camera's view and the marker.
        bool right = step == 3001;
        Log.Info("手指点击土地");
        CloseDialogs();
        // The settings from here to ShowPeople hold until step 3002 or 4002 reverses them.
        CameraDrag(false);
        SetWordPos(new Vector3(50, 400, 0));
        MainLayer.Instance.CleanScreen(true, 1, true, null);
        Screens.DisCloud(false);
        MapContral.Instance.ShowPeople(false);
        MoveCamera(right ? new Vector3(8.7f, 2, 9.5f) : new Vector3(4.6f, 2, 23.7f), 0.35f);
        After(0.5f, () =>
        {
            var marker = right ? MapContral.Instance.guideUnlockRight : MapContral.Instance.guideUnlockCenter;
            ShowWordWithBtn(false, step, true);
            // The words are already up, so without a marker they stand alone, with no spotlight or
            // arrow.
            if (marker is null)
                return;
            FingerTarget = marker;
            Spot(marker, 6, true);
            // Set again after the wait, so that dragging is off while the arrow points, whatever
            // happened in between.
            CameraDrag(false);
            ShowAcross(marker, 1, 1);
        });
    }
}
