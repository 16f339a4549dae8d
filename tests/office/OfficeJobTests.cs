/*
 * Plays staff jobs through the running game: hiring, sending out, the countdown, the claim and the
 * payout, and what the save holds after time away or a restart. Each test starts a new game at the
 * hub; those about a job either tap staff 0 into work or write the job into the save before the
 * office opens, which then restores its rows from it. Job times are counted in frames, 60 to a
 * second. Setting a row's workingTime to 1 leaves a single frame, so the job ends through its own
 * countdown.
 */
namespace Velmira.Tests;

public sealed class OfficeJobTests
{
    static AppData Save => AppData.Instance;

    /// <summary>
    /// Looks the office up again at each call, so it still finds the right row after a restart; the
    /// office must have been opened first.
    /// </summary>
    static PeopleInfo Row(int id) => OfficeLayer._instance!.peoples[id];

    /// <summary>
    /// The whole length of a job in frames, read from the game's own table so that the restore test
    /// follows a change of balance.
    /// </summary>
    static int JobFrames => ConfigManager.Instance.peopleInfoConfig.GetPeopleInfo(1, 1)!.efficiency;

    [Fact]
    public void A_new_staff_member_is_hired_sent_out_and_comes_back_with_one_reward()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice();
        // A new game offers staff 0 for hire and keeps staff 1 shut, which is why the tests here
        // hire staff 0.
        Assert.Equal(WorkType.CanLock, Save.peopleWorkTypes[0]);
        Assert.Equal(WorkType.Lock, Save.peopleWorkTypes[1]);
        game.StaffZeroAtWork();
        Assert.Equal(WorkType.Working, Save.peopleWorkTypes[0]);
        Assert.Equal((1, 1, 1), (Save._relockPeoples, Save.workNum, Save._patrolsTimes));
        Assert.False(OfficeControl._instance.officers[0].people.ActiveSelf);
        // The label is one frame behind the field: it was written before the countdown's latest
        // step, hence the added 1.
        Assert.Equal(OfficeClock.Text(Row(0).workingTime + 1), Row(0).workTime.Text);

