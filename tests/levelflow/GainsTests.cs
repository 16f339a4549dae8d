using Velmira.Tools;

namespace Velmira.Tests;

/// <summary>
/// What is won stays won. A level is started from the hub and passed, in either mode, and the game is closed and opened again:
/// in the level, at the pass, while the result shows, or on the hub after the coins came in. Each time the hearts, coins,
/// diamonds and props are what the player held before the level plus what its result pays, and the two energy timers run out
/// when they would have. So it is with a reward paid for and still flying, and with the story's first level.
/// </summary>
public sealed class GainsTests
{
    static AppData Save => AppData.Instance;

    /// <summary>Seconds either way that a timer's end may move by, for the frames of a start-up.</summary>
    const int TimerSlack = 3;

    /// <summary>What a player holds, with the moments (game clock seconds) at which the energy fills and the unlimited energy ends.</summary>
    sealed record Holdings(int Hearts, int Gold, int Diamonds, int GiftPool, string Props, long FullAt, long UnlimitedEndsAt)
    {
        public static Holdings Now()
        {
            long now = EnergyClock.Now;
            string props = $"crane {Save.CraneProp} cross {Save.CrossProp} swap {Save.ExchangeProp} rainbow {Save.Rainbow} blast {Save.Blasting} "
                + $"tow {Save.Train} wand {Save._takeSelfNum} clock {Save._add5Num}";
            return new(Save.enegyNowNum, Save.goldNum, Save.diamondNum, Save.giftPoolPrice, props,
                Save.enegyRecoverTime == 0 ? 0 : now + Save.enegyRecoverTime, Save.FullRecoverTime == 0 ? 0 : now + Save.FullRecoverTime);
        }

        public void AssertSame(Holdings actual, string when)
        {
            Assert.True((Hearts, Gold, Diamonds, GiftPool, Props) == (actual.Hearts, actual.Gold, actual.Diamonds, actual.GiftPool, actual.Props),
                $"{when}: expected {this}, found {actual}");
            Assert.True(Math.Abs(FullAt - actual.FullAt) <= TimerSlack, $"{when}: the energy fills at {actual.FullAt}, not at {FullAt}");
            Assert.True(Math.Abs(UnlimitedEndsAt - actual.UnlimitedEndsAt) <= TimerSlack, $"{when}: the unlimited energy ends at {actual.UnlimitedEndsAt}, not at {UnlimitedEndsAt}");
        }
    }

    public enum Energy { Recovering, Unlimited }

    public enum Closed { InTheLevel, AtThePass, OnTheResult, OnTheHub }

    /// <summary>Seconds spent in a level before it is played: within its clock, and plenty for a timer that stood still to show.</summary>
    const float InTheLevel = 20;

