/*
 * Checks the time stamp, digest and grid helpers against fixed values, and then the timing of the
 * loading overlay, whose SetLoad routine takes about a second and runs its callback at the end.
 */
namespace Velmira.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// The fraction of 59.9 is dropped, a full day gives 86400, and a time before the starting
    /// point gives 0 instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T08:00:59.9", 59u)]
    [InlineData("1970-01-02T08:00:00", 86400u)]
    [InlineData("1970-01-01T07:59:59", 0u)]
    public void A_time_stamp_counts_whole_wall_clock_seconds_from_eight_in_the_morning_of_the_first_day(string time, uint stamp) =>
        Assert.Equal(stamp, Utils.GetDateTime(DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Digests_and_grid_positions_come_out_as_the_saves_expect()
    {
        Assert.Equal("0aff", Utils.GetbyteToString([0x0A, 0xFF]));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Utils.GetMD5("abc"));
        Assert.Equal(new Vector3(-49.5f, 0, -49.5f), Global.GetGlobalPos(new Vector3(0, 3, 0)));
        // 10.7 + 49.5 is 60.2, which comes out as the whole cell 60.
        Assert.Equal(new Vector3(0, 0, 60), Global.GetLocalPos(new Vector3(-49.5f, 0, 10.7f)));
    }

    [Fact]
    public void The_waiting_overlay_goes_away_even_when_the_dialog_that_asked_for_it_closes_at_once()
    {
        using var game = Play.WithCore();
        var asker = Play.AddDialog<DialogA>();
        UIManager.Instance.ShowDlg<DialogA>();
        int done = 0;

        // The dialog runs the routine and is hidden after 0.3 seconds. The overlay must still show
        // at 0.8 and be gone at 1.1, with the callback run once.
        asker.Run(LoadingAciton.instance.SetLoad(() => done++));
        Assert.True(game.Shows("LoadingAciton/load"));
        game.Wait(0.3f);
        UIManager.Instance.HideDlg<DialogA>();
        game.Wait(0.5f);
        Assert.True(game.Shows("LoadingAciton/load"));
        game.Wait(0.3f);

        Assert.False(game.Shows("LoadingAciton/load"));
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_caller_that_waits_for_the_overlay_goes_on_after_the_second()
    {
        using var game = Play.WithCore();
        var steps = new List<string>();
        IEnumerator Purchase()
        {
            yield return LoadingAciton.instance.SetLoad(() => steps.Add("paid"));
            steps.Add("after");
        }

        // Nothing has happened at 0.9 seconds; by 1.1 the callback has run, and the caller goes on
        // after it.
        LoadingAciton.instance.Run(Purchase());
        game.Wait(0.9f);
        Assert.Empty(steps);
        game.Wait(0.2f);
        Assert.Equal(["paid", "after"], steps);
    }
}
