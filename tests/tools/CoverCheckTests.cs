/*
 * Drives the game to many screens and moments and checks there what is drawn over what. The broad
 * tests open a screen and ask CoverCheck for its faults, once or frame by frame; the others
 * compare screen rectangles themselves, for the achievement toast, building names, incomes, wishes
 * and faces. Much of the state is reached through static instances of the running game, so a test
 * starts its game first and disposes it at the end. Screen rectangles have their origin at the
 * lower left with y pointing up, and a bubble or name that gives way is hidden by a scale of zero
 * while its node stays active.
 */
using Velmira.Desktop;
using Velmira.SDKs;

namespace Velmira.Tests.Tools;

/// <summary>The screens on which the look at what is drawn found a control covered or cut, each as a player reaches it.</summary>
public sealed class CoverCheckTests
{
    static AppData Save => AppData.Instance;

    /// <summary>
    /// These names are matched by the switch in Open, which has no default branch. "hub" relies on
    /// that and gets the plain hub; a misspelt name would also get the plain hub and test it again
    /// without complaint, so change both places together.
    /// </summary>
    public static TheoryData<string> Screens =>
        ["hub", "shop", "achievement toast", "collection", "collection's explanation", "collection after the income panel", "placing by the top", "tall board", "free gems spent",
            "level lost", "staff renaming", "an area's cut-scene",
            "a bird singing behind the coin counter", "achievements coming in", "shop coming in", "shop opened as the achievement toast shows", "the shop's last page as its tab is tapped",
            "feedback with no mail program", "a card tapped in the collection",
            "the lucky wheel with its free roll used", "the shop's list scrolled",
            "the store's free row waiting", "staff renaming as the card pops in",
            "collection opened under the level bar's note", "a staff member's reward to claim"];

