/*
 * Drives the park's cats, birds and fish through a running game and reads their state after a set
 * time. A test opens a new game, goes to the hub, puts the save or a cat's position into the
 * needed state, and then waits, since wishes, greetings and walks move on with game time. Click is
 * the flag watched for whether a cat is free, and isClouding for whether it is asking. The waits
 * are set a little past the moment a change is due, so a change of pace in the game has to be
 * matched here.
 */
namespace Velmira.Tests.ParkLife;

public sealed class CatTests
{
    static AppData Save => AppData.Instance;

    /// <summary>
    /// Throws when no cat bears the name, so a renamed cat ends the test at once.
    /// </summary>
    static CatAnimationEvent Cat(string name) => PeopleManager.Instance.Cats.First(cat => cat.Node.Name == name);

    /// <summary>
    /// The Exists test comes first, so the component is looked up only on clouds still there; a
    /// removed cloud left in the list is not counted.
    /// </summary>
    static int CloudsOver(CatAnimationEvent cat) => UIManager.Instance.cloudList.Count(cloud => cloud.Exists() && cloud.Get<CloudItem>().Cat == cat);

    /// <summary>A new park at the hub where the diver has had a second to ask for his wish.</summary>
    static (Play Game, CatAnimationEvent Diver) DiverAsked()
    {
        var game = Play.NewGame(guide: false).AtHub();
        Save.showPoint = 1;
        var diver = Cat(CatAnimationEvent.Diver);
        // A little over the second in which the wish is due.
        game.Wait(1.1f);
        return (game, diver);
    }

    [Fact]
    public void The_diver_asks_for_the_coffee_shop_within_a_second_and_never_twice_at_once()
    {
        var (game, diver) = DiverAsked();
        // The helper hands the game over open, so the caller has to take it into a using of its
        // own.
        using var _ = game;
        Assert.True(diver.isClouding);
        Assert.Equal((int)BuildingType.CoffeeShop, diver.Emjo!.Get<CloudItem>().catBuildInfo.buildType);
        // A greeting's end or an arrival frees the asking cat; it keeps its one cloud.
        diver.reback();
        // Long enough for several more turns of the one-second ask, so a second cloud would have
        // come by now.
        game.Wait(3);
        Assert.Equal(1, CloudsOver(diver));
    }

    [Fact]
    public void A_wish_under_the_name_of_a_tapped_building_hides_while_the_name_shows()
    {
        var (game, diver) = DiverAsked();
        using var _ = game;
        var cloud = diver.Emjo!;
        // The camera over the cat, that its cloud stands in the window, off its middle (where a name not yet placed waits).
        var camera = CameraManager.Instance;
        // The ray meets the ground where its height reaches zero, at -origin.Y / direction.Y along
        // it: from a height of 10 with a fall of 0.5 a unit, that is 20. Moving the camera by the
        // gap from that point to the cat brings the cat under the chosen spot of the window, and
        // WithY(0) keeps the camera's height.
        var middle = camera.WorldCamera.RayThrough(Canvas.Size * new Vector2(0.35f, 0.6f));
        camera.CameraRoot.Position += (diver.Node.Position - middle.PointAt(-middle.Origin.Y / middle.Direction.Y)).WithY(0);
        game.Wait(0.2f);
        // Makes sure the cloud shows before the name comes; without this the zero scale below
        // could be true for another reason.
        Assert.True(cloud.ActiveSelf && cloud.LocalScale.X > 0 && new Rect(Vector2.Zero, Canvas.Size).Contains(Canvas.ScreenRect(cloud).Centre));
        // A building standing just where the cat asks: its name comes over the cloud.
        var hub = MainLayer.Instance;
        // Kept from before the name comes, because the cloud's scale then goes to zero and its
        // rectangle no longer tells where it stood.
        var wish = Canvas.ScreenRect(cloud);
        var ray = CameraManager.Instance.WorldCamera.RayThrough(wish.Centre);
        var building = new Node("UnderTheName") { Position = ray.PointAt(-ray.Origin.Y / ray.Direction.Y) };
        Stage.Root.Append(building);
        hub.ShowBuildingName((int)BuildingType.CoffeeShop, building, true);
        // From the name's first frame on: the name came up after the cloud, and places itself after it in the frame.
        game.Frames(1);
        Assert.True(Canvas.ScreenRect(hub.buildingName).Overlaps(wish), "the name over where the cloud was");
        Assert.Equal(0, cloud.LocalScale.X);
        // Checks again after half a second, so a cloud hidden for a single frame and then grown
        // back fails.
        game.Wait(0.5f);
        Assert.Equal(0, cloud.LocalScale.X);
        hub.ShowBuildingName(-1, null, false);
        game.Wait(0.5f);
        Assert.True(cloud.LocalScale.X > 0, "the cloud back with the name gone");
    }

