namespace Velmira.Tests.Traffic;

/// <summary>The "win" step of play scripts: the bot plays a level from the hub through its gates.</summary>
public sealed class WinStepTests
{
    static readonly string[] ToLevel = ["until MainLayer", "tap Btn_Eliminate", "until PlayBtn", "wait 0.5", "tap PlayBtn", "until GameLayer"];

    [Fact]
    public void The_bot_wins_a_lesson_and_a_later_level_with_what_the_player_has()
    {
        using var game = new PlayDriver(new PlayOptions { Seed = 3, Guide = false });
        List<string> printed = [];
        var script = new PlayScript(game, printed.Add);

        script.Run([.. ToLevel, "win"]);
        var save = AppData.Instance;
        Assert.Equal(1, save.eliminateLevel);
        game.Until<ResultLayer>();
        game.Until<MainLayer>();
        game.Wait(1);

        // A later level with props and boosters in stock: the bot uses none of them.
        script.Run(["set AppData.eliminateLevel 95", "set AppData.CraneProp 3", "set AppData.Rainbow 2", .. ToLevel[1..], "win"]);
        Assert.Equal(96, save.eliminateLevel);
        Assert.Equal((3, 2), (save.CraneProp, save.Rainbow));
        Assert.Equal(2, printed.Count);
        Assert.StartsWith("won level 1 in 1 moves", printed[0]);
        Assert.StartsWith("won level 96 in ", printed[1]);
    }

    [Fact]
    public void A_lost_level_fails_the_step()
    {
        using var game = new PlayDriver(new PlayOptions { Seed = 3, Guide = false });
        var script = new PlayScript(game, _ => { });

        // One move is not enough for the bot on this level.
        script.Run(["until MainLayer", "set AppData.eliminateLevel 97", .. ToLevel[1..], "set PlaneCreate.Instance._moveNum 1"]);
        var failure = Assert.Throws<PlayFailure>(() => script.Run(["win"]));
        Assert.Contains("the bot lost level 98", failure.Message);
    }
}
