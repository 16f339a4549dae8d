namespace Velmira.Tests;

public sealed class GuideJourneyTests
{
    /// <summary>As far as the park lets the tutorial lead for now: the first card of the first building's collection.</summary>
    const int Farthest = 1021;

    static AppData Save => AppData.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_follows_the_pointers_from_the_comic_to_the_first_collection_card(bool quitsAtEveryStep)
    {
        using var game = Play.NewGame(guide: true, signedIn: false).Until<MainLayer>();
        game.FollowTutorial(() => GuideManager.instance.Step == Farthest && GuideManager.instance.Finger.IsActive, idle: 40, restartAtEachStep: quitsAtEveryStep);

        string way = $"{string.Join(' ', game.StepsSeen)}; {game.LastRefusal}";
        Assert.True(GuideManager.instance.Step == Farthest, way);
        Assert.Equal(9, Save.guideType);
        Assert.Equal(2, Save.eliminateLevel);
        Assert.Same(UIManager.Instance.GetDlg<CollectDlg>()!.itemList[0], GuideMaskManager.instance.target);
        // The opening, the first building and both levels were led to, in order.
        int[] milestones = [905, 1005, 1006, 1007, 1008, 1009, 1010, 1011, 1012, 1013, 1018, 1019, 1020, Farthest];
        Assert.Equal(milestones, game.StepsSeen.Where(milestones.Contains).Distinct());
    }
}
