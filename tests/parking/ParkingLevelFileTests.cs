/*
 * Checks the level data on both of its ways: read by the game into cars and obstacles, and written
 * by the authoring tool into a file. Short text layouts are parsed and turned into level data by
 * Level, or written to a temporary folder by BuildObject. The tests of reading replace GameInfo's
 * map after the game has started and then ask ParkingLevels what will be played.
 */
using Velmira.Tools;

namespace Velmira.Tests.Parking;

/// <summary>The level file as the game reads it and the authoring tool writes it.</summary>
public sealed class ParkingLevelFileTests
{
    const string OneCar = "car 2 10 small h 0";

    static ParkingData Level(string layout) => ParkingStand.DesignScene(ParkingLayout.Parse(layout), "").Collect();

    /// <summary>
    /// Changes the layout it is given and hands the same one back, so it can be used inside an
    /// expression.
    /// </summary>
    static ParkingLayout Renumbered(ParkingLayout layout, int id)
    {
        layout.Level = id;
        return layout;
    }

    [Fact]
    public void A_broken_entry_is_played_from_the_shipped_file_and_an_index_past_the_end_wraps()
    {
        using var game = Play.ParkingGame();
        var shipped = ParkingLevels.Packaged().maps;
        var broken = Level(OneCar);
        // Asks for five targets where the layout holds one car, which makes the entry unusable.
        broken.pointInfo._targetNum = 5;
        var badRoad = Level(OneCar);
        badRoad._roadIndex = 7;
        GameInfo.Instance.parkingMap = new ParkingMap { maps = [Level(OneCar), broken, badRoad] };
        Assert.Equal(3, ParkingLevels.Count);
        // The highest index, not the count: three levels give 2.
        Assert.Equal(2, AppData.Instance._maxPoint);
        Assert.Same(shipped[1], ParkingLevels.Level(1));
        Assert.Same(shipped[2], ParkingLevels.Level(2));
        // Index 7 in a map of three wraps to 7 % 3 = 1.
        game.InParkingLevel(7);
        Assert.Equal((1, 1), (AppData.Instance.eliminateLevel, PlayerControl.Instance._currentPoint));
    }

    [Fact]
    public void An_empty_or_unreadable_file_gives_way_to_the_shipped_levels()
    {
        using var game = Play.ParkingGame();
        // A map without levels must not leave the game with nothing to play, so the whole shipped
        // set takes over.
        GameInfo.Instance.parkingMap = new ParkingMap();
        Assert.Equal(ParkingDesigner.LevelCount, ParkingLevels.Count);
    }

    [Fact]
    public void The_build_turns_and_stretches_what_the_file_says_and_records_the_cars_for_the_hub()
    {
        using var game = Play.ParkingGame().InParkingLayout("""
            car 2 10 van v 270
            car 8 3 small h 180
            obstacle Wall 0 4 1 6
            obstacle Mailbox1 10 10 2 2
            """);
        // 270 degrees in the layout becomes -90, the same heading, while 180 stays as it is.
        Assert.Equal((-90f, 180f), (Play.Car(0)._Ry, Play.Car(1)._Ry));
        var obstacles = ObsPool.instance!.obsItemList;
        // The wall is one cell by six and is stretched to six cells; the mailbox keeps its own
        // size whatever cells it covers.
        Assert.Equal(6 * ParkingLot.Cell, obstacles[0].Node.LocalScale.X, 3);
        Assert.Equal(1, obstacles[1].Node.LocalScale.X);
        // Types and colours are recorded in the order of the cars in the file, so an index means
        // the same car in both lists.
        Assert.Equal([CarType.Car2, CarType.Car1], ParkingManager.instance.carTypes);
        Assert.Equal(CarControl.instance!.allCars.Select(car => car.carColor), ParkingManager.instance.carColors);
    }

    /// <summary>
    /// Ten colours for ten cars means no repeat. With at most two cars to a colour, 11 cars need at
    /// least 6 colours and 20 need 10.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(11, 6)]
    [InlineData(20, 10)]
    public void Up_to_ten_cars_differ_in_colour_and_beyond_no_colour_shows_more_than_twice(int cars, int fewestColours)
    {
        using var game = Play.ParkingGame();
        // Lays the cars five to a row, three cells apart, with rows four apart: car 7 stands at
        // column 6, row 4. A small car is three cells long, so none overlap.
        var layout = string.Join('\n', Enumerable.Range(0, cars).Select(i => $"car {i % 5 * 3} {i / 5 * 4} small h 0"));
        game.InParkingLayout(layout);
        var colours = CarControl.instance!.allCars.GroupBy(car => car.carColor).ToList();
        Assert.True(colours.Count >= fewestColours);
        Assert.All(colours, colour => Assert.True(colour.Count() <= 2));
    }

    [Fact]
    public void The_authoring_tool_appends_a_new_number_and_replaces_a_known_one_in_place()
    {
        using var game = Play.EmptyStage();
        string folder = Directory.CreateTempSubdirectory("parking-levels-").FullName;
        // Gives the file levels 0, 1 and 2 to start from, so number 3 below is new and number 1 is
        // known.
        var first = new[] { 0, 1, 2 }.Select(id => Renumbered(ParkingLayout.Parse(OneCar), id)).ToList();
        ParkingStand.WriteAll(folder, first);
        var granny = Renumbered(ParkingLayout.Parse("car 2 10 small v 270\nobstacle Granny 0 0 0 0\ngranny 8.5,4.5 8.5,13.5"), 3);
        ParkingStand.DesignScene(granny, folder).BuildObject();
        ParkingStand.DesignScene(Renumbered(ParkingLayout.Parse("car 4 4 long h 0"), 1), folder).BuildObject();
        var map = Json.Read<ParkingMap>(File.ReadAllText(Path.Combine(folder, GameInfo.ParkingLevelFile)));
        Assert.Equal([0, 1, 2, 3], map.maps.Select(level => level._id));
        // Level 1 now holds the long car while its neighbour, level 2, still has the small one, so
        // only the matching entry was replaced.
        Assert.Equal((int)CarType.Car3, map.maps[1].pointInfo.carinfos[0]._type);
        Assert.Equal((int)CarType.Car1, map.maps[2].pointInfo.carinfos[0]._type);
        var car = map.maps[3].pointInfo.carinfos[0];
        // The file keeps the angle as written; it is turned into -90 only when the game builds the
        // level.
        Assert.Equal(270, car._Ry);
        var walk = map.maps[3].pointInfo.obsInfos[0]._moveList;
        Assert.Equal(ParkingScene.Origin.Y, walk[0].y);
        // The granny's points are flat, so their Y becomes the depth, z, in the file, and the
        // height comes from the lot's origin.
        Assert.Equal(ParkingLayout.GrannyPoint(new Vector2(8.5f, 13.5f)).Y, walk[1].z, 3);
    }
}
