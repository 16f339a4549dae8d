/*
 * Tests the Play helper itself, since the other tests rely on it to fail when a player could not
 * do what they ask. Small stages of buttons, blockers and watcher components are driven through
 * its steps, and the tests check both the effect and the text of the PlayFailure. They cover taps,
 * faults raised by the game, waiting, the two clocks, and what survives closing and restarting.
 * The watchers write into a list owned by the test, so their record can still be read once the
 * stage is gone.
 */
namespace Velmira.Tests.Support;

public sealed class PlayTests
{
    [Fact]
    public void A_tap_goes_through_the_pointer_to_the_button_under_it()
    {
        using var game = Play.EmptyStage();
        int taps = 0;
        var ok = Ui.Button("OkBtn", "确定", Tone.Green, _ => taps++).At(0, -200);
        Stage.Add(Canvas.Make("Canvas").With(ok));

        // Finds the same button by name, by the path of its label and by node; a press on the
        // label counts as a press on the button.
        game.Tap("OkBtn").Tap("Canvas/OkBtn/Text").Tap(ok.Node);

        Assert.Equal(3, taps);
        // A point beside the button reaches nothing.
        game.Tap(0, 200);
        Assert.Equal(3, taps);
        ok.Node.Destroy();
        game.Frames(1);
        Assert.Contains("destroyed", Assert.Throws<PlayFailure>(() => game.Tap(ok.Node)).Message);
    }

