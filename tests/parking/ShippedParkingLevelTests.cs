/*
 * Checks the shipped parking levels in two ways, by playing them and by reading their data. The
 * theory gets the first number of a block of ten, opens one game, goes to the hub once and lets
 * the bot play the block's levels in order in that same game. The fact plays nothing: it holds the
 * level list against the designer's constants and the enum of obstacles.
 */
using Velmira.Tools;

namespace Velmira.Tests.Parking;

/// <summary>Every shipped level, played by the bot at a human pace through real drags: won with no prop and time to spare.</summary>
public sealed class ShippedParkingLevelTests
{
    const int Group = 10;

    /// <summary>
    /// The integer division drops a remainder, so the level count must be a multiple of the group
    /// for the last levels to be played: 25 levels would give 0 and 10, and leave out 20 to 24.
    /// </summary>
    public static TheoryData<int> Groups => [.. Enumerable.Range(0, ParkingDesigner.LevelCount / Group).Select(group => group * Group)];

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_level_is_won_with_no_prop_and_a_quarter_of_its_time_left(int first)
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false);
        ParkingRun.ToHub(game.Driver);
        for (int level = first; level < first + Group; level++)
        {
            var run = ParkingRun.Play(game.Driver, level);
            Assert.True(run.Won, $"level {level}: {run}");
            Assert.True(run.Spare >= ParkingLevelsTool.Spare, $"level {level}: {run}");
            // Read from the game's own player state, so the win is not taken from the run's report
            // alone.
            Assert.True(PlayerControl.Instance.isPass && !PlayerControl.Instance.isProp, $"level {level}");
        }
    }

    [Fact]
    public void The_levels_grow_from_three_cars_to_twenty_with_every_obstacle_and_the_granny_from_the_seventh()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        var levels = ParkingLevels.Map.maps;
        Assert.Equal(ParkingDesigner.LevelCount, levels.Count);
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(level => level._id));
        var cars = levels.Select(level => level.pointInfo.carinfos.Count).ToList();
        Assert.Equal((3, 20), (cars.Min(), cars.Max()));
        Assert.All(levels, level => Assert.Equal(level.pointInfo.carinfos.Count, level.pointInfo._targetNum));
        // Compares both sides in rising order, so a kind of obstacle that no level uses fails
        // here, and so does a type number outside the enum.
        Assert.Equal(Enum.GetValues<ObsType>().Select(kind => (int)kind), levels.SelectMany(level => level.pointInfo.obsInfos).Select(obstacle => obstacle._type).Distinct().Order());
        int firstGranny = levels.FindIndex(level => level.pointInfo.obsInfos.Any(obstacle => obstacle._type == (int)ObsType.Granny));
        Assert.Equal(ParkingDesigner.GrannyFrom, firstGranny);
        // Levels are compared by their written content, so two with the same layout under
        // different ids count once and fail.
        Assert.Equal(levels.Count, levels.Select(level => Json.Write(level.pointInfo)).Distinct().Count());
        Assert.All(Enumerable.Range(0, levels.Count), level => Assert.NotNull(ConfigManager.Instance.pointTimesConfig.GetPointTimesInfo(level)));
    }
}
