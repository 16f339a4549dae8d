/*
 * Checks the wardrobe's turntable and outfits, the office's outfit list and the story's wardrobe
 * lesson. InWardrobe hires staff 0 with two outfits open and enters from the office. Outfits are
 * told apart by the head mesh: a model wears an outfit when its mesh is the very object held in
 * the office's sourceData, so the tests compare references. Trying on changes only what is seen,
 * while wearing also writes the save and dresses the staff member's other models.
 */
namespace Velmira.Tests;

public sealed class WardrobeTests
{
    static AppData Save => AppData.Instance;

    static OfficeControl Office => OfficeControl._instance;

    static DressLayer Wardrobe => DressLayer._instance!;

    static Play InWardrobe()
    {
        // Two open outfits are numbers 0 and 1, so number 2 is the next one, which a video can
        // open. Until's pattern is false while there is no wardrobe yet, so it can be polled from
        // the first frame.
        var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.dressLock[0]) = (true, WorkType.Locked, 2);
        return game.InOffice().Tap("DressBtn").Until(() => Wardrobe is { IsRunning: true } && !Wardrobe.JumpUI.ActiveSelf, "the wardrobe").Wait(1);
    }

    /// <summary>The mesh on a model's head joint, which tells its outfits apart.</summary>
    static Mesh Head(Node model) => model.Search("Head").Get<MeshView>().Mesh;

    /// <summary>
    /// PartName makes the key from staff id and outfit number; the model found there is the source
    /// that dressed figures are compared with.
    /// </summary>
    static Mesh SourceHead(int id, int outfit) => Head(Office.sourceData[OfficeControl.PartName(id, outfit)]);

    /// <summary>
    /// Six staff stand 60 degrees apart on the turntable. One step back from staff 0 wraps round to
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("LastBtn", 5, -60)]
    [InlineData("NextBtn", 1, 60)]
    public void The_turntable_turns_one_place_to_either_side(string button, int shown, float turn)
    {
        using var game = InWardrobe();
        float before = Office.obj.LocalAngles.Y;
        game.Tap(button).Wait(1);
        Assert.Equal(shown, Wardrobe._officer._id);
        // C# keeps the sign of a remainder, so 360 is added and the remainder taken again. A turn
        // of -60 that reads as 0 to 300 gives 300 + 60 = 360, and so 0.
        Assert.Equal(0, ((Office.obj.LocalAngles.Y - before - turn) % 360 + 360) % 360, 0.5f);
        Assert.Equal(OfficeControl.FrontScale, Office.targetObj[shown].LocalScale.X, 0.01f);
        // The mark of a running turn must be cleared, or the turntable would still count as
        // turning.
        Assert.False(Office.isChange);
    }

    [Fact]
    public void A_swipe_turns_one_place_and_a_small_one_none()
    {
        using var game = InWardrobe();
        // Six units are too short for a swipe; 300 to the left bring the next staff member, as
        // NextBtn does.
        game.Drag(Office.obj, 6, 0).Wait(1);
        Assert.Equal(0, Wardrobe._officer._id);
        game.Drag(Office.obj, -300, 0).Wait(1);
        Assert.Equal(1, Wardrobe._officer._id);
    }

    [Fact]
    public void An_outfit_tried_on_goes_when_the_turntable_turns_and_a_worn_one_stays_everywhere()
    {
        using var game = InWardrobe();
        Wardrobe.infos[2].TryBtn.Click();
        game.Wait(0.2f);
        Assert.Same(SourceHead(0, 2), Head(Office.targetObj[0]));
        game.Tap("NextBtn").Wait(1);
        // Turning away takes off the outfit that was only tried on and brings back number 0, the
        // one in the save.
        Assert.Same(SourceHead(0, 0), Head(Office.targetObj[0]));

        // Back to staff 0 first, since the outfit rows act on the staff member in front.
        game.Tap("LastBtn").Wait(1);
        Wardrobe.infos[1].btn.Click();
        game.Wait(0.2f);
        Assert.Equal((1, 1), (Save.peopleDressIndex[0], Save._changeCloths));
        // These three share the full model, so one mesh serves for them; targetObj2 has its own
        // source and is checked apart.
        foreach (var model in new[] { Office.targetObj[0], Office.targetObj1[0], Office.targetObj3[0] })
            Assert.Same(SourceHead(0, 1), Head(model));
        // The one strolling small in the park wears the lighter make of the same outfit.
        Assert.Same(Head(Office.sourceData[OfficeControl.InPark(OfficeControl.PartName(0, 1))]), Head(Office.targetObj2[0]));
    }

    [Fact]
    public void A_video_opens_the_next_outfit_and_puts_it_on()
    {
        using var game = InWardrobe();
        // The video is offered on outfit 2, the first one shut, and not on outfit 1, which is
        // already open.
        Assert.True(Wardrobe.infos[2].AdDressBtn.Node.ActiveSelf);
        Assert.False(Wardrobe.infos[1].AdDressBtn.Node.ActiveSelf);
        Wardrobe.infos[2].AdDressBtn.Click();
        game.Wait(3);
        // The one video does three things: the open outfits go from 2 to 3, outfit 2 is put on,
        // and the opening is counted once.
        Assert.Equal((3, 2, 1), (Save.dressLock[0], Save.peopleDressIndex[0], Save._relockCloths));
        Assert.False(Wardrobe.infos[2].AdDressBtn.Node.ActiveSelf);
    }

    [Fact]
    public void A_staff_member_not_hired_can_try_outfits_on_but_not_wear_them()
    {
        using var game = InWardrobe();
        // InWardrobe hires only staff 0, so the next place holds staff 1, not yet hired.
        game.Tap("NextBtn").Wait(1);
        Assert.True(Wardrobe.LockShow.ActiveSelf);
        Assert.Equal("乐园达到2级解锁", Wardrobe.lockCondition.Text);
        Assert.All(Wardrobe.infos, row => Assert.False(row.btn.Node.ActiveSelf || row.AdDressBtn.Node.ActiveSelf));
    }

    [Fact]
    public void The_outfit_list_starts_on_the_worn_outfit_whoever_was_chosen_before()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0], Save.peopleLock[1], Save.peopleWorkTypes[1]) = (true, WorkType.Locked, true, WorkType.Locked);
        Save.peopleLv[1] = 5;
        game.InOffice();
        // The same dialog object serves both staff members, so a choice made for the first could
        // carry over to the second.
        var list = UIManager.Instance.GetDlg<DressDlg>()!;
        UIManager.Instance.ShowDlg<DressDlg>(Office.officers[1]);
        game.Wait(0.5f);
        list.dressInfos[2].toggle.Click();
        list.OnBtnListener(list.Node.Search("CloseBtn"));
        game.Wait(0.5f);
        UIManager.Instance.ShowDlg<DressDlg>(Office.officers[0]);
        game.Wait(0.5f);
        // Pressed without choosing an outfit, so it wears whatever the list started on. For staff
        // 0 that must be 0, not the 2 chosen for staff 1.
        list.OnBtnListener(list.Node.Search("DressBtn"));
        Assert.Equal(0, Save.peopleDressIndex[0]);
        Assert.True(list.dressInfos[2]._lock.ActiveSelf);
    }

    /// <summary>
    /// The lesson asks the player to put on outfit 1. Without a hired staff member, or with outfit
    /// 1 already worn, there is no button to press, so the story goes on to 43; otherwise it waits
    /// at 42.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 43)]
    [InlineData(true, 1, 43)]
    [InlineData(true, 0, 42)]
    public void The_story_s_wardrobe_lesson_moves_on_when_its_wear_button_is_not_there(bool hired, int worn, int checkpoint)
    {
        // The state is written before the wardrobe opens, because the lesson is settled on the way
        // in.
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (Save._plotIndex, Save.isShowDress, Save.peopleLock[0], Save.peopleDressIndex[0], Save.dressLock[0]) = (42, true, hired, worn, 2);
        if (hired)
            Save.peopleWorkTypes[0] = WorkType.Locked;
        game.InOffice().Tap("DressBtn").Until(() => Wardrobe is { IsRunning: true } && !Wardrobe.JumpUI.ActiveSelf, "the wardrobe").Wait(1);
        Assert.Equal(checkpoint, Save._plotIndex);
        Assert.Equal(checkpoint == 43 ? 62 : 61, UIManager.Instance.GetDlg<TalkDlg>()!._talkIndex);
    }

    /// <summary>The outfit lesson's box, with no next button, fits with its tail between the turntable's arrows and the
    /// arrow over the outfits, and covers neither.</summary>
    [Fact]
    public void The_story_s_outfit_lesson_box_covers_none_of_the_wardrobe_s_arrows()
    {
        // Hired and wearing outfit 0 is the case in which the lesson stays, so its box is there to
        // be measured.
        using var game = Play.NewGame(mode: PuzzleMode.Parking, guide: false).AtHub();
        (Save._plotIndex, Save.isShowDress, Save.peopleLock[0], Save.peopleDressIndex[0], Save.dressLock[0], Save.peopleWorkTypes[0]) = (42, true, true, 0, 2, WorkType.Locked);
        game.InOffice().Tap("DressBtn").Until(() => Wardrobe is { IsRunning: true } && !Wardrobe.JumpUI.ActiveSelf, "the wardrobe").Wait(1.5f);
        var talk = UIManager.Instance.GetDlg<TalkDlg>()!;
        Assert.Equal(61, talk._talkIndex);
        Assert.True(talk.guideInfo.IsActive, "the lesson's box");
        Assert.DoesNotContain(CoverCheck.Faults(), fault => fault.Contains("/guideInfo", StringComparison.Ordinal));
    }
}
