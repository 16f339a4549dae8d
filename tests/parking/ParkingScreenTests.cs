/*
 * Tests what surrounds the cars in a parking level: titles, clock, leave card, win and lose
 * panels, rewards, skill score, car signs, props and the idle hint. A test usually sets the save's
 * locks and stocks first, builds a small layout at a chosen level index, and then drags cars or
 * taps buttons. Many cases shorten the wait by writing the clock's _times directly, where 60 units
 * make one second. Some call a button's handler or a scoring method themselves, to press twice or
 * to skip the play before it.
 */
using Velmira.Tools;

namespace Velmira.Tests.Parking;

/// <summary>The level screen around the cars: the clock, the ends of a level, the reward and the skill score.</summary>
public sealed class ParkingScreenTests
{
    /// <summary>
    /// Two cars, so that driving one out leaves the level unfinished.
    /// </summary>
    const string TwoCars = "car 2 10 small h 0\ncar 10 2 small v 90";

    static AppData Save => AppData.Instance;

    /// <summary>
    /// Read afresh at each use, so it follows the level screen now in place; a level must have been
    /// built first.
    /// </summary>
    static ParkingLayer Screen => ParkingLayer._instance!;

    // Below the clock's level, one of two cars is driven out and the back button asks before leaving.
    static void AskToLeaveAfterOneCar(Play game)
    {
        Save.isLockTimes = true;
        game.InParkingLayout(TwoCars, level: 2);
        game.DragCar(0, CarMoveId.Left).Until(() => Play.Car(0).secondMoveBool, "the car on the road");
        // Returns only when the card's stay button is there, so the caller can check the card at
        // once.
        game.Tap("BackBtn").Until("NoBtn");
    }

    [Fact]
    public void Below_the_clocks_level_the_cars_move_and_the_way_back_opens_even_after_the_levels_started_again()
    {
        using var game = Play.ParkingGame();
        AskToLeaveAfterOneCar(game);
        Assert.True(Screen.ExitUI.IsActive);
    }

    [Fact]
    public void The_level_title_is_LEVEL_and_the_number_while_the_lose_panel_names_the_level_in_words()
    {
        using var game = Play.ParkingGame();
        game.InParkingLayout(TwoCars, level: 6);
        // Level indexes start at 0, so index 6 is shown as 7 in both texts.
        Assert.Equal(("LEVEL 7", "第7关"), (Screen.currentPoint.Text, Screen.loseLVText.Text));
    }

    [Fact]
    public void The_leave_card_shows_what_leaving_costs_with_its_picture_texts_and_buttons_apart_on_its_panel()
    {
        using var game = Play.ParkingGame();
        AskToLeaveAfterOneCar(game);
        game.Wait(1);
        Assert.Equal("1/2", Screen.exitCars.Text);
        Assert.True(Screen.exitEnergy.IsActive && !Screen.exitEndless.IsActive);

        var panel = Screen.ExitUI.Find("Panel");
        // Takes only the panel's direct, visible children. The ribbon is left out of both the edge
        // check and the overlap check.
        var parts = panel.Children.Where(part => part.IsActive && part.Name != "Ribbon").Select(part => (part.Name, Box: Canvas.ScreenRect(part))).ToList();
        // Guards the loops below, which would pass without checking anything on an empty card.
        Assert.True(parts.Count >= 5, $"the card holds only {string.Join(", ", parts.Select(part => part.Name))}");
        var inside = Canvas.ScreenRect(panel);
        for (int i = 0; i < parts.Count; i++)
        {
            var (name, box) = parts[i];
            Assert.True(inside.Contains(box.Min) && inside.Contains(box.Max), $"{name} at {box} sticks out of the card at {inside}");
            // Compares each pair once and lets boxes touch: an overlap counts only when it is more
            // than one unit both wide and high.
            foreach (var (other, otherBox) in parts.Skip(i + 1))
                Assert.False(box.Intersect(otherBox).Size is { X: > 1, Y: > 1 }, $"{name} {box} overlaps {other} {otherBox}");
        }

        game.Tap("NoBtn").Wait(1);
        // Remaining time of unlimited energy makes leaving free of charge, so the card must swap
        // its energy sign for the endless one. It is set before the card opens again.
        Save.FullRecoverTime = 600;
        game.Tap("BackBtn").Until("NoBtn");
        Assert.True(Screen.exitEndless.IsActive && !Screen.exitEnergy.IsActive);
    }

