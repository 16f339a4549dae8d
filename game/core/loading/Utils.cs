using System.Security.Cryptography;
using System.Text;

namespace Velmira;

/// <summary>The time stamp that every saved time uses, and text digests.</summary>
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
            Log.Info("时间转换成秒数-Exception:" + problem.Message);
            return 0;
        }
    }

    /// <summary>The upper-case hexadecimal MD5 of the text's UTF-8 bytes.</summary>
    public static string GetMD5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Each byte as two lower-case hexadecimal digits.</summary>
    public static string GetbyteToString(byte[] bytes) => Convert.ToHexStringLower(bytes);
}

/// <summary>The park's grid constants.</summary>
public static partial class Global
{
    public static readonly float gridSize = 0.9f;
    public static readonly int mapWidth = 100;
    public static readonly int mapLength = 100;
    public static readonly string planeItemPath = "PlaneItem_";

    /// <summary>The centre of a tile, from its whole-numbered position on the map.</summary>
    public static Vector3 GetGlobalPos(Vector3 p) => new(p.X - mapWidth / 2 + 0.5f, 0, p.Z - mapLength / 2 + 0.5f);

    public static Vector3 GetLocalPos(Vector3 p) => new(MathF.Truncate(p.X + mapWidth / 2), 0, MathF.Truncate(p.Z + mapLength / 2));
}
