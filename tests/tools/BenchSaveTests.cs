/*
 * Checks two tools: the builder of a late save, loaded into a real game to see what stands in its
 * park, and the line that reports memory use.
 */
namespace Velmira.Tests;

public sealed class BenchSaveTests
{
    [Fact]
    public void The_late_save_buys_and_places_every_building_of_the_shop_as_a_player_does()
    {
        var said = new StringWriter();
        var before = Console.Error;
        // Standard error is redirected only while the save is built, and restored even if that
        // throws, so anything printed in between reaches the assertion on an empty string below.
        Console.SetError(said);
        string folder;
        try
        {
            folder = BenchSaves.LatePark();
        }
        finally
        {
            Console.SetError(before);
        }
        try
        {
            using var game = Play.NewGame(data: folder).AtHub();
            var standing = BuildingController.Instance.buildingList.Where(building => building.Exists()).Select(building => (BuildingType)building.buildingsInfo.buildingType).ToHashSet();
            // The set drops repeated buildings of one type and negative types are left out, so
            // this compares which types stand, not how many.
            Assert.Equal(Enum.GetValues<BuildingType>().Where(type => type >= 0), standing.Order());
            Assert.Equal("", said.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

public sealed class BenchMemoryLineTests
{
    [Theory]
    [InlineData(1, "resident memory with the full park: 300 MB after the first level")]
    [InlineData(5, "resident memory with the full park: 300 MB after the first level, 330 MB after 5")]
    [InlineData(10, "resident memory with the full park: 300 MB after the first level, 320 MB after the tenth")]
    [InlineData(50, "resident memory with the full park: 300 MB after the first level, 320 MB after the tenth, 330 MB after 50 (+3.1% from the tenth)")]
    public void The_memory_line_prints_only_the_levels_that_were_played(int levels, string line)
    {
        // The tenth-level figure is 0 for shorter runs. For 50 levels, (330 - 320) / 320 gives the
        // +3.1%.
        double tenth = levels >= 10 ? 320 : 0;
        Assert.Equal(line, MemoryFigures.Line(levels, 300, tenth, levels == 1 ? 300 : levels == 10 ? 320 : 330));
    }
}
