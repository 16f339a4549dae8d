/*
 * Builds the park's node tree from the plan in ParkLayout and wires it to the managers that run
 * it. Build makes the camera rig and the tile plane first, then gives the tiles, area models,
 * locks and bases to one MapContral and gathers everything under a single Park node. The helpers
 * create nodes and fill that MapContral's fields in the same pass, so one node or tile object is
 * reached both through the tree and through the map. Build also sets the static gesture mask and
 * fog, and hands the rig, world and building root to GameInfo.
 */
using Orvanto;

namespace Velmira;

/// <summary>
/// The park in the main scene: the camera rig, the dressed ground with its lake, road and car park, the map plane with its
/// tiles, the three areas with their covers, fences and locks, the special bases, and the root of the placed buildings.
/// </summary>
public sealed partial class ParkScene : ISceneContent
{
    /// <summary>The layer of the buildable tiles, which rays for placing and centring look at and taps pass through.</summary>
    public const int MapLayer = ParkLayers.Tiles;

    public const int BuildingTypes = 30;
    public const string PlaneRootName = "PlaneRoot", TileSurface = "TileSurface", BuildRootName = "BuildRoot";

    static readonly Color Sky = 0x9BDCFF;

    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings)
    {
        // Holds the scenery, locks, bases and sun. The tile plane, the placed buildings and the
        // managers become its siblings, so what is done to this node alone does not reach them.
        var world = new Node("ParkWorld").With(Assets.Model("park/world/ground").Named("Ground"));
        var rig = Rig();
        var (planeRoot, plane, zones, bases) = Planes();
        var map = new MapContral { planeItemFor = plane };
        FillZones(map, zones, bases);
        var buildRoot = new Node(BuildRootName).Having(new BuildingRootManager());
        map.buildRoot = buildRoot;
        world.With([.. Areas(map), .. Bases(map), RebuildMarker.Make()]);
        map.Scene = world;
        // Clears just the tile layer's bit and leaves the others set. The mask is static, so it
        // applies beyond the nodes made here.
        Gestures.PickMask = ~(1 << MapLayer);
        Lighting.Fog = true;
        Lighting.FogColor = 0xE3F8FF;
        Lighting.FogRange = (38, 95);
        // With no GameInfo the park is still built and only these three references stay unset.
        if (GameInfo.Instance is { } info)
            (info.Camera_Park, info.No_park, info.A_park) = (rig, world, buildRoot);
        // The building controller comes before the planes, which stand their saved buildings up through it.
        var camera = new CameraManager { lightDirct = new Node("Sun") };
        world.Append(camera.lightDirct);
        return new Node("Park").With(
            rig,
            world,
            new Node(nameof(BuildingController)).Having(new BuildingController()),
            planeRoot,
            new Node(nameof(MapContral)).Having(map),
            buildRoot,
            new Node(nameof(CameraManager)).Having(camera));
    }

    static Node Rig()
    {
        // The car park of the parking puzzle lies far below the ground, where the park's camera would only draw it hidden.
        var zoom = new Node(CameraManager.ZoomCameraName)
            .Having(new Camera { Background = Sky, ShadowDistance = 35, Order = 0, LayerMask = ~ParkingScene.LayerMask })
            .Having(new Draw());
        return new Node(CameraManager.RootName).With(
            zoom,
            new Node("_CameraFollow").At(2, 10.7f, 3.35f).Turned(25.127f),
            new Node("axi"));
    }

    /// <summary>
    /// Makes one tile for each position, zones first and then bases, and sorts them into the
    /// plane's lists. The zone and base lists returned hold the same MapItem objects as the plane,
    /// so a change to a tile's isCanSet shows in all of them.
    /// </summary>
    static (Node Root, PlaneItemForEditor Plane, Dictionary<ParkLayout.Zone, List<MapItem>> Zones, List<List<MapItem>> Bases) Planes()
    {
        var plane = new PlaneItemForEditor { planeItemName = PlaneItemName.Default1 };
        var planeNode = new Node($"{Global.planeItemPath}0").Having(plane)
            .With(Assets.Model("park/world/tiles").Named(TileSurface));
        var zones = new Dictionary<ParkLayout.Zone, List<MapItem>>();
        // TilesOf leaves out positions under a base, so none is made twice. LeftUp has 13 x 10 =
        // 130 positions, less the wheel's 16, which gives 114 tiles.
        foreach (var zone in Enum.GetValues<ParkLayout.Zone>())
            zones[zone] = [.. ParkLayout.TilesOf(zone).Select(tile => Tile(planeNode, tile, ParkLayout.StartsFree(zone)))];
        // Base tiles start blocked even in the left area, whose other tiles start free. The
        // balloon's column at x = 20 lies outside the zones and gets its tiles only here.
        var bases = ParkLayout.Bases.Select(special => special.Tiles.Tiles().Select(tile => Tile(planeNode, tile, free: false)).ToList()).ToList();
        // Must follow both loops, since it collects the tiles already attached to the plane node.
        // The two lists after it split this one by isCanSet; PlaneRootManager later moves a tile
        // from one to the other and searches only the list it should leave, so each tile has to
        // start in the list that matches its flag.
        plane.list_TatalMapItems = [.. planeNode.GetBelow<MapItem>()];
        plane.list_EnableMapItems = [.. plane.list_TatalMapItems.Where(tile => tile.isCanSet)];
        plane.list_DisableMapItems = [.. plane.list_TatalMapItems.Where(tile => !tile.isCanSet)];
        var manager = new PlaneRootManager { list_EditorPlaneItem = [plane] };
        return (new Node(PlaneRootName).Having(manager).With(planeNode), plane, zones, bases);
    }

    static MapItem Tile(Node plane, (int X, int Z) at, bool free)
    {
        // The saved pos repeats the node's position exactly, because PlaneRootManager finds tiles
        // by comparing pos within a tiny distance.
        var tile = new MapItem { isCanSet = free, pos = new Vector3(at.X, 0, at.Z), belongtoPlaneItemName = PlaneItemName.Default1 };
        // The collider is 0.1 thick and centred at -0.05, so its top face lies level with the
        // ground at y = 0. At 1 x 1 it meets its neighbours without a gap.
        plane.Append(new Node($"Tile {at.X},{at.Z}") { Layer = MapLayer }.At(at.X, 0, at.Z).Having(new Collider(new Vector3(1, 0.1f, 1), new Vector3(0, -0.05f, 0))).Having(tile));
        return tile;
    }

    static void FillZones(MapContral map, Dictionary<ParkLayout.Zone, List<MapItem>> zones, List<List<MapItem>> bases)
    {
        (map.listMapItem_LeftUp, map.listMapItem_LeftDown) = (zones[ParkLayout.Zone.LeftUp], zones[ParkLayout.Zone.LeftDown]);
        (map.listMapItem_RightLeft, map.listMapItem_RightRight) = (zones[ParkLayout.Zone.RightLeft], zones[ParkLayout.Zone.RightRight]);
        (map.listMapItem_CenterLeft, map.listMapItem_CenterRight) = (zones[ParkLayout.Zone.CenterLeft], zones[ParkLayout.Zone.CenterRight]);
        // The area lists are new lists over the same tiles: a tile's state is shared, but adding
        // to a zone list later does not extend its area list. Base tiles are kept apart in the
        // Special lists, which follow the order of ParkLayout.Bases.
        map.listMapItem_Left = [.. map.listMapItem_LeftUp, .. map.listMapItem_LeftDown];
        map.listMapItem_Right = [.. map.listMapItem_RightLeft, .. map.listMapItem_RightRight];
        map.listMapItem_Center = [.. map.listMapItem_CenterLeft, .. map.listMapItem_CenterRight];
        (map.listMapItem_SpecialLeft, map.listMapItem_SpecialRight, map.listMapItem_SpecialCenter) = (bases[0], bases[1], bases[2]);
    }

    // Each area: its own dressing, shown while it is open; the overgrowth and old sheds that cover it; the fence round it;
    // and its lock on a signpost.
    static IEnumerable<Node> Areas(MapContral map)
    {
        string[] names = ["Left", "Right", "Center"];
        foreach (string name in names)
            map.areaList.Add(Assets.Model($"park/world/area-{name.ToLowerInvariant()}").Named($"{name}Area"));
        map.UnlockLeftOldBuild = Assets.Model("park/world/cover-left").Named("UnlockLeftOldBuild");
        map.UnlockRightOldBuild = [Assets.Model("park/world/cover-right").Named("UnlockRightOldBuild")];
        map.UnlockCenterOldBuild = Assets.Model("park/world/cover-center").Named("UnlockCenterOldBuild");
        map.lockColliderListLeft = [Assets.Model("park/world/fence-left").Named("LeftFence")];
        map.lockColliderListRight = [Assets.Model("park/world/fence-right").Named("RightFence")];
        map.lockColliderListCenter = [Assets.Model("park/world/fence-center").Named("CenterFence")];
        map.LockLeftCollider = Lock(CameraManager.LockLeftName, ParkLayout.LockLeft);
        map.LockRightCollider = Lock(CameraManager.LockRightName, ParkLayout.LockRight);
        map.LockCenterCollider = Lock(CameraManager.LockCenterName, ParkLayout.LockCenter);
        // The tutorial points its finger at the locks.
        (map.guideUnlockLeft, map.guideUnlockRight, map.guideUnlockCenter) = (map.LockLeftCollider, map.LockRightCollider, map.LockCenterCollider);
        return [.. map.areaList, map.UnlockLeftOldBuild, .. map.UnlockRightOldBuild, map.UnlockCenterOldBuild,
            .. map.lockColliderListLeft, .. map.lockColliderListRight, .. map.lockColliderListCenter,
            map.LockLeftCollider, map.LockRightCollider, map.LockCenterCollider];
    }

    /// <summary>
    /// The collider is 3.6 high and centred at 1.8, so it stands on the ground around the sign.
    /// </summary>
    static Node Lock(string name, Vector3 at) =>
        new Node(name) { Tag = CameraManager.LockTag }.At(at)
            .Having(new Collider(new Vector3(2.2f, 3.6f, 2.2f), new Vector3(0, 1.8f, 0)))
            .With(Assets.Model("park/world/lock").Named("Sign"));

    static IEnumerable<Node> Bases(MapContral map)
    {
        // The list is built at once because the nodes are used twice, for the map's fields and for
        // the scene; a lazy query would make new nodes on each pass.
        var made = ParkLayout.Bases.Select(special =>
        {
            // Centre keeps z in its Y. The wheel's tiles, x -2 to 1 and z -3 to 0, give (-0.5,
            // -1.5).
            var centre = special.Tiles.Centre;
            // Both ends count, so the wheel is 1 - (-2) + 1 = 4 wide. The width also serves as the
            // depth, which holds only while each footprint is square.
            float size = special.Tiles.MaxX - special.Tiles.MinX + 1;
            return new Node($"{special.Type}Base") { Tag = CameraManager.SpecialTag }.At(centre.X, 0, centre.Y)
                .Having(new Collider(new Vector3(size, 1.2f, size), new Vector3(0, 0.6f, 0)))
                .With(Assets.Model($"park/world/base-{(int)special.Type}").Named("Plinth"));
        }).ToList();
        (map.skyWheeldizuo, map.balldizuo, map.liaowangtaidizuo) = (made[0].Named("skyWheeldizuo"), made[1].Named("balldizuo"), made[2].Named("liaowangtaidizuo"));
        return made;
    }
}
