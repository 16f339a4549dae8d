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

    [Fact]
    public void A_new_player_plays_the_story_from_the_intro_pages_to_its_end_tapping_only_what_it_points_at()
    {
        using var journey = new StoryJourney();
        journey.PlayThrough();
    }

    [Fact]
    public void A_player_who_quits_at_every_checkpoint_is_led_back_each_time_and_reaches_the_end()
    {
        // Started again in the cards' lesson, the story goes on to its end on the hub: the later steps of that lesson get
        // their own runs.
        using var journey = new StoryJourney([.. StoryJourney.Checkpoints.Except([45, 46, 47])]);
        journey.PlayThrough();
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
