/*
 * Feeds a Pacer made-up times in seconds and adds up the ticks it calls due, so no real time
 * passes.
 */
using Velmira.Desktop;

namespace Velmira.Tests.Windowing;

public sealed class PacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(240)]
    public void Logic_runs_sixty_ticks_a_second_on_any_monitor(double refresh)
    {
        var pacer = new Pacer();
        int ticks = 0, most = 0;
        for (double now = 0; now < 10; now += 1 / refresh)
        {
            int due = pacer.Due(now);
            (ticks, most) = (ticks + due, Math.Max(most, due));
        }

        Assert.InRange(ticks, 599, 601);
        // At 30 Hz this allows 2 + 1 = 3 ticks in a frame, at 144 Hz 1 + 1 = 2.
        Assert.True(most <= Math.Ceiling(60 / refresh) + 1, $"{most} ticks in one frame");
    }

    [Fact]
    public void A_stalled_frame_catches_up_a_bounded_number_of_ticks_and_then_goes_on_evenly()
    {
        var pacer = new Pacer();
        Assert.Equal(1, pacer.Due(0));

        // Two seconds would owe 120 ticks; what exceeds the limit is dropped, as the 0 a
        // millisecond later shows.
        Assert.Equal(Pacer.MaxCatchUp, pacer.Due(2));
        Assert.Equal(0, pacer.Due(2.001));
        Assert.Equal(1, pacer.Due(2 + 1 / 60.0 + 1e-9));
        // The next tick falls at about 2.0333, some 13 milliseconds away.
        Assert.InRange(pacer.Rest(2.02).TotalMilliseconds, 10, 17);
    }

    [Fact]
    public void Time_spent_unfocused_is_let_go()
    {
        var pacer = new Pacer();
        pacer.Due(0);

        // Without this, the gap would be caught up like a stall.
        pacer.Skip(30);

        Assert.Equal(1, pacer.Due(30));
        Assert.Equal(0, pacer.Due(30.01));
    }
}
