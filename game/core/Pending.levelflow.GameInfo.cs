namespace Velmira;

// TODO(core): the global state that the level flow and the hub read.
public sealed partial class GameInfo : MonoSingleton<GameInfo>
{
    public bool isShowStore;
    public bool isStart;
    public GameState gameState = GameState.Normal;
    public List<LevelData> _levelDatas = [.. Enumerable.Range(0, 200).Select(i => new LevelData { taskType = Tasks[i % Tasks.Length] })];

    static readonly string[] Tasks = ["None", "Ambulance", "Fly", "Train", "Snow", "Repair", "Grass"];
    public int[,] Map = new int[9, 9];

    public Sprite crossSprite => Assets.Sprite("icons/cross");

    public Sprite boomSprite => Assets.Sprite("icons/blasting");

    public List<DirSprite> carSprites = [];

    /// <summary>True while the puzzle's cameras show; the park's otherwise.</summary>
    public bool isShowingTraffic;

    public void ShowPark() => isShowingTraffic = false;

    public void ShowTraffic() => isShowingTraffic = true;
}
