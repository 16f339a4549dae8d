using Xunit.Abstractions;

namespace Velmira.Tests;

/// <summary>A new traffic player from an empty data folder: led by the tutorial to free play, then on through every level,
/// building, collecting and hiring on the way, with time away, and with nothing bought for money and no save touched by hand.</summary>
public sealed class TrafficJourneyTests(ITestOutputHelper output)
{
    static AppData Save => AppData.Instance;

    /// <summary>Every chapter of the tutorial has had its turn and none waits.</summary>
    static bool TutorialBehind() =>
        Save.guideType == 26 && Save.achieveGuide && Save.skyWheelGuide && !Save.isGuideFreeSly && Save.isGuideSpining
        && !Play.Blocked && GuideMaskManager.instance.target is null && !GuideManager.instance.uiShow.IsActive && !GuideManager.instance.talkDlg.IsActive;

    [Fact]
    public void A_new_player_follows_the_tutorial_and_plays_all_120_levels_building_collecting_and_hiring()
    {
        using var game = Play.NewGame(guide: true, signedIn: false).Until<MainLayer>();
        int levels = GameInfo.Instance._levelDatas.Count;
        try
        {
            // The tutorial's own way leads as far as it can; the player then goes on by themselves, still following any
            // pointer the tutorial shows later.
            game.FollowTutorial(TutorialBehind, idle: 40, spendsWhenFree: true);
            game.TrafficJourney(() => Save.showPoint >= levels);
        }
        finally
        {
            output.WriteLine($"level {Save.eliminateLevel}, tutorial step {GuideManager.instance.Step}, gold {Save.goldNum}; {game.Tally}");
            output.WriteLine($"last refused: {game.LastRefusal}\n  {string.Join("\n  ", game.Trail)}");
        }

        Assert.Equal(120, levels);
        Assert.True(Save.guideType == 26 && Save.achieveGuide && Save.skyWheelGuide && Save.isGuideSpining, $"tutorial steps seen: {string.Join(' ', game.StepsSeen)}");
        var tally = game.Tally;
        // Every level from where the tutorial left the player to the last, each passed once, in order.
        Assert.Equal(Enumerable.Range(tally.LevelsWon[0], levels - tally.LevelsWon[0]), tally.LevelsWon);
        Assert.True(tally.Bought >= 5 && tally.Collected >= 10 && tally.Hired >= 1 && tally.AwaySeconds > 0, $"{tally}");
        Assert.True(Save.peopleLock.Count(hired => hired) >= 3 && Save.goldNum >= 0 && Save.diamondNum >= 0, $"{tally}");
    }
}