    /// <summary>Each mode, with the energy recovering or unlimited, closed in the level, as soon as it is passed, on the result or back on the hub.</summary>
    public static TheoryData<PuzzleMode, Energy, Closed> Cases()
    {
        var cases = new TheoryData<PuzzleMode, Energy, Closed>();
        foreach (var mode in new[] { PuzzleMode.Traffic, PuzzleMode.Parking })
            foreach (var energy in Enum.GetValues<Energy>())
                foreach (var closed in Enum.GetValues<Closed>())
                    cases.Add(mode, energy, closed);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_passed_from_the_hub_keeps_its_winnings_over_a_restart(PuzzleMode mode, Energy energy, Closed closed)
    {
        using var game = mode == PuzzleMode.Traffic ? Play.NewGame(guide: false).AtHub() : Play.ParkingGame();
        // A level past the story's lessons, with its cars on the board.
        Save.eliminateLevel = Save.showPoint = 2;
        if (energy == Energy.Unlimited)
            MainEnegy.Instance.EnegyManage(3600, true);
        else
            (Save.enegyNowNum, Save.enegyRecoverTime) = (4, 1000);
        game.Wait(1);
        var before = Holdings.Now();

        game.Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f).Tap("PlayBtn");
        if (mode == PuzzleMode.Traffic)
            game.Until<GameLayer>();
        else
            game.Until<ParkingLayer>();
        // Time in the level, in which the hub's counter does not tick.
        game.Wait(InTheLevel);
        var expected = before;
        if (closed == Closed.InTheLevel)
        {
            // Only the start's heart is spent, and the timer runs on from it.
            if (energy == Energy.Recovering)
                expected = before with { Hearts = before.Hearts - 1, FullAt = before.FullAt + MainEnegy.SecondsPerPoint };
            game.Restart().Until<MainLayer>().Wait(1);
            expected.AssertSame(Holdings.Now(), $"{mode}, {energy} energy, closed {closed}");
            return;
        }
        int coins, pool;
        if (mode == PuzzleMode.Traffic)
        {
            TrafficWin.Play(game.Driver);
            // The level's coins and a coin for every move left, which the board's bonus ending turns into a show first.
            coins = PlaneCreate.LevelCoins(2) + PlaneCreate.Instance._moveNum;
            pool = CheckUI.TrafficRow(2).diamo;
        }
        else
        {
            Assert.True(ParkingBot.Win(game.Driver), "the bot lost the level");
            coins = PlayerControl.Instance.coinNum;
            pool = 0;
        }
        if (closed != Closed.AtThePass && mode == PuzzleMode.Traffic)
        {
            // With moves left the bonus ending plays under a banner that leads on to the result.
            game.Until(() => game.Shows("BackMainBtn") || PlayDriver.Reachable("PassUI/ResultBtn") is not null, "the pass");
            if (!game.Shows("BackMainBtn"))
                game.Tap("PassUI/ResultBtn").Until("BackMainBtn");
            Assert.Equal($"{coins}", game.Get<ResultLayer>().getCoinT.Text);
        }
        else if (closed != Closed.AtThePass)
        {
            game.Until("GetBtn");
        }
        if (closed == Closed.OnTheHub)
        {
            if (mode == PuzzleMode.Traffic)
                game.Tap("BackMainBtn");
            else
                game.Wait(1).Tap("GetBtn");
            game.Until<MainLayer>().Wait(3);
        }
        expected = before with { Gold = before.Gold + coins, GiftPool = before.GiftPool + pool };

        game.Restart().Until<MainLayer>().Wait(1);
        expected.AssertSame(Holdings.Now(), $"{mode}, {energy} energy, closed {closed}");
    }

