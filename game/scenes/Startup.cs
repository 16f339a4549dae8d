namespace Velmira;

/// <summary>Which of the two puzzles a game is played with. Each has its own save.</summary>
public enum PuzzleMode
{
    Traffic,
    Parking,
}

/// <summary>What the main scene is built with. The tutorial leads the traffic mode; the story leads the parking mode.</summary>
public sealed record SceneSettings(PuzzleMode Mode)
{
    public bool IsTraffic => Mode == PuzzleMode.Traffic;

    public bool IsGuide { get; init; } = Mode == PuzzleMode.Traffic;

    public bool IsShowStore { get; init; } = true;

    public bool IsFirstOffice { get; init; } = true;
}

/// <summary>Starts the game.</summary>
public static class Startup
{
    /// <summary>An empty stage on which the shipped assets can be used.</summary>
    public static void BeginEmpty(Host host)
    {
        Stage.Begin(host);
        Settings.Load(host.ContentFolder);
    }

    /// <summary>The splash scene, which hands over to the main scene once it has counted to the end.</summary>
    public static void Begin(Host host, SceneSettings settings)
    {
        BeginEmpty(host);
        Stage.Add(LoadScene.Build(() => GameScene.Build(settings)));
    }
}