    [Fact]
    public void A_car_that_runs_into_the_granny_loses_the_level_three_seconds_later_and_nothing_else_ends_it()
    {
        using var game = Play.ParkingGame().InParkingLayout("car 2 8 small h 0\nobstacle Granny 0 0 0 0\ngranny 8.5,4.5 8.5,13.5");
        var granny = ObsPool.instance!.obsItemList.Single(obstacle => obstacle.obsType == ObsType.Granny);
        // The Y of the flat lot point is the depth along Z in the world, which is why the wait
        // below compares it with the granny's Z.
        float lane = ParkingLot.CentreOf(2, 8, 3, 2).Y;
        // She walks up and down, so the drag waits until she is within 2.5 units of the lane and
        // the car is sure to meet her.
        game.Until(() => MathF.Abs(granny.Node.Position.Z - ParkingScene.Origin.Z - lane) < 2.5f, "the granny in the car's lane");
        game.DragCar(0, CarMoveId.Right).Wait(1);
        var player = PlayerControl.Instance;
        Assert.True(player.isOver && player.isMove_Jinche && !player.gameStart);
        // The level is already lost after one second, but the panel is held back for three.
        Assert.False(Screen.LoseUI.IsActive);
        // A pass booked after the loss must not turn it into a win.
        player.BookPass();
        // Together with the second already waited this makes 3.5 seconds, just past the delay.
        game.Wait(2.5f);
        Assert.True(Screen.LoseUI.IsActive);
        Assert.False(Screen.PassUI.IsActive);
    }

    [Fact]
    public void The_skip_is_refused_while_the_level_stands_still_and_counts_as_one_pass()
    {
        using var game = Play.ParkingGame().InParkingLayout(TwoCars, level: 11);
        int level = Save.eliminateLevel, shown = Save.showPoint;
        // Stands for a level that is halted, when the skip must change nothing.
        PlayerControl.Instance.gameStart = false;
        game.Tap("GameAdNextBtn").Wait(1);
        Assert.Equal(level, Save.eliminateLevel);
        PlayerControl.Instance.gameStart = true;
        game.Tap("GameAdNextBtn").Until("PassUI").Wait(1);
        Assert.Equal((0, shown + 1), (Save.eliminateLevel, Save.showPoint));
        // A second call after the pass must not raise showPoint again.
        Screen.SkipPass();
        Assert.Equal(shown + 1, Save.showPoint);
    }

    /// <summary>
    /// Levels count from 0, so index 4 is the fifth level and pays tenfold, while index 5 is the
    /// sixth and only doubles.
    /// </summary>
    [Theory]
    [InlineData(4, "十倍领取", 10)]
    [InlineData(5, "双倍领取", 2)]
    public void The_video_reward_is_tenfold_on_every_fifth_level(int level, string offer, int times)
    {
        using var game = Play.ParkingGame().InParkingLayout("car 2 10 small h 0", level);
        game.DragCar(0, CarMoveId.Left).Until("DoubleBtn").Wait(1);
        Assert.Equal(offer, Screen.showTimes.Text);
        // Read with the panel open and before the tap, so the difference is the reward alone.
        int gold = Save.goldNum;
        game.Tap("DoubleBtn").Until<MainLayer>().Wait(3);
        // The multiple is the whole payment: with 20 coins, tenfold adds 200, not 220.
        Assert.Equal(gold + times * PlayerControl.Instance.coinNum, Save.goldNum);
    }

    [Fact]
    public void The_reward_is_paid_once_however_the_panel_is_closed()
    {
        using var game = Play.ParkingGame().InParkingLayout("car 2 10 small h 0", level: 3);
        game.DragCar(0, CarMoveId.Left).Until("GetBtn").Wait(1);
        int gold = Save.goldNum;
        game.Tap("GetBtn");
        // Calls the close button's handler right after the tap, before the panel has had time to
        // go, to try for a second payment.
        Screen.OnBtnListener(Screen.PassUI.Search("CloseBtn"));
        game.Until<MainLayer>().Wait(3);
        Assert.Equal(gold + PlayerControl.Instance.coinNum, Save.goldNum);
    }

