namespace Velmira.Tools;

/// <summary>The traffic board on a canvas of its own, for the tools and tests that need it before the game's scene holds it.</summary>
public static class TrafficStand
{
    const int SceneFrames = 60 * 30;

    /// <summary>Starts the game and runs it until its main scene stands, with the tutorial off.</summary>
    public static void Start(Host host)
    {
        Startup.Begin(host, new SceneSettings(PuzzleMode.Traffic) { IsGuide = false });
        for (int frame = 0; frame < SceneFrames && !(IsReady() && PlayDriver.Running<MainLayer>() is not null); frame++)
            Stage.Tick();
        // The hub opens the day's sign-in a moment after it shows; let it come, so that entering a level closes it.
        for (int frame = 0; frame < (GuideManager.ResumeDelay + 0.2f) * 60; frame++)
            Stage.Tick();
    }

    /// <summary>Runs a driven game until its main scene stands, has read the level file and shows the hub.</summary>
    public static void Ready(PlayDriver game)
    {
        game.Until(IsReady, "the main scene with its levels");
        // The hub shows once loading ends; a level opened before that would end up under it.
        game.Until<MainLayer>();
    }

    static bool IsReady() => GameInfo.Instance.Exists() && GameInfo.Instance._levelDatas.Count > 0 && UIManager.Instance.Exists();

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
        // A player enters a level from a hub with no dialog open (the day's sign-in pops up on a fresh save).
        for (var open = UIManager.Instance; open.IsShowDlg();)
            open.HideDlg();
        // The level screen holds the board; it shows as the level entry would show it, the park's cameras off behind it.
        UIManager.Instance.ShowLayer<GameLayer>();
        GameInfo.Instance.ShowTraffic();
        // The hub takes the loading card away when it first shows.
        UIManager.Instance?.JumpUI?.SetActive(false);
        AppData.Instance.eliminateLevel = level;
        save?.Invoke(AppData.Instance);
        PlaneCreate.Instance!.CraetePlane(level);
        // As the level entry does, the level screen shows once the board is built.
        if (!GameLayer._instance.Node.IsActive && UIManager.Instance is { } screens && screens.layers.ContainsKey(typeof(GameLayer)))
            screens.ShowLayer<GameLayer>();
        return PlaneCreate.Instance;
    }

    /// <summary>The screen point of a gate, where a player taps it.</summary>
    public static Vector2 ScreenOf(CarInfoItem gate) => Canvas.WorldToScreen(gate._skin!.Node.Position);

    /// <summary>Whether the board waits for the player: the level runs, a car is offered and nothing moves.</summary>
    public static bool IsWaiting(PlaneCreate board) => (board.isCreate && GameInfo.Instance.isStart || board.isEnd) && !board.isMove && !board.isEndRestore && !board.isCollect;

    /// <summary>
    /// Drives a game from start-up into a shipped level and through its opening show, as the tests and the recorder do.
    /// The game's random source starts afresh with the level, so that a recorded game replays whatever ran before it.
    /// </summary>
    public static PlaneCreate EnterLevel(PlayDriver game, int level, int seed)
    {
        Ready(game);
        Rng.Seed(seed * 1000 + level);
        var board = Build(level);
        game.Until(() => GameInfo.Instance.isStart, "the level to start");
        FinishTeaching(game);
        // Once more after the screens and the opening show, whatever they drew.
        Rng.Seed(seed * 1000 + level + 1);
        return board;
    }

    /// <summary>Taps a gate and runs until the board waits again or the level has ended.</summary>
    public static void Send(PlayDriver game, PlaneCreate board, CarInfoItem gate)
    {
        // A lesson over the board takes every tap while its spotlight stands.
        game.Until(() => !SpotlightBlocks(), "the lesson over the board to end");
        game.Tap(ScreenOf(gate));
        game.Frames(1);
        game.Until(() => IsWaiting(board), "the end of the turn");
    }

    /// <summary>The cars a prop in use offers to pick, while a lesson asks for them.</summary>
    static IEnumerable<Node> PropPicks(GameLayer screen) =>
        GuideManager.Instance is { uiShow.IsActive: true } ? screen.propParent?.GetBelow<Button>().Where(button => button is { IsRunning: true, Interactable: true }).Select(button => button.Node) ?? [] : [];

    static bool SpotlightBlocks() =>
        GuideMaskManager.Instance is { GuideMsk.IsActive: true } spot && spot.shaderController.Image.Enabled && spot.target is { } target && target.GetAbove<CarInfoItem>() is null;

    /// <summary>Frames to wait for a teaching overlay to offer its next button.</summary>
    const int TeachingFrames = 60 * 20;

    /// <summary>Goes through the level screen's teaching overlays as a player does: the button they show is tapped until they close.</summary>
    public static void FinishTeaching(PlayDriver game)
    {
        if (GameLayer._instance is not { } screen)
            return;
        HashSet<Node> picked = [];
        for (int frame = 0; frame < TeachingFrames; frame++)
        {
            var overlay = new[] { screen.TeachUI, screen.PropTeachUI }.FirstOrDefault(node => node is { IsActive: true });
            if (overlay is null)
            {
                // A prop lesson spotlights its button, then the car to use the prop on, or asks for cars to pick; a player follows it.
                if (GuideMaskManager.Instance is { GuideMsk.IsActive: true, target: { IsActive: true } lit })
                    game.Tap(lit.GetAbove<Canvas>() is null ? PlayDriver.CentreOf(lit) : Canvas.ScreenRect(lit).Centre);
                else if (PropPicks(screen).FirstOrDefault(pick => picked.Add(pick)) is { } pick)
                    game.Tap(Canvas.ScreenRect(pick).Centre);
                else
                    return;
                game.Wait(1);
                continue;
            }
            if (overlay.GetBelow<Button>().FirstOrDefault(button => button is { IsRunning: true, Interactable: true }) is { } next)
                game.Tap(Canvas.ScreenRect(next.Node).Centre);
            game.Frames(1);
        }
    }
}