    [Fact]
    public void The_achievement_toast_waits_for_the_hub_and_drops_in_and_away_clear_of_its_counters()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        var tip = AchieveTipManager.instance;
        // Reached in a level, it waits: the level's own top bar stands where it drops.
        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(1).Tap("PlayBtn").Until<GameLayer>().Wait(1);
        tip.ShowInfo(6);
        game.Wait(0.6f);
        // At this point the toast has been asked for but must still be held back. The request is
        // not repeated after the return to the hub, so the toast seen there is this same one.
        Assert.False(tip.Tips.IsActive, "the toast drops over the level");
        game.BackAtHub();
        var hub = MainLayer.Instance;
        var counters = new[] { hub.image_Glod, hub.image_Dia, hub.image_enegy, hub.image_Level, hub.btn_Setting };
        int frames = 0;
        // Waits at most 200 frames for the held toast to start. The counter is not reset for the
        // next loop, so the frame number in a failure message counts from the return to the hub,
        // not from the start of the drop.
        for (; frames < 200 && !tip.tipAnima.IsPlaying(AchieveTipManager.TipClip); frames++)
            game.Frames(1);
        Assert.True(tip.tipAnima.IsPlaying(AchieveTipManager.TipClip), "the toast did not come at the hub");
        for (; tip.Tips.IsActive && tip.tipAnima.IsPlaying(AchieveTipManager.TipClip); frames++)
        {
            game.Frames(1);
            // A toast at a tenth of full opacity or less is as good as unseen, so what it crosses
            // while fading does not count.
            if (tip.Tips.Opacity <= 0.1f)
                continue;
            var toast = Canvas.ScreenRect(tip.Tips);
            // The visible graphics below a counter are compared one at a time, since a counter's
            // icon or text may reach beyond the rectangle of its own node. Inactive and fully
            // transparent parts are passed over.
            foreach (var counter in counters)
                foreach (var part in counter.GetBelow<Graphic>().Where(part => part.Node.IsActive && part.Color.A > 0))
                    Assert.False(Canvas.ScreenRect(part.Node).Overlaps(toast), $"the toast at {toast} lies over {part.Node.Path} in frame {frames}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_covers_a_control_no_texts_overlap_and_nothing_runs_off_the_window(string screen)
    {
        // Open may hand back a different game from the one it started with, so the test owns and
        // disposes whatever is returned.
        using var game = Open(screen);
        AssertClear();
    }

    static void AssertClear()
    {
        // The faults are joined into the failure message, so one run shows the whole list and not
        // just the first.
        var faults = CoverCheck.Faults();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(ScreensTwiceTests.HubScreens), MemberType = typeof(ScreensTwiceTests))]
    public void Every_screen_the_hub_opens_stays_inside_the_window_frame_by_frame_as_it_pops_in(PuzzleMode mode, string button, string screen, string close)
    {
        using var game = Play.NewGame(mode: mode, guide: false, locale: "en-GB").AtHub();
        Save.language = SystemLanguage.English;
        ScreensTwiceTests.Prepare();
        game.Wait(1).Tap(button);
        List<string> cut = [];
        // Single frames are stepped here because a screen that overshoots as it pops in may cross
        // the edge for a moment and be back inside when it settles. One longer wait would miss
        // that.
        for (int frame = 1; frame <= 40; frame++)
        {
            game.Frames(1);
            // Faults are picked by the wording of their message. If CoverCheck words this fault
            // differently, the filter matches nothing and the list stays empty, so the two must be
            // changed together.
            cut.AddRange(CoverCheck.Faults().Where(fault => fault.Contains("past the window's edge")).Select(fault => $"frame {frame}: {fault}"));
        }
        game.Wait(2);
        // Asked before the list is judged: an empty list means nothing if the button opened no
        // screen.
        Assert.True(game.Shows(screen) && game.Shows(close), $"{button} did not open {screen}");
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    /// <summary>A counter swells as its reward lands, as far as the window's edge and its neighbours on the display leave
    /// room: the level bar, swelling as the experience star lands, stands close against the coin counter.</summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("diamonds")]
    [InlineData("star")]
    public void A_counter_swelling_as_its_reward_lands_stays_inside_the_window_and_off_its_neighbours(string reward)
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        game.Wait(1);
        // The star has a flight of its own; coins and diamonds share one, told apart by the flag
        // that is true for coins.
        if (reward == "star")
            ExpFly.Instance.Move(5, () => { });
        else
            ProfitShowInfo.FlyIncome(MainLayer.Instance.Node, 30, reward == "coins", null);
        List<string> faults = [];
        for (int frame = 1; frame <= 150; frame++)
        {
            game.Frames(1);
            // Keeps two kinds of fault: anything past the window's edge, and a cover where both
            // sides lie under MainLayer/Display/. The split must give exactly two parts, the
            // covered path and the covering one. A counter covered by something outside the
            // display, such as the flying reward, is therefore let through.
            faults.AddRange(CoverCheck.Faults().Where(fault => fault.Contains("past the window's edge") || fault.Split(" is covered by ") is [var under, var over]
                && under.Contains("MainLayer/Display/") && over.Contains("MainLayer/Display/")).Select(fault => $"frame {frame}: {fault}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void An_achievement_toast_put_away_by_a_dialog_or_a_panel_of_the_hub_comes_again_once_it_has_gone()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        AchieveTipManager.instance.ShowInfo(6);
        game.Wait(0.6f);
        // Shows that the toast was up before the shop opens. Without this, its absence over the
        // shop would prove nothing about giving way.
        Assert.True(game.Shows("Tips"), "the toast did not show on the hub");
        game.Tap("Btn_Shop").Wait(1);
        Assert.False(game.Shows("Tips"), "the toast stays over the shop");
        game.Tap("Btn_ShopExit").Wait(1.5f);
        // No second ShowInfo is made: the request cut short by the shop must be kept and played
        // again by the game itself.
        Assert.True(game.Shows("Tips"), "the toast did not come again after the shop closed");
        // The level bar's note, opened by a tap on the bar, is not a dialog, and the toast gives way to it as well.
        game.Wait(3);
        game.Tap(MainLayer.Instance.Image_Word.Parent!.Find("bg")).Wait(0.3f);
        Assert.True(game.Shows("Image_Word"), "the level bar's note did not open");
        var tip = AchieveTipManager.instance;
        tip.ShowInfo(7);
        game.Wait(0.6f);
        // Here the toast is asked for while the note is already open, so it must not start at all.
        // The shop case above differs: there a toast already showing is put away.
        Assert.False(tip.tipAnima.IsPlaying(AchieveTipManager.TipClip), "the toast drops over the level bar's note");
        game.Tap("Button_Cancel").Wait(1);
        Assert.True(tip.tipAnima.IsPlaying(AchieveTipManager.TipClip), "the toast did not come after the note closed");
        // So it does to the task list, one of the hub's own panels.
        game.Wait(3);
        MainLayer.Instance.TaskTip.SetActive(true);
        tip.ShowInfo(8);
        game.Wait(0.6f);
        Assert.False(tip.tipAnima.IsPlaying(AchieveTipManager.TipClip), "the toast drops over the task list");
        // The panel is switched off directly, without a tap on a close button, so the waiting
        // toast has to notice the panel's state and not a closing event.
        MainLayer.Instance.TaskTip.SetActive(false);
        game.Wait(1);
        Assert.True(tip.tipAnima.IsPlaying(AchieveTipManager.TipClip), "the toast did not come after the task list closed");
    }

    /// <summary>
    /// The points are fractions of the window, measured from the lower left: the first two lie at
    /// the left and right edges, the third near the top, and the last two towards the upper
    /// corners, where a name could run off or meet a button.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.5f)]
    [InlineData(0.99f, 0.5f)]
    [InlineData(0.5f, 0.97f)]
    [InlineData(0.917f, 0.895f)]
    [InlineData(0.08f, 0.8f)]
    public void A_building_s_name_stays_whole_inside_the_window_and_clear_of_the_hub_s_buttons(float x, float y)
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        game.Wait(1);
        var camera = CameraManager.Instance.WorldCamera;
        var ray = camera.RayThrough(new Vector2(x, y) * Canvas.Size);
        // Puts the building on the ground, at height 0, where the ray through the chosen point
        // meets it. With a ray from height 20 falling 0.5 per unit, the distance is -20 / -0.5 =
        // 40, and 20 - 40 * 0.5 = 0. A ray level with the ground would divide by zero.
        var building = new Node("EdgeBuilding") { Position = ray.PointAt(-ray.Origin.Y / ray.Direction.Y) };
        Stage.Root.Append(building);
        MainLayer.Instance.ShowBuildingName((int)BuildingType.CoffeeShop, building, true);
        game.Wait(0.5f);
        var name = Canvas.ScreenRect(MainLayer.Instance.buildingName);
        Assert.True(name.Min.X >= 0 && name.Min.Y >= 0 && name.Max.X <= Canvas.Width && name.Max.Y <= Canvas.Height, $"the name lies at {name}");
        // Takes the buttons at any depth under the active children of parent1. The list is made
        // after the wait, so it holds those active while the name is showing.
        var buttons = MainLayer.Instance.parent1.Children.Where(item => item.IsActive).SelectMany(item => item.Tree())
            .Where(node => node.IsActive && node.TryGet<Button>() is not null).ToList();
        Assert.DoesNotContain(buttons, button => Canvas.ScreenRect(button).Overlaps(name));
    }

    [Fact]
    public void A_building_s_name_stands_clear_of_the_incomes_over_the_park()
    {
        InFullPark(game =>
        {
            var window = new Rect(Vector2.Zero, Canvas.Size);
            // A ride counts when its income bubble is active, not scaled away, and has its centre
            // inside the window. An income hidden by scale keeps an active node, so both
            // conditions are needed.
            var rides = BuildingRootManager.Instance.Placed.Where(building => building.profitUpdate is { Node.IsActive: true } bubble
                && bubble.Node.LocalScale.X > 0 && window.Contains(Canvas.ScreenRect(bubble.bg.Node).Centre)).ToList();
            Assert.NotEmpty(rides);
            var hub = MainLayer.Instance;
            foreach (var ride in rides)
            {
                hub.ShowBuildingName(ride.buildingsInfo.buildingType, ride.Node, true);
                game.Frames(3);
                var name = Canvas.ScreenRect(hub.buildingName);
                // A name that found no clear place is scaled to zero. That is an accepted outcome,
                // and its rectangle would say nothing.
                if (hub.buildingName.LocalScale.X == 0)
                    continue;
                // The scale is read again because the list of rides was made before the camera
                // view and the names changed; an income may have hidden itself since then.
                var under = rides.Where(other => other.profitUpdate!.Node.LocalScale.X > 0 && Canvas.ScreenRect(other.profitUpdate.bg.Node).Overlaps(name));
                Assert.True(!under.Any(), $"the name of {ride.Node.Name} at {name} lies over the income of {string.Join(", ", under.Select(other => other.Node.Name))}");
            }
        });
    }

    [Fact]
    public void A_building_s_name_a_wish_and_a_tapped_cat_s_face_stay_clear_of_the_incomes_in_every_frame_of_a_coasting_camera()
    {
        InFullPark(game =>
        {
            var window = new Rect(Vector2.Zero, Canvas.Size);
            var hub = MainLayer.Instance;
            var ride = BuildingRootManager.Instance.Placed.First(building => building.profitUpdate is { Node.IsActive: true } bubble
                && bubble.Node.LocalScale.X > 0 && window.Contains(Canvas.ScreenRect(bubble.bg.Node).Centre));
            // Has the panels and incomes questioned early in each frame, so that the looks below
            // also cover a frame in which something asked before the positions were final.
            Stage.Add(new Node("EarlyLook")).Add(new EarlyLook());
            hub.ShowBuildingName(ride.buildingsInfo.buildingType, ride.Node, true);
            // The free cats in view tapped, each showing a face.
            foreach (var cat in Stage.Root.GetBelow<CatAnimationEvent>().Where(cat => cat.Node.IsActive && !cat.Emjo.Exists()
                && ParkView.ToCanvas(cat.Node.Position) is { } point && window.Contains(Canvas.WorldToScreen(point))).ToList())
                cat.Interaction(cat.Node);
            game.Frames(20);
            // The components are gathered once, whether or not they show now; which of them are
            // visible is decided anew in each frame, as bubbles hide and return while the camera
            // moves.
            var incomes = BuildingRootManager.Instance.Placed.Select(building => building.profitUpdate).OfType<ProfitUpdate>().ToList();
            var wishes = Stage.Root.GetBelow<CloudItem>().ToList();
            int looked = 0;
            // The camera coasts one way and the other, past the incomes around the named ride, as after a swipe.
            Coast(game, 0.5f, (push, frame) =>
            {
                var shown = incomes.Where(income => income.Node.IsActive && income.Node.LocalScale.X > 0).Select(income => Canvas.ScreenRect(income.bg.Node)).ToList();
                // Wishes, the building's name and the cats' faces are gathered into one sequence
                // of name and area, so that a single assertion covers the three and its message
                // says which one failed.
                var above = wishes.Where(wish => wish.Node.IsActive && wish.Node.LocalScale.X > 0).Select(wish => (wish.Node.Name, Area: Canvas.ScreenRect(wish.Node)));
                if (hub.buildingName.LocalScale.X > 0)
                    above = above.Append(("the name", Canvas.ScreenRect(hub.buildingName)));
                above = above.Concat(UIManager.Instance.emjoyParent!.Children.Where(face => face.IsActive && face.LocalScale.X > 0)
                    .Select(face => ("a cat's face", Canvas.ScreenRect(face))));
                // Things wholly outside the window are skipped, since an overlap there is not
                // seen, and they do not add to the count of looks either.
                foreach (var (what, area) in above.Where(seen => seen.Area.Overlaps(window)))
                {
                    looked++;
                    Assert.False(shown.Any(area.Overlaps), $"{what} at {area} lies over an income in frame {frame} of the push {push}");
                }
            });
            // Guards against passing with nothing to see. Coast looks at 4 pushes of 40 frames,
            // 160 in all, so more than 80 looks asks for over one visible thing in every two
            // frames on average.
            Assert.True(looked > 80, $"only {looked} looks");
        });
    }

    [Fact]
    public void A_building_s_name_stays_off_the_hub_s_buttons_in_every_frame_of_a_coasting_camera()
    {
        InFullPark(game =>
        {
            var window = new Rect(Vector2.Zero, Canvas.Size);
            var hub = MainLayer.Instance;
            var camera = CameraManager.Instance;
            // Labels are taken as well as buttons, because a name over a counter's figures hides
            // them just as it would hide a button. Nodes that go inactive later are left out when
            // each frame is judged.
            var controls = hub.parent1.Children.Where(item => item.IsActive).SelectMany(item => item.Tree())
                .Where(node => node.IsActive && (node.TryGet<Button>() is not null || node.TryGet<Label>() is not null)).ToList();
            // Rides with incomes to collect, each brought to the middle as a tap does: as the camera coasts, the name passes
            // over its own income and its neighbours' next to the buttons along the window's edges.
            var rides = BuildingRootManager.Instance.Placed.Where(building => building.profitUpdate is { Node.IsActive: true } bubble
                && bubble.Node.LocalScale.X > 0).Take(4).ToList();
            Assert.NotEmpty(rides);
            int looked = 0;
            foreach (var ride in rides)
            {
                camera.MoveCameraToPosition(ride.Centre.X, 0, ride.Centre.Z);
                hub.ShowBuildingName(ride.buildingsInfo.buildingType, ride.Node, true);
                // Gives the camera time to arrive and the name time to show before Coast replaces
                // the camera's movement with its own push.
                game.Wait(1);
                Coast(game, 0.25f, (push, frame) =>
                {
                    var name = Canvas.ScreenRect(hub.buildingName);
                    // Returns from the look for this frame only; the coasting goes on. A hidden
                    // name or one out of view has nothing to cover.
                    if (hub.buildingName.LocalScale.X == 0 || !name.Overlaps(window))
                        return;
                    looked++;
                    var under = controls.Where(control => control.IsActive && Canvas.ScreenRect(control).Overlaps(name)).Select(control => control.Path);
                    Assert.True(!under.Any(), $"the name of {ride.Node.Name} at {name} lies over {string.Join(", ", under)} in frame {frame} of the push {push}");
                });
            }
            // With four rides there are at most 4 * 4 * 40 = 640 looks. More than 100 must find
            // the name visible, or the test has hardly tested anything.
            Assert.True(looked > 100, $"only {looked} looks");
        });
    }

    /// <summary>Lets the camera coast one way and the other along both ground axes, as after a swipe, looking after each frame.</summary>
    static void Coast(Play game, float speed, Action<Vector3, int> look)
    {
        var camera = CameraManager.Instance;
        // Each push is followed by its opposite, so the view returns towards where it started and
        // does not run on to the park's edge. Status and last movement are set together for each
        // push: the camera then carries on from that movement as if a finger had just left the
        // screen.
        foreach (var push in (ReadOnlySpan<Vector3>)[new(speed, 0, 0), new(-speed, 0, 0), new(0, 0, speed), new(0, 0, -speed)])
        {
            (camera.status, camera.lastMove) = (CameraStatus.INTERTIA, push);
            for (int frame = 0; frame < 40; frame++)
            {
                game.Frames(1);
                look(push, frame);
            }
        }
    }

    /// <summary>
    /// Looks at the panels over the park and at the incomes in its tick, as a tapped cat's face does, before the frame's clips
    /// move the panels and the late ticks the incomes.
    /// </summary>
    sealed class EarlyLook : Component
    {
        protected override void OnTick()
        {
            // A rectangle one unit wide and high in the window's lower left corner. Both answers
            // are dropped; the calls matter only for being made this early, after which later
            // questions in the same frame must still get the right answer.
            var corner = new Rect(Vector2.Zero, Vector2.One);
            MainLayer.Instance.UnderPanel(corner);
            ProfitUpdate.Covers(corner);
        }
    }

    /// <summary>An income's tail points down at its building below the bubble: a wish's cloud there is under the income too,
    /// and hides as it does under the bubble.</summary>
    [Fact]
    public void A_park_bubble_under_an_income_s_tail_counts_as_under_the_income()
    {
        InFullPark(game =>
        {
            var income = BuildingRootManager.Instance.Placed.Select(building => building.profitUpdate)
                .FirstOrDefault(bubble => bubble is { Node.IsActive: true } && bubble.Node.LocalScale.X > 0);
            // A park with no income showing fails here, so the test cannot pass for want of a
            // bubble.
            Assert.NotNull(income);
            var tail = Canvas.ScreenRect(income!.bg.Node.Find(BubbleTail.Name));
            var body = Canvas.ScreenRect(income.bg.Node);
            // The tail's lower half, clear of the bubble's body.
            var tip = new Rect(tail.Min, tail.Min + new Vector2(tail.Size.X, tail.Size.Y / 2));
            // The probe must lie outside the bubble's body, or Covers could answer true because of
            // the body and say nothing about the tail. For a tail from y = 100 to 120 the probe
            // runs from 100 to 110.
            Assert.False(tip.Overlaps(body));
            Assert.True(ProfitUpdate.Covers(tip), "a bubble under the income's tail is taken as clear of it");
        });
    }

    [Fact]
    public void No_income_stands_over_the_achievement_toast_in_any_frame_of_its_drop()
    {
        InFullPark(game =>
        {
            Stage.Add(new Node("EarlyLook")).Add(new EarlyLook());
            var tips = AchieveTipManager.instance.Tips;
            var incomes = BuildingRootManager.Instance.Placed.Select(building => building.profitUpdate).OfType<ProfitUpdate>().ToList();
            // Over each part of the park in turn, that the toast drops over some income on its way.
            int met = 0;
            // The pushes add up because the camera's position is increased by each: no move, 4
            // along x, back again, 4 along z, back again. The toast is thus dropped over three
            // different views, two of them the starting one revisited.
            foreach (var push in (ReadOnlySpan<Vector3>)[default, new(4, 0, 0), new(-4, 0, 0), new(0, 0, 4), new(0, 0, -4)])
            {
                CameraManager.Instance.CameraRoot.Position += push;
                game.Wait(0.5f);
                var shown = AppData.Instance.achieveTipInfo;
                // Picks the first achievement not yet marked as shown. With true, true, false it
                // is 2; with three trues the range reaches one past the end, where
                // ElementAtOrDefault gives false, so it is 3 and First always finds one.
                AchieveTipManager.instance.ShowInfo(Enumerable.Range(0, shown.Count + 1).First(id => !shown.ElementAtOrDefault(id)));
                for (int frame = 0; frame < 30; frame++)
                {
                    game.Frames(1);
                    // Frames before the toast appears or after it has faded are passed over, so
                    // they count neither as a success nor as a meeting.
                    if (!tips.IsActive || tips.Opacity <= 0)
                        continue;
                    var toast = Canvas.ScreenRect(tips);
                    var under = incomes.Where(income => income.Node.IsActive && income.Node.LocalScale.X > 0 && Canvas.ScreenRect(income.bg.Node).Overlaps(toast)).ToList();
                    Assert.True(under.Count == 0, $"an income at {Canvas.ScreenRect(under.FirstOrDefault()?.bg.Node ?? tips)} over the toast at {toast} in frame {frame}");
                    // Where the incomes would stand, hidden or not.
                    met += incomes.Count(income => income.Node.IsActive && Rect.Around(income.screenPoint.XY(), income.bg.Node.Size).Overlaps(toast));
                }
                // Lets this toast finish before the camera moves on and the next one is asked for.
                game.Wait(3);
            }
            // The meetings are counted from the incomes' own screen points, whatever their scale.
            // Counting just the visible ones would give zero exactly when the incomes give way as
            // they should.
            Assert.True(met > 0, "the toast never came by an income");
        });
    }

    [Fact]
    public void A_building_s_name_under_the_collection_s_card_tray_hides_while_the_cards_show()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        ParkPages.OpenCollection(game.Driver);
        game.Wait(1.5f);
        var tray = Canvas.ScreenRect(UIManager.Instance.GetDlg<CollectDlg>()!.downPanel.Find("Panel"));
        // The building is set on the ground behind the middle of the tray, found by the ray
        // through the tray's centre, so its name would come up around the tray.
        var ray = CameraManager.Instance.WorldCamera.RayThrough(tray.Centre);
        var building = new Node("UnderTheTray") { Position = ray.PointAt(-ray.Origin.Y / ray.Direction.Y) };
        Stage.Root.Append(building);
        MainLayer.Instance.ShowBuildingName((int)BuildingType.CoffeeShop, building, true);
        game.Wait(0.5f);
        // The name must be active and yet have no size. An inactive name would mean that
        // ShowBuildingName did nothing, not that the tray hid it.
        Assert.True(MainLayer.Instance.buildingName.IsActive);
        Assert.Equal(0, MainLayer.Instance.buildingName.LocalScale.X);
    }

    [Fact]
    public void What_lies_over_a_control_under_the_lesson_s_dimming_is_found_as_on_a_lit_screen()
    {
        // The sky wheel's lesson dims the hub but for its plinth and slides the buttons away; a cat's request under the dimming
        // is still what the player reads, and taps once the lesson is done.
        string save = """{"guideType":51,"eliminateLevel":12,"showPoint":12,"goldNum":500}""";
        // The wait runs one second past the delay after which a saved lesson resumes, so its
        // dimming is up when the test looks.
        using var game = Play.NewGame(data: Play.FolderWithSave(save), guide: true, locale: "en-GB").AtHub().Wait(GuideManager.ResumeDelay + 1);
        Assert.True(GuideMaskManager.instance.Exists() && GuideMaskManager.instance.Node.IsActive, "the lesson's dimming is up");
        var cloud = game.Find("CloudParent").Children.First(node => node.IsActive);
        // The patch is appended to the hub after its other children and placed on the cloud, so
        // that it plays the part of something lying over a control.
        var patch = Ui.Panel(60, 60).Node;
        MainLayer.Instance.Node.Append(patch);
        patch.Position = cloud.Position;
        game.Frames(2);
        // Both ends of the message are checked: the covered path must begin with the cloud's and
        // the covering one must be the patch. Some other fault on the screen, or the dimming
        // reported as the cover, does not satisfy this.
        Assert.Contains(CoverCheck.Faults(), fault => fault.StartsWith(cloud.Path, StringComparison.Ordinal) && fault.Contains("is covered by") && fault.EndsWith("MainLayer/Panel"));
    }

    [Fact]
    public void In_a_full_park_the_staff_and_income_bubbles_step_aside_from_the_hub_s_buttons()
    {
        InFullPark(game =>
        {
            // Looked at twice, since the bubbles move with the park while the buttons stay: first
            // in the opening view, then with the camera at another part of the park.
            AssertClear();
            CameraManager.Instance.MoveCameraToPosition(ParkLayout.LockRight);
            game.Wait(2);
            AssertClear();
        });
    }

    [Fact]
    public void A_capsule_machine_s_mood_behind_the_coin_counter_steps_clear_of_it()
    {
        InFullPark(game =>
        {
            var machine = BuildingRootManager.Instance.Node.Children.Select(node => node.TryGet<Buildings>()).First(building => building?.buildEmjoy is not null)!;
            machine.buildEmjoy!.SetActive(true);
            // The mood stands a little above its building as the camera sees it: the building moved to where that puts it
            // behind the counter.
            Rect Mood() => machine.buildEmjoy.Children.Where(face => face.IsActive).Select(Canvas.ScreenRect).Aggregate((all, face) => all.Union(face));
            var (camera, target) = (CameraManager.Instance.WorldCamera, machine.buildEmjoyTarget!);
            game.Frames(2);
            // The mood's offset from its target on the screen. Taking it from the counter's centre
            // gives the point where the target must appear for the mood to fall on the counter.
            var above = Mood().Centre - camera.WorldToScreen(target.Position);
            var ray = camera.RayThrough(Canvas.ScreenRect(MainLayer.Instance.image_Glod).Centre - above);
            // Finds the spot where the ray passes the target's present height and moves the whole
            // building by the difference. For a ray from height 20 falling 0.5 per unit and a
            // target at height 2, the distance is (2 - 20) / -0.5 = 36. Keeping the height leaves
            // the measured offset nearly unchanged.
            machine.Node.Position += ray.PointAt((target.Position.Y - ray.Origin.Y) / ray.Direction.Y) - target.Position;
            game.Frames(2);
            var mood = Mood();
            Assert.False(mood.Overlaps(Canvas.ScreenRect(MainLayer.Instance.image_Glod)), $"the mood at {mood} lies over the coin counter");
        });
    }

    [Fact]
    public void A_tapped_cat_s_face_steps_clear_of_the_coin_counter_and_hides_under_the_pre_level_panel()
    {
        InFullPark(game =>
        {
            // Looks for a cat that can be tapped, has no face yet and stands in view. If the crowd
            // holds none, First throws and the test fails.
            var cat = PeopleManager.Instance.list_Peoples.Select(node => node.TryGet<CatAnimationEvent>())
                .First(cat => cat is { Click: true, Node.IsActive: true, Emjo: null } && ParkView.ToCanvas(cat.Node.Position) is { } point && Canvas.ScreenRect(MainLayer.Instance.Node).Contains(Canvas.WorldToScreen(point)))!;
            cat.Interaction(cat.Node);
            game.Frames(2);
            var face = cat.Emjo!;
            // The cat moved to where its face, standing above it as the camera sees it, would lie behind the counter.
            var camera = CameraManager.Instance.WorldCamera;
            var above = Canvas.ScreenRect(face).Centre - camera.WorldToScreen(cat.Node.Position);
            var ray = camera.RayThrough(Canvas.ScreenRect(MainLayer.Instance.image_Glod).Centre - above);
            // The cat keeps its own height and is moved along the ground only, to where the ray
            // through the chosen screen point passes that height.
            cat.Node.Position = ray.PointAt((cat.Node.Position.Y - ray.Origin.Y) / ray.Direction.Y);
            game.Frames(2);
            var shown = Canvas.ScreenRect(face);
            // Either outcome will do: the face moved beside the counter, or scaled away
            // altogether.
            Assert.True(face.LocalScale.X == 0 || !shown.Overlaps(Canvas.ScreenRect(MainLayer.Instance.image_Glod)), $"the face at {shown} lies over the coin counter");
            // Over the park alone: the pre-level panel opened meanwhile hides it.
            game.Tap("Btn_Eliminate").Wait(0.5f);
            // The face must still exist when its scale is read, since a face that had simply run
            // out its time would not show that the panel hides it.
            Assert.True(MainLayer.Instance.CheckUI.ActiveSelf && face.Exists(), "the pre-level panel opens over the face");
            Assert.Equal(0, face.LocalScale.X);
        });
    }

    [Fact]
    public void A_park_bubble_under_the_achievement_toast_hides_while_the_toast_shows()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        AchieveTipManager.instance.ShowInfo(6);
        game.Wait(0.6f);
        var toast = AchieveTipManager.instance.Tips;
        var bubble = Ui.Picture("kit/dot", 80, 80).Node;
        MainLayer.Instance.Node.Append(bubble);
        bubble.Position = toast.Position;
        // StepAside changes the bubble it is given, both its place and its scale. That is why
        // scale and position are put back before each further call in this test.
        MainLayer.StepAside(bubble);
        Assert.Equal(Vector3.Zero, bubble.LocalScale);
        // Long enough for the toast to go. The same bubble at the same place must then keep its
        // full size, which shows that the toast and not the place made it hide.
        game.Wait(3);
        (bubble.LocalScale, bubble.Position) = (Vector3.One, toast.Position);
        MainLayer.StepAside(bubble);
        Assert.Equal(Vector3.One, bubble.LocalScale);
        // A building's income or mood under one of those panels (the collection's card tray) hides as well.
        ParkPages.OpenCollection(game.Driver);
        game.Wait(1.5f);
        var tray = Canvas.ScreenRect(UIManager.Instance.GetDlg<CollectDlg>()!.downPanel.Find("Panel"));
        // Null means that there is no room and the income hides; a zero shift would mean that it
        // may stay where it is.
        Assert.Null(MainLayer.Instance.PlaceIncome(Rect.Around(tray.Centre, new Vector2(120, 60))));
        // A cat's wish under the placing toolbar, whose own group has no size but its shade and buttons, hides too.
        UIManager.Instance.HideDlg<CollectDlg>();
        (Save.goldNum, Save.list_ShopItem[(int)BuildingType.CoffeeShop]) = (12000, 1);
        BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.CoffeeShop, false, null);
        game.Wait(1);
        var toolbar = UIManager.Instance.GetDlg<RebuildDlg>()!.btnsBuild;
        // Makes sure that the toolbar is up before the bubble is placed on it, or the hiding below
        // would have no cause to test.
        Assert.True(toolbar.IsActive, "the placing toolbar shows");
        (bubble.LocalScale, bubble.Position) = (Vector3.One, toolbar.Position);
        MainLayer.StepAside(bubble);
        Assert.Equal(Vector3.Zero, bubble.LocalScale);
    }

