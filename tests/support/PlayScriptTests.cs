/*
 * Tests PlayScript, which runs text steps against a PlayDriver and passes its printed lines to a
 * callback. The repeat tests play the same script twice and compare whole transcripts, ending with
 * a digest of the saves, so a difference in either the output or the saved data shows up. The path
 * tests read and write values by name through statics, instances, lists and dictionaries, and
 * check the messages of refused steps. Taken and Ledger.Instance are static so that script paths
 * can reach them, and are therefore reset before use.
 */
namespace Velmira.Tests.Support;

public sealed class PlayScriptTests
{
    /// <summary>
    /// Two taps on Scatter make Piece1 and Piece2, and the tap on Piece2 raises Taken to 1. The
    /// half-second wait is shorter than the one-second drift, so the second tap comes while Piece1
    /// is still moving.
    /// </summary>
    static readonly string[] Script =
    [
        "# a few taps on a board that scatters its pieces at random",
        "tap Scatter",
        "wait 0.5",
        "tap Scatter",
        "away 120",
        "tap Piece2",
        "tree",
        "print PlayScriptTests.Taken",
        "print Clock.Frame",
    ];

    public static int Taken;

    [Fact]
    public void The_same_script_and_seed_give_the_same_result_twice()
    {
        var first = Playthrough(seed: 42);

        Assert.Equal(first, Playthrough(seed: 42));
        // A different seed must change the transcript; otherwise the equality above could hold
        // merely because nothing random reaches it.
        Assert.NotEqual(first, Playthrough(seed: 43));
        Assert.Contains("PlayScriptTests.Taken = 1", first);
        Assert.Contains(first, line => line.StartsWith("Canvas/Piece1  at ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(PuzzleMode.Traffic)]
    [InlineData(PuzzleMode.Parking)]
    public void The_game_itself_plays_the_same_twice(PuzzleMode mode)
    {
        List<string> Run()
        {
            List<string> transcript = [];
            using var game = new PlayDriver(new PlayOptions { Seed = 5, Mode = mode });
            new PlayScript(game, transcript.Add).Run(["wait 10", "tree", "away 600", "wait 10", "tree"]);
            // The game is closed before the digest is taken, so what it saves on closing is
            // included.
            game.Close();
            transcript.Add(game.SavesDigest());
            return transcript;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Paths_read_and_write_statics_instances_and_lists()
    {
        using var game = new PlayDriver(new PlayOptions { Empty = true });
        List<string> printed = [];
        // This collider is the only one on the empty stage, which is why index 0 is valid below
        // and index 3 is "outside 0 to 0".
        Stage.Add(new Node("Box").At(1, 2, 3)).Add(new Collider(Vector3.One));
        var script = new PlayScript(game, printed.Add);

        // The first second runs 60 frames. At half scale the next second adds only 0.5 to
        // Clock.Time, giving 1.5. Only the print steps add to the printed list.
        script.Run(["wait 1", "print Clock.Frame", "set Clock.Scale 0.5", "wait 1", "expect Clock.Time 1.5", "print Contacts.All[0]", "print Stage.Host.Seed"]);

        Assert.Equal(["Clock.Frame = 60", "Contacts.All[0] = Collider on Box", "Stage.Host.Seed = 1"], printed);
        var wrong = Assert.Throws<PlayFailure>(() => script.Run(["", "expect Clock.Frame 5"]));
        Assert.Equal("line 2 (expect Clock.Frame 5): Clock.Frame is 120, not 5", wrong.Message);
        Assert.Contains("outside 0 to 0", Assert.Throws<PlayFailure>(() => script.Run(["print Contacts.All[3]"])).Message);
        Assert.Contains("no step \"jump\"", Assert.Throws<PlayFailure>(() => script.Run(["jump 3"])).Message);
        Assert.Contains("needs --window", Assert.Throws<PlayFailure>(() => script.Run(["shot x.png"])).Message);
    }

    [Fact]
    public void Paths_reach_through_an_instance_into_lists_and_dictionaries()
    {
        using var game = new PlayDriver(new PlayOptions { Empty = true });
        List<string> printed = [];
        // A new instance clears whatever an earlier run has set.
        Ledger.Instance = new Ledger();

        // The paths leave out Instance: a member that is not static is reached through it. Values
        // are converted to the member's type, so Parking becomes the enum value and the quoted
        // "Mimi" is stored without its quotes.
        new PlayScript(game, printed.Add).Run([
            "set Ledger.goldNum 250",
            "set Ledger.peopleLv[1] 7",
            "set Ledger.names[cat] \"Mimi\"",
            "set Ledger.mode Parking",
            "print Ledger.goldNum",
            "print Ledger.peopleLv",
            "print Ledger.peopleLv[1]",
            "expect Ledger.names[cat] Mimi",
            "print Ledger.mode",
            "print Ledger.nothing",
        ]);

        Assert.Equal(["Ledger.goldNum = 250", "Ledger.peopleLv = [0,7,0]", "Ledger.peopleLv[1] = 7", "Ledger.mode = Parking", "Ledger.nothing = null"], printed);
        Assert.Contains("has no \"silver\"", Assert.Throws<PlayFailure>(() => new PlayScript(game, printed.Add).Run(["print Ledger.silver"])).Message);
    }

    static List<string> Playthrough(int seed)
    {
        // The count is static and would otherwise carry over from the previous playthrough, making
        // the second transcript differ.
        Taken = 0;
        List<string> transcript = [];
        using var game = new PlayDriver(new PlayOptions { Seed = seed, Empty = true });
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        int pieces = 0;
        canvas.Node.Append(Ui.Button("Scatter", "开始", Tone.Green, _ =>
        {
            // The y range stops at 300, so the pieces stay clear of the Keep button at 560, and
            // the drift below is sideways only.
            var piece = Ui.Button($"Piece{++pieces}", "开始", Tone.Blue, _ => Taken++, 120, 80).At(Rng.Float(-250, 250), Rng.Float(-500, 300));
            canvas.Node.Append(piece);
            piece.Node.MoveTo(piece.Node.Position + new Vector3(Rng.Float(-0.5f, 0.5f), 0, 0), 1);
            // Puts a random number and the wall clock into the saves, so the digest depends on
            // both the seed and the time passed by "away".
            Stage.Preferences["last"] = $"{Rng.Int(0, 1000)} at {Clock.Now:O}";
        }).At(0, -560));
        canvas.Node.Append(Ui.Button("Keep", "开始", Tone.Red, _ => Taken++).At(0, 560));

        new PlayScript(game, transcript.Add).Run(Script);
        // Presses Keep by position, after the script has printed Taken, so the printed count stays
        // at 1.
        game.Tap(PlayDriver.FromCentre(0, 560));
        // The preferences must be written out before the digest, or the value stored by Scatter
        // might not be part of it.
        Stage.Preferences.Save();
        game.Close();
        transcript.Add(game.SavesDigest());
        return transcript;
    }

    sealed class Ledger
    {
        public int goldNum = 0;
        public List<int> peopleLv = [0, 0, 0];
        public Dictionary<string, string> names = [];
        public PuzzleMode mode = PuzzleMode.Traffic;
        public string? nothing = null;

        public static Ledger Instance { get; set; } = new();
    }
}
