namespace Velmira;

// Where a new building first stands: a fixed spot of the story, the tutorial or its base, or the first free spot in view.
public sealed partial class BuildingController
{
    /// <summary>The parking mode's story puts its first buildings of these types on fixed spots.</summary>
    static readonly IReadOnlyDictionary<BuildingType, Vector3> StorySpots = new Dictionary<BuildingType, Vector3>
    {
        [BuildingType.Swing] = new(2, 0, -17),
        [BuildingType.SpinningFying] = new(1, 0, -15),
        [BuildingType.WaitingSeat] = new(-1, 0, -9),
    };

    /// <summary>The tutorial's lessons: the building each one asks for, its spot and the camera's target, by step.</summary>
    static readonly (int[] Steps, BuildingType Kind, Vector3 Spot, Vector3 Camera)[] LessonSpots =
    [
        ([1007, 1008], BuildingType.SpinningFying, new(1, 0, -17), new(-4.5f, 0, 2.5f)),
        ([1016, 1017], BuildingType.CoffeeShop, new(1, 0, -12), new(-4.4f, 0, 5.5f)),
        ([1026, 1027], BuildingType.Roserush, new(-1, 0, -12), new(-8, 0, 6.1f)),
    ];

    /// <summary>Where the tutorial's lesson for a building kind puts it, if a lesson does.</summary>
    public static Vector3? LessonSpot(BuildingType kind) => LessonSpots.FirstOrDefault(lesson => lesson.Kind == kind) is { Steps: not null } lesson ? lesson.Spot : null;

    /// <summary>Each base ride's camera target; the base's own spot is in the template.</summary>
    static readonly IReadOnlyDictionary<BuildingType, Vector3> BaseCameras = new Dictionary<BuildingType, Vector3>
    {
        [BuildingType.SkyWheel] = new(-6, 0, 15),
        [BuildingType.HydrogenBall] = new(13, 0, 17),
        [BuildingType.WatchTower] = new(-5, 0, 32),
    };

    void Place(Buildings building, Orvanto.BuildingsInfo info, int index, bool isBuy)
    {
        var type = (BuildingType)info.buildingType;
        var camera = CameraManager.Instance;
        if (isBuy && !GameInfo.Instance.isTraffic && !AppData.Instance.isFirstPay[(int)type] && StorySpots.TryGetValue(type, out var story))
        {
            if (type == BuildingType.WaitingSeat)
                Log.Info("第一次创建座椅...");
            // A building bought before the story came to the shop may stand there: its first building then takes the nearest
            // free spot, which the view is brought to, or it could never be put down.
            var spot = NearestFree(info, story);
            SetSpot(building, info, spot);
            if (spot != story)
                CentreOn(building, info);
            return;
        }
        if (!info.isSetPos)
            CheckBuildingsIsCanBuild(info);
        if (!isBuy)
        {
            building.Node.Position = info.pos;
            CentreOn(building, info);
            return;
        }
        // Only the building the lesson asks for goes to its spot: another one bought meanwhile is placed as any purchase is.
        if (GameInfo.Instance.isGuide && GuideManager.Instance is { } guide
            && LessonSpots.FirstOrDefault(lesson => lesson.Steps.Contains(guide.Step) && lesson.Kind == type) is { Steps: not null } lesson)
        {
            if (lesson.Steps[0] == 1026)
                Log.Info($"GuideManager.instance.Step={guide.Step}");
            // The player may have built on the lesson's spot: the building then takes the nearest free one, and the camera
            // looks as far beside its target.
            var spot = NearestFree(info, lesson.Spot);
            SetSpot(building, info, spot);
            var look = lesson.Camera + (spot - lesson.Spot);
            camera?.MoveCameraToPos(look.X, 0, look.Z, ArrivalSeconds, null);
            return;
        }
        if (BaseCameras.TryGetValue((BuildingType)index, out var target))
        {
            OpenBase((BuildingType)index);
            SetSpot(building, info, BuildingTemplates.BaseSpots[(BuildingType)index]);
            // The view stays on the base until the toolbar confirms, and only while the ride is still being placed.
            camera?.MoveCameraToPos(target.X, 0, target.Z, ArrivalSeconds, () =>
            {
                if (building.Exists() && building.buildState == BuildState.Build)
                    camera.CameraCanMove = false;
            });
            return;
        }
        building.Node.Position = info.pos;
        CentreOn(building, info);
    }

