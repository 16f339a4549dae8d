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
        var options = new PlayOptions { Mode = mode, Seed = seed, Guide = start == MonkeyStart.New };
        List<string> script = [.. Monkey.Preparation(start)];
        string digest;
        using (var game = new PlayDriver(options))
        {
            new PlayScript(game, _ => { }).Run(script);
            new Monkey(game, seed, start, script.Add).Run(30);
            game.Close();
            digest = game.SavesDigest();
        }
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
        var options = new PlayOptions { Mode = mode, Seed = seed, Guide = start == MonkeyStart.New && mode == PuzzleMode.Traffic };
        List<string> script = [.. Monkey.Preparation(start)], seen = [];
        int prepared = script.Count;
        using (var game = new PlayDriver(options))
        {
            new PlayScript(game, _ => { }).Run(script);
            new Monkey(game, seed, start, script.Add) { Traced = seen.Add }.Run(6 * 60);
        }
        Assert.True(script.Count > 1200 && script.Contains("restart"), $"{script.Count} steps were played");

        // A window names its device, which a new save would take for its id.
        using var replay = new PlayDriver(options with { Equip = host => PlayDriver.WithServices(host, host with { DeviceId = "a-desktop" }) });
        var player = new PlayScript(replay, _ => { });
        player.Run(script[..prepared]);
        for (int i = prepared; i < script.Count; i++)
        {
            player.Run([script[i]]);
            string now = Monkey.Fingerprint();
            Assert.True(now == seen[i - prepared], $"step {i + 1} ({script[i]}) ran to\n  {seen[i - prepared]}\nbut replays to\n  {now}");
        }
    }

    [Fact]
    public void A_screen_that_takes_no_input_for_a_minute_fails_the_round()
    {
        using var game = new PlayDriver(new PlayOptions { Guide = false });
        game.Wait(3);
        // A sheet over everything that swallows every press, as a dialog left without a way out would.
        Ui.Cover("Sheet", new Color(0, 0, 0, 0.5f)).Node.SetParent(Stage.Find(UIManager.DlgRootName)!, keepWorld: false);

        var failure = Assert.Throws<PlayFailure>(() => new Monkey(game, 1, MonkeyStart.New, _ => { }) { Restarts = false }.Run(120));
        Assert.Contains("nothing could be tapped for 6", failure.Message);
    }
}
