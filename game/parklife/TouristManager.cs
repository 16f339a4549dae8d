namespace Velmira;

/// <summary>The tourists' arrival: the camera follows a bus of tourist cats walking in one after another, then fades to the takings.</summary>
public sealed partial class TouristManager : Component
{
    const float Spacing = 0.5f, WalkTime = 20, LookAhead = 0.01f, Closing = 12.5f, Fade = 1, Bars = 0.5f;

    static readonly Vector3 FirstView = new(0.3f, 0, -2.7f), LastView = new(0.7f, 0, 6.7f);

    /// <summary>Where a tourist waits inside the bus, and is put back after the arrival.</summary>
    internal static readonly Vector3 Seated = new(0, -0.48f, -0.44f);

    public static TouristManager instance = null!;

    public Node path = null!, pathRight = null!;
    public List<Vector3> pathArray = [], pathArrayRight = [];
    public Node Cat = null!;
    public List<Node> catTourstList = [], catTourstDoubleList = [];
    public Node Bus = null!;
    public Node cloudParent = null!;

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null!);
    }

    protected override void OnStart()
    {
        pathArray = ParkView.Route(path);
        pathArrayRight = ParkView.Route(pathRight);
    }

    List<Node> Tourists(int type) => type switch
    {
        1 => catTourstList,
        2 => catTourstDoubleList,
        _ => [],
    };

    /// <summary>A tour runs, between the cut-scene's bars, from its start until its bus has gone.</summary>
    public bool Touring => Bus.ActiveSelf;

    /// <summary>Whether the park's tour runs now.</summary>
    public static bool Runs => instance is { } tour && tour.Exists() && tour.Touring;

    // From the bus's going to the takings' showing: the screen fades to black and back, and the bars slide away.
    bool ending;

    /// <summary>Whether a tour runs or is still on its way to its takings.</summary>
    public static bool Holds => instance is { } tour && tour.Exists() && (tour.Touring || tour.ending);

    /// <summary>Whether a tour holds the park or its takings stand open: a story talk due now waits for both.</summary>
    public static bool HoldsOrPays => Holds || UIManager.Instance.GetDlg<TouristDlg>() is { Node.IsActive: true };

    public void SetWalk(int type)
    {
        cloudParent.SetActive(false);
        UIManager.Instance.DisCloud(false);
        var camera = CameraManager.Instance;
        camera.CameraCanMove = false;
        MapContral.Instance.ShowPeople(false);
        camera.MoveCameraToPos(FirstView.X, FirstView.Y, FirstView.Z, 0.5f, () =>
            Run(UIManager.Instance.WaitSecond(2, () => camera.MoveCameraToPos(LastView.X, LastView.Y, LastView.Z, 10, null, 0))), 0);
        MainLayer.Instance.CleanScreen(true, 1, false, null);
        GuideManager.instance.BGblackMove(true, Bars);
        Bus.SetActive(true);
        var tourists = Tourists(type);
        Run(Walk(tourists));
        Later(Closing, () => Close(tourists));
    }

    IEnumerator Walk(List<Node> tourists)
    {
        while (true)
        {
            yield return Wait.Seconds(Spacing);
            int i = tourists.FindIndex(tourist => !tourist.ActiveSelf);
            if (i < 0)
                yield break;
            var tourist = tourists[i];
            tourist.SetActive(true);
            tourist.FollowPath(i % 2 == 0 ? pathArray : pathArrayRight, WalkTime, lookAhead: LookAhead).Eased(Ease.Linear)
                .OnDone(() => Cat.TryGet<Animator>()?.SetFlag(CatFlags.Change, false));
        }
    }

    void Close(List<Node> tourists)
    {
        Bus.SetActive(false);
        ending = true;
        var mask = MainLayer.Instance.MaskUI;
        mask.Node.SetActive(true);
        mask.Color = Color.Black.WithAlpha(0);
        mask.FadeTo(1, Fade).OnDone(() =>
        {
            StopRoutines();
            foreach (var tourist in tourists)
            {
                Tween.StopAll(tourist);
                tourist.LocalPosition = Seated;
                tourist.SetActive(false);
            }
            GuideManager.instance.BGblackMove(false, Bars);
            mask.FadeTo(0, Fade).OnDone(() =>
            {
                cloudParent.SetActive(true);
                CameraManager.Instance.CameraCanMove = true;
                mask.Node.SetActive(false);
                MapContral.Instance.ShowPeople(true);
                MainLayer.Instance.CleanScreen(false, 1, false, null);
                Run(TakingsOnHub());
            });
        });
    }

    /// <summary>The takings show on the hub: a level that the story started meanwhile holds them back until it is over.</summary>
    IEnumerator TakingsOnHub()
    {
        yield return Wait.Until(() => UIManager.Instance.showLayer is MainLayer);
        UIManager.Instance.ShowDlg<TouristDlg>(TouristDlg.RewardPanel);
        ending = false;
    }

    /// <summary>The game closing during the arrival or on the takings still pays the plain takings.</summary>
    protected override void OnQuit()
    {
        if (UIManager.Instance.GetDlg<TouristDlg>(DlgId.TouristDlg) is not { isOwed: true } dialog)
            return;
        dialog.CreditOwed();
        AppData.Instance.SaveData();
    }
}
