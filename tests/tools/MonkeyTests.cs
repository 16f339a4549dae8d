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
