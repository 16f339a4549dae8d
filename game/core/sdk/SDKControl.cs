using Velmira.SDKs;

namespace Velmira;

/// <summary>
/// The one way to the platform's SDK: videos, purchases, statistics, vibration and sharing. Screens ask with a callback and the
/// native side answers later by a message to the object named "SDKControl"; each request keeps one pending callback.
/// </summary>
public partial class SDKControl : Component
{
    public const string ObjectName = "SDKControl", Success = "TRUE";
    public const int LastReportedLevel = 50;
    public const float MinuteSeconds = 60;

    public static SDKControl? sInstance;

    public IBaseSDK? baseSDK;
    public Action<bool>? adCallBack, payCallBack;
    public SDKSetting sdkSetting = new();

    /// <summary>Minutes since the bridge was made in this run.</summary>
    public int _curTime;

    /// <summary>The bridge, made on first use; it outlives every scene change.</summary>
    public static SDKControl Instance
    {
        get
        {
            if (sInstance.Exists())
                return sInstance;
            var node = Stage.Add(new Node(ObjectName));
            Stage.Keep(node);
            return node.Add(new SDKControl());
        }
    }

    protected override void OnCreate()
    {
        if (!sInstance.Exists())
        {
            sInstance = this;
            Stage.AtEnd(static () => sInstance = null);
        }
        baseSDK = JavaBridge.Current is { } bridge ? new AndroidSDK(bridge) : null;
        DoStatisticsEvent("", "af_activate", "");
        DoStatisticsEvent("", "act_login_first", "");
        Later(MinuteSeconds, SentOnLineTime);
    }

    public void ShowAd(AdType type, string adId, string placement, Action<bool>? callback)
    {
        Log.Info("准备展示广告");
        adCallBack = callback;
        if (baseSDK is not null)
        {
            baseSDK.ShowAd(type, Settings.Current.adUnitId, placement);
            return;
        }
        Log.Info("看广告直接成功");
        OnAdCallBack(Success);
    }

    public void ShowAd(AdType type, string adId, Action<bool>? callback)
    {
        adCallBack = callback;
        if (baseSDK is not null)
            baseSDK.ShowAd(type, adId, "");
        else
            OnAdCallBack(Success);
    }

    public void HideAd(AdType type) => baseSDK?.HideAd(type);

    public void DoStatisticsEvent(string id, string name, string value) => baseSDK?.DoStatisticsEvent(id, name, value);

    public void DoVibration(int time) => baseSDK?.DoVibration(time);

    public void DoShare(string msgs) => baseSDK?.DoShare(msgs);

    /// <summary>Only the first fifty levels are reported.</summary>
    public void DoStatisticsLevel(int level, LevelStatus status)
    {
        if (level <= LastReportedLevel)
            baseSDK?.DoStatisticsLevel(level.ToString(System.Globalization.CultureInfo.InvariantCulture), status.ToString());
    }

    public void DoPay(string payId, Action<bool>? callback)
    {
        payCallBack = callback;
        if (baseSDK is not null)
            baseSDK.DoPay(payId);
        else
            OnPayCallBack(Success);
    }

    /// <summary>The native answer to a video: "TRUE" in any case is success, anything else a failure. A second answer does nothing.</summary>
    public void OnAdCallBack(string isSuccess)
    {
        var callback = adCallBack;
        adCallBack = null;
        callback?.Invoke(IsSuccess(isSuccess));
    }

    public void OnPayCallBack(string isSuccess)
    {
        var callback = payCallBack;
        payCallBack = null;
        callback?.Invoke(IsSuccess(isSuccess));
    }

    /// <summary>Counts the minutes online, one event a minute.</summary>
    public void SentOnLineTime()
    {
        _curTime++;
        DoStatisticsEvent("", string.Format(System.Globalization.CultureInfo.InvariantCulture, "act_{0}min", _curTime), "");
        Later(MinuteSeconds, SentOnLineTime);
    }

    static bool IsSuccess(string? text) => string.Equals(text, Success, StringComparison.OrdinalIgnoreCase);
}
