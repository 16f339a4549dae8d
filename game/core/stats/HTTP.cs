using System.Text;
using System.Text.Json;

namespace Velmira.Net;

/// <summary>The request codes of the statistics service.</summary>
public enum RPC
{
    RPCLevel = 1001,
    RPCLogin = 1002,
    RPCUpScore = 1003,
    RPCRanking = 1004,
}

/// <summary>
/// Posts small messages to the game's own statistics service and reads the replies; one level message goes at every start.
/// While no host is set, nothing is sent anywhere. Nothing in the game waits for a reply.
/// </summary>
public partial class HTTP : MonoSingleton<HTTP>
{
    public const string ServicePath = "/api/Statical/index";

    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The endpoint; empty while no host is set.</summary>
    public string url = "";

    /// <summary>Seconds before a request is given up.</summary>
    public int timeOut = 5;

    /// <summary>The level that the start-up message reports.</summary>
    public string level = "1";

    protected override void OnCreate()
    {
        base.OnCreate();
        string host = Settings.Current.statisticsHost.TrimEnd('/');
        url = host.Length == 0 ? "" : host + ServicePath;
    }

    protected override void OnStart() => MyStatisticsLevel();

    public void MyStatisticsLevel()
    {
        var request = new LevelRequest { deviceId = Settings.Current.deviceId, gameId = Settings.Current.gameId, startLevel = "-1", finishLevel = "-1", failLevel = "-1" };
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, TimeZoneInfo.Local);
        request.timeStamp = Math.Round((Clock.Now - epoch).TotalMilliseconds, MidpointRounding.AwayFromZero).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        request.deviceType = "android";
        request.startLevel = level;
        Send<LevelResponse>(RPC.RPCLevel, request, _ => { });
    }

    /// <summary>Wraps the record in its envelope {"rpc": code, "msgs": record} and posts it.</summary>
    public void Send<T>(RPC rpc, RequestData requestData, Action<T>? callback) where T : ResponseData, new()
    {
        if (url.Length == 0)
            return;
        Run(SendData(Envelope(rpc, requestData), callback));
    }

    public static string Envelope(RPC rpc, RequestData requestData) => $"{{\"rpc\":{(int)rpc},\"msgs\":{Json.Write(requestData)}}}";

    /// <summary>A routine: posts the text and hands the reply's "msgs" to the callback; a network failure gives a record with its error.</summary>
    public IEnumerator SendData<T>(string data, Action<T>? callback) where T : ResponseData, new()
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(timeOut));
        var sending = Post(data, cancel.Token);
        while (!sending.IsCompleted)
            yield return null;
        if (!sending.IsCompletedSuccessfully)
        {
            var problem = sending.Exception?.GetBaseException();
            callback?.Invoke(new T { error = problem is TaskCanceledException or OperationCanceledException || sending.IsCanceled ? "Request timeout" : problem?.Message ?? "Request failed" });
            yield break;
        }
        var (status, text) = sending.Result;
        if (status != 200 || callback is null)
            yield break;
        Log.Info("接收..." + text);
        if (Reply<T>(text) is { } reply)
            callback(reply);
    }

    async Task<(int Status, string Text)> Post(string data, CancellationToken cancel)
    {
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        using var response = await Client.PostAsync(url, content, cancel).ConfigureAwait(false);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false));
    }

    // A reply that is not JSON, or has no "msgs", calls nothing.
    static T? Reply<T>(string text) where T : ResponseData, new()
    {
        try
        {
            using var reply = JsonDocument.Parse(text);
            return reply.RootElement.ValueKind == JsonValueKind.Object && reply.RootElement.TryGetProperty("msgs", out var msgs) ? Json.Read<T>(msgs.GetRawText()) : null;
        }
        catch (JsonException problem)
        {
            Log.Error("The statistics reply is not readable: " + problem.Message);
            return null;
        }
    }
}

/// <summary>A second manager of the namespace, with no operations of its own.</summary>
public partial class Socket : MonoSingleton<Socket>;

/// <summary>The base of every request record.</summary>
public partial class RequestData;

/// <summary>The start-up message. Its fields go out in this order.</summary>
public partial class LevelRequest : RequestData
{
    public int gameId;
    public string deviceType = "ios";
    public string deviceId = "";
    public string startLevel = "-1";
    public string finishLevel = "-1";
    public string failLevel = "-1";
    public string timeStamp = "-1";
}

/// <summary>The developer login message.</summary>
public partial class LoginRequest : RequestData
{
    public string id = "";
    public string avatarUrl = "";
    public string nickName = "";
}

/// <summary>The ranking request.</summary>
public partial class RankRequest : RequestData
{
    public string id = "";
}

/// <summary>The base of every reply record; <see cref="error"/> is empty unless the request failed.</summary>
public partial class ResponseData
{
    public string error = "";
}

/// <summary>The reply to the level message.</summary>
public partial class LevelResponse : ResponseData
{
    public string deviceID = "";
}

/// <summary>The reply to the login message.</summary>
public partial class LoginResponse : ResponseData
{
    public string id = "";
}

/// <summary>The reply to the ranking request: the player's place.</summary>
public partial class RankResponse : ResponseData
{
    public int selfRankIndex;
}
