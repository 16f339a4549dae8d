/*
 * Tests the animation engine on an empty stage: clips played by a ClipPlayer, clip events, the
 * Animator's state changes and blending, and the cat model's own clips. Clips are built in code
 * from keys that start with a time, and an empty path animates the player's own node. Each test
 * starts playback, advances the stage by frames or seconds, and compares poses or state names with
 * values worked out from the keys.
 */
namespace Velmira.Tests.Engine;

public sealed class ClipTests
{
    [Fact]
    public void A_clip_plays_from_the_call_and_playing_on_an_inactive_object_is_harmless()
    {
        using var game = Play.EmptyStage();
        var pop = new Clip("pop", 0.5f).Scale("", (0, 0), (0.5f, 1));
        var (shown, hidden) = (Stage.Add(new Node("Shown")).Add(new ClipPlayer(pop)), Stage.Add(new Node("Hidden").Hidden()).Add(new ClipPlayer(pop)));

        shown.Play("pop");
        hidden.Play("pop");

        Assert.True(shown.IsPlaying("pop"));
        // No frame has passed since Play, so the clip's first key must be applied by the call
        // itself.
        Assert.Equal(Vector3.Zero, shown.Node.LocalScale);
        Assert.False(hidden.IsPlaying());
        game.Wait(0.6f);
        Assert.False(shown.IsPlaying());
        Assert.Equal(Vector3.One, shown.Node.LocalScale);
        Assert.Throws<MissingContentException>(() => shown.Play("nope"));
        game.Forgive("\"nope\"");
    }

    [Fact]
    public void Events_reach_the_handler_above_with_their_text_once_a_pass_and_can_move_a_camera()
    {
        using var game = Play.EmptyStage();
        var listener = new Listener();
        // The camera's depth goes from -10 to 0 in one second, so it is near -5 at the half-second
        // check.
        var clip = new Clip("fly", 1, loops: true)
            .Move("Camera", (0, 0, 5, -10), (1, 0, 5, 0))
            .Call<Listener>(0.5f, heard => heard.Said.Add("half"))
            .Call<Listener>(0.9f, heard => heard.Said.Add("nearly"));
        var rig = Stage.Add(new Node("Rig").Having(listener).With(new Node("Camera").Having(new Camera())));
        rig.Add(new ClipPlayer(clip)).Play();

        game.Wait(0.5f);
        Assert.Equal(["half"], listener.Said);
        Assert.Equal(-5, Camera.Main!.Node.Position.Z, 0.5f);
        game.Wait(2);
        // After 2.5 seconds the loop has made two full passes and half of a third: "half" three
        // times and "nearly" twice.
        Assert.Equal(["half", "nearly", "half", "nearly", "half"], listener.Said);
    }

    [Fact]
    public void An_animator_moves_between_named_states_by_flags_ends_and_speed()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Cat"));
        // Idle moves to jump while the flag hop is set; jump leads to land and land back to idle
        // when each clip ends.
        var animator = node.Add(new Animator(
                new Clip("idle", 1, loops: true).Shift("", (0, 0, 0), (1, 0, 0)),
                new Clip("jump", 1).Shift("", (0, 0, 0), (0.5f, 0, 2), (1, 0, 0)),
                new Clip("land", 0.5f).Scale("", (0, 1), (0.5f, 1)))
            .When("idle", "jump", "hop")
            .Then("jump", "land")
            .Then("land", "idle"));
        // A separate player on the same node, whose fade must keep running while the animator
        // changes state.
        var blink = node.Add(new ClipPlayer(new Clip("blink", 0.2f).Fade("", (0, 1), (0.1f, 0), (0.2f, 1))));
        game.Frames(1);
        Assert.Equal("idle", animator.StateName);

        animator.SetFlag("hop", true);
        blink.Play();
        game.Frames(2);
        Assert.Equal("jump", animator.StateName);
        Assert.True(blink.IsPlaying());
        // Cleared so that the return to idle further down does not start another jump.
        animator.SetFlag("hop", false);
        // At double speed 0.25 seconds reach the jump's middle key, at height 2. The jump then
        // ends after 0.5 seconds and the landing after another 0.25, which the next two waits step
        // past.
        animator.Speed = 2;
        game.Wait(0.25f);
        Assert.Equal(2, node.LocalPosition.Y, 0.2f);
        game.Wait(0.3f);
        Assert.Equal("land", animator.StateName);
        game.Wait(0.3f);
        Assert.Equal("idle", animator.StateName);

        animator.SetFlag("hop", true);
        // Switching the node off and on drops the flag and returns the animator to its first
        // state, so the hop just requested never happens.
        node.SetActive(false);
        node.SetActive(true);
        game.Frames(2);
        Assert.Equal(("idle", false), (animator.StateName, animator.GetFlag("hop")));
        Assert.Throws<MissingContentException>(() => animator.Play("fly"));
        game.Forgive("\"fly\"");
    }

    [Fact]
    public void An_animator_blends_from_state_to_state_without_making_garbage_once_each_has_played()
    {
        using var game = Play.EmptyStage();
        var node = Stage.Add(new Node("Cat"));
        var animator = node.Add(new Animator(
                new Clip("walk", 0.5f, loops: true).Shift("", (0, 0, 0), (0.5f, 0, 1)).Scale("", (0, 1), (0.5f, 1.5f)),
                new Clip("sit", 0.5f, loops: true).Shift("", (0, 0, 0), (0.5f, 0, -1)))
        { BlendTime = 0.1f });
        game.Frames(1);
        long made = 0;
        for (int turn = 0; turn < 6; turn++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            animator.Play(turn % 2 == 0 ? "sit" : "walk");
            // Turns 0 and 1 play each state for the first time and may allocate. Only the Play
            // calls of the four later turns are measured, not the frames between them.
            if (turn >= 2)
                made += GC.GetAllocatedBytesForCurrentThread() - before;
            game.Frames(3);
        }

        Assert.Equal(0, made);
        game.Wait(0.3f);
        // The last turn, 5, is odd and plays walk. Only walk scales the node, so a width above 1
        // shows that its pose is really applied.
        Assert.Equal(("walk", true), (animator.StateName, node.LocalScale.X > 1));
    }

    [Fact]
    public void The_jointed_cat_moves_its_parts_in_every_clip_and_a_part_can_be_swapped()
    {
        using var game = Play.EmptyStage();
        Clip[] clips = [CatClips.Stand(), CatClips.Walk(), CatClips.Run(), CatClips.Wave(), CatClips.Cheer(), CatClips.Sit()];
        var cat = Stage.Add(Assets.Model("kit/cat"));
        var player = cat.Add(new ClipPlayer(clips));
        // Checked for all six clips at once, before any is played, so a track that does not fit
        // the model fails here.
        Assert.Empty(player.BrokenTracks());

        var leg = cat.Find("LegL");
        var rest = leg.LocalRotation;
        player.Play("walk");
        game.Wait(0.2f);
        Assert.NotEqual(rest, leg.LocalRotation);

        var head = cat.Find("Body/Head");
        // The hat hangs under the head by its path in the model, and must stay there and stay
        // active while another clip moves the body.
        var hat = head.Append(Assets.Model("kit/cat").Named("Hat").Scaled(0.3f));
        player.Play("wave");
        game.Wait(0.5f);
        Assert.Same(head, hat.Parent);
        Assert.True(hat.IsActive);
    }

    sealed class Listener : Component
    {
        public readonly List<string> Said = [];
    }
}
