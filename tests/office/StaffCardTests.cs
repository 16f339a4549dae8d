/*
 * Tests the staff card, where a staff member is trained with gold or a video and renamed.
 * CardOfStaffZero writes a hired, idle staff 0 with a chosen level and purse into the save, then
 * opens the card by way of the office. The tests press the card's buttons, or call its handler
 * directly where a tap could not make the case, and compare the save with what the card shows.
 */
namespace Velmira.Tests;

public sealed class StaffCardTests
{
    static AppData Save => AppData.Instance;

    static UpPeopleDlg Card => UIManager.Instance.GetDlg<UpPeopleDlg>()!;

    /// <summary>Hired staff 0, idle, and its card open.</summary>
    static Play CardOfStaffZero(int level = 1, int gold = 5000)
    {
        // The save is filled before the office opens, so that office and card start from these
        // values. Staff 0 must be idle: a tap on it then opens the choice that holds the training
        // button, while at work it would open the speed-up panel.
        var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.peopleLv[0], Save.goldNum) = (true, WorkType.Locked, level, gold);
        return game.InOffice().Tap("officer0").Wait(0.3f).Tap("upBtn").Wait(0.8f);
    }

    /// <summary>The story's lesson on training points at the staff card's train button; its box covers none of the card's buttons.</summary>
    [Fact]
    public void The_story_s_box_at_the_training_lesson_covers_none_of_the_staff_card_s_buttons()
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.peopleLv[0], Save.goldNum) = (true, WorkType.Locked, 1, 5000);
        game.InOffice();
        // Puts the story at the training lesson after the office has opened and before the card
        // does, so the lesson meets the card as it opens.
        OfficeStory.Move(31);
        game.Tap("officer0").Wait(0.3f).Tap("upBtn").Wait(1.5f);
        var talk = UIManager.Instance.GetDlg<TalkDlg>()!;
        Assert.True(talk.guideInfo.IsActive, "the lesson's box");
        var box = Canvas.ScreenRect(talk.guideInfo);
        // Hidden buttons are left out, since the box may lie over a place where nothing shows; the
        // names make a failure readable.
        var covered = Card.Node.GetBelow<Button>().Where(button => button.Node.IsActive && Canvas.ScreenRect(button.Node).Overlaps(box)).Select(button => button.Node.Name);
        Assert.Empty(covered);
        Assert.DoesNotContain(CoverCheck.Faults(), fault => fault.Contains("/guideInfo", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gold_upgrade_raises_the_level_once_however_fast_the_button_is_pressed()
    {
        using var game = CardOfStaffZero();
        // Read before the press, so the gold is checked against the price the player was shown.
        int price = Card._coinPrice;
        Card.OnBtnListener(Card.upBtn.Node);
        // The second press comes in the same frame, before the first has had time to play out; it
        // must neither raise the level nor take gold again.
        Card.OnBtnListener(Card.upBtn.Node);
        game.Wait(1.5f);
        Assert.Equal((2, 5000 - price, 1), (Save.peopleLv[0], Save.goldNum, Save._upPeopleTimes));
        Assert.Equal("Lv2", Card.lv.Text);
        // The job became 15 seconds shorter: less than a minute, which a count of whole minutes would show as none.
        Assert.Equal(("4分", "(-15秒)"), (Card.efficiency.Text, Card.change.Text));
        Assert.True(Card.change.Node.ActiveSelf);
    }

    [Fact]
    public void Training_up_that_the_player_cannot_pay_looks_unavailable()
    {
        using var game = CardOfStaffZero(gold: 10);
        Assert.True(Card.upBtn.LooksUnavailable);
        // The button only looks shut. It still takes the tap, which the upgrade lesson needs in
        // order to move on for a player without the gold.
        Assert.True(Card.upBtn.Interactable);
    }

    [Fact]
    public void At_the_top_level_no_upgrade_is_offered_or_taken()
    {
        using var game = CardOfStaffZero(level: 10);
        Assert.False(Card.upBtn.Interactable);
        Assert.False(Card.AdUpBtn.Interactable);
        Assert.False(Card.payCoin.ActiveSelf || Card.payDia.ActiveSelf);
        Assert.Equal("已满级", Card.btnShow.Text);
        // A tap cannot reach a button that is shut, so the handler is called directly to show that
        // it refuses level 10 by itself. The three seconds after it give a video time to end and
        // pay out.
        Card.OnBtnListener(Card.AdUpBtn.Node);
        game.Wait(3);
        Assert.Equal(10, Save.peopleLv[0]);
    }

    [Fact]
    public void Too_little_gold_changes_nothing_and_the_upgrade_lesson_moves_on()
    {
        using var game = CardOfStaffZero(gold: 10);
        // The guide is switched on at this step only after the card is open, so opening it does
        // not use the step up.
        GuideManager.instance.Step = 2010;
        GameInfo.Instance.isGuide = true;
        game.Tap("UpBtn").Wait(0.3f);
        Assert.Equal((1, 10), (Save.peopleLv[0], Save.goldNum));
        // The lesson moves on by the press and not by an upgrade; otherwise a player with 10 gold
        // would be held at this step.
        Assert.Equal(2011, GuideManager.instance.Step);
    }

    [Fact]
    public void Outfits_opened_by_a_video_stay_open_after_a_level_up()
    {
        using var game = CardOfStaffZero();
        // Three outfits are open, as after a video. The level-up to 2 must not write a smaller
        // number over it.
        Save.dressLock[0] = 3;
        Card.OnBtnListener(Card.upBtn.Node);
        game.Wait(1.5f);
        Assert.Equal(3, Save.dressLock[0]);
        Assert.True(Save.isNewDress);
    }

    /// <summary>
    /// The limit lies between nine letters, taken, and ten, refused. A name that looks like a
    /// markup tag is an ordinary name of eight characters.
    /// </summary>
    [Theory]
    [InlineData("小虎Tom", true, "")]
    [InlineData("Whiskerss", true, "")]
    [InlineData("Whiskersss", false, "昵称过长")]
    [InlineData("", false, "昵称不能为空")]
    [InlineData("</color>", true, "")]
    public void A_new_name_is_typed_and_checked(string typed, bool taken, string tip)
    {
        using var game = CardOfStaffZero();
        game.Tap("ChangeBtn").Wait(0.2f).Type(typed).Wait(0.1f).Tap("YesBtn").Wait(0.1f);
        Assert.Equal(taken ? typed : "", Save.peopleName[0]);
        Assert.Equal(taken ? typed : "", taken ? Card._name.Text : "");
        // A refused name leaves the renaming open for another try, and a taken one closes it.
        Assert.Equal(!taken, Card.ChangeNameUI.ActiveSelf);
        if (!taken)
            Assert.Equal(tip, Card.nameTip.Text);
        // A name is shown as typed, markup and all.
        Assert.False(Card._name.RichText);
        // The refusal belongs to the renaming: it goes with it, and does not stand over the card's words.
        if (!taken)
            game.Tap("ReturnBtn").Wait(0.1f);
        Assert.False(Card.nameObj.ActiveSelf, "the refusal stays after the renaming has closed");
    }

    [Fact]
    public void A_name_already_given_is_refused_even_for_the_same_staff_member()
    {
        using var game = CardOfStaffZero();
        // The name in the way is staff 0's own, so the check for doubles does not leave out the
        // one being renamed.
        Save.peopleName[0] = "团团";
        game.Tap("ChangeBtn").Wait(0.2f).Type("团团").Tap("YesBtn").Wait(0.1f);
        Assert.Equal("昵称重复", Card.nameTip.Text);
        game.Wait(1);
        // The refusal goes by itself within about a second, with the renaming still open.
        Assert.False(Card.nameObj.ActiveSelf);
    }
}
