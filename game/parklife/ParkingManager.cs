/*
 * Rebuilds the car park from per-level lists: ShowCars recycles the previous cars, sets new ones
 * at the start of their paths or straight on their spots, and at some levels has DriveIn move the
 * first three along path1 to path3. The first car's arrival triggers LetCatsOut, which sends the
 * waiting cats to their targets. Lists are matched by index, so their order matters, and the
 * shorter one sets the limit.
 */
namespace Velmira;

/// <summary>The hub's car park in the parking puzzle mode: after a pass it shows the level's cars in miniature, and three drive in.</summary>
public sealed partial class ParkingManager : Component
{
    const float CarScale = 0.15f, GetOutPause = 0.2f;

    public static ParkingManager instance = null!;

    public List<Node> parkingList = [];
    /// <summary>
    /// The first three of carItems, or null where the level has fewer cars; a null is skipped when
    /// driving in.
    /// </summary>
    public Node? _moveCar1, _moveCar2, _moveCar3;
    /// <summary>
    /// Points by index: path1 needs five and the others four, or the car stays put. The last but
    /// one gives only its angles, for a turn on the spot before the final leg.
    /// </summary>
    public List<Node> path1 = [], path2 = [], path3 = [];
    public List<CarType> carTypes = [];
    public List<CarColor> carColors = [];
    public List<Node> carItems = [];
    public bool isShow;
    public List<Node> downPeopleList = [];
    public List<Node> dowPosList = [];
    public List<Node> targets = [];

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null!);
    }

    public static void toChangePlayerLayer(Node obj, int layer) => obj.OnLayer(layer);

    public void DesAll()
    {
        foreach (var car in carItems)
            CarPool.Recycle(car);
        carItems = [];
    }

    public void ShowCars()
    {
        // Fires long before the cats are let out: even the quick first drive takes 0.2 + 0.1 + 2 +
        // 0.5 + 1 = 3.8 seconds.
        Later(GetOutPause, HideWaitingCats);
        DesAll();
        var paths = new[] { path1, path2, path3 };
        // Only as many cars as there are spots can stand; a level with fewer than three drives in only those it has.
        int count = Math.Min(carTypes.Count, parkingList.Count);
        for (int i = 0; i < count; i++)
        {
            var car = CarPool.CreateCarItem(carTypes[i], parkingList[i]);
            toChangePlayerLayer(car, 0);
            car.SetParent(parkingList[i]);
            // A fourth car has no path and stands at its spot's origin; that local placing needs
            // SetParent to have run first.
            if (i < paths.Length && paths[i].Count > 0)
                (car.Position, car.Rotation) = (paths[i][0].Position, paths[i][0].Rotation);
            else
                (car.LocalPosition, car.LocalAngles) = (Vector3.Zero, new Vector3(0, -90, 0));
            car.LocalScale = new Vector3(CarScale);
            carItems.Add(car);
        }
        (_moveCar1, _moveCar2, _moveCar3) = (carItems.ElementAtOrDefault(0), carItems.ElementAtOrDefault(1), carItems.ElementAtOrDefault(2));
        isShow = false;
        int level = AppData.Instance.eliminateLevel;
        // At level 2 the cars stay where the loop put them.
        if (level == 1 || level >= 3)
            DriveIn(quick: level >= 3);
    }

    void HideWaitingCats()
    {
        for (int i = 0; i < downPeopleList.Count && i < dowPosList.Count; i++)
        {
            downPeopleList[i].SetActive(false);
            downPeopleList[i].Position = dowPosList[i].Position;
        }
    }

    void DriveIn(bool quick)
    {
        if (_moveCar1 is { } first && path1.Count >= 5)
            new Sequence(first)
                .Then(first.MoveTo(path1[1].Position, quick ? 0.2f : 1).Eased(Ease.Linear))
                .Then(first.TurnTo(path1[1].Angles, quick ? 0.1f : 0.5f).Eased(Ease.Linear))
                .Then(first.MoveTo(path1[2].Position, quick ? 2 : 5))
                .Then(first.TurnTo(path1[3].Angles, 0.5f).Eased(Ease.Linear))
                .Then(first.MoveTo(path1[4].Position, 1).Eased(Ease.Linear).OnDone(LetCatsOut));
        DriveShort(_moveCar2, path2, quick ? 2 : 4);
        DriveShort(_moveCar3, path3, quick ? 2 : 3);
        if (!quick && AppData.Instance._plotIndex == 3)
            PanForStory();
    }

    static void DriveShort(Node? car, List<Node> path, float firstLeg)
    {
        if (car is null || path.Count < 4)
            return;
        new Sequence(car)
            .Then(car.MoveTo(path[1].Position, firstLeg))
            .Then(car.TurnTo(path[2].Angles, 0.5f).Eased(Ease.Linear))
            .Then(car.MoveTo(path[3].Position, 1).Eased(Ease.Linear));
    }

    static void PanForStory()
    {
        var camera = CameraManager.Instance;
        var rig = camera.CameraRoot;
        // 1.5 + 5.5 + 1 = 8 seconds, matching the first car's slow drive (1 + 0.5 + 5 + 0.5 + 1).
        // The camera's own 2-second move is not awaited, so it ends a second after the rig's.
        new Sequence(rig)
            .Then(rig.MoveTo(new Vector3(-35, 0, -9), 1.5f).Eased(Ease.Linear))
            .Then(rig.MoveTo(new Vector3(0, 0, -9), 5.5f))
            .Call(() =>
            {
                camera.WorldCamera?.Node.MoveLocalTo(camera.OriPos, 2);
                camera.isBoundary = false;
            })
            .Then(rig.MoveTo(new Vector3(-3, 0, 0), 1).Eased(Ease.Linear));
    }

    void LetCatsOut()
    {
        for (int k = 0; k < dowPosList.Count && k < downPeopleList.Count; k++)
        {
            var cat = downPeopleList[k];
            cat.SetActive(true);
            cat.TryGet<CatAnimationEvent>()?.reback();
            // Without a target at this index the call gets null, returns false and leaves the
            // cat's destination as it was.
            cat.TryGet<PeopleMove>()?.SetDestinationButton(targets.ElementAtOrDefault(k));
        }
    }
}