    [Fact]
    public void A_wish_that_comes_under_an_open_dialog_shows_once_it_closes()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // The dialog opens before the save reaches the wish's level, so that the cloud is made
        // while the dialog already stands.
        UIManager.Instance.ShowDlg<SettingDlg>();
        Save.showPoint = 1;
        var diver = Cat(CatAnimationEvent.Diver);
        game.Wait(1.1f);
        Assert.True(diver.isClouding);
        // Asking and showing are separate states: isClouding is already true while the cloud's
        // node is off.
        Assert.False(diver.Emjo!.ActiveSelf, "the cloud over the settings");
        UIManager.Instance.HideDlg<SettingDlg>();
        game.Wait(0.2f);
        Assert.True(diver.Emjo.ActiveSelf);
    }

    /// <summary>
    /// The rows change one condition at a time. In traffic a showPoint of 0 is too early, 1 is
    /// enough, and 1 with the coffee shop built asks for nothing. In parking the same showPoint of
    /// 1 does not do while the park level is 0.
    /// </summary>
    [Theory]
    [InlineData(PuzzleMode.Traffic, 0, 0, false, false)]
    [InlineData(PuzzleMode.Traffic, 1, 0, false, true)]
    [InlineData(PuzzleMode.Traffic, 1, 0, true, false)]
    [InlineData(PuzzleMode.Parking, 1, 0, false, false)]
    public void A_request_shows_from_its_levels_on_until_its_building_stands(PuzzleMode mode, int shown, int parkLevel, bool built, bool asks)
    {
        using var game = Play.NewGame(mode, guide: false).Until<MainLayer>().Wait(1);
        (Save.showPoint, Save.parkLevelExpInfo.level) = (shown, parkLevel);
        Save.buildYieldInfo[(int)BuildingType.CoffeeShop] = built;
        // Two seconds cover the one-second ask, so a row that expects no wish has given it time to
        // appear.
        game.Wait(2);
        Assert.Equal(asks, Cat(CatAnimationEvent.Diver).isClouding);
    }

    [Fact]
    public void The_manager_asks_for_its_first_unmet_row_and_nothing_once_all_are_met()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var manager = Cat(CatAnimationEvent.Patissier);
        var rows = ConfigManager.Instance.catBuildConfig.list_Masterinfos;
        // Far enough on for the second row.
        Save.showPoint = rows[1].UnlockLevel;
        // Both kinds of progress are set to the second row's needs, and the first row is marked as
        // met, so the manager must pass over index 0 and stop at index 1.
        Save.parkLevelExpInfo.level = rows[1].NeedLevel;
        Save.masterYieldInfo[0] = true;
        game.Wait(1.1f);
        Assert.True(manager.isClouding);
        Assert.Equal(rows[1].buildType, manager.buildType);
        Assert.Equal(1, BuildingController.Instance.masterYieldIndex);

        BuildingController.Instance.InitCatBuild(manager);
        for (int i = 0; i < rows.Count; i++)
            Save.masterYieldInfo[i] = true;
        // With all rows met there is nothing left to pick, and two seconds give a wrong ask the
        // time to show up.
        game.Wait(2);
        Assert.False(manager.isClouding);
    }

    [Fact]
    public void A_tapped_cat_stops_shows_a_face_waves_and_walks_on_but_a_running_one_ignores_the_tap()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var cat = Cat("visitor_7");
        cat.Interaction(cat.Node);
        // The tap takes effect within the call, with no frame between: the cat is no longer free
        // and its walker stands still.
        Assert.False(cat.Click);
        Assert.Equal(0, cat.Move.Walker.Speed);
        // The face node holds several children, and exactly one of them may be on.
        Assert.Single(cat.Emjo!.Children, face => face.ActiveSelf);
        game.Wait(0.2f);
        Assert.Equal("wave", cat.animator.StateName);
        // Brings the time since the tap to 2.7 seconds, by which the face is gone and the cat
        // walks again.
        game.Wait(2.5f);
        Assert.True(cat.Click);
        Assert.False(cat.Emjo.Exists());
        Assert.NotEqual(0, cat.Move.Walker.Speed);

        cat.animator.SetFlag(CatFlags.Run, true);
        cat.Interaction(cat.Node);
        // A tap that was taken would have set Click to false at once, as above; still true means
        // it was ignored.
        Assert.True(cat.Click);
    }

    [Fact]
    public void A_tapped_cats_face_grows_to_the_size_the_camera_height_gives_it_without_a_jump()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var cat = Cat("visitor_7");
        cat.Interaction(cat.Node);
        List<float> sizes = [];
        // Takes the size after each of 40 frames and treats the last as settled. With a settled
        // size of 0.5, the first must be under 0.25 and the largest under 0.6.
        for (int frame = 0; frame < 40; frame++)
        {
            game.Frames(1);
            sizes.Add(cat.Emjo!.LocalScale.X);
        }
        float settled = sizes[^1];
        Assert.InRange(settled, 0.2f, 0.9f);
        Assert.True(sizes[0] < settled / 2, $"it shows at {sizes[0]} at once");
        // A small overshoot is the pop; twice the size and back is a snap.
        Assert.True(sizes.Max() < settled * 1.2f, $"it grows to {sizes.Max()} and settles at {settled}");
    }

    [Fact]
    public void A_balloon_holder_lets_go_when_tapped_and_walks_on_free()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var holder = PeopleManager.Instance.Cats.First(cat => cat.isQiqiu);
        var balloon = holder.balloonTarget!;
        // A cat with a balloon does not count as free until it has let go.
        Assert.False(holder.Click);
        holder.PutBalloon();
        game.Wait(1.6f);
        Assert.True(holder.Click);
        Assert.False(holder.animator.GetFlag(CatFlags.Balloon));
        // The balloon needs longer than its holder: after these seven seconds it is switched off
        // and back at its local origin.
        game.Wait(7);
        Assert.False(balloon.ActiveSelf);
        Assert.Equal(Vector3.Zero, balloon.LocalPosition);
    }

    [Fact]
    public void Partners_greet_each_other_once_in_ten_seconds()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var (a, b) = (Cat("visitor_0"), Cat("visitor_1"));
        Assert.Equal(b.Node, a.colliderTarget);
        b.Node.Position = a.Node.Position + new Vector3(0.1f, 0, 0);
        game.Frames(2);
        Assert.False(a.isCollider);
        Assert.False(a.animator.GetFlag(CatFlags.Wave));
        Assert.False(b.animator.GetFlag(CatFlags.Wave));
        // Just past the ten-second pause, after which isCollider is true again and the pair may
        // greet once more.
        game.Wait(10.5f);
        Assert.True(a.isCollider);
    }

    [Fact]
    public void A_free_walker_sits_on_a_bench_gets_up_and_gives_the_seat_back_later()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var seat = Stage.Root.GetBelow<ParkChairCollider>().First();
        var cat = Cat("visitor_7");
        // The cat is put two units off first and then on the seat, with frames between, so that it
        // arrives at the bench during the test.
        cat.Node.Position = seat.Node.Position + new Vector3(0, 0, 2);
        game.Frames(2);
        cat.Node.Position = seat.Node.Position;
        game.Frames(2);
        Assert.Contains(cat.Node, MapContral.Instance.catChairList);
        Assert.False(cat.Move.Walker.Enabled);
        // Allows four seconds a unit for the last steps to the seat: half a unit takes 2 seconds,
        // and 0.2 is added as slack.
        float walk = Vector3.Distance(cat.Node.Position, seat.targetPos.Position) * 4;
        game.Wait(walk + 0.2f);
        Assert.False(seat.Node.ActiveSelf);
        Assert.Equal("sit", cat.animator.StateName);
        // The cat is free after sitting and getting up, 10.4 seconds in all; the bench is looked
        // at ten seconds later, as it comes back on its own time.
        game.Wait(7.2f + 3.2f);
        Assert.True(cat.Click);
        Assert.True(cat.Move.Walker.Enabled);
        game.Wait(10);
        Assert.True(seat.Node.ActiveSelf);
        Assert.DoesNotContain(cat.Node, MapContral.Instance.catChairList);
    }

    [Fact]
    public void Fish_and_dolphins_jump_in_turn_and_a_tapped_bird_flies_to_a_landing_point()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var fish = FishManager.instance!;
        // Sets the clock just short of ten, so the jumps start within the first 0.05 seconds; 1.55
        // seconds later the turn has come to the third fish, at index 2.
        fish.fixTime = 9.99f;
        game.Wait(0.05f + 1.55f);
        Assert.True(fish.fishList[2].Get<Animator>().StateName == "jump");
        var bird = BirdManager.instance!;
        var red = Stage.Root.Tree().First(node => node.Tag == LifeLayers.BirdTag);
        red.Position += new Vector3(0, 3, 0);
        bird.SetPosFly(red);
        game.Frames(2);
        Assert.Equal("fly", red.Get<Animator>().StateName);
        // The flight takes its distance divided by three: 6 units need 2 seconds, and 0.2 is added
        // so that the bird has landed on the exact point.
        game.Wait(bird.Distance / 3 + 0.2f);
        Assert.Equal(bird.targetPosList[bird.RandomTargetIndex].Position, red.Position);
        Assert.Equal(180, Maths.Wrap(red.Angles.Y, 360), 1);
    }

    [Fact]
    public void The_birds_notes_show_over_the_open_park_only()
    {
        using var game = Play.NewGame(guide: false, mode: PuzzleMode.Parking).AtHub();
        var music = BirdMusicManager.instance!;
        Node[] notes = [music.redMusic, music.yellowMusic, music.blueMusic];
        game.Frames(2);
        // One visible note is enough, as the three need not show at the same moment; the hidden
        // cases below ask for all of them.
        Assert.Contains(notes, note => note.LocalScale.X > 0);
        TaskTip.instance.Node.SetActive(true);
        game.Frames(2);
        Assert.All(notes, note => Assert.Equal(0, note.LocalScale.X));
        // The tip goes away before the office opens, so the notes hidden there are the office's
        // doing.
        TaskTip.instance.Node.SetActive(false);
        game.InOffice().Frames(2);
        Assert.All(notes, note => Assert.Equal(0, note.LocalScale.X));
    }

    /// <summary>
    /// The first and third rows put the edge of the seat's reach between 0.39 and 0.41. The second
    /// turns the building, which changes the facing from -180 to 90. The last row's facing is not
    /// read, since that farmer does not sit.
    /// </summary>
    [Theory]
    [InlineData(false, 0.39f, true, -180)]
    [InlineData(true, 0.39f, true, 90)]
    [InlineData(false, 0.41f, false, 0)]
    public void The_farmer_sits_on_its_rose_walk_seat_only_within_reach(bool turned, float off, bool sits, float facing)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var info = new Orvanto.BuildingsInfo { buildingType = (int)BuildingType.Roserush, pos = new Vector3(-4, 0, -12), isRotation = turned };
        var building = BuildingController.Instance.CreateBuilding(BuildState.Normal, info)!;
        building.buildingsInfo.isRotation = turned;
        game.Wait(1.5f);
        var seat = building.Node.Find($"{FarmerSeats.SeatName}").Get<SitManager>();
        var farmer = Cat(CatAnimationEvent.Farmer);
        // With its walker off the farmer stays at the measured distance instead of wandering into
        // or out of reach.
        farmer.Move.Walker.Enabled = false;
        farmer.Node.Position = seat.targetPos.Position + new Vector3(off, 0, 0);
        game.Frames(3);
        Assert.Equal(sits, seat.isSiting);
        // Both angles are wrapped to one turn first, so -180 and 180 count as the same facing.
        if (sits)
            Assert.Equal(Maths.Wrap(facing, 360), Maths.Wrap(farmer.Node.Angles.Y, 360), 1);
    }
}
