namespace Velmira.Tools;

/// <summary>The traffic board on a canvas of its own, for the tools and tests that need it before the game's scene holds it.</summary>
public static class TrafficStand
{
    /// <summary>Puts the board on the stage unless it is there, reads the level file text and builds one level.</summary>
    public static PlaneCreate Open(string levels, int level, Action<AppData>? save = null)
    {
        if (PlaneCreate.Instance is null)
        {
            var canvas = Stage.Add(Canvas.Make("TrafficCanvas"));
            if (GameInfo.Instance is null)
                Stage.Add(new Node("GameInfo").Add(new GameInfo()));
            TrafficArt.Fill(GameInfo.Instance!);
            canvas.Node.Append(PlaneCreate.Make());
            if (!GameLayer._instance.Exists())
                GameLayer._instance = canvas.Node.Append(new Node("GameLayer").Add(new GameLayer()));
        }
        AppData.Instance.eliminateLevel = level;
        save?.Invoke(AppData.Instance);
        GameInfo.Instance!._levelDatas.Clear();
        GameInfo.Instance.GetJsonInfo(levels.TrimStart('\uFEFF'));
        PlaneCreate.Instance!.CraetePlane(level);
        return PlaneCreate.Instance;
    }

    /// <summary>The screen point of a gate, where a player taps it.</summary>
    public static Vector2 ScreenOf(CarInfoItem gate) => Canvas.WorldToScreen(gate._skin!.Node.Position);

    /// <summary>Whether the board waits for the player: a car is offered and nothing moves.</summary>
    public static bool IsWaiting(PlaneCreate board) => (board.isCreate || board.isEnd) && !board.isMove && !board.isEndRestore;
}
