/*
 * Checks staff jobs as the park shows them: a bubble over a working staff member, its speed-up
 * panel, its claim and the office badge at the hub. AtWorkInThePark writes a running job into the
 * save and waits for the bubble, so the office need not be opened. Bubbles are kept by staff id in
 * OfficePeople's emjos, while the outcome of a job is read from the save that park and office
 * share.
 */
namespace Velmira.Tests;

public sealed class ParkOfficeTests
{
    static AppData Save => AppData.Instance;

    /// <summary>Staff 0 at work with its bubble over it in the park.</summary>
    static Play AtWorkInThePark(int frames = 5000)
    {
        // The job is written only once the hub stands, and the half second after it lets the
        // bubble appear. The default 5000 frames are about 83 seconds, enough for the short tests.
        var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.peopleWorkingTimes[0]) = (true, WorkType.Working, frames);
        return game.Wait(0.5f);
    }

    /// <summary>
    /// There is an entry only while staff 0 has a bubble; once its reward is collected this lookup
    /// would throw.
    /// </summary>
    static InitOfficeInfo Bubble => OfficePeople.instance!.emjos[0];

    static AddSpeedOffice Panel => UIManager.Instance.adSpeedUI!.Get<AddSpeedOffice>();

    [Fact]
    public void A_diamond_speed_up_at_exactly_ten_diamonds_finishes_the_job_and_leaves_none()
    {
        using var game = AtWorkInThePark();
        // Exactly the price: 10 less 10 leaves 0, so a check for more than ten, instead of at
        // least ten, would refuse it.
        Save.diamondNum = 10;
        game.Tap("AddSpeed").Wait(0.5f).Tap("DiaBtn").Wait(0.5f);
        Assert.Equal((0, WorkType.GetReward), (Save.diamondNum, Save.peopleWorkTypes[0]));
        // A speed-up paid here does not raise this count, unlike one paid at the office's own
        // panel.
        Assert.Equal(0, Save._adPatrolsTimes);
        game.Tap("GetReward").Wait(1.5f);
        Assert.True(game.Shows("GetRewardDlg"));
        Assert.Equal(WorkType.Locked, Save.peopleWorkTypes[0]);
        Assert.False(OfficePeople.instance!.emjos.ContainsKey(0));
    }

    [Fact]
    public void The_day_s_one_video_is_shared_by_the_office_and_the_park()
    {
        using var game = AtWorkInThePark();
        // No video is left for the day. It is set before the panel opens, so that the panel is
        // built with its button already shut.
        Save.officeNum = 0;
        game.Tap("AddSpeed").Wait(0.5f);
        Assert.False(Panel.AdBtn.Get<Button>().Interactable);
        Assert.True(Panel.AdBtn.Find("Cover").ActiveSelf);
        // Its grey cover says so over the button's own words, not under them.
        game.Wait(0.5f);
        var faults = CoverCheck.Faults().Where(fault => fault.Contains("AdBtn", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Time_spent_in_a_level_comes_off_the_park_bubble_s_job()
    {
        // 36000 frames are ten minutes, so the job cannot run out during the test and hide how
        // much time was taken off.
        using var game = AtWorkInThePark(frames: 60 * 600);
        // Read before the restart, after which the property finds a new bubble.
        int before = Bubble.workingTime;
        game.IntoLevel().Wait(30).Away(60);
        Assert.Equal(WorkType.Working, Save.peopleWorkTypes[0]);
        game.Restart().AtHub().Wait(0.5f);
        // Thirty seconds in the level and sixty away make 5400 frames, with 40 seconds of room for
        // loading. The minute away counted twice would take off 9000.
        Assert.InRange(before - Bubble.workingTime, 90 * 60, 130 * 60);
    }

    [Fact]
    public void Six_staff_at_work_by_the_gate_keep_their_bubbles_apart_and_on_the_screen()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        // The jobs last from 30000 to 50000 frames, over eight minutes at the least, so no bubble
        // turns into a claim during the twelve seconds watched.
        for (int id = 0; id < OfficeControl.StaffCount; id++)
            (Save.peopleLock[id], Save.peopleWorkTypes[id], Save.peopleWorkingTimes[id]) = (true, WorkType.Working, 30000 + id * 4000);
        // The staff walk about, so one look would not do; the places are checked again after each
        // second.
        for (int second = 0; second < 12; second++)
        {
            game.Wait(1);
            var rects = OfficePeople.instance!.emjos.Values.Select(bubble => Canvas.ScreenRect(bubble.workT)).ToList();
            Assert.Equal(OfficeControl.StaffCount, rects.Count);
            for (int i = 0; i < rects.Count; i++)
            {
                Assert.InRange(rects[i].Min.X, 0, Canvas.Width);
                Assert.InRange(rects[i].Max.X, 0, Canvas.Width);
                // Each pair is compared once. An overlap counts only when it is over 1 wide and
                // over 1 high, so bubbles that share an edge, say 5 by 0.5, pass.
                for (int j = i + 1; j < rects.Count; j++)
                    Assert.False(rects[i].Intersect(rects[j]).Size is { X: > 1, Y: > 1 }, $"bubbles {i} and {j} overlap at {second} s: {rects[i]} {rects[j]}");
            }
        }
    }

    [Fact]
    public void The_hub_badge_names_the_most_urgent_office_news()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var badge = UIManager.Instance.officeBubbleScene!.Get<OfficeTips>();
        // Holds all three kinds of news at once. Each step below turns the most urgent one into a
        // running job, which uncovers the next: a hire, then a reward, then an idle staff member,
        // then nothing.
        Save.peopleWorkTypes = [WorkType.Locked, WorkType.GetReward, WorkType.CanLock, WorkType.Lock, WorkType.Lock, WorkType.Lock];
        badge.CheckType();
        Assert.Equal(OfficeTips.Tip.sign, badge.officeTip);
        Save.peopleWorkTypes[2] = WorkType.Working;
        badge.CheckType();
        Assert.Equal(OfficeTips.Tip.reward, badge.officeTip);
        Save.peopleWorkTypes[1] = WorkType.Working;
        badge.CheckType();
        Assert.Equal((OfficeTips.Tip.free, true), (badge.officeTip, badge.Free.ActiveSelf));
        Save.peopleWorkTypes[0] = WorkType.Working;
        badge.CheckType();
        // With staff only at work or not yet open for hire there is no news, and the badge goes
        // away.
        Assert.False(badge.animaObj.ActiveSelf);
    }
}
