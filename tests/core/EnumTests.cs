/*
 * Pins the numbers behind enumerations, because saves and messages store the number and not the
 * name. A member inserted or moved would change what stored data means.
 */
namespace Velmira.Tests;

public class EnumTests
{
    [Fact]
    public void Stored_values_keep_their_numbers()
    {
        // The count and one known value are checked together, so an added member shows as well as
        // a shifted one.
        Assert.Equal((137, 136), (Enum.GetValues<SoundId>().Length, (int)SoundId.SlyBaokai));
        Assert.Equal((10, 33, 30), (Enum.GetValues<LayerId>().Length, Enum.GetValues<DlgId>().Length, Enum.GetValues<BuildingType>().Length));
        Assert.Equal(29, (int)BuildingType.WatchTower);
        Assert.Equal([1001, 1002, 1003, 1004], Enum.GetValues<Net.RPC>().Select(rpc => (int)rpc));
        Assert.Equal("[1001,1004]", Json.Write(new[] { Net.RPC.RPCLevel, Net.RPC.RPCRanking }));
        Assert.Equal(1, (int)ProfitType.ParkingProfit);
    }

    [Fact]
    public void A_save_writes_enumerations_as_numbers_and_reads_them_back()
    {
        using var game = Play.EmptyStage();
        var save = new AppData { _taskType = TaskType.RelockCloth, language = SystemLanguage.ChineseTraditional };
        save.peopleWorkTypes[3] = WorkType.GetReward;
        string text = Json.Write(save);
        // The value is searched for in the text itself, since a round trip alone would also pass
        // if names were written.
        Assert.Contains("\"_taskType\":13", text);
        Assert.Contains("\"language\":41", text);
        // These two members must stay out of the saved text.
        Assert.DoesNotContain("SaveGameDataHandler", text);
        Assert.DoesNotContain("LastDateTiems", text);
        var back = Json.Read<AppData>(text);
        Assert.Equal((TaskType.RelockCloth, WorkType.GetReward), (back._taskType, back.peopleWorkTypes[3]));
    }
}
