namespace Velmira.Tests;

// Shortcuts into the traffic board.
public sealed partial class Play
{
    /// <summary>Builds level <paramref name="level"/> of the given level file text and starts it, as the level entry does.</summary>
    public Play OnBoard(string levels, int level, Action<AppData>? save = null)
    {
        // Until the game's scene holds the board, the board stands on a canvas of its own.
        if (PlaneCreate.Instance is null)
        {
            var canvas = Stage.Add(Canvas.Make("TrafficCanvas"));
            if (GameInfo.Instance is null)
                Stage.Add(new Node("GameInfo").Add(new GameInfo()));
            TrafficArt.Fill(GameInfo.Instance!);
            canvas.Node.Append(PlaneCreate.Make());
            GameLayer._instance ??= canvas.Node.Append(new Node("GameLayer").Add(new GameLayer()));
        }
        AppData.Instance.eliminateLevel = level;
        save?.Invoke(AppData.Instance);
        GameInfo.Instance!._levelDatas.Clear();
        GameInfo.Instance.GetJsonInfo(levels);
        PlaneCreate.Instance!.CraetePlane(level);
        return Frames(1);
    }
}
