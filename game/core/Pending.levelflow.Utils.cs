namespace Velmira;

// TODO(core)
public static partial class Utils
{
    static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Whole seconds of the local clock since the game's epoch; 0 before it.</summary>
    public static uint GetDateTime(DateTime time)
    {
        double seconds = (time - Epoch).TotalSeconds;
        if (seconds is < 0 or > uint.MaxValue)
        {
            Log.Info("时间转换失败");
            return 0;
        }
        return (uint)seconds;
    }
}