    [Fact]
    public void A_time_out_offers_one_revive_of_ten_seconds_and_the_second_loses()
    {
        using var game = Play.ParkingGame().InParkingLayout(TwoCars, level: 12);
        (Save.isFirsFail, Save.diamondNum) = (true, 30);
        // Sets the full time to 3600, one minute, so the check after the revive can tell the
        // remaining time from the maximum.
        Screen._times = Screen._maxTimes = 60 * 60;
        Screen._times = 1;
        game.Until("DiaBtn").Wait(0.5f).Tap("DiaBtn");
        // The revive costs 18 of the 30 diamonds and gives 600 units, ten seconds, without
        // touching the maximum.
        Assert.Equal((600, 3600, 12), (Screen._times, Screen._maxTimes, Save.diamondNum));
        game.Wait(1);
        Assert.True(PlayerControl.Instance.isRevive);
        // The 12 diamonds left play no part: one revive has been used, so this time-out must go
        // straight to the lose panel.
        Screen._times = 1;
        game.Wait(2);
        Assert.True(Screen.LoseUI.IsActive);
    }

    /// <summary>
    /// A pass without a revive adds 45 and one with a revive 30. The last row shows that the gain
    /// is added to what is there: 40 + 45 = 85, with the wins going from 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0, 1, 45)]
    [InlineData(true, false, 0, 0, 1, 30)]
    [InlineData(false, true, 2, 40, 3, 85)]
    public void A_pass_from_level_fifteen_on_raises_the_skill_score_once(bool revived, bool prop, int wins, int score, int winsAfter, int scoreAfter)
    {
        using var game = Play.ParkingGame();
        (Save.eliminateLevel, Save._wins, Save._Score) = (15, wins, score);
        (PlayerControl.Instance.isRevive, PlayerControl.Instance.isProp) = (revived, prop);
        Screen.PassSet();
        Assert.Equal((winsAfter, scoreAfter), (Save._wins, Save._Score));
    }

    [Fact]
    public void A_loss_after_a_revive_from_level_fifteen_on_lowers_the_score_and_below_it_nothing()
    {
        using var game = Play.ParkingGame();
        (Save.eliminateLevel, Save._fails, Save._Score) = (15, 0, 0);
        PlayerControl.Instance.isRevive = true;
        Screen.FailSet();
        // The score may fall below zero, as it starts from 0 here.
        Assert.Equal((1, -75), (Save._fails, Save._Score));
        // Level 14 is just under the limit, so the same call must leave both numbers alone.
        Save.eliminateLevel = 14;
        Screen.FailSet();
        Assert.Equal((1, -75), (Save._fails, Save._Score));
    }

    [Fact]
    public void A_level_built_at_the_second_story_step_starts_the_step_again_and_the_space_key_is_no_wand()
    {
        using var game = Play.ParkingGame();
        Save._plotIndex = 2;
        game.InParkingLayout(TwoCars);
        // Building the level turns step 2 back into 1, so a step broken off halfway is played from
        // its start.
        Assert.Equal(1, Save._plotIndex);
        // Marks the story as finished, so that it cannot be what keeps the cars still when the key
        // is pressed.
        Save._plotIndex = ParkingRun.StoryDone;
        game.Press(Key.Space).Wait(1);
        Assert.All(CarControl.instance!.allCars, car => Assert.False(car.moveIng));
    }
}

/// <summary>How a level's cars are dressed.</summary>
public sealed class ParkingCarLookTests
{
    [Fact]
    public void Every_car_shows_the_roof_sign_of_its_own_colour_and_no_other()
    {
        using var game = Play.ParkingGame();
        // Twelve cars in rows of four, four cells apart: car 5 stands at column 4, row 4.
        game.InParkingLayout(string.Join("\n", Enumerable.Range(0, 12).Select(i => $"car {i % 4 * 4} {i / 4 * 4} small h 0")), level: 12);
        var cars = CarControl.instance!.allCars;
        // The check below would also pass on an empty list, so the count is made sure of first.
        Assert.Equal(12, cars.Count);
        // The sign is named after the colour's number, so colour 3 must show Mark3 alone.
        Assert.All(cars, car => Assert.Equal([$"Mark{(int)car.carColor}"], car.carMarks!.Children.Where(mark => mark.ActiveSelf).Select(mark => mark.Name)));
    }
}

