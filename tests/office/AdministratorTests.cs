/*
 * Checks the administrator in the office: his shadow, his walks along path1, and his chats and
 * greetings with staff. Staff are unlocked in the save, mostly before the office opens, and the
 * tests then set his movement or talk fields by hand to skip the waiting. From there the game's
 * own frames carry him on, and the tests read the same fields to see where he ended.
 */
namespace Velmira.Tests;

public sealed class AdministratorTests
{
    static AppData Save => AppData.Instance;

    static OfficerMove Chief => OfficerMove._instance!;

    /// <summary>The chief walks the office in his smooth make, whose shadow is drawn anew each frame: each part casts that of his plain make.</summary>
    [Fact]
    public void The_administrator_casts_the_shadow_of_his_plain_make()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        game.InOffice();
        // The can in his paw is a model of its own.
        var can = OfficeControl._instance!.kolo;
        var views = Chief.movePeople.Tree().Where(node => !node.IsUnder(can)).Select(node => node.TryGet<MeshView>()).OfType<MeshView>().ToList();
        Assert.NotEmpty(views);
        Assert.All(views, view => Assert.True(view.ShadowMesh is not null, view.Node.Path));
        // Three indices make a triangle. The shadow must have fewer than half of the drawn ones:
        // against 3000, a shadow of 1499 passes and one of 1500 fails.
        int Triangles(Func<MeshView, Mesh> mesh) => views.Sum(view => mesh(view).OpaqueCount / 3);
        Assert.True(Triangles(view => view.ShadowMesh!) * 2 < Triangles(view => view.Mesh), $"{Triangles(view => view.ShadowMesh!)} against {Triangles(view => view.Mesh)}");
    }

    [Fact]
    public void A_long_frame_cannot_carry_the_administrator_past_his_waypoint()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0]) = (true, WorkType.Locked);
        game.InOffice();
        Assert.True(Chief.GetPeople());
        // The walk is laid out by hand: he stands on waypoint 0, heads for 1 and must stop at 3,
        // whatever target GetPeople chose.
        Chief._targetIndex = 3;
        (Chief.moveType, Chief.isMove, Chief._moveIndex) = (MoveType.TargetMove, true, 1);
        Chief.movePeople.Position = Chief.path1[0].Position;
        // Half a second at a time: four units a step, far more than the arrival radius.
        for (int step = 0; step < 12 && Chief.isMove; step++)
        {
            // The scale is raised for a single frame: thirty sixtieths of a second make the half
            // second. It is put back at once so nothing else runs fast.
            Clock.Scale = 30;
            game.Frames(1);
            Clock.Scale = 1;
        }
        // The loop also ends after 12 steps, so this tells an arrival from a walk that ran out of
        // steps.
        Assert.False(Chief.isMove);
        Assert.Equal(3, Chief._moveIndex);
        Assert.True(Vector3.Distance(Chief.movePeople.Position, Chief.path1[3].Position) < 0.01f);
    }

    [Fact]
    public void A_visit_to_a_staff_member_on_the_far_side_goes_on_round_the_loop_back_to_his_seat()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[1], Save.peopleWorkTypes[1]) = (true, WorkType.Locked);
        game.InOffice();
        Assert.True(Chief.GetPeople());
        Assert.Equal(10, Chief._targetIndex);
        (Chief.moveType, Chief.isMove, Chief._moveIndex) = (MoveType.TargetMove, true, 1);
        game.Until(() => !Chief.isMove, "the visit").Wait(10.1f);
        Assert.True(Chief.isMove);
        // From waypoint 10 the next index is 11, not 9: he goes on round the loop instead of
        // turning back, and ends at index 0 by his chair.
        Assert.Equal(11, Chief._moveIndex);
        game.Until(() => !Chief.isMove, "the way back");
        Assert.Equal(0, Chief._moveIndex);
        Assert.True(Chief.dengzi1.ActiveSelf);
    }

    [Fact]
    public void With_one_idle_staff_member_no_chat_starts_and_a_chat_stopped_by_a_tap_starts_no_greeting()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleWorkTypes[0]) = (true, WorkType.Locked);
        game.InOffice();
        Assert.False(Chief.GetTalk());
        (Save.peopleLock[1], Save.peopleWorkTypes[1]) = (true, WorkType.Locked);
        // The second member is unlocked with the office already open, so the staff state is
        // refreshed before GetTalk is asked again.
        OfficeControl._instance.RefreshInfo();
        Assert.True(Chief.GetTalk());
        Assert.Equal(TalkTyp.Double_1, (TalkTyp)Chief._talkIndex);
        // Puts the talk timer just short of its limit, so the chat begins within the two frames
        // below.
        Chief._talkTimes = Chief._currentRandomT - 1;
        game.Frames(2);
        Assert.NotNull(Chief.talkingInfo);
        game.Wait(1);
        Assert.True(game.Shows("Bubble1"));
        game.Tap("officer0").Wait(0.1f);
        Assert.False(Chief.isGreet);
        Assert.True(GameInfo.Instance.talkBools[(int)TalkTyp.Double_1]);
    }

    [Fact]
    public void A_chat_that_ends_by_itself_hands_over_to_a_greeting()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        for (int id = 0; id < 2; id++)
            (Save.peopleLock[id], Save.peopleWorkTypes[id]) = (true, WorkType.Locked);
        game.InOffice();
        Chief._talkTimes = Chief._currentRandomT - 1;
        game.Wait(12);
        // Either sign is accepted, a greeting under way or _greetID at 0, as the moment within the
        // 12 seconds is not fixed.
        Assert.True(Chief.isGreet || Chief._greetID == 0);
        Assert.False(Chief.isTalk);
        // The text is there for the failure report, which prints it as the value that should have
        // been null.
        Assert.Null(game.Shows("Bubble1") ? "still talking" : null);
    }
}
