using Velmira.Tools;
using Xunit.Abstractions;

namespace Velmira.Tests;

/// <summary>
/// A new player who wanders, in both puzzles: follows what the tutorial or the story points at, but now and then buys another
/// building, drags one aside, looks into other dialogs, lets a lesson's wait run out, loses a level or quits and comes back.
/// The tutorial's or the story's step must keep moving on; a failed run leaves the script that replays it.
/// </summary>
public sealed class WanderingPlayerTests(ITestOutputHelper output)
{
    /// <summary>Game time of each run: enough for the first chapters of the tutorial and of the story.</summary>
    const double Minutes = 10;

    [Theory]
    [InlineData(PuzzleMode.Traffic, 1)]
    [InlineData(PuzzleMode.Traffic, 2)]
    [InlineData(PuzzleMode.Parking, 1)]
    [InlineData(PuzzleMode.Parking, 2)]
    public void A_new_player_who_wanders_never_reaches_a_dead_end(PuzzleMode mode, int seed)
    {
        var course = new MonkeyTool.Course(mode, MonkeyStart.New, seed, Wanders: true);
        var outcome = MonkeyTool.Play(course, Minutes);
        output.WriteLine($"{outcome.Script.Count} steps, {outcome.Reached}");
        if (outcome.Failure is { } failure)
        {
            string file = MonkeyTool.Write(course, outcome, Path.Combine(Path.GetTempPath(), "velmira-wander"), failure);
            Assert.Fail($"{failure}\nreplay: {MonkeyTool.Replay(course, file)}");
        }
    }
}