/// <summary>The wand and the time prop on the level screen.</summary>
public sealed class ParkingPropTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void The_wand_sends_a_car_that_can_leave_and_the_time_prop_adds_ten_seconds()
    {
        using var game = Play.ParkingGame();
        (Save.isTakeSelf, Save.isAdd5, Save._takeSelfNum, Save._add5Num) = (true, true, 1, 1);
        // Two cars, so that the wand's use leaves one behind and the level goes on for the time
        // prop.
        game.InParkingLayout("car 2 10 small h 0\ncar 6 10 small h 0", level: 12);
        game.Tap("SelfPropBtn").Wait(2);
        Assert.Equal((0, true), (Save._takeSelfNum, PlayerControl.Instance.isProp));
        Assert.Single(CarControl.instance!.allCars);
        var screen = ParkingLayer._instance!;
        // Of the 600 units gained, 30 to 150 may be gone again by the check, as the clock runs for
        // only part of the 2.5 seconds.
        int before = screen._times;
        game.Tap("AddTimeBtn").Wait(2.5f);
        Assert.Equal(0, Save._add5Num);
        // The clock waits while the prop flies and counts up, then runs on.
        Assert.InRange(screen._times, before + 600 - 150, before + 600 - 30);
    }

    [Fact]
    public void An_empty_prop_opens_its_purchase_and_the_clock_waits_meanwhile()
    {
        using var game = Play.ParkingGame();
        (Save.isTakeSelf, Save._takeSelfNum) = (true, 0);
        game.InParkingLayout("car 2 10 small h 0", level: 12);
        game.Tap("SelfPropBtn").Wait(0.5f);
        var screen = ParkingLayer._instance!;
        Assert.True(screen.payPropUI.Node.IsActive);
        // Read while the purchase is open; a second later it must be the same, so shopping costs
        // no playing time.
        int frozen = screen._times;
        game.Wait(1);
        Assert.Equal(frozen, screen._times);
    }

    /// <summary>
    /// The last row has a prop in stock, which shows that the lock itself refuses the tap and not
    /// an empty stock.
    /// </summary>
    [Theory]
    [InlineData("SelfPropBtn", 0)]
    [InlineData("AddTimeBtn", 0)]
    [InlineData("SelfPropBtn", 1)]
    public void A_prop_still_under_its_lock_takes_no_tap(string button, int stock)
    {
        using var game = Play.ParkingGame();
        (Save.isTakeSelf, Save.isAdd5, Save._takeSelfNum, Save._add5Num) = (false, false, stock, stock);
        game.InParkingLayout("car 2 10 small h 0\ncar 6 10 small h 0", level: 3).Wait(1);
        // Taps the point on the screen where the button stands, so whatever lies there gets the
        // tap as it would from a finger.
        game.Driver.Tap(Canvas.ScreenRect(game.Find(button)).Centre);
        game.Wait(2);
        Assert.False(ParkingLayer._instance!.payPropUI.Node.IsActive);
        // The stocks are unchanged and both cars remain, so nothing was spent and no car was sent.
        Assert.Equal((stock, stock, 2), (Save._takeSelfNum, Save._add5Num, CarControl.instance!.allCars.Count));
    }

    [Theory]
    [InlineData(9, "SelfPropBtn")]
    [InlineData(10, "AddTimeBtn")]
    public void A_props_first_guided_use_takes_the_free_one_once_however_often_it_is_pressed(int level, string button)
    {
        using var game = Play.ParkingGame();
        // The level is built as the hub builds it, with its prop's lesson still to come.
        var data = ParkingStand.DesignScene(ParkingLayout.Parse("car 2 10 small h 0\ncar 6 10 small h 0"), "").Collect();
        // Fills the map up to the wanted index with the same data: level 9 needs ten entries, 0 to
        // 9, or the index would wrap.
        GameInfo.Instance.parkingMap = new ParkingMap { maps = [.. Enumerable.Range(0, level + 1).Select(_ => data)] };
        (Save.eliminateLevel, Save.isLockTimes, Save.isTakeSelf, Save.isAdd5, Save._takeSelfNum, Save._add5Num) = (level, true, level != 9, level != 10, 0, 0);
        // The save must be set by now, since building the level decides from it whether the lesson
        // is due.
        PlayerControl.Instance.Init();
        GameInfo.Instance.ShowTraffic();
        UIManager.Instance.ShowLayer<ParkingLayer>();
        // The lesson's line depends on the level: 62 + 9 = 71 for the wand and 62 + 10 = 72 for
        // the time prop.
        game.Until(() => TalkDlg._instance is { Node.IsActive: true } talk && talk._talkIndex == 62 + level, "the prop's lesson").Wait(0.5f);
        Assert.Equal(1, level == 9 ? Save._takeSelfNum : Save._add5Num);
        game.Tap(button).Frames(2);
        // Presses again through the handler while the first use is still running; it must neither
        // take another prop nor open the purchase.
        ParkingLayer._instance!.OnBtnListener(game.Find(button));
        game.Wait(3);
        Assert.Equal((0, 0), (Save._takeSelfNum, Save._add5Num));
        // The clock and the level must both be running again, or the lesson would leave the player
        // stuck.
        Assert.True(ParkingLayer._instance.isTimes && PlayerControl.Instance.gameStart);
    }

    [Fact]
    public void Skipping_the_first_time_outs_lesson_still_offers_the_revive()
    {
        using var game = Play.ParkingGame();
        (Save.isLockTimes, Save.isTakeSelf, Save.isAdd5, Save.isFirsFail) = (true, true, true, false);
        game.InParkingLayout("car 2 10 small h 0", level: 12);
        var screen = ParkingLayer._instance!;
        // Waits for the countdown to start before shortening it, so the start cannot set the time
        // back to full.
        game.Until(() => screen.isTimes, "the countdown");
        // Half a second, enough to reach the first time-out, whose lesson plays because isFirsFail
        // is still false.
        screen._times = 30;
        game.Until(() => TalkDlg._instance is { Node.IsActive: true, _talkIndex: 73 }, "the time-out's lesson").Wait(0.5f);
        game.Tap("JumpBtn").Until("ReviveUI");
        // Skipping must mark the lesson as seen, or the next time-out would play it again.
        Assert.True(Save.isFirsFail);
    }

    [Theory]
    [InlineData("car 2 10 small h 0")]
    [InlineData("car 10 2 small v 90")]
    [InlineData("car 6 3 van v 270")]
    public void The_idle_hint_s_whole_hand_lies_beside_the_car_and_by_its_leaving_end(string layout)
    {
        using var game = Play.ParkingGame().InParkingLayout(layout, level: 1);
        var fingers = new[] { ParkingLayer._instance!.fig_L, ParkingLayer._instance!.fig_U, ParkingLayer._instance!.fig_D, ParkingLayer._instance!.fig_R };
        game.Until(() => fingers.Any(node => node.IsActive), "the hint");
        // Also fails if more than one hand is showing.
        var finger = fingers.Single(node => node.IsActive);
        var cars = CarControl.instance!;
        var car = Play.Car(0);
        // Half the car's length as a flat vector; the line below turns it a quarter round the
        // vertical for half the width.
        var along = car.Node.Right.WithY(0).Unit() * (car.carLength / 2);
        var across = Vector3.Cross(Vector3.UnitY, along.Unit()) * (ParkingLot.CarWidth / 2);
        var ends = new[] { car.Node.Position + along, car.Node.Position - along };
        // Brings the car's four corners into the level screen's units, the ones HandBox uses, and
        // puts an upright box round them.
        var body = Upright(ends.SelectMany(end => new[] { end + across, end - across }).Select(cars.WorldToUI));
        // Through the whole nudge, the picture of the hand, thumb and cuff included, stays off the car's body.
        for (int frame = 0; frame < 60; frame += 6)
        {
            var hand = HandBox(finger);
            Assert.False(hand.Min.X < body.Max.X && body.Min.X < hand.Max.X && hand.Min.Y < body.Max.Y && body.Min.Y < hand.Max.Y,
                $"the hand at {hand.Min}..{hand.Max} covers the car at {body.Min}..{body.Max}");
            game.Wait(0.1f);
        }
        var rest = HandBox(finger);
        // Clamping an end into the hand's box gives the nearest point of the box, so this is the
        // smaller gap from the two ends, and 0 if an end lies inside.
        float reach = ends.Select(cars.WorldToUI).Min(end => Vector2.Distance(end, Vector2.Clamp(end, rest.Min, rest.Max)));
        Assert.True(reach < 45, $"the hand stands {reach} from the car's ends");
    }

    // The picture of a hint's hand in the level screen's units, fitted into its square and turned with it.
    static (Vector2 Min, Vector2 Max) HandBox(Node finger)
    {
        var hand = finger.Find("Hand");
        var sprite = hand.Get<Image>().Sprite!.Size;
        // The smaller ratio keeps the picture's shape: a 100 by 200 sprite in a 50 by 50 square is
        // drawn 25 by 50.
        var drawn = sprite * MathF.Min(hand.Size.X / sprite.X, hand.Size.Y / sprite.Y);
        var turn = Matrix3x2.CreateRotation(hand.LocalAngles.Z * Maths.Radians);
        // Adding the two local positions gives the hand's middle only while the finger node itself
        // is neither turned nor scaled.
        var middle = (finger.LocalPosition + hand.LocalPosition).XY();
        return Upright(new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
            .Select(corner => middle + Vector2.Transform(corner * drawn / 2, turn)));
    }

    /// <summary>
    /// Takes the smallest and largest X and Y separately, giving the upright box round the points.
    /// There must be at least one point, as Aggregate throws on none.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Upright(IEnumerable<Vector2> points) =>
        (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
}
