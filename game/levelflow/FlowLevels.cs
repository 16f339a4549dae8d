namespace Velmira;

/// <summary>The level records as the level screens read them.</summary>
public static class FlowLevels
{
    /// <summary>The record of a level index; past the end, the last one.</summary>
    public static LevelData Record(int level)
    {
        var levels = GameInfo.Instance._levelDatas;
        return levels.Count == 0 ? new LevelData() : levels[Math.Clamp(level, 0, levels.Count - 1)];
    }

    /// <summary>The task of a level, "None" where the record names none.</summary>
    public static string TaskType(int level) => Record(level).taskType is { Length: > 0 } task ? task : "None";
}