    [Fact]
    public void A_park_bubble_over_the_close_button_of_a_building_s_income_panel_hides()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var shop = CollectionTests.PlaceFromStock(game, BuildingType.CoffeeShop);
        var income = BuildingController.Instance.ProfitShow!;
        // The panel is told which building it is for before it is activated, so it has its subject
        // when it comes up.
        income.buildings = shop;
        income.Node.SetActive(true);
        game.Wait(1);
        var panel = income.Node.Find("ProfitPanel");
        var (body, close) = (Canvas.ScreenRect(panel), Canvas.ScreenRect(panel.Find("Btn_Close")));
        // Over the top of the button, which stands out above the panel's edge.
        var over = Rect.Around(new Vector2(close.Centre.X, close.Max.Y), new Vector2(30, 30));
        // The 30-unit bubble is centred on the button's upper edge and must miss the panel's body.
        // Only then does its hiding show that the button is counted apart from the body.
        Assert.False(over.Overlaps(body), $"the bubble at {over} lies over the panel at {body} itself");
        Assert.Equal(Vector3.Zero, Play.ParkBubbleAt(over.Centre).LocalScale);
    }

    [Fact]
    public void An_income_moved_past_another_does_not_land_under_the_achievement_toast()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        AchieveTipManager.instance.ShowInfo(6);
        game.Wait(0.6f);
        var toast = Canvas.ScreenRect(AchieveTipManager.instance.Tips);
        var hub = MainLayer.Instance;
        // Two rides' incomes at one spot just below the toast: the second moves past the first, and above it lies the toast.
        var face = Rect.Around(new Vector2(toast.Centre.X, toast.Min.Y - 40), new Vector2(120, 60));
        Assert.False(MainLayer.BubbleReach(face).Overlaps(toast));
        // The first income takes the spot unmoved. The second asks for the same area with no frame
        // run in between, so it meets the first one's claim.
        Assert.Equal(Vector2.Zero, hub.PlaceIncome(MainLayer.BubbleReach(face)));
        // Null is accepted here: with the toast above and the first income in the way, the second
        // may hide. Only a place actually given is checked.
        if (hub.PlaceIncome(MainLayer.BubbleReach(face)) is { } shift)
        {
            var moved = MainLayer.BubbleReach(face.Moved(shift));
            Assert.False(moved.Overlaps(toast), $"the second income at {moved} lies under the toast at {toast}");
        }
    }

    [Fact]
    public void An_income_stays_clear_of_the_level_bar_s_note_from_the_frame_it_shows()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        game.Wait(1);
        var hub = MainLayer.Instance;
        var note = hub.Image_Word;
        Assert.False(note.IsActive);
        // An income where the note comes, placed in a frame before it shows, and again in the frame it shows in.
        MainLevel.Instance.ShowImageWord();
        // The note is shown for one frame just to learn where it stands, then put away again, so
        // that the income can be aimed at its centre.
        game.Frames(1);
        var area = MainLayer.BubbleReach(Rect.Around(Canvas.ScreenRect(note).Centre, new Vector2(120, 60)));
        note.SetActive(false);
        game.Frames(2);
        // Proves that the spot is free without the note, so a shift or a refusal after the note
        // returns is owed to the note.
        Assert.Equal(Vector2.Zero, hub.PlaceIncome(area));
        MainLevel.Instance.ShowImageWord();
        game.Frames(1);
        // Measured again, as the note may still be growing or moving in its first frame and may
        // not yet lie where it did before.
        var taken = Canvas.ScreenRect(note);
        if (hub.PlaceIncome(area) is { } shift)
            Assert.False(area.Moved(shift).Overlaps(taken), $"the income lies over the note at {taken}");
    }

    [Fact]
    public void Two_rides_side_by_side_show_both_their_incomes_whole()
    {
        InFullPark(game =>
        {
            bool InView(Buildings building) => new Rect(Vector2.Zero, Canvas.Size).Contains(Canvas.ScreenRect(building.profitUpdate!.bg.Node).Centre);
            // Sorting by a true or false value in descending order puts the incomes in view first.
            // The second may be out of view, since it is moved beside the first anyway.
            var shown = BuildingRootManager.Instance.Placed.Where(building => building.profitUpdate is { Node.IsActive: true } bubble && bubble.Node.LocalScale.X > 0)
                .OrderByDescending(InView).Take(2).ToList();
            Assert.True(shown.Count == 2 && InView(shown[0]), "two incomes to collect, one in view");
            // The second ride moved to where the first one's bubble would stand on the second's.
            var (first, second) = (shown[0].profitUpdate!, shown[1].profitUpdate!);
            // Shifting the ride by the difference of the two world points makes the second bubble
            // want exactly the first one's place. Two frames then let the incomes settle.
            shown[1].Node.Position += first.worldPoint - second.worldPoint;
            game.Frames(2);
            var (one, other) = (Canvas.ScreenRect(first.bg.Node), Canvas.ScreenRect(second.bg.Node));
            Assert.False(one.Overlaps(other), $"the income bubbles at {one} and {other} lie over each other");
        });
    }

    [Fact]
    public void Incomes_crowded_past_their_room_or_half_out_of_the_window_hide_rather_than_lie_over_each_other()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        game.Wait(1);
        var hub = MainLayer.Instance;
        // Ten rides round one spot, and one at the window's left edge.
        List<Rect> shown = [];
        // The centres repeat at x = 360, 380 and 400, while a bubble is 120 wide, so the ten want
        // nearly the same place. No frame runs between the requests, so they compete with one
        // another.
        for (int i = 0; i < 10; i++)
            if (hub.PlaceIncome(MainLayer.BubbleReach(Rect.Around(new Vector2(360 + i % 3 * 20, 640), new Vector2(120, 60)))) is { } shift)
                shown.Add(Rect.Around(new Vector2(360 + i % 3 * 20, 640) + shift, new Vector2(120, 60)));
        // At least two must fit, which shows that incomes are moved aside, and at least one must
        // be refused, which shows that they are not pushed away without limit.
        Assert.InRange(shown.Count, 2, 9);
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].Overlaps(shown[j]), $"{shown[i]} and {shown[j]} lie over each other");
        // Centred at x = -20 and 120 wide, this bubble spans -80 to 40, with more than half
        // outside. It must be refused, not drawn into the window.
        Assert.Null(hub.PlaceIncome(MainLayer.BubbleReach(Rect.Around(new Vector2(-20, 640), new Vector2(120, 60)))));
    }

    [Fact]
    public void A_bubble_over_any_of_the_hub_s_counters_or_buttons_is_moved_clear_of_them_all_and_into_the_window()
    {
        using var game = Play.NewGame(locale: "en-GB").AtHub();
        // Takes the enabled graphics that catch the pointer, at any depth, as the areas to be kept
        // clear. Plain decoration that lets taps through is not among them.
        var display = MainLayer.Instance.parent1.Children.Where(item => item.IsActive)
            .SelectMany(item => item.Tree()).Where(node => node.IsActive && node.TryGet<Graphic>() is { Enabled: true, BlocksPointer: true })
            .Select(Canvas.ScreenRect).ToList();
        Assert.NotEmpty(display);
        foreach (var button in display)
        {
            // A bubble is tried on the centre of each such area in turn. It must end clear of the
            // whole list, since a move away from one button could land it on the next.
            var bubble = Rect.Around(button.Centre, new Vector2(132, 70));
            var shift = MainLayer.Instance.ClearOfDisplay(bubble);
            var moved = bubble.Moved(shift);
            Assert.True(moved.Min.X >= 0 && moved.Min.Y >= 0 && moved.Max.X <= Canvas.Width && moved.Max.Y <= Canvas.Height, $"{bubble} went to {moved}");
            Assert.DoesNotContain(display, item => item.Overlaps(moved));
        }
    }

    [Fact]
    public void A_helipad_stays_off_the_gates()
    {
        using var game = Play.NewGame().InLevel(61);
        var board = PlaneCreate.Instance;
        // Empty cells and cells without a gate give null, which OfType drops, so only real nodes
        // are measured.
        var gates = board.planes.Cast<PlaneItem>().Select(cell => cell?._dirObj?._skin?.Node).OfType<Node>().Select(Canvas.ScreenRect).ToList();
        Assert.NotEmpty(board.flys);
        // An overlap counts only when it exceeds 2 units both ways: edges that touch by 1.5 by 30
        // pass, while 3 by 3 fails.
        foreach (var pad in board.flys.Select(body => Canvas.ScreenRect(body.Node)))
            Assert.DoesNotContain(gates, gate => gate.Intersect(pad).Size is { X: > 2, Y: > 2 });
    }

    /// <summary>Looks at the hub of a late save's full park, with its crowd and every building's bubbles.</summary>
    static void InFullPark(Action<Play> look)
    {
        // Each call builds its own save folder. The game is declared inside the try block, so it
        // is disposed before the folder is deleted, even when the look throws an assertion.
        string folder = BenchSaves.LatePark();
        try
        {
            using var game = Play.NewGame(data: folder, locale: "en-GB");
            FullParkPages.Ready(game.Driver, SystemLanguage.English);
            game.Wait(2);
            look(game);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Brings a new game to the named moment and hands it to the caller, who must dispose it. The
    /// waits are part of each case: many of the moments last only a few frames, so a longer wait
    /// would look at a different picture.
    /// </summary>
    static Play Open(string screen)
    {
        var game = Play.NewGame(locale: "en-GB").AtHub();
        Save.language = SystemLanguage.English;
        switch (screen)
        {
            case "shop":
                game.Tap("Btn_Shop").Wait(1);
                break;
            case "achievement toast":
                AchieveTipManager.instance.ShowInfo(6);
                game.Wait(0.4f);
                break;
            case "collection":
                ParkPages.OpenCollection(game.Driver);
                game.Wait(1.5f);
                break;
            case "the store's free row waiting":
                // The time of the last gift is set before the store opens, so that the store finds
                // it when it draws its free row.
                Save.lastGiftTime = Utils.GetDateTime(Clock.Now);
                UIManager.Instance.ShowDlg<StoreDlg>();
                game.Wait(1);
                break;
            case "the shop's list scrolled":
                // Its top row then runs up under the tabs, where the list's window ends.
                game.Tap("Btn_Shop").Wait(1.2f).Drag("Scroll0", 0, 230).Wait(1);
                break;
            case "the lucky wheel with its free roll used":
                Save.isFreeSly = false;
                UIManager.Instance.ShowDlg<SlyderDlg>();
                game.Wait(1);
                break;
            case "a card tapped in the collection":
                // The card's experience badge stands over it, where the row's "drag a card up" does, in the longer Chinese words.
                // The first tap opens its lock, the next shows what placing it brings, where the levels and the gold allow.
                ParkPages.OpenCollection(game.Driver);
                (Save.goldNum, Save.showPoint, Save.language) = (100000, 119, SystemLanguage.ChineseSimplified);
                // Setting the language field alone does not redraw texts that are already up; the
                // event tells the open dialog to take the new language before anything is
                // measured.
                EventManager.Instance.TriggerEvent(EventKey.EventFreshLanguage);
                game.Wait(1.5f);
                var hint = Canvas.ScreenRect(UIManager.Instance.GetDlg<CollectDlg>()!.dragHint);
                // Picks a card whose centre lies between the left and right ends of the drag
                // words, since only such a card's badge could meet them.
                var below = UIManager.Instance.GetDlg<CollectDlg>()!.itemList.First(card => card.IsActive && Canvas.ScreenRect(card).Centre.X is var x && x > hint.Min.X && x < hint.Max.X);
                game.Tap(below).Wait(1.5f).Tap(below).Wait(0.5f);
                var (badge, words) = (below.Get<dragItemUI>().Image_Exp, UIManager.Instance.GetDlg<CollectDlg>()!.dragHint);
                Assert.True(badge.ActiveSelf, "the card shows what placing it brings");
                // The words may stay if they are clear of the badge, or go away. This is checked
                // here because the case concerns that very pair, besides the general look that
                // follows.
                Assert.False(words.IsActive && Canvas.ScreenRect(words).Overlaps(Canvas.ScreenRect(badge)), "the badge lies on the drag words");
                break;
            case "collection opened under the level bar's note":
                // The note that the level bar opens hung below it, over the collection's title ribbon.
                game.Wait(1).Tap("bg").Wait(0.5f);
                Assert.True(MainLevel.Instance.imageWord.IsActive, "the level bar's note is open");
                ParkPages.OpenCollection(game.Driver);
                game.Wait(1.5f);
                Assert.False(MainLevel.Instance.imageWord.IsActive, "the level bar's note stays over the collection");
                break;
            case "collection's explanation":
                ParkPages.OpenCollection(game.Driver);
                game.Wait(1.5f).Tap("TopPanel").Wait(1);
                break;
            case "placing by the top":
                (Save.goldNum, Save.list_ShopItem[(int)BuildingType.CoffeeShop]) = (12000, 1);
                BuildingController.Instance.CreateBuilding(BuildState.Build, (int)BuildingType.CoffeeShop, false, null);
                game.Wait(1);
                // Moves the camera and not the building, so the building being placed slides up
                // the screen towards the upper controls.
                CameraManager.Instance.CameraRoot.Position += new Vector3(0, 0, -7);
                game.Wait(0.3f);
                break;
            case "collection after the income panel":
                // The ride's income panel, left open, goes as its collection opens.
                var (ride, _, _) = ParkPages.OpenCollection(game.Driver);
                // The collection was opened only to obtain a ride that has one. It is closed again
                // so that the income panel can be opened first and the collection after it.
                UIManager.Instance.HideDlg<CollectDlg>();
                game.Wait(1);
                var panel = BuildingController.Instance.ProfitShow!;
                panel.buildings = ride;
                panel.Node.SetActive(true);
                game.Wait(0.5f);
                UIManager.Instance.ShowDlg<CollectDlg>(ride.buildingsInfo.buildingType);
                game.Wait(1.5f);
                break;
            case "free gems spent":
                UIManager.Instance.isFreeCD = true;
                UIManager.Instance.ShowDlg<FreeDiaDlg>();
                game.Wait(1);
                break;
            case "staff renaming as the card pops in":
                // The renaming opened on a card still popping in: its dimming, scaled with the card, left the card's words
                // and buttons showing round it.
                (Save.peopleLock[0], Save.peopleWorkTypes[0]) = (true, WorkType.Locked);
                // Just three frames after the tap the card is still growing. The renaming is then
                // switched on directly, and a single frame later the picture is judged.
                game.InOffice().Tap("officer0").Wait(0.3f).Tap("upBtn").Frames(3);
                UIManager.Instance.GetDlg<UpPeopleDlg>()!.ChangeNameUI.SetActive(true);
                game.Frames(1);
                break;
            case "a staff member's reward to claim":
                // The gift swaying beside the claim button lay over it.
                game.InOffice().StaffZeroAtWork();
                // Leaves the staff member a working time of 1, so that the work ends within the
                // wait below and the claim button appears.
                OfficeLayer._instance!.peoples[0].workingTime = 1;
                game.Wait(2.5f);
                Assert.True(game.Shows("_getBtn"), "the reward waits to be claimed");
                break;
            case "staff renaming":
                (Save.peopleLock[0], Save.peopleWorkTypes[0]) = (true, WorkType.Locked);
                game.InOffice().Tap("officer0").Wait(0.3f).Tap("upBtn").Wait(0.8f).Tap("ChangeBtn").Wait(0.5f);
                break;
            case "level lost":
                // The hub's game is disposed before the next one starts, because the game's parts
                // are found through static instances. The variable then holds the new game, which
                // is the one returned.
                game.Dispose();
                game = Play.NewGame(locale: "en-GB").InLevel(1);
                game.Until(() => GameInfo.Instance.isStart, "the board's opening show to end");
                // Cleared before the result layer opens, so that the layer comes up for a loss.
                PlaneCreate.Instance.isPass = false;
                UIManager.Instance.ShowLayer<ResultLayer>();
                game.Wait(1);
                break;
            case "an area's cut-scene":
                // The broom sweeps for 3 s, then the cover's pieces go in puffs, one every 0.2 s.
                CameraManager.Instance.MoveCameraToPosition(ParkLayout.LockRight);
                game.Wait(1);
                MainLayer.Instance.LockPartBackPackRight();
                // At 3.8 s the sweep is over and the puffs have run for 0.8 s, about four pieces
                // in, so the cover is caught half gone.
                game.Wait(3.8f);
                break;
            case "a bird singing behind the coin counter":
                // A bird perched where the camera shows it right behind the counter: its note floats over the bird.
                game.Wait(2);
                var singer = BirdMusicManager.instance!.redBird;
                var counter = Canvas.ScreenRect(MainLayer.Instance.image_Glod).Centre;
                var ray = CameraManager.Instance.WorldCamera.RayThrough(counter);
                // The bird keeps its height and is moved along the ray through the counter's
                // centre to the point at that height, so the camera sees it right behind the
                // counter.
                singer.Position = ray.PointAt((singer.Position.Y - ray.Origin.Y) / ray.Direction.Y);
                game.Frames(2);
                break;
            case "shop opened as the achievement toast shows":
                AchieveTipManager.instance.ShowInfo(6);
                game.Wait(0.6f).Tap("Btn_Shop").Wait(1);
                break;
            case "the shop's last page as its tab is tapped":
                game.Tap("Btn_Shop").Wait(1.2f).Tap("Tab3").Frames(1);
                break;
            case "shop coming in":
                // About two frames at 60 a second: the shop is caught at the very start of its
                // entry.
                game.Tap("Btn_Shop").Wait(0.03f);
                break;
            case "achievements coming in":
                // The rows are made one a frame as the list opens for the first time.
                game.Tap("BtnAchieve").Wait(0.1f);
                break;
            case "feedback with no mail program":
                // The toast that gives the address comes up over the settings.
                var bridge = (DesktopJavaBridge)JavaBridge.Current!;
                // The opener answers false, as when no mail program takes the address, which sends
                // the game down the path that shows the toast. It is cleared in the finally block,
                // even if a tap fails.
                bridge.Opener = _ => false;
                try
                {
                    game.Tap("Btn_Setting").Until("Button_feedback").Wait(0.5f).Tap("Button_feedback").Wait(0.3f);
                }
                finally
                {
                    // The desktop's own handler is never reached from a test.
                    bridge.Opener = null;
                }
                break;
            case "tall board":
                game.Dispose();
                game = Play.NewGame(locale: "en-GB").InLevel(61);
                // The half second after the start lets the board come to rest before it is
                // measured.
                game.Until(() => GameInfo.Instance.isStart, "the board's opening show to end").Wait(0.5f);
                break;
        }
        return game;
    }
}
