/*
 * Drives the park camera through real input and checks where it ends up: the opening zoom,
 * framing, panning, edge scrolling, wheel zoom, view zones, and the footprint and lock taps that
 * depend on the view. Most tests call Park, which waits two seconds so that the opening zoom is
 * over and the camera may move; the purchase test skips that wait on purpose. CameraManager keeps
 * a root that travels over the ground and a camera object posed relative to it, so the tests place
 * the root and work out the ground point seen by casting a ray to height zero. Near supplies the
 * tolerance for comparing positions.
 */
namespace Velmira.Tests;

public sealed class ParkCameraTests
{
    static CameraManager Rig => CameraManager.Instance;

    static Play Park() => Play.NewGame(PuzzleMode.Parking, guide: false).AtHub().Wait(2);

    static Vector2 Screen(Vector3 world) => Rig.WorldCamera.WorldToScreen(world);

    [Fact]
    public void The_opening_zoom_frames_the_play_pose_and_each_framing_centres_its_point()
    {
        using var game = Park();
        Assert.True(Rig.CameraCanMove);
        Assert.Equal(CameraManager.PlayPose, Rig.WorldCameraObj.Position);
        Rig.CameraRoot.Position = new Vector3(2, 0, 3);
        // In the play pose the view's centre lies (6, 0, -18.5) from the root: (2, 0, 3) gives (8,
        // 0, -15.5). Other tests subtract the same offset to bring a chosen point to the middle.
        Assert.Equal(new Vector3(8, 0, -15.5f), Centre(), new Near(0.1f));
        Rig.MoveCameraToTarget(4, 0, 10, false);
        game.Wait(0.5f);
        Assert.Equal(new Vector3(-6, 0, 33), Rig.CameraRoot.Position);
        // The framing places the root for the OriPos pose, whose centre lies (10, 0, -23) from it:
        // (-6, 0, 33) gives (4, 0, 10). In the play pose the same root would centre on (0, 0,
        // 14.5), so the pose is set before the check.
        Rig.WorldCameraObj.LocalPosition = Rig.OriPos;
        Assert.Equal(new Vector3(4, 0, 10), Centre(), new Near(0.5f));
        Rig.isBoundary = true;
        Rig.MoveCameraToTarget(4, 0, 10, true);
        game.Wait(0.5f);
        // The collection's closer view: lower, with the point in the gap between the collection's panels.
        Assert.True(Rig.CameraRoot.Position.Y < 0);
        var seen = Rig.WorldCamera.WorldToScreen(new Vector3(4, 0, 10)) - Canvas.Size / 2;
        Assert.True(Vector2.Distance(new Vector2(0, CollectDlg.RideGapY), seen) < 2, $"seen at {seen}");
    }

    [Fact]
    public void A_building_bought_during_the_opening_zoom_is_framed_once_the_zoom_is_over()
    {
        using var game = Play.NewGame(guide: false).Until<MainLayer>();
        (AppData.Instance.goldNum, AppData.Instance.showPoint) = (1000, 30);
        var row = ConfigManager.Instance.shopPanelConfig.GetShopPanelItem(BuildingType.HotDogDian)!;
        game.Tap("Btn_Shop").Wait(0.3f).Tap($"Tab{row.PanelId}").Wait(0.2f);
        var entry = UIManager.Instance.GetDlg<ShopDlg>()!.EntryOf(BuildingType.HotDogDian)!;
        // One frame only, so that the purchase lands while the zoom still runs; the assertion
        // below guards that precondition.
        game.Tap(entry.btn_shopItem.Node).Frames(1);
        Assert.False(Rig.CameraCanMove, "the zoom is still under way");
        game.Wait(2);
        var placing = Rig.tempBuildings!;
        // The with binds tighter than the plus, so only the collider's height is dropped and the
        // node's own height still counts in the distance.
        var middle = placing.Node.Position + placing.buildingsInfo.ColliderCenter with { Y = 0 };
        // The zoom ends on its pose about the root, wherever the framing has taken the root meanwhile.
        Assert.Equal(CameraManager.PlayPose, Rig.WorldCameraObj.LocalPosition, new Near(0.01f));
        Assert.True(Vector3.Distance(middle, Centre()) < 1.5f, $"the view is centred on {Centre()}, the building on {middle}");
    }

