using Velmira.Tools;

namespace Velmira.Tests;

/// <summary>The parking mode's story played as a new player plays it, from an empty data folder, also quitting and starting
/// the game again at each checkpoint on the hub.</summary>
public sealed class StoryJourneyTests
{
    static AppData Save => AppData.Instance;

    static TalkDlg Talk => TalkDlg._instance!;

    static bool Says(int line) => Talk is { Node.IsActive: true } talk && talk._talkIndex == line && (talk.talkInfo.IsActive || talk.guideInfo.IsActive);

    /// <summary>The first level's two little cars that the story's lessons send out.</summary>
    static CarItem StoryCar(int number) =>
        CarControl.instance!.carPointInit.carList.Select(car => car.Get<CarItem>()).First(car => car.Node.Name == $"Caritem_xiao(Clone)_{number}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_goes_from_the_intro_pages_through_the_first_levels_the_park_and_the_first_task(bool quitAtEachCheckpoint)
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).ThroughOpening();
        void Again()
        {
            if (quitAtEachCheckpoint)
                game.Restart().Until<MainLayer>();
        }

        game.TalkThrough(4);
        game.Until<ParkingLayer>().Until(() => Says(5), "the first car's lesson").Wait(0.5f);
        ParkingBot.Drag(game.Driver, StoryCar(1), CarMoveId.Left);
        game.Until(() => Save._plotIndex == 2, "the first car out").Until(() => Says(6), "the second car's lesson");
        ParkingBot.Drag(game.Driver, StoryCar(2), CarMoveId.Down);
        game.Until(() => Save._plotIndex == 3, "the second car out").TalkThrough(7);
        ParkingBot.Win(game.Driver);
        game.Until("GetBtn").Wait(1).Tap("GetBtn").Until<MainLayer>().Wait(3);
        Assert.Equal((1, 3), (Save.eliminateLevel, Save._plotIndex));
        Again();

        game.Until(() => Says(8), "Nougat's talk at the gate");
        int gold = Save.goldNum;
        game.TalkThrough(12);
        Assert.Equal(gold + 500, Save.goldNum);
        game.Until(() => Says(13), "the talk at the old cottage").TalkThrough(15);
        game.Until(() => Says(16), "the talk after the cottage").TalkThrough(17);
        Assert.Equal(7, Save._plotIndex);
        Again();

        game.Until(() => MainLayer.Instance.shopBtn.Parent == MainLayer.Instance.PlotMask, "the shop pointed at").Wait(0.5f).Tap("Btn_Shop").Wait(1);
        var shop = UIManager.Instance.GetDlg<ShopDlg>()!;
        var swing = shop.EntryOf(BuildingType.Swing)!;
        // The toolbar's tick is pointed at once the swing stands, a moment later.
        game.Tap(swing.btn_shopItem.Node).Wait(2);
        game.Tap("Btn_Ok_2").Until(() => Says(18), "the first building's experience");
        Assert.Equal(9, Save._plotIndex);
        game.TalkThrough(19);
        Again();

        game.Until(() => Says(20), "the task button pointed at").Tap("TaskBtn").Until(() => Says(21), "the first task").Wait(0.5f).Tap("TaskGoBtn").Until("CheckUI").Wait(0.5f);
        game.Tap("PlayBtn").Until<ParkingLayer>();
        Assert.Equal(10, Save._plotIndex);
        ParkingBot.Win(game.Driver);
        game.Until("GetBtn").Wait(1).Tap("GetBtn").Until<MainLayer>().Wait(3);
        Again();

        game.Until(() => Says(24), "the claim pointed at").Tap("TaskBtn").Wait(1).Tap(TaskTip.instance.taskInfos[0].GetBtn.Node).Until(() => Says(44), "the talk after the first task");
        Assert.Equal(1001, Save._plotIndex);
        game.TalkThrough(45);
        Assert.False(Talk.Node.ActiveSelf);
        Again();
        Assert.Equal((1001, 2), (Save._plotIndex, Save.eliminateLevel));
    }

    [Fact]
    public void At_level_seven_the_story_opens_the_office_and_leads_the_player_in_to_hire_the_first_staff_member()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (Save._plotIndex, Save.eliminateLevel, Save.isDailyGift) = (Play.StoryRest, 6, false);
        UIManager.Instance.ShowLayer<MainLayer>(1);
        game.Wait(1).Until(() => Says(46), "the office opened");
        Assert.Equal(28, Save._plotIndex);
        game.Tap("Btn_Office").Until(() => Says(47), "the office's first pointer").Wait(2);
        // The spotlight picks out his portrait; the tap goes through it to the cat in the office.
        game.Driver.Tap(Canvas.WorldToScreen(OfficeLayer._instance!.peoples[0].touxiang.Node.Position));
        game.Until(() => Save._plotIndex == 29, "the first staff member hired");
        game.Until(() => Says(48), "the pointer at his portrait");
    }
}
