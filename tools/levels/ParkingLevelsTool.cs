using System.CommandLine;

namespace Velmira.Tools;

/// <summary>The parking side of the "levels" command, and the "parking-level" command that writes layouts into the level file.</summary>
public sealed class ParkingLevelsTool : ITool
{
    /// <summary>Where the level sources lie, from the repository's root.</summary>
    public const string SourceFolder = "content/levels/parking";

    /// <summary>The share of a level's time that a player at a human pace must have left.</summary>
    public const float Spare = 0.25f;

    public Command Describe()
    {
        var layouts = new Argument<string[]>("LAYOUT") { Description = "Layout files, such as content/levels/parking/layouts/07.txt", Arity = ArgumentArity.OneOrMore };
        var folder = new Option<string>("--folder") { Description = "The folder of the level file to write", DefaultValueFactory = _ => SourceFolder };
        var command = new Command("parking-level", "Lay out each layout in the design scene and write it into the parking level file with the authoring tool") { layouts, folder };
        command.SetAction(given => Build(given.GetValue(layouts)!, given.GetValue(folder)!));
        return command;
    }

    static int Build(string[] files, string folder)
    {
        Startup.BeginEmpty(new Host { DataFolder = Path.GetTempPath() });
        foreach (string file in files)
        {
            var layout = ParkingLayout.Parse(File.ReadAllText(file));
            ParkingStand.DesignScene(layout, folder).BuildObject();
            Console.WriteLine($"level {layout.Level}: {layout.Cars.Count} cars from {file}");
        }
        return 0;
    }

    /// <summary>Designs every level afresh, writes the layouts and, through the authoring tool, the level file.</summary>
    public static int Design(string folder)
    {
        Startup.BeginEmpty(new Host { DataFolder = Path.GetTempPath() });
        Directory.CreateDirectory(Path.Combine(folder, ParkingStand.LayoutFolder));
        var layouts = new ParkingLayout[ParkingDesigner.LevelCount];
        Parallel.For(0, layouts.Length, level => layouts[level] = ParkingDesigner.Design(level));
        foreach (var layout in layouts)
        {
            var rounds = ParkingSolver.Rounds(layout)!;
            layout.Note = $"level {layout.Level}: {layout.Cars.Count} cars in a chain {rounds.Count} deep";
            File.WriteAllText(ParkingStand.LayoutPath(folder, layout.Level), layout.Write());
            Console.WriteLine(layout.Note);
        }
        ParkingStand.WriteAll(folder, layouts);
        return 0;
    }

    /// <summary>Plays every shipped level with the bot at a human pace and prints what it took; fails when one is lost or short of time.</summary>
    public static int Print()
    {
        using var game = new PlayDriver(new PlayOptions { Mode = PuzzleMode.Parking, Guide = false });
        ParkingRun.ToHub(game);
        Console.WriteLine("level  cars  chain  needed  allowed  spare");
        int faults = 0;
        for (int level = 0; level < ParkingLevels.Count; level++)
        {
            var run = ParkingRun.Play(game, level);
            bool fine = run.Won && run.Spare >= Spare;
            faults += fine ? 0 : 1;
            Console.WriteLine($"{level,5}  {run.Cars,4}  {run.Chain,5}  {run.Needed,5:0.0}s  {run.Allowed,6}s  {run.Spare,4:P0}{(fine ? "" : "  FAILED")}");
        }
        return faults == 0 ? 0 : 1;
    }
}

/// <summary>One level played by the bot, from its build to its pass.</summary>
public sealed record ParkingRun(bool Won, int Cars, int Chain, float Needed, int Allowed)
{
    public float Spare => 1 - Needed / Allowed;

    /// <summary>Runs the game to the hub, with the opening story behind it.</summary>
    public static void ToHub(PlayDriver game)
    {
        game.Until<MainLayer>();
        game.Wait(1);
        AppData.Instance._plotIndex = StoryDone;
    }

    /// <summary>Builds a level as the hub's start does, and runs until the player may drag its cars.</summary>
    public static void Enter(PlayDriver game, int level)
    {
        var save = AppData.Instance;
        // A plain player: the skill score neither takes time off nor gives time back.
        (save.eliminateLevel, save.enegyNowNum, save._Score) = (level, 5, 0);
        // The clock's and the props' first lessons wait for a player who reads them; the bot has had them.
        (save.isLockTimes, save.isTakeSelf, save.isAdd5) = (save.isLockTimes || level >= TimerLesson, save.isTakeSelf || level > TimerLesson, save.isAdd5 || level > TimerLesson + 1);
        PlayerControl.Instance.Init();
        GameInfo.Instance.ShowTraffic();
        UIManager.Instance.ShowLayer<ParkingLayer>();
        var player = PlayerControl.Instance;
        game.Until(() => player.gameStart && ParkingLayer.CarsMayMove(player), "the level to start");
        // A story line over the level, such as the granny's, is read and closed.
        for (int lines = 0; lines < 3 && TalkDlg._instance is { Node.IsActive: true, NextBtn.IsActive: true }; lines++)
        {
            game.Tap(TalkDlg._instance.NextBtn);
            game.Wait(0.5f);
        }
    }

    const int TimerLesson = 8;

    /// <summary>The story's last checkpoint, after which levels are played without it.</summary>
    public const int StoryDone = 1012;

    /// <summary>Builds a level as the hub's start does and plays it with the bot; the level's time is what ran on its clock.</summary>
    public static ParkingRun Play(PlayDriver game, int level, float pace = ParkingBot.HumanPace)
    {
        Enter(game, level);
        var player = PlayerControl.Instance;
        int cars = CarControl.instance!.allCars.Count, chain = ParkingBot.Chain();
        double started = Clock.Time;
        bool won = ParkingBot.Win(game, pace) && !player.isProp;
        double ended = ParkingBot.LastOnRoad ?? Clock.Time;
        game.Until(() => ParkingLayer._instance!.PassUI.IsActive || ParkingLayer._instance.LoseUI.IsActive, "the result");
        return new ParkingRun(won, cars, chain, (float)(ended - started), player._times);
    }
}
