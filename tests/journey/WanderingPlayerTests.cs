using Velmira.Tools;
using Xunit.Abstractions;

namespace Velmira.Tests;

/// <summary>
/// A new player who wanders: follows what the tutorial or the story points at, but now and then buys another building, drags
/// one aside, looks into other screens, lets a lesson's wait run out, loses a level or quits and comes back. The tutorial's or
/// the story's step must keep moving on; a failed run leaves the script that replays it. Each puzzle is a class of its own, so
/// that the two run side by side.
/// </summary>
public abstract class WanderingPlayer(ITestOutputHelper output)
{
    protected void Wanders(PuzzleMode mode, int seed, double minutes)
    {
        var course = new MonkeyTool.Course(mode, MonkeyStart.New, seed, Wanders: true);
        var outcome = MonkeyTool.Play(course, minutes);
        output.WriteLine($"{outcome.Script.Count} steps, {outcome.Reached}");
        if (outcome.Failure is { } failure)
        {
            string file = MonkeyTool.Write(course, outcome, Path.Combine(Path.GetTempPath(), "velmira-wander"), failure);
            Assert.Fail($"{failure}\nreplay: {MonkeyTool.Replay(course, file)}");
        }
    }
}

public sealed class WanderingTrafficPlayerTests(ITestOutputHelper output) : WanderingPlayer(output)
{
    // Seed 43 quits just after putting the rose arch down and finds the arch's lesson locked on its taken spot; seed 45 misses
    // the move lesson's marker and finds the lesson taking no drag after. Seed 42 lifts the ride just as the lesson that waits
    // for a tap on it starts; seed 44 holds the ride when a lesson closes the dialogs, and finds the coffee shop taking no
    // long press at the move lesson.
    [Theory]
    [InlineData(42)]
    [InlineData(43)]
    [InlineData(44)]
    [InlineData(45)]
    public void A_new_traffic_player_who_wanders_never_reaches_a_dead_end(int seed) => Wanders(PuzzleMode.Traffic, seed, minutes: 12);
}

public sealed class WanderingParkingPlayerTests(ITestOutputHelper output) : WanderingPlayer(output)
{
    // Seeds 6 and 8 follow the story to its task list after level 4 and find the level panel under the story's task row, which
    // leads nowhere. Seed 9 taps the lock of the ride's first card in the story's light, which then never came back while the
    // back button was held off.
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_new_parking_player_who_wanders_never_reaches_a_dead_end(int seed) => Wanders(PuzzleMode.Parking, seed, minutes: 20);
}