        // Finish the job at once, then collect it by the row's button and by a tap on the figure: one reward.
        Row(0).workingTime = 1;
        game.Wait(2.5f).Tap("_getBtn").Wait(0.2f);
        Assert.True(game.Shows("GetRewardDlg"));
        // The box opened by the button is still up, so this second collection arrives for a reward
        // already claimed; the count of 1 below shows that it adds nothing.
        OfficeControl._instance.Collect(OfficeControl._instance.officers[0]);
        game.Wait(1).Tap("CloseBtn").Wait(2);
        Assert.Equal(1, Save._getPatrolRewards);
        Assert.Equal(WorkType.Locked, Save.peopleWorkTypes[0]);
        Assert.True(Save.FullRecoverTime > 0 || Save.isFirstWorking);
    }

    [Fact]
    public void A_job_that_ends_while_the_cat_walks_out_shows_its_claim_alone_and_the_cat_back()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice();
        // The taps hire, open the choice and send out, as StaffZeroAtWork does, but the last wait
        // is 0.1 s instead of 2.5 s, so the job ends while the cat is still walking.
        game.Tap("officer0").Wait(2).Tap("officer0").Wait(0.5f).Tap("workBtn").Wait(0.1f);
        Row(0).workingTime = 1;
        game.Wait(2.5f);
        Assert.Equal(WorkType.GetReward, Save.peopleWorkTypes[0]);
        Assert.True(Row(0)._GetReward.ActiveSelf);
        Assert.False(Row(0)._Work.ActiveSelf, "the job's bar under the claim");
        Assert.True(OfficeControl._instance.officers[0].people.ActiveSelf, "the cat stays away");
    }

    /// <summary>
    /// At 60 frames a second, 3599 frames are 59 whole seconds and the rest is dropped, 3600 are
    /// one minute and 216000 one hour. The last case is one hour, five minutes and 59 frames, which
    /// are less than a second and do not show.
    /// </summary>
    [Theory]
    [InlineData(0, "0秒")]
    [InlineData(3599, "59秒")]
    [InlineData(3600, "1分")]
    [InlineData(216000, "1时0分")]
    [InlineData(216000 + 5 * 3600 + 59, "1时5分")]
    public void Job_times_show_their_largest_units_and_no_nought_hours(int frames, string shown)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Assert.Equal(shown, OfficeClock.Text(frames));
    }

    [Fact]
    public void A_job_collected_in_the_park_is_not_finished_again_in_the_office()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice().StaffZeroAtWork();
        Row(0).workingTime = 1;
        // The job must end in the office and be collected at the hub, so that the office comes
        // back to a row whose job was settled elsewhere.
        game.Wait(2.5f).Tap("BackMainBtn").Until<MainLayer>().Wait(2);
        game.Tap("GetReward").Wait(1).Tap("CloseBtn").Wait(2);
        Assert.Equal(1, Save._getPatrolRewards);
        game.InOffice().Wait(3);
        // A row that still counted itself as working would finish the job a second time within the
        // three seconds waited.
        Assert.False(Row(0).isWorking);
        Assert.Equal(WorkType.Locked, Save.peopleWorkTypes[0]);
        Assert.False(game.Shows("GetRewardDlg"));
        Assert.Equal(1, Save._getPatrolRewards);
    }

    [Fact]
    public void Time_away_from_the_office_counts_once_across_a_restart()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice().StaffZeroAtWork();
        int before = Row(0).workingTime;
        // Quit while the office shows: the running time and the stamp reach the save.
        game.Restart().AtHub().Away(100).InOffice();
        int after = Row(0).workingTime;
        // The 100 seconds away are 6000 frames, and the upper limit leaves 30 seconds for loading
        // and walking in. Time away counted twice would take off at least 12000 and fall outside.
        Assert.InRange(before - after, 100 * 60, 130 * 60);
        Assert.Equal(WorkType.Working, Save.peopleWorkTypes[0]);
    }

    [Fact]
    public void A_clock_set_back_neither_lengthens_a_job_nor_ends_it()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.peopleWorkingTimes[0]) = (true, WorkType.Working, 5000);
        // The stamp of leaving lies an hour ahead of the clock, so the time away comes out as
        // minus 3600 seconds. Subtracted as it stands, it would add 216000 frames to the job;
        // taken without its sign, it would end it.
        Save.officeOutTime = Utils.GetDateTime(Clock.Now) + 3600;
        game.InOffice();
        // The 300 frames of room are five seconds of ordinary running while the office opens.
        Assert.InRange(Row(0).workingTime, 4700, 5000);
        Assert.Equal(0, Save.officeOutlineTime);
    }

    [Fact]
    public void A_job_restored_after_a_restart_fills_its_bar_against_the_whole_job()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.peopleWorkingTimes[0]) = (true, WorkType.Working, JobFrames / 2);
        game.InOffice();
        // The save holds only the frames left, so the full length has to come from the job's
        // table; measured against the frames left, a half-done job would look newly begun.
        Assert.Equal(JobFrames, Row(0).allTimes);
        // The bar shows the share still to run, so from one half it can only sink a little while
        // the office opens.
        Assert.InRange(Row(0).workingSlider.FillAmount, 0.45f, 0.5f);
    }

    [Fact]
    public void The_speed_up_panel_takes_nothing_for_a_job_that_ended_while_it_was_open()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice().StaffZeroAtWork();
        // Without the free first speed-up the panel asks for diamonds, and the 30 set below would
        // cover the price; a refusal can then only come from the job having ended.
        GameInfo.Instance.isFirstOffice = false;
        Save.diamondNum = 30;
        game.Tap("officer0").Wait(0.5f);
        Assert.True(game.Shows("AddUI"));
        Row(0).workingTime = 1;
        game.Wait(0.2f);
        // Calls the handler directly, so the press arrives even if the panel has already closed
        // itself.
        OfficeLayer._instance!.OnBtnListener(OfficeLayer._instance.DiaBtn);
        game.Wait(0.5f);
        Assert.Equal(30, Save.diamondNum);
        Assert.False(game.Shows("AddUI"));
        Assert.Equal(0, Save._adPatrolsTimes);
    }

    [Fact]
    public void The_first_speed_up_is_free_and_the_next_costs_ten_diamonds()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice().StaffZeroAtWork();
        GameInfo.Instance.isFirstOffice = true;
        Save.diamondNum = 30;
        game.Tap("officer0").Wait(0.5f);
        // A free speed-up says so, with no diamond beside a nought.
        Assert.Equal("免费", OfficeLayer._instance!.diaNum.Text);
        Assert.False(OfficeLayer._instance.DiaBtn.Find("Icon").ActiveSelf);
        // Closing the panel without taking the free offer is enough to end it: the next opening
        // asks ten.
        game.Tap("CloseAddUIBtn").Wait(0.3f).Tap("officer0").Wait(0.5f);
        Assert.Equal("10", OfficeLayer._instance.diaNum.Text);
        Assert.False(OfficeLayer._instance.DiaBtn.Get<Button>().LooksUnavailable);
        game.Tap("DiaBtn").Wait(0.5f);
        // 30 less the price of 10 leaves 20, and the speed-up is counted once.
        Assert.Equal((20, 1), (Save.diamondNum, Save._adPatrolsTimes));
        game.Wait(0.5f);
        Assert.Equal(WorkType.GetReward, Save.peopleWorkTypes[0]);
    }

    [Fact]
    public void A_reward_box_left_open_is_paid_before_the_game_saves_on_quitting()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice().StaffZeroAtWork();
        Row(0).workingTime = 1;
        game.Wait(2.5f).Tap("_getBtn").Wait(1.5f);
        var box = UIManager.Instance.GetDlg<GetRewardDlg>()!;
        var (kind, amount) = (box.type, box._Num);
        // The check after the restart reads the endless energy's time, so it only means something
        // if the box holds energy.
        Assert.Equal(WorkingRewardType.Enegy, kind);
        game.Restart().AtHub();
        // The endless energy has run for the few seconds of the restart since.
        Assert.InRange(Save.FullRecoverTime, (uint)amount - 30, (uint)amount);
        Assert.Equal(1, Save._getPatrolRewards);
    }

    [Theory]
    [InlineData(WorkingRewardType.Coin)]
    [InlineData(WorkingRewardType.Dia)]
    public void A_claimed_reward_still_flying_when_the_game_closes_is_paid(WorkingRewardType kind)
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice().StaffZeroAtWork();
        Row(0).workingTime = 1;
        game.Wait(2.5f).Tap("_getBtn").Wait(1.5f);
        var box = UIManager.Instance.GetDlg<GetRewardDlg>()!;
        // The job's reward is drawn at random; this one pays what the test needs.
        (box.type, box._Num) = (kind, 7);
        var (gold, diamonds) = (Save.goldNum, Save.diamondNum);
        // No wait stands between the tap and the restart, so the game closes while the reward is
        // on its way to the counter.
        game.Until("CloseBtn").Wait(0.5f).Tap("CloseBtn").Restart().AtHub();
        // Only the counter of the claimed kind may grow, by exactly 7; the other must keep its old
        // value.
        Assert.Equal(kind == WorkingRewardType.Coin ? (gold + 7, diamonds) : (gold, diamonds + 7), (Save.goldNum, Save.diamondNum));
    }

    [Fact]
    public void A_saved_level_above_the_top_is_brought_down_and_saved()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        Save.peopleLv[2] = 12;
        // The refresh itself corrects the saved level, from 12 to the top level of 10, and not
        // just the number shown.
        OfficeControl._instance.RefreshInfo();
        Assert.Equal(10, Save.peopleLv[2]);
    }

    [Fact]
    public void The_office_diamond_counter_opens_the_store_as_the_hubs_does()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        game.InOffice().Tap("Image_Dia").Wait(1);
        Assert.True(game.Shows("StoreDlg"));
    }

    [Fact]
    public void A_tap_on_no_staff_member_closes_every_open_choice()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[1], Save.peopleWorkTypes[1], Save.peopleLock[2], Save.peopleWorkTypes[2]) = (true, WorkType.Locked, true, WorkType.Locked);
        game.InOffice().Tap("officer1").Wait(0.3f);
        Assert.Equal(WorkType.Choose, Save.peopleWorkTypes[1]);
        game.Tap("officer2").Wait(0.3f);
        // Opening the choice of staff 2 has already put staff 1 back to idle, so at most one of
        // the two stays open.
        Assert.Equal((WorkType.Locked, WorkType.Choose), (Save.peopleWorkTypes[1], Save.peopleWorkTypes[2]));
        // Made by hand with empty fields, the gesture stands for a tap that hits no staff member,
        // wherever the figures happen to stand.
        OfficeControl._instance.OnSimpleTap(new Gesture(GestureKind.Tap, default, default, null, null, 0));
        Assert.Equal(WorkType.Locked, Save.peopleWorkTypes[2]);
    }

    [Fact]
    public void In_the_parking_mode_the_wardrobe_and_cards_wait_for_the_story_and_the_story_points_at_staff_zero()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        // Set before the office opens, because the story's place decides whether the wardrobe and
        // the cards show there.
        Save._plotIndex = 28;
        game.InOffice().Wait(1);
        var layer = OfficeLayer._instance!;
        Assert.False(layer._dressTrans.ActiveSelf || layer._cardTrans.ActiveSelf);
        Assert.Equal(47, UIManager.Instance.GetDlg<TalkDlg>()!._talkIndex);
        // The spotlight is on staff 0's portrait, and a tap there reaches staff 0.
        var portrait = Canvas.WorldToScreen(layer.peoples[0].touxiang.Node.Position) - Canvas.Size / 2;
        game.Tap(portrait.X, portrait.Y).Wait(2.5f);
        Assert.Equal((29, 48), (Save._plotIndex, UIManager.Instance.GetDlg<TalkDlg>()!._talkIndex));
    }
}
