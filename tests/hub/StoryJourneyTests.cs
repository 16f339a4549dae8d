using Velmira.Tools;

namespace Velmira.Tests;

/// <summary>The parking mode's story played as a new player plays it, from an empty data folder.</summary>
public sealed class StoryJourneyTests
{
    static AppData Save => AppData.Instance;

    static TalkDlg Talk => TalkDlg._instance!;

    static bool Says(int line) => Talk is { Node.IsActive: true } talk && talk._talkIndex == line && (talk.talkInfo.IsActive || talk.guideInfo.IsActive);

    /// <summary>The first level's two little cars that the story's lessons send out.</summary>
    static CarItem StoryCar(int number) =>
        CarControl.instance!.carPointInit.carList.Select(car => car.Get<CarItem>()).First(car => car.Node.Name == $"Caritem_xiao(Clone)_{number}");

    [Fact]
    public void A_new_player_goes_from_the_intro_pages_through_the_first_level_and_the_park_to_the_first_task()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).ThroughOpening().TalkThrough(4);
        game.Until<ParkingLayer>().Until(() => Says(5), "the first car's lesson").Wait(0.5f);
        ParkingBot.Drag(game.Driver, StoryCar(1), CarMoveId.Left);
        game.Until(() => Save._plotIndex == 2, "the first car out").Until(() => Says(6), "the second car's lesson");
        ParkingBot.Drag(game.Driver, StoryCar(2), CarMoveId.Down);
        game.Until(() => Save._plotIndex == 3, "the second car out");
        game.TalkThrough(7);
        ParkingBot.Win(game.Driver);
        game.Until("GetBtn").Wait(1).Tap("GetBtn").Until<MainLayer>();
        Assert.Equal(1, Save.eliminateLevel);

        game.Until(() => Says(8), "Nougat's talk at the gate");
        int gold = Save.goldNum;
        game.TalkThrough(12);
        Assert.Equal(gold + 500, Save.goldNum);
        game.Until(() => Says(13), "the talk at the old cottage").TalkThrough(15);
        game.Until(() => Says(16), "the talk after the cottage").TalkThrough(17);
        Assert.Equal(7, Save._plotIndex);
        Assert.Same(MainLayer.Instance.PlotMask, MainLayer.Instance.shopBtn.Parent);
    }
}