    [Theory]
    // What is paid for before its icons fly: hearts bought with diamonds or with a video, diamonds for a video or bought, a
    // level-up's coins, the park's income taken from its buildings.
    [InlineData("the energy refill")]
    [InlineData("the energy video")]
    [InlineData("the free diamonds")]
    [InlineData("a park level-up")]
    [InlineData("the park's income")]
    [InlineData("a building's income")]
    [InlineData("a diamond pack")]
    public void A_reward_still_flying_when_the_game_closes_is_paid(string reward)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Three levels started: two hearts left.
        for (int i = 0; i < 3; i++)
            MainEnegy.Instance.ReduceEnegy();
        Save.diamondNum = 100;
        var expected = Holdings.Now();
        switch (reward)
        {
            case "the energy refill":
                game.Tap("Image_enegy").Until("Btn_Buy").Wait(0.5f).Tap("Btn_Buy");
                expected = expected with { Hearts = 5, Diamonds = 60, FullAt = 0 };
                break;
            case "the energy video":
                game.Tap("Image_enegy").Until("Btn_Tv").Wait(0.5f).Tap("Btn_Tv").Tap(0, -190).Until(() => Save.liftPanelNum == 0, "the video to end");
                expected = expected with { Hearts = 3, FullAt = expected.FullAt - MainEnegy.SecondsPerPoint };
                break;
            case "the free diamonds":
                UIManager.Instance.ShowDlg<FreeDiaDlg>();
                game.Wait(0.5f).Tap("Btn_Free").Tap(0, -190).Until(() => Save.FreeDiaTimes == 4, "the video to end");
                expected = expected with { Diamonds = 105 };
                break;
            case "the park's income":
                BuildingRootManager.Instance.Node.Append(new Node("stall")).Add(new Buildings { isFull = true, coinProfit = 30 });
                UIManager.Instance.ShowDlg<GetAllCoinDlg>();
                game.Wait(0.5f).Tap("DiaBtn");
                expected = expected with { Gold = expected.Gold + 30 };
                break;
            case "a building's income":
                // What a tap on a building or on its income bubble flies once it has taken the income.
                ProfitShowInfo.FlyIncome(MainLayer.Instance.Node, 30, coins: true, null);
                expected = expected with { Gold = expected.Gold + 30 };
                break;
            case "a diamond pack":
                var sdk = SDKControl.Instance;
                // A platform whose payment answers later, as a real one does.
                sdk.baseSDK = new Velmira.SDKs.iOSSDk();
                UIManager.Instance.ShowDlg<PropBuyDlg>();
                game.Wait(0.5f).Tap("Btn_BuyF");
                sdk.OnPayCallBack("true");
                expected = expected with { Diamonds = expected.Diamonds + 2 * ConfigManager.Instance.storePanelConfig.list_infos[1].Diamond };
                break;
            default:
                var rows = ConfigManager.Instance.levelExpConfig.list_infos;
                MainLevel.Instance.RefreshProgress(rows[0].exp);
                game.Wait(1).Until("NextBtn");
                expected = expected with { Gold = expected.Gold + rows[1].coin };
                break;
        }
        game.Restart().Until<MainLayer>().Wait(1);
        expected.AssertSame(Holdings.Now(), reward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lucky_egg_roll_paid_for_and_closed_before_its_prize_is_collected_pays_the_prize(bool prizeShown)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.diamondNum = 100;
        var expected = Holdings.Now();
        UIManager.Instance.ShowDlg<SlyderDlg>();
        game.Wait(0.5f);
        // The egg holds diamonds only, so that what it owes is known.
        var egg = UIManager.Instance.GetDlg<SlyderDlg>()!;
        egg.weightArray = [1, 0, 0, 0, 0, 0, 0, 0, 0];
        game.Tap("Btn_Roll").Wait(0.5f);
        if (prizeShown)
            game.Until("Btn_Get");
        game.Restart().Until<MainLayer>().Wait(1);
        int prize = ConfigManager.Instance.slyderConfig.list_infos[0].Num;
        (expected with { Diamonds = 100 - SlyderDlg.Price + prize }).AssertSame(Holdings.Now(), prizeShown ? "the prize shown" : "the egg turning");
    }

    [Fact]
    public void The_story_starting_its_first_level_again_after_a_restart_takes_no_second_heart()
    {
        using var story = new StoryJourney(2, 3);
        var game = story.Game;
        story.ThroughTheFirstLevel();
        // The heart that the story's start took has come back with the pass, once.
        Assert.Equal(5, Save.enegyNowNum);
        game.Restart().Until<MainLayer>().Wait(1);
        Assert.Equal(5, Save.enegyNowNum);
    }

    [Fact]
    public void No_start_takes_the_last_heart_below_zero()
    {
        using var story = new StoryJourney();
        var game = story.Game;
        game.ThroughOpening();
        Save.enegyNowNum = 0;
        game.TalkThrough(4).Until<ParkingLayer>().Wait(1);
        Assert.Equal(0, Save.enegyNowNum);
        game.Restart().Until<MainLayer>().Until<TalkDlg>().Wait(1).TalkThrough(4).Until<ParkingLayer>().Wait(1);
        Assert.Equal(0, Save.enegyNowNum);
    }
}