    // Where the view's centre line meets the ground.
    static Vector3 Centre()
    {
        // Goes along the view direction until the height reaches zero: from height 10 with a
        // forward Y of -0.5 that is 20 units. The camera must look downwards, as a level view has
        // no such point.
        var eye = Rig.WorldCameraObj;
        var at = eye.Position + eye.Forward * (-eye.Position.Y / eye.Forward.Y);
        return at with { Y = 0 };
    }

    /// <summary>
    /// The zone follows from the root's position, not from the ground point in view. The two rows
    /// at z = 30 put a dividing line between x = -0.5 and x = 0.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 4)]
    [InlineData(1, 12, 1)]
    [InlineData(1.5f, 13, 5)]
    [InlineData(0, 30, 6)]
    [InlineData(-0.5f, 30, 3)]
    [InlineData(5, 23, 0)]
    public void The_view_names_the_zone_the_camera_is_over(float x, float z, int view)
    {
        using var game = Park();
        Rig.CameraRoot.Position = new Vector3(x, 0, z);
        Assert.Equal(view, Rig.CurrentView);
    }

    [Fact]
    public void A_pan_follows_the_finger_coasts_and_stops_at_the_bounds_but_not_before_the_camera_may_move()
    {
        using var game = Park();
        var start = Rig.CameraRoot.Position;
        Rig.CameraCanMove = false;
        game.Driver.Drag(new Vector2(360, 500), new Vector2(360, 800));
        game.Wait(1);
        Assert.Equal(start, Rig.CameraRoot.Position);

        Rig.CameraCanMove = true;
        var under = Ground(new Vector2(360, 500));
        game.Driver.Drag(new Vector2(360, 500), new Vector2(360, 700));
        game.Frames(1);
        Assert.Equal(CameraStatus.INTERTIA, Rig.status);
        game.Wait(2);
        Assert.Equal(CameraStatus.NONE, Rig.status);
        Assert.True(Rig.CameraRoot.Position.Z < start.Z - 1, "the ground follows the finger up");
        // The ground first under the finger at 500 should now lie under it at 700. Coasting
        // carries it on and lowers the Z seen there, so only the upper side is bounded.
        Assert.True(Ground(new Vector2(360, 700)).Z < under.Z + 1.5f);

        // Six drags of 900 pixels are meant to push well past the lower bound, so the root must
        // rest exactly on it.
        for (int i = 0; i < 6; i++)
            game.Driver.Drag(new Vector2(360, 300), new Vector2(360, 1200));
        game.Wait(2);
        Assert.Equal(Rig.BoundaryZ.X, Rig.CameraRoot.Position.Z, 3);
    }

    [Fact]
    public void Dragging_a_building_into_the_lower_left_corner_scrolls_the_view_down_and_left()
    {
        using var game = Park();
        var start = Rig.CameraRoot.Position = new Vector3(2, 0, 10);
        Rig.status = CameraStatus.BUILDING;
        Pointer.Move(new Vector2(50, 50));
        game.Frames(10);
        var moved = Rig.CameraRoot.Position - start;
        // One term is the step down the screen, the other the step left, and they are added before
        // normalising. The sum has length √3, so ten frames at 0.12 each move the root by about
        // (-0.20, 0, -1.18).
        var expected = Vector3.Normalize(new Vector3(1, 0, -1) / MathF.Sqrt(2) + new Vector3(-1, 0, -1));
        Assert.Equal(expected * 0.12f * 10, moved, new Near(0.05f));
        Rig.status = CameraStatus.NONE;
    }

    static Vector3 Ground(Vector2 screen)
    {
        var ray = Rig.WorldCamera.RayThrough(screen);
        return ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
    }

