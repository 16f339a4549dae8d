namespace Velmira;

// The short chapters that each start from their own trigger: the collection panel, the three special buildings, and then
// achievements, tourists and the lucky draw. None of them writes a checkpoint.
public sealed partial class GuideManager
{
    bool LateStep(int step)
    {
        var hub = MainLayer.Instance;
        switch (step)
        {
            case 5001:
                hintCameAt = shownBefore;
                After(0.5f, () =>
                {
                    if (Screens.GetDlg<CollectDlg>()?.topPanel.Node is not { } top)
                        return;
                    ShowWordWithBtn(false, step, false);
                    Spot(top, 2, true);
                    ShowFinger(top);
                });
                break;
            case 5002:
                DropBlocker();
                Save.isGuideSpining = true;
                // The hint came while a chapter waited for the player; that chapter goes on waiting where it was.
                if (WaitingSteps.Contains(hintCameAt))
                {
                    Step = hintCameAt;
                    SetStep(hintCameAt);
                }
                break;
            case 6001:
                DropBlocker();
                hub.CleanScreen(true, 1, false, null);
                Screens.DisCloud(false);
                if (!SpecialPlaced(0))
                    PointAtBase(step, MapContral.Instance.skyWheeldizuo, new Vector3(-6, 0, 15));
                break;
            case 7001 or 8001:
                int special = step == 7001 ? 1 : 2;
                Screens.DisCloud(false);
                After(0.5f, () =>
                {
                    hub.CleanScreen(true, 1, false, null);
                    DropBlocker();
                    CameraDrag(false);
                    if (SpecialPlaced(special))
                        return;
                    if (special == 1)
                        PointAtBase(step, MapContral.Instance.balldizuo, new Vector3(13, 0, 17));
                    else
                        PointAtBase(step, MapContral.Instance.liaowangtaidizuo, new Vector3(-5, 0, 32));
                });
                break;
            case 6002 or 7002 or 8002:
                CameraDrag(true);
                DropBlocker();
                break;
            case 6004 or 9006 or 9009 or 90050:
                DropBlocker();
                break;
            case 9001:
                After(0.3f, () =>
                {
                    Save.achieveGuide = true;
                    PointWithArrow(hub.btn_achievement, 2);
                });
                break;
            case 9002:
                After(0.5f, () =>
                {
                    if (Screens.GetDlg<AchievementDlg>()?.itemList.FirstOrDefault()?.getBtn is { } claim)
                        PointWithArrow(claim, 1);
                });
                break;
            case 9003:
                After(0.3f, () =>
                {
                    if (Screens.GetDlg<AchievementDlg>()?.Btn_Exit is not { } exit)
                        return;
                    exit.Enabled = true;
                    PointWithArrow(exit.Node, 1);
                });
                break;
            case 9004:
                SetWordPos(new Vector3(50, 0, 0));
                ShowWordWithBtn(false, step, true);
                Spot(hub.BtnTourist, 2, true);
                After(0.5f, () =>
                {
                    DropBlocker();
                    ShowFinger(hub.BtnTourist);
                });
                break;
            case 9005 or 90051:
                After(0.3f, () =>
                {
                    if (Screens.GetDlg<TouristDlg>() is not { } tourists)
                        return;
                    var button = step == 9005 ? tourists.touristGoBtn : tourists.getPriceBtn;
                    SetWordPos(new Vector3(50, 350, 0));
                    ShowWordWithBtn(false, step, true);
                    Spot(button, 2, true);
                    After(0.5f, () =>
                    {
                        DropBlocker();
                        ShowFinger(button);
                    });
                });
                break;
            case 9007:
                After(0.3f, () => PointWithArrow(hub.Btn_Slyer, 2));
                break;
            case 9008:
                After(0.3f, () =>
                {
                    if (Screens.GetDlg<SlyderDlg>()?.Roll is { } roll)
                        PointWithArrow(roll, 1);
                });
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>The blocker dropped, the spotlight on a control and, a moment later, the arrow above it.</summary>
    void PointWithArrow(Node target, int radios)
    {
        DropBlocker();
        if (IsOnHub(target))
            CloseDialogs();
        Spot(target, radios, true);
        After(0.3f, () => ShowAcross(target, 1, 1));
    }

    /// <summary>The camera goes to a special building's base, then the words, the spotlight and the finger on it.</summary>
    void PointAtBase(int step, Node baseObject, Vector3 view)
    {
        CloseDialogs();
        // The base is what a tap picks: it carries the collider and the tag that open the shop's special page.
        var target = baseObject.TryGet<Collider>() is null ? baseObject.Parent ?? baseObject : baseObject;
        MoveCamera(view, 0.35f, () =>
        {
            SetWordPos(new Vector3(50, 500, 0));
            ShowWordWithBtn(false, step, true);
            Spot(target, 6, true);
            After(0.5f, () => ShowFinger(target));
        });
    }

    /// <summary>Steps that only leave the screen to the player until something happens elsewhere.</summary>
    static readonly HashSet<int> WaitingSteps = [1019, 1033, 1039, 2018, 2020, 3004, 4004, 6002, 6004, 7002, 8002, 9006, 9009, 90050];

    /// <summary>The step the collection hint interrupted.</summary>
    int hintCameAt;

    static bool IsOnHub(Node target) => MainLayer.Instance is { } hub && target.IsUnder(hub.Node);

    static bool SpecialPlaced(int index) => Save.specialBuild.ElementAtOrDefault(index);
}
