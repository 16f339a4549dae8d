using System.Security.Cryptography;
using System.Text;

namespace Velmira;

// TODO(core-b): the time stamp and the digest, as far as the save record needs them.
public static partial class Utils
{
    static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Whole wall-clock seconds from 1970-01-01 08:00:00 to <paramref name="time"/>, without time zones; 0 if that fails.</summary>
    public static uint GetDateTime(DateTime time)
    {
        try
        {
            return checked((uint)((time.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond));
        }
        catch (OverflowException problem)
        {
            Log.Info($"时间转换成秒数-Exception:{problem.Message}");
            return 0;
        }
    }

    /// <summary>The upper-case hexadecimal MD5 of the text's UTF-8 bytes.</summary>
    public static string GetMD5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