    [Fact]
    public void The_wheel_zooms_between_its_limits_and_the_lower_bounds_follow_the_height()
    {
        using var game = Park();
        game.Wheel(-30).Wait(3);
        float height = Rig.WorldCameraObj.Position.Y;
        Assert.True(height >= Rig.MaxDistance);
        game.Wheel(-5).Wait(2);
        Assert.Equal(height, Rig.WorldCameraObj.Position.Y);
        // Height 5 gives t = 0 and height 17 gives t = 1. Over that range the lower X bound goes
        // from -14 to -17.4 and the lower Z bound from -14 to -7.
        float t = (Rig.WorldCameraObj.LocalPosition.Y - 5) / 12;
        Assert.Equal(-3.4f * t - 14, Rig.BoundaryX.X, 3);
        Assert.Equal(7 * t - 14, Rig.BoundaryZ.X, 3);
        game.Wheel(60).Wait(3);
        height = Rig.WorldCameraObj.Position.Y;
        Assert.True(height <= Rig.MinDistance);
        game.Wheel(5).Wait(2);
        Assert.Equal(height, Rig.WorldCameraObj.Position.Y);
    }

    [Fact]
    public void A_footprint_is_drawn_green_and_red_and_one_taken_cell_leaves_the_building_unplaceable()
    {
        using var game = Park();
        var draw = Rig.WorldCameraObj.Get<Draw>();
        Grid[,] cells = { { new(1, 0, 1, true), new(1, 0, 2, true) }, { new(2, 0, 1, false), new(2, 0, 2, true) } };
        string key = draw.AddGrids(cells);
        // The same cells added twice must get separate keys, so that one set can be removed while
        // the other stays drawn.
        Assert.NotEqual(key, draw.AddGrids(cells));
        draw.RemoveGrids("");
        draw.RemoveGrids(draw.gridDic.Keys.Last());
        game.Frames(1);
        var overlay = Rig.WorldCamera.Overlay;
        Assert.Equal(3, overlay.Count(quad => quad.Color == draw.greenMat));
        Assert.Single(overlay, quad => quad.Color == draw.redMat);
        Assert.False(draw.isCanBuild);
        // Half a quad's side is 0.9 / 1.88, about 0.479, so the corner is near (0.521, 0.05,
        // 1.479). Cells one unit apart keep a narrow gap between them.
        Assert.Equal(new Vector3(1 - 0.9f / 1.88f, 0.05f, 1 + 0.9f / 1.88f), overlay[0].A);
        draw.RemoveGrids(key);
        game.Frames(1);
        Assert.Empty(overlay);
    }

    [Fact]
    public void A_lock_tells_the_level_it_needs_and_opens_its_area_once_however_often_it_is_tapped()
    {
        using var game = Park();
        var map = MapContral.Instance;
        var hub = MainLayer.Instance;
        Rig.CameraRoot.Position = ParkLayout.LockRight + new Vector3(-6, 0, 18.5f);
        game.Frames(2);
        var lockAt = Screen(map.LockRightCollider.Position + new Vector3(0, 2, 0));
        game.Driver.Tap(lockAt);
        game.Frames(2);
        Assert.False(hub.isUnlocking);

        MainLevel.Instance.levelNow = 2;
        game.Driver.Tap(lockAt);
        game.Frames(2);
        Assert.True(hub.isUnlocking);
        // Tapped again while the unlocking still runs: the count of 1 below shows that the second
        // tap started no second opening.
        game.Driver.Tap(lockAt);
        game.Wait(12);
        Assert.False(hub.isUnlocking);
        Assert.Equal(1, AppData.Instance._relockNewparks);
        Assert.False(map.LockRightCollider.ActiveSelf);
        Assert.All(map.listMapItem_Right, tile => Assert.True(tile.isCanSet));
    }
}

/// <summary>Positions equal to within a distance.</summary>
sealed class Near(float distance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= distance;

    /// <summary>
    /// Being near is not transitive, so no finer hash could agree with Equals; a constant keeps the
    /// rule that equal values share a hash.
    /// </summary>
    public int GetHashCode(Vector3 value) => 0;
}

public sealed class ParkViewTests
{
    [Fact]
    public void A_level_turns_the_park_camera_and_its_buildings_off_and_the_hub_turns_them_back_on()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var rig = CameraManager.Instance;
        Assert.True(rig.CameraRoot.IsActive && MapContral.Instance.buildRoot.IsActive);
        game.IntoLevel();
        // Negating the "or" requires both the camera root and the building root to be off, not
        // just one.
        Assert.False(rig.CameraRoot.IsActive || MapContral.Instance.buildRoot.IsActive);
        GameInfo.Instance.ShowPark();
        Assert.True(rig.CameraRoot.IsActive && MapContral.Instance.buildRoot.IsActive);
    }
}
