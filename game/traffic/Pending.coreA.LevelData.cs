namespace Velmira;

// TODO(traffic): the level records and the level file reader, as far as the game state and the loading layer use them.
public sealed partial class LevelData
{
    public string? taskType;
}

// TODO(traffic)
public sealed partial class GameInfo
{
    public List<LevelData> _levelDatas = [];

    /// <summary>Reads the traffic level file into <see cref="_levelDatas"/>.</summary>
    public IEnumerator ReadData(string path)
    {
        yield break;
    }
}
