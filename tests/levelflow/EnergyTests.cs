/*
 * Checks how energy is shown, spent, recovered, bought and kept across time away and restarts. A
 * test opens a new game at the hub, writes the energy fields of the shared save, lets the clock or
 * a button act, and reads the same save back. The recovery timer holds the seconds until the
 * energy is full, 1800 for a point, so count and timer must be set as a matching pair: 3 of 5
 * points goes with 3600.
 */
namespace Velmira.Tests;

public sealed class EnergyTests
{
    static AppData Save => AppData.Instance;

    /// <summary>
    /// Seconds are dropped once there are hours, but a zero minute stays when seconds remain: 3605
    /// gives "1时0分", while an even 3600 gives "1时".
    /// </summary>
    [Theory]
    [InlineData(3661u, "1时1分")]
    [InlineData(3600u, "1时")]
    [InlineData(3605u, "1时0分")]
    [InlineData(61u, "1分1秒")]
    [InlineData(60u, "1分")]
    [InlineData(0u, "")]
    public void The_timer_line_shows_the_largest_units(uint seconds, string text)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Assert.Equal(text, MainEnegy.Instance.ShortForm(seconds));
    }

    /// <summary>
    /// The timer runs to full energy, so only what exceeds whole half hours counts towards the next
    /// point: 1830 leaves 30 seconds.
    /// </summary>
    [Theory]
    [InlineData(1830u, "0分30秒")]
    [InlineData(1800u, "0分")]
    [InlineData(3600u, "")]
    public void The_next_point_countdown_counts_within_half_an_hour(uint timer, string text)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Assert.Equal(text, MainEnegy.Instance.NextPointForm(timer));
    }

    [Theory]
    // Two hours away from empty credits four points; a clock set back credits nothing and erases nothing.
    [InlineData(0, 9000u, 7200, 4, 1800u)]
    [InlineData(3, 3600u, 4000, 5, 0u)]
    [InlineData(2, 5400u, -600, 2, 5400u)]
    public void Time_away_credits_the_points_that_fell_due(int count, uint timer, int awaySeconds, int expectedCount, uint expectedTimer)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.enegyNowNum, Save.enegyRecoverTime, Save.FullRecoverTime) = (count, timer, 600);
        // Backdates the moment the save was last counted. A negative awaySeconds puts it in the
        // future, as a clock set back would.
        Save.enegyCurTime = (uint)(EnergyClock.Now - awaySeconds);
        EnergyClock.CatchUp(Save);
        Assert.Equal(expectedCount, Save.enegyNowNum);
        Assert.Equal(expectedTimer, Save.enegyRecoverTime);
        // Unlimited time runs down by the same absence but stops at zero: 7200 seconds away use up
        // all 600. The clamp comes before the cast, as a negative number does not fit a uint.
        Assert.Equal(awaySeconds > 0 ? (uint)Math.Max(0, 600 - awaySeconds) : 600u, Save.FullRecoverTime);
    }

    [Fact]
    public void A_spend_starts_the_timer_and_the_tick_brings_the_point_back()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var energy = MainEnegy.Instance;
        Assert.True(energy.ReduceEnegy());
        Assert.Equal(4, Save.enegyNowNum);
        // Cuts the half-hour wait to three seconds, so the five seconds below cover it.
        Save.enegyRecoverTime = 3;
        game.Wait(5);
        Assert.Equal(5, Save.enegyNowNum);
        Assert.Equal("已满", energy.text_Tip.Text);
    }

    [Fact]
    public void A_refill_is_paid_at_the_press_and_only_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.enegyNowNum, Save.diamondNum) = (2, 100);
        var energy = MainEnegy.Instance;
        energy.ShowLiftPanel(1);
        energy.BuyLife();
        // The second press comes before the first refill has had time to arrive. Paid twice, the
        // price of 40 would leave 20 diamonds, not 60.
        energy.BuyLife();
        game.Wait(2);
        Assert.Equal(60, Save.diamondNum);
        Assert.Equal(5, Save.enegyNowNum);
    }

    [Fact]
    public void A_refill_without_the_diamonds_looks_unavailable_and_refills_nothing()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.enegyNowNum, Save.diamondNum) = (2, 39);
        MainEnegy.Instance.ShowLiftPanel(1);
        Assert.True(MainEnegy.Instance.btnBuy.Get<Button>().LooksUnavailable);
        MainEnegy.Instance.BuyLife();
        game.Wait(2);
        Assert.Equal((2, 39), (Save.enegyNowNum, Save.diamondNum));
        // One diamond more meets the price exactly, and the panel is shown anew before its button
        // is read.
        Save.diamondNum = 40;
        MainEnegy.Instance.ShowLiftPanel(1);
        Assert.False(MainEnegy.Instance.btnBuy.Get<Button>().LooksUnavailable);
    }

    [Fact]
    public void Unlimited_energy_is_in_the_save_as_soon_as_it_is_granted()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        MainEnegy.Instance.EnegyManage(3600, true);
        game.Wait(3);
        Save.SaveData();
        // Reads the stored text rather than the live save, so a grant held only in memory would
        // not pass.
        var saved = Json.Read<AppData>(Stage.Preferences["AppData"]);
        Assert.InRange(saved.FullRecoverTime, 3590u, 3600u);
        Assert.True(saved.isInfinite);
        Assert.Equal("∞", MainEnegy.Instance.text_EnegyNum.Text);
    }
}

public sealed class EnergyAwayTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void Time_away_during_a_level_counts_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.enegyNowNum, Save.enegyRecoverTime) = (3, 2 * MainEnegy.SecondsPerPoint);
        game.IntoLevel();
        Assert.Equal(2, Save.enegyNowNum);
        // The start has made it 2 points and 5400 seconds. These 1000 leave 4400, too few gone for
        // a point to fall due.
        game.Away(1000);
        game.PassLevel(movesLeft: 0, coins: 0).Until("BackMainBtn").Until<MainLayer>().Wait(1);
        Assert.Equal(3, Save.enegyNowNum);
        // The pass gives the point back and takes 1800 off the timer, so 2600 remain, less up to
        // 30 for play. Time away counted twice would leave about 1600.
        Assert.InRange((int)Save.enegyRecoverTime, 3 * MainEnegy.SecondsPerPoint - 1800 - 1000 - 30, 3 * MainEnegy.SecondsPerPoint - 1800 - 1000);
    }

    [Fact]
    public void Energy_gold_and_unlimited_time_outlast_a_restart()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // Spent before the unlimited time is granted, so that the restart has a count below full
        // to bring back.
        MainEnegy.Instance.ReduceEnegy();
        MainEnegy.Instance.EnegyManage(3600, true);
        Save.goldNum = 321;
        game.Restart().AtHub();
        Assert.Equal((4, 321), (Save.enegyNowNum, Save.goldNum));
        Assert.InRange(Save.FullRecoverTime, 3500u, 3600u);
        Assert.Equal("∞", MainEnegy.Instance.text_EnegyNum.Text);
    }
}