    static void SetSpot(Buildings building, Orvanto.BuildingsInfo info, Vector3 spot)
    {
        info.pos = spot;
        building.Node.LocalPosition = spot;
    }

    static void CentreOn(Buildings building, Orvanto.BuildingsInfo info) =>
        CameraManager.Instance?.MoveCameraToPosition(info.pos.X + info.ColliderCenter.X, 0, info.pos.Z + info.ColliderCenter.Z);

    static void OpenBase(BuildingType type)
    {
        if (type == BuildingType.WatchTower)
            MapContral.Instance.lockWatchTower(null);
        else if (type == BuildingType.HydrogenBall)
            MapContral.Instance.lockBall(null);
        else
            MapContral.Instance.lockSkyWheel(null);
    }

    /// <summary>
    /// The first candidate tile in view whose whole footprint is free becomes the record's spot. A building that may change
    /// planes tries every other plane once; when nothing fits anywhere it keeps its template position.
    /// </summary>
    public Orvanto.BuildingsInfo CheckBuildingsIsCanBuild(Orvanto.BuildingsInfo buildingsInfo)
    {
        var planes = PlaneRootManager.Instance.Exists() ? PlaneRootManager.Instance.list_EditorPlaneItem : [];
        var start = (PlaneItemName)buildingsInfo.belongtoPlaneItemName;
        var order = new List<PlaneItemName> { start };
        if (buildingsInfo.isCanChangeBelongtoPlaneItem)
            order.AddRange(planes.Select(plane => plane.planeItemName).Where(name => name != start).Distinct());
        foreach (var name in order)
        {
            tempPlaneEditorItem = planes.Find(plane => plane.planeItemName == name);
            if (tempPlaneEditorItem is null)
                continue;
            Vector3? last = null;
            foreach (var candidate in Candidates(tempPlaneEditorItem))
            {
                tempSetPos = candidate;
                last = candidate;
                if (!Fits(buildingsInfo, candidate, tempPlaneEditorItem))
                    continue;
                buildingsInfo.pos = candidate;
                buildingsInfo.belongtoPlaneItemName = (int)name;
                return buildingsInfo;
            }
            if (buildingsInfo.isCanChangeBelongtoPlaneItem)
                Log.Info($"漏网+{last}");
        }
        buildingsInfo.belongtoPlaneItemName = (int)start;
        return buildingsInfo;
    }

    /// <summary>The spot itself when the building's footprint is free there, else the nearest spot of its plane where it is.</summary>
    public Vector3 NearestFree(Orvanto.BuildingsInfo info, Vector3 wanted)
    {
        if (!PlaneRootManager.Instance.Exists()
            || PlaneRootManager.Instance.list_EditorPlaneItem.Find(plane => plane.planeItemName == (PlaneItemName)info.belongtoPlaneItemName) is not { } plane
            || Fits(info, wanted, plane))
            return wanted;
        var free = plane.list_EnableMapItems.Select(tile => tile.pos).Where(corner => Fits(info, corner, plane)).ToList();
        return free.Count == 0 ? wanted : free.MinBy(corner => Vector3.DistanceSquared(corner, wanted));
    }

    bool Fits(Orvanto.BuildingsInfo info, Vector3 corner, Orvanto.PlaneItemForEditor plane)
    {
        for (int i = 0; i < info.w; i++)
            for (int j = 0; j < info.l; j++)
            {
                tempV3 = new Vector3(corner.X + i, 0, corner.Z + j);
                if (!InspectGrid(tempV3, plane))
                    return false;
            }
        return true;
    }

    /// <summary>The whole plane's free tiles, or the free tiles of the zone the camera looks at.</summary>
    static IEnumerable<Vector3> Candidates(Orvanto.PlaneItemForEditor plane)
    {
        var map = MapContral.Instance;
        List<Orvanto.MapItem>? zone = CameraManager.Instance?.CurrentView switch
        {
            1 => map.listMapItem_LeftUp,
            2 => map.listMapItem_RightLeft,
            3 => map.listMapItem_CenterLeft,
            4 => map.listMapItem_LeftDown,
            5 => map.listMapItem_RightRight,
            6 => map.listMapItem_CenterRight,
            _ => null,
        };
        return zone is null ? [.. plane.list_EnableMapItems.Select(tile => tile.pos)] : [.. zone.Where(tile => tile.isCanSet).Select(tile => tile.pos)];
    }
}