    [Fact]
    public void Covered_hidden_and_missing_objects_refuse_the_tap()
    {
        using var game = Play.EmptyStage();
        int taps = 0;
        var canvas = Stage.Add(Canvas.Make("Canvas").With(Ui.Button("OkBtn", "确定", Tone.Green, _ => taps++)));
        // The blocker is added after the button and lies over it, so the pointer would hit the
        // blocker first.
        var veil = canvas.Node.Append(Ui.Blocker("Veil"));

        var covered = Assert.Throws<PlayFailure>(() => game.Tap("OkBtn"));
        Assert.Contains("covered by \"Canvas/Veil\"", covered.Message);

        // The veil goes first, so that the next refusal is due to the button being hidden and not
        // to its being covered.
        veil.Node.SetActive(false);
        game.Find("OkBtn").SetActive(false);
        Assert.Contains("hidden", Assert.Throws<PlayFailure>(() => game.Tap("OkBtn")).Message);
        Assert.Contains("there is no \"NoSuchBtn\"", Assert.Throws<PlayFailure>(() => game.Tap("NoSuchBtn")).Message);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void A_fault_in_a_callback_fails_the_step_that_caused_it()
    {
        using var game = Play.EmptyStage();
        Stage.Add(Canvas.Make("Canvas").With(Ui.Button("BadBtn", "确定", Tone.Red, _ => throw new InvalidOperationException("broken handler"))));

        var failure = Assert.Throws<PlayFailure>(() => game.Tap("BadBtn"));

        Assert.Contains("broken handler", failure.Message);
        // The fault was reported by the tap, so these frames must pass; a fault fails one step and
        // does not linger.
        game.Frames(2);
    }

    [Fact]
    public void A_missing_asset_fails_even_when_the_caller_copes()
    {
        using var game = Play.EmptyStage();

        // The exception is swallowed here on purpose: the missing picture must still be remembered
        // and fail the next step.
        try
        {
            Assets.Sprite("kit/no-such-picture");
        }
        catch (MissingContentException)
        {
        }

        Assert.Contains("kit/no-such-picture", Assert.Throws<PlayFailure>(() => game.Frames(1)).Message);
    }

    [Fact]
    public void A_fresh_game_after_another_starts_from_nothing()
    {
        string folder;
        // The block disposes the first game before the checks that follow, because disposing is
        // what deletes its temporary folder.
        using (var first = Play.NewGame(seed: 7))
        {
            Stage.Add(Canvas.Make("Canvas").With(Ui.Button("OkBtn", "确定", Tone.Green, null)));
            first.Wait(2);
            folder = first.DataFolder;
            Assert.True(Directory.Exists(folder));
        }
        Assert.False(Directory.Exists(folder));

        using var second = Play.NewGame(seed: 7);
        // Starting a game runs no frames by itself, so the counter is still at zero.
        Assert.Equal(0, Clock.Frame);
        Assert.False(second.Shows("OkBtn"));
        Assert.NotEqual(folder, second.DataFolder);
    }

    [Fact]
    public void Until_gives_up_after_two_minutes_of_game_time()
    {
        using var game = Play.EmptyStage();
        var pending = Canvas.Make("Canvas");
        Stage.Add(pending);
        // A delay of 90 s is within the 120 s limit, so the first Until succeeds.
        pending.Later(90, () => pending.Node.Append(Ui.Group("Late")));

        game.Until("Late");
        Assert.InRange(Clock.Time, 89.9, 90.1);

        var failure = Assert.Throws<PlayFailure>(() => game.Until("Never"));
        Assert.Contains("120 s", failure.Message);
        // The limit counts from the call and not from the start of the game: 90 s + 120 s = 210 s.
        Assert.InRange(Clock.Time, 209.9, 210.1);
    }

    [Fact]
    public void Away_moves_the_wall_clock_while_the_game_stands_still()
    {
        using var game = Play.NewGame(now: new DateTime(2026, 3, 1, 12, 0, 0));
        List<bool> focus = [];
        Stage.Add(new Node("Watcher")).Add(new FocusWatcher(focus));
        game.Wait(1);
        int frame = Clock.Frame;

        game.Away(3600);

        Assert.Equal([false, true], focus);
        // An hour away costs a single frame, the one run on coming back.
        Assert.Equal(frame + 1, Clock.Frame);
        // 12:00:00 plus 1 s of waiting, 3600 s away and that one frame of 1/60 s.
        Assert.Equal(new DateTime(2026, 3, 1, 13, 0, 1) + TimeSpan.FromSeconds(1.0 / 60), game.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void Restart_keeps_the_data_folder_and_runs_the_quit_hooks()
    {
        using var game = Play.NewGame();
        List<bool> quits = [];
        Stage.Add(new Node("Watcher")).Add(new QuitWatcher(quits));
        // Saved explicitly, so the value read after the restart must have come from the data
        // folder.
        Stage.Preferences["Saved"] = "yes";
        Stage.Preferences.Save();
        string folder = game.DataFolder;

        game.Restart();

        Assert.Single(quits);
        Assert.Equal(folder, game.DataFolder);
        Assert.Equal("yes", Stage.Preferences["Saved"]);
        // Objects on the stage do not survive a restart; only what was saved does.
        Assert.False(game.Shows("Watcher"));
    }

    [Fact]
    public void A_game_that_asks_to_close_runs_its_quit_hooks_and_takes_no_more_steps()
    {
        using var game = Play.EmptyStage();
        List<bool> quits = [];
        Stage.Add(new Node("Watcher")).Add(new QuitWatcher(quits));
        Stage.Add(Canvas.Make("Canvas").With(Ui.Button("ExitBtn", "确定", Tone.Red, _ => Stage.QuitRequested = true)));

        game.Tap("ExitBtn");

        // The tap itself succeeds: the request is honoured within that step, and it is the next
        // step that is refused.
        Assert.True(game.Driver.HasClosed);
        Assert.Single(quits);
        Assert.Contains("has closed", Assert.Throws<PlayFailure>(() => game.Wait(1)).Message);
    }

    /// <summary>
    /// Records each change of focus in order, so a test can tell losing it from regaining it.
    /// </summary>
    sealed class FocusWatcher(List<bool> seen) : Component
    {
        protected override void OnFocusChanged(bool hasFocus) => seen.Add(hasFocus);
    }

    /// <summary>
    /// Adds one entry per quit, which lets a test check that the hook ran exactly once.
    /// </summary>
    sealed class QuitWatcher(List<bool> seen) : Component
    {
        protected override void OnQuit() => seen.Add(true);
    }
}
