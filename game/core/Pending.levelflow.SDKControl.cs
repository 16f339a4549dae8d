namespace Velmira;

// TODO(core): with no platform SDK attached an ad reports success at once.
public sealed partial class SDKControl
{
    static SDKControl? _instance;

    public static SDKControl Instance => _instance ??= Made();

    /// <summary>What the next ad answers; tests set it to false to see the failure path.</summary>
    public bool adAnswer = true;

    public List<(int Level, LevelStatus Status)> levelReports = [];

    public void ShowAd(AdType type, string adId, string placement, Action<bool> callback) => callback(adAnswer);

    public void DoStatisticsLevel(int level, LevelStatus status)
    {
        if (level <= 50)
            levelReports.Add((level, status));
    }

    static SDKControl Made()
    {
        Stage.AtEnd(static () => _instance = null);
        return new SDKControl();
    }
}

// TODO(core)
public enum AdType
{
    NONE, VIDEO,
}

// TODO(core)
public enum LevelStatus
{
    Start, Finish, Fail, GiveUp,
}

// TODO(core): the paid purchase of a store row; it answers false until the platform payment is attached.
public sealed partial class SDKControl
{
    public bool payAnswer;

    public void DoPay(int payId, Action<bool> callback) => callback(payAnswer);
}
