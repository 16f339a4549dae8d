namespace Velmira.Tools;

// The screens measured, each reached the way the game reaches it.
sealed partial class BenchTool
{
    const string EmptyScene = "empty frame";

    /// <summary>Nine-by-nine levels with few colours and many moves, where chains of clears come most often.</summary>
    static readonly int[] BusyBoards = [36, 41, 16, 29, 10];

    /// <summary>The cars of the fullest parking levels.</summary>
    const int FullLot = CarControl.MaxCars;

    /// <summary>Seconds between one car sent out of the lot and the next, a quick player's pace.</summary>
    const float ParkingPace = 0.8f;

    /// <summary>What to do before each measured frame, and whether the frame just run counts.</summary>
    sealed record Measured(Action? Act = null, Func<bool>? Counts = null);

    /// <summary>A screen to measure: the save it starts from, how to reach it, and what to do while it is measured.</summary>
    sealed record Scene(string Name, Func<PlayDriver, Measured> Reach, bool LateSave = false, PuzzleMode Mode = PuzzleMode.Traffic, Func<string>? Note = null);

    static readonly Scene[] Scenes =
    [
        new(EmptyScene, _ => new Measured()),
        new("hub, full park and crowd", game =>
        {
            BenchSaves.AtRest(game);
            return new Measured();
        }, LateSave: true, Note: () => $"  ({BenchSaves.Standing} buildings, {CatsOut} cats out)"),
        new("9x9 board in a combo", InCombo),
        new($"{FullLot}-car parking level", InFullLot, Mode: PuzzleMode.Parking),
        new("office, staff at work", game =>
        {
            BenchSaves.AtRest(game);
            game.Tap("Btn_Office");
            game.Until(() => OfficeLayer._instance is { IsRunning: true } && !OfficeLayer._instance.JumpUI.ActiveSelf, "the office");
            game.Wait(1);
            return new Measured();
        }, LateSave: true),
    ];

    static int CatsOut => PeopleManager.Instance.list_Peoples.Count(cat => cat.IsActive);

    // A chain of clears comes in one turn of a few dozen, so the turns that lead to one are found first by the greedy
    // player with no window, then played again from the same start: the turns before the chain unseen, the chain in the
    // window. The frames from its first clear to the board's rest count.
    static Measured InCombo(PlayDriver game)
    {
        TrafficStand.Ready(game);
        Combo? plan = null;
        PlaneCreate? board = null;
        Vector2? pressed = null;
        bool inChain = false;
        return new Measured(() =>
        {
            if (pressed is { } held)
            {
                Pointer.Release(held);
                pressed = null;
                return;
            }
            if (inChain)
            {
                if (!TrafficStand.IsWaiting(board!))
                    return;
                // The chain did not come again: the game took another course, so look for a new one.
                if (board!._combo < 2)
                    plan = null;
                inChain = false;
                PlayOut(game, board);
                return;
            }
            plan ??= FindCombo(game);
            board = TrafficStand.EnterLevel(game, plan.Level, plan.Seed);
            foreach (int gate in plan.Before)
                TrafficStand.Send(game, board, board.createCars[gate]);
            pressed = TrafficStand.ScreenOf(board.createCars[plan.Last]);
            Pointer.Move(pressed.Value);
            Pointer.Press(pressed.Value);
            inChain = true;
        }, () => inChain && board!._combo >= 1 && !TrafficStand.IsWaiting(board));
    }

    /// <summary>The level's start and the gates pressed, by index, before the turn of a chain of clears and in it.</summary>
    sealed record Combo(int Level, int Seed, List<int> Before, int Last);

    const int ComboSeeds = 10;

    static Combo FindCombo(PlayDriver game)
    {
        foreach (int level in BusyBoards)
            for (int seed = 1; seed <= ComboSeeds; seed++)
            {
                var board = TrafficStand.EnterLevel(game, level, seed);
                List<int> sent = [];
                while (!board.isEnd && TrafficBots.Greedy(board) is { } gate)
                {
                    int index = board.createCars.IndexOf(gate);
                    TrafficStand.Send(game, board, gate);
                    if (board._combo >= 2)
                    {
                        PlayOut(game, board);
                        return new Combo(level, seed, sent, index);
                    }
                    sent.Add(index);
                }
                PlayOut(game, board);
            }
        throw new PlayFailure($"no chain of clears came in {ComboSeeds} plays of each of levels {string.Join(", ", BusyBoards)}");
    }

    /// <summary>Plays the level to its end with the greedy player and goes back to the hub.</summary>
    static void PlayOut(PlayDriver game, PlaneCreate board)
    {
        while (!board.isEnd && TrafficBots.Greedy(board) is { } gate)
            TrafficStand.Send(game, board, gate);
        BackToHub(game);
    }

    // The first level with a full lot, after the story, played by the solver's moves at a quick player's pace: a drag is
    // pressed, moved and let go over several frames, as a finger does.
    static Measured InFullLot(PlayDriver game)
    {
        ParkingRun.ToHub(game);
        int level = GameInfo.Instance.parkingMap.maps.FindIndex(map => map.pointInfo.carinfos.Count >= FullLot);
        if (level < 0)
            throw new PlayFailure($"no parking level has {FullLot} cars");
        ParkingRun.Enter(game, level);
        var player = PlayerControl.Instance;
        Queue<Action> finger = [];
        double nextMove = Clock.Time + ParkingPace;
        return new Measured(() =>
        {
            if (finger.TryDequeue(out var step))
            {
                step();
                return;
            }
            if (Clock.Time < nextMove || !player.gameStart || !ParkingLayer.CarsMayMove(player) || ParkingBot.NextMove() is not { } move)
                return;
            nextMove = Clock.Time + ParkingPace;
            var (from, to) = ParkingBot.DragPath(move.Car, move.Way);
            Pointer.Move(from);
            Pointer.Press(from);
            for (int i = 1; i <= PlayDriver.DragFrames; i++)
            {
                var at = Vector2.Lerp(from, to, (float)i / PlayDriver.DragFrames);
                finger.Enqueue(() => Pointer.Move(at));
            }
            finger.Enqueue(() => Pointer.Release(to));
        }, () => !player.isOver);
    }
}
