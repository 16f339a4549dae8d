namespace Velmira.Tests;

public sealed class BenchSaveTests
{
    [Fact]
    public void The_late_save_buys_and_places_every_building_of_the_shop_as_a_player_does()
    {
        var said = new StringWriter();
        var before = Console.Error;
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
            Assert.Equal(Enum.GetValues<BuildingType>().Where(type => type >= 0), standing.Order());
            Assert.Equal("", said.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
