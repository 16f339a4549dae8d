namespace Velmira.Tools;

/// <summary>The traffic board on a canvas of its own, for the tools and tests that need it before the game's scene holds it.</summary>
public static class TrafficStand
{
    const int SceneFrames = 60 * 30;

    /// <summary>Starts the game and runs it until its main scene stands, with the tutorial off.</summary>
    public static void Start(Host host)
    {
        Startup.Begin(host, new SceneSettings(PuzzleMode.Traffic) { IsGuide = false });
        for (int frame = 0; frame < SceneFrames && !(GameInfo.Instance.Exists() && GameInfo.Instance._levelDatas.Count > 0); frame++)
            Stage.Tick();
    }

    /// <summary>Reads the level file text into the running game and builds one level, as the level entry does.</summary>
    public static PlaneCreate Open(string levels, int level, Action<AppData>? save = null)
    {
        GameInfo.Instance._levelDatas.Clear();
        GameInfo.Instance.GetJsonInfo(levels.TrimStart('\uFEFF'));
        return Build(level, save);
    }

    /// <summary>Builds one of the levels the game has read, as the level entry does.</summary>
    public static PlaneCreate Build(int level, Action<AppData>? save = null)
    {
        // The level screen holds the board; it shows as the level entry would show it.
        UIManager.Instance.ShowLayer<GameLayer>();
        // The hub takes the loading card away when it first shows.
        UIManager.Instance?.JumpUI?.SetActive(false);
        AppData.Instance.eliminateLevel = level;
        save?.Invoke(AppData.Instance);
        PlaneCreate.Instance!.CraetePlane(level);
        return PlaneCreate.Instance;
    }

    /// <summary>The screen point of a gate, where a player taps it.</summary>
    public static Vector2 ScreenOf(CarInfoItem gate) => Canvas.WorldToScreen(gate._skin!.Node.Position);

    /// <summary>Whether the board waits for the player: the level runs, a car is offered and nothing moves.</summary>
    public static bool IsWaiting(PlaneCreate board) => (board.isCreate && GameInfo.Instance.isStart || board.isEnd) && !board.isMove && !board.isEndRestore && !board.isCollect;

    /// <summary>Drives a game from start-up into a shipped level and through its opening show, as the tests and the recorder do.</summary>
    public static PlaneCreate EnterLevel(PlayDriver game, int level)
    {
        game.Until(() => GameInfo.Instance.Exists(), "the main scene");
        game.Frames(1);
        game.Until(() => GameInfo.Instance._levelDatas.Count > 0, "the level file");
        // The hub shows once loading ends; a level opened before that would end up under it.
        game.Until<MainLayer>();
        var board = Build(level);
        game.Until(() => GameInfo.Instance.isStart, "the level to start");
        return board;
    }

    /// <summary>Taps a gate and runs until the board waits again or the level has ended.</summary>
    public static void Send(PlayDriver game, PlaneCreate board, CarInfoItem gate)
    {
        game.Tap(ScreenOf(gate));
        game.Frames(1);
        game.Until(() => IsWaiting(board), "the end of the turn");
    }
}
