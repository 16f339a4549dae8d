/*
 * Checks a random player, Monkey, by recording and replaying it. MonkeySave first plays the game
 * to a starting point, then Monkey plays on, both handing their steps to one script list, and
 * PlayScript runs that list on a second PlayDriver with the same options, so saves or screens can
 * be compared. The other tests look at the parts this rests on: the prepared saves, where a tap
 * may land while something is spotlit, the switch to keep away from, and giving up on a stuck
 * screen. One test goes through the command line instead, in separate processes.
 */
using System.Diagnostics;

namespace Velmira.Tests.Tools;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(PuzzleMode.Traffic, MonkeyStart.New, 1)]
    [InlineData(PuzzleMode.Traffic, MonkeyStart.Mid, 2)]
    [InlineData(PuzzleMode.Traffic, MonkeyStart.Late, 3)]
    [InlineData(PuzzleMode.Parking, MonkeyStart.New, 4)]
    public void A_short_random_round_plays_cleanly_and_its_script_replays_to_the_same_saves(PuzzleMode mode, MonkeyStart start, int seed)
    {
        var options = new PlayOptions { Mode = mode, Seed = seed, Guide = mode == PuzzleMode.Traffic };
        List<string> script = [];
        string digest;
        // The block ends the recorded game before the replay's driver is made. Game state is
        // reached through static members such as AppData.Instance, so the two games must not
        // overlap.
        using (var game = new PlayDriver(options))
        {
            new MonkeySave(game, script.Add).Make(start);
            new Monkey(game, seed, start, script.Add).Run(30);
            // Both games are closed before their digest is taken, so the saves are compared at the
            // same point of their lives.
            game.Close();
            digest = game.SavesDigest();
        }
        // Without a lower bound, a round that did next to nothing would replay to equal saves and
        // prove little.
        Assert.True(script.Count > 40, $"only {script.Count} steps were played");

        using var replay = new PlayDriver(options);
        new PlayScript(replay, _ => { }).Run(script);
        replay.Close();
        Assert.Equal(digest, replay.SavesDigest());
    }

    [Theory]
    [InlineData(PuzzleMode.Traffic, MonkeyStart.New, 5)]
    [InlineData(PuzzleMode.Parking, MonkeyStart.New, 7)]
    public void A_long_round_replays_step_by_step_to_the_same_screens_also_with_a_windows_services(PuzzleMode mode, MonkeyStart start, int seed)
    {
        var options = new PlayOptions { Mode = mode, Seed = seed, Guide = mode == PuzzleMode.Traffic };
        List<string> script = [], seen = [];
        int prepared = 0;
        using (var game = new PlayDriver(options))
        {
            new MonkeySave(game, script.Add).Make(start);
            // The steps that make the save go into script but have no entry in seen. With 12 of
            // them, script[12] belongs to seen[0], hence the i - prepared below. This holds only
            // while Traced is called once for each step the monkey writes.
            prepared = script.Count;
            new Monkey(game, seed, start, script.Add) { Traced = seen.Add }.Run(6 * 60);
        }
        // The round must be long and must include a restart, so that the replay is shown to
        // survive one too.
        Assert.True(script.Count > 1200 && script.Contains("restart"), $"{script.Count} steps were played");

        // A window names its device, which a new save would take for its id.
        using var replay = new PlayDriver(options with { Equip = host => PlayDriver.WithServices(host, host with { DeviceId = "a-desktop" }) });
        var player = new PlayScript(replay, _ => { });
        player.Run(script[..prepared]);
        // Running one step at a time lets the message name the first step where the screens part,
        // counted from one, rather than a difference found at the end.
        for (int i = prepared; i < script.Count; i++)
        {
            player.Run([script[i]]);
            string now = Monkey.Screen;
            Assert.True(now == seen[i - prepared], $"step {i + 1} ({script[i]}) ran to\n  {seen[i - prepared]}\nbut replays to\n  {now}");
        }
    }

    [Fact]
    public async Task A_run_of_the_monkey_command_replays_through_the_play_command_to_the_screen_it_ended_on()
    {
        // This seed taps the video button of the extra-time offer: a process that has not loaded the desktop's cards would
        // pay the video at once, and so go on another way than its replay.
        string folder = Directory.CreateTempSubdirectory("velmira-monkey-").FullName;
        try
        {
            // The exit code is not looked at here; the outcome is read from the printed text. The
            // seed and mode must be the same in the play command below.
            var (ran, _) = await Tool($"monkey --mode parking --from new --seed 2 --minutes 3 --keep --out {folder}");
            Assert.Contains("ok", ran);
            string script = Directory.GetFiles(folder, "*.play").Single();
            // The script ends by expecting the monkey's last screen, so a pass from the play
            // command means that the replay reached that screen as well.
            Assert.StartsWith("expect Monkey.Screen \"frame", File.ReadLines(script).Last());

            var (played, errors) = await Tool($"play {script} --mode parking --seed 2");
            Assert.True(played.TrimEnd().EndsWith(": passed", StringComparison.Ordinal), errors.Split('\n').LastOrDefault(line => line.Contains("FAILED", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the tools from the test's own output folder and returns both streams once the process
    /// has ended. Reading of the error stream starts before the output is awaited: read one after
    /// the other, a child that filled the error pipe would block, and the output would never end.
    /// </summary>
    static async Task<(string Output, string Errors)> Tool(string arguments)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Velmira.Tools.dll")}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start)!;
        var errors = tool.StandardError.ReadToEndAsync();
        string output = await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();
        return (output, await errors);
    }

    [Theory]
    [InlineData(PuzzleMode.Traffic, MonkeyStart.Mid)]
    [InlineData(PuzzleMode.Traffic, MonkeyStart.Late)]
    [InlineData(PuzzleMode.Parking, MonkeyStart.Mid)]
    [InlineData(PuzzleMode.Parking, MonkeyStart.Late)]
    public void A_mid_game_or_late_save_is_a_players_at_that_level_with_the_tutorial_and_the_story_at_rest(PuzzleMode mode, MonkeyStart start)
    {
        using var game = new PlayDriver(new PlayOptions { Mode = mode, Guide = mode == PuzzleMode.Traffic });
        new MonkeySave(game, _ => { }).Make(start);
        // The pacing model is run up to the same level the save was made for, and its last line
        // and purchases are what the save is held against.
        var model = Pacing.Run(ConfigManager.Instance, mode, MonkeySave.Level(start, mode));
        var save = AppData.Instance;

        Assert.Equal(MonkeySave.Level(start, mode), save.eliminateLevel);
        // The save counts park levels from zero and the model from one: a model level of 4 is
        // stored as 3.
        Assert.Equal(model.Lines[^1].ParkLevel, save.parkLevelExpInfo.level + 1);
        // Both sides are sorted because only the kinds and numbers of buildings matter, not the
        // order in which they were placed.
        Assert.Equal(model.Purchases.Select(purchase => purchase.Building).Order(), BuildingRootManager.Instance.Placed.Select(building => building.buildingType).Order());
        // True stands for a staff member already reached: in the portrait test below, tapping
        // staff 0 is what turns entry 0 true.
        Assert.All(save.peopleLock, Assert.True);
        // Past the levels that teach them, the props and boosters are open, as the level's buttons show.
        if (mode == PuzzleMode.Traffic)
        {
            Assert.True(save is { isExchange: true, isCrane: true, isCross: true, isRrain: true, isBlast: true, isTrain: true });
            Assert.Equal((3, 3, 3), (save.ExchangeProp, save.CraneProp, save.CrossProp));
        }
        // Nothing leads the player any more: a while later the hub is still free to tap anywhere.
        game.Wait(20);
        game.AimAt("Btn_Shop");
        game.AimAt("Btn_Eliminate");
        Assert.False(UIManager.Instance.IsShowDlg());
    }

    [Fact]
    public void A_building_in_the_spotlights_hole_is_the_one_thing_left_to_tap()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        AppData.Instance.goldNum = 5000;
        BuildingPlacementTests.Buy(game, BuildingType.Swing).Tap("Btn_Ok_2").Wait(3);
        var swing = BuildingRootManager.Instance.Placed.Single();

        GuideMaskManager.instance.SetTarget(swing.Node, CameraManager.Instance.WorldCamera, 2, true);
        game.Wait(1);

        // An entry is a node path, then "  at " and its place. Only the path is compared, and the
        // list must hold nothing else.
        Assert.Equal([swing.Node.Path], PlayScript.Tappable().Select(entry => entry[..entry.IndexOf("  at ", StringComparison.Ordinal)]));

        // Something standing in front of its middle leaves the parts of it that show.
        var camera = Camera.Main!;
        // Nine tenths of the way from the camera to the swing's centre lies on the line of sight
        // to that centre. With the camera 10 units off, the blocker stands 1 unit in front of the
        // swing.
        var front = Stage.Add(new Node("InFront") { Position = Vector3.Lerp(camera.Node.Position, swing.Centre, 0.9f) });
        front.Add(new Collider(new Vector3(0.6f)));
        game.Frames(1);
        Assert.DoesNotContain(PlayScript.Tappable(), entry => entry.StartsWith(swing.Node.Path, StringComparison.Ordinal));
        var seen = Monkey.SpotlitPoint()!.Value;
        // The middle is covered now, so the point offered must be another one, and picking there
        // must still hit the swing rather than the blocker.
        Assert.Same(swing.Node, Gestures.Pick(seen));
        // Spotlit points are measured from a corner of the canvas and taps from its middle. On a
        // canvas 1000 wide, x = 700 becomes 200.
        game.Tap(seen.X - Canvas.Size.X / 2, seen.Y - Canvas.Size.Y / 2);
    }

    [Fact]
    public void A_lit_portrait_that_passes_the_press_on_to_its_staff_member_is_tapped_at_its_middle_unless_a_dialog_covers_it()
    {
        using var game = Play.NewGame(guide: false).AtHub().InOffice();
        var portrait = OfficeLayer._instance!.peoples[0].touxiang.Node;
        GuideMaskManager.instance.SetTarget(portrait, Camera.Main, 2, true);
        game.Wait(1);

        var at = Monkey.SpotlitPoint()!.Value;
        Assert.True(Vector2.Distance(PlayDriver.CentreOf(portrait), at) <= 1, $"{at} is not the portrait's middle");
        game.Tap(at.X - Canvas.Size.X / 2, at.Y - Canvas.Size.Y / 2).Wait(1);
        Assert.True(AppData.Instance.peopleLock[0], "the tap did not reach staff 0");

        // The portrait is lit again so that the dialog alone can explain the missing point; with
        // no target set, a null would show nothing.
        GuideMaskManager.instance.SetTarget(portrait, Camera.Main, 2, true);
        UIManager.Instance.ShowDlg<SettingDlg>();
        game.Wait(1);
        Assert.Null(Monkey.SpotlitPoint());
    }

    [Fact]
    public void The_developer_tools_switch_in_the_settings_is_left_alone()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        game.Tap("Btn_Setting").Wait(1);
        // Writes a tap the way a script line holds it, with the node's centre measured from the
        // middle of the canvas, because OnDeveloperSwitch judges the text of a step.
        string Step(string name) => $"tap {PlayScript.Written(PlayDriver.CentreOf(Stage.Find(name)!) - Canvas.Size / 2)}";

        Assert.True(Monkey.OnDeveloperSwitch(Step("gmToggle")));
        Assert.False(Monkey.OnDeveloperSwitch(Step("Toggle_music")));
        Assert.False(Monkey.OnDeveloperSwitch("wheel 2"));
    }

    [Fact]
    public void A_screen_that_takes_no_input_for_a_minute_fails_the_round()
    {
        using var game = new PlayDriver(new PlayOptions { Guide = false });
        game.Wait(3);
        // A sheet over everything that swallows every press, as a dialog left without a way out would.
        Ui.Cover("Sheet", new Color(0, 0, 0, 0.5f)).Node.SetParent(Stage.Find(UIManager.DlgRootName)!, keepWorld: false);

        // Restarts are off so the monkey cannot leave the covered screen that way, and a run of
        // 120 leaves room for the minute to pass. The message is matched only up to its first
        // digit, so 60 and 61 both fit.
        var failure = Assert.Throws<PlayFailure>(() => new Monkey(game, 1, MonkeyStart.New, _ => { }) { Restarts = false }.Run(120));
        Assert.Contains("nothing could be tapped for 6", failure.Message);
    }
}
