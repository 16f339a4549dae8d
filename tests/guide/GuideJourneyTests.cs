namespace Velmira.Tests;

/// <summary>
/// A new player's way through the whole tutorial, from an empty data folder to free play, tapping only what the screen points
/// at and winning the levels it leads to with the bot. Each kind of player is a class of its own, so that they run side by side.
/// </summary>
public abstract class GuideJourney
{
    /// <summary>The chapters' steps in the order every player meets them who neither quits nor is held up.</summary>
    static readonly int[] Backbone =
    [
        905, 1005, 1007, 1013, 1014, 1019, 1020, 1022, 10241, 1025, 1031, 1033, 1034, 1036, 1039, 1040, 1041, 1042, 1043, 1045,
        2001, 2002, 2007, 2010, 2013, 2016, 2017, 2019, 2020, 9001, 9002, 9003, 9004, 9005, 90051, 9006,
        3001, 30011, 3003, 7001, 7002,
    ];

    /// <summary>The centre area's chapter, which comes once the park has grown to its level.</summary>
    static readonly int[] CentreArea = [4001, 40011, 4003, 8001, 8002];

    /// <summary>The park level at which the centre area opens.</summary>
    const int CentreLevel = 4;

    /// <summary>
    /// Where each chapter and lesson starts, which a player who quits at every step still reaches; quit during the guide cat's
    /// first talk, the player comes back to its introduction (1001 to 1004), not to the comic.
    /// </summary>
    static readonly int[] ChapterStarts = [1002, 1005, 1014, 1020, 1025, 1034, 1040, 2001, 2020, 3001, 4001];

    /// <summary>Chapters started by their own triggers (a collection opened, a level reached), whose place in the way varies.</summary>
    static readonly int[] Triggered = [5001, 6001, 6002, 9007, 9008, 9009];

    /// <summary>The draw's button comes at this level while the tutorial is on.</summary>
    const int DrawLevel = 31;

    /// <summary>How many levels past the draw a player waits for the park to grow to the centre area before playing on regardless.</summary>
    const int LevelsToGrow = 4;

    static AppData Save => AppData.Instance;

    protected virtual bool RestartsAtEachStep => false;

    protected virtual bool LosesEachLevelOnce => false;

    protected virtual bool SpendsWhenFree => false;

    /// <summary>Every chapter has had its turn and none waits: the player is on their own.</summary>
    static bool InFreePlay() =>
        (Save.guideType == 26 || Save.guideType == 24 && Save.parkLevelExpInfo.level < CentreLevel && Save.eliminateLevel >= DrawLevel + LevelsToGrow)
        && Save.achieveGuide && Save.skyWheelGuide && !Save.isGuideFreeSly && Save.isGuideSpining
        && Save.eliminateLevel >= DrawLevel && !Play.Blocked && GuideMaskManager.instance.target is null
        && !GuideManager.instance.uiShow.IsActive && !GuideManager.instance.talkDlg.IsActive;

    [Fact]
    public void A_new_player_is_led_from_the_comic_to_free_play()
    {
        using var game = Play.NewGame(guide: true, signedIn: false).Until<MainLayer>();
        game.FollowTutorial(InFreePlay, idle: 40, RestartsAtEachStep, LosesEachLevelOnce, SpendsWhenFree);

        string way = $"{string.Join(' ', game.StepsSeen)}\n{string.Join("\n", game.Trail)}\n{game.LastRefusal}";
        Assert.True(InFreePlay(), way);
        // A player who quits between an area's opening and its reward box gives the box up, and with it that area's
        // special-building lesson; the achievement, tourist and draw lessons are not taken up again either.
        bool centre = Save.guideType == 26;
        int[] expected = RestartsAtEachStep ? [.. ChapterStarts.Where(step => centre || step != 4001)] : [.. Backbone, .. centre ? CentreArea : []];
        Assert.Equal(expected, game.StepsSeen.Where(expected.Contains).Distinct());
        if (!RestartsAtEachStep)
            Assert.Empty(Triggered.Except(game.StepsSeen));

        // Free play: the hub's level button starts a level like any other.
        game.FollowTutorial(() => game.Shows("PlayBtn"), idle: 20);
        Assert.True(game.Shows("PlayBtn"), string.Join("\n", game.Trail));
    }
}

public sealed class GuideJourneyTests : GuideJourney;

public sealed class GuideJourneyRestartTests : GuideJourney
{
    protected override bool RestartsAtEachStep => true;
}

public sealed class GuideJourneyLossTests : GuideJourney
{
    protected override bool LosesEachLevelOnce => true;
}

public sealed class GuideJourneySpendingTests : GuideJourney
{
    protected override bool SpendsWhenFree => true;
}
