namespace Velmira.SDKs;

/// <summary>The level statistics events, sent by name.</summary>
public enum LevelStatus
{
    Start,
    Finish,
    Fail,
    GiveUp,
}

/// <summary>What the platform's SDK does for the game.</summary>
public partial interface IBaseSDK
{
    void ShowAd(AdType adType, string adId, string placement);

    void HideAd(AdType adType);

    void DoStatisticsEvent(string id, string name, string value);

    void DoStatisticsLevel(string level, string status);

    void DoLogin();

    void DoVibration(int time);

    void DoShare(string msgs);

    void DoPay(string payId);
}

/// <summary>The SDK reached through static calls on its two native classes; it answers by messages to "SDKControl".</summary>
public partial class AndroidSDK : IBaseSDK
{
    public const string ControlClass = "org.quenby.sdk.SDKControl", DeviceClass = "org.quenby.sdk.utils.DeviceUtils";

    /// <summary>The two class handles; without a bridge none is made and every call does nothing.</summary>
    public JavaClass? sdkControl, sdkDevice;

    public AndroidSDK(IJavaBridge? bridge)
    {
        if (bridge is null)
            return;
        sdkControl = new JavaClass(bridge, ControlClass);
        sdkDevice = new JavaClass(bridge, DeviceClass);
    }

    public void ShowAd(AdType adType, string adId, string placement) => sdkControl?.CallStatic("showAd", adType.ToString(), adId, placement);

    public void HideAd(AdType adType) => sdkControl?.CallStatic("hideAd", adType.ToString());

    public void DoStatisticsEvent(string id, string name, string value) => sdkControl?.CallStatic("doStatisticsEvent", id, name, value);

    public void DoStatisticsLevel(string level, string status) => sdkControl?.CallStatic("doStatisticsLevel", level, status);

    public void DoLogin() => sdkControl?.CallStatic("doLogin");

    public void DoVibration(int time) => sdkDevice?.CallStatic("doVibration", time);

    public void DoShare(string msgs) => sdkControl?.CallStatic("doShare", msgs);

    public void DoPay(string payId) => sdkControl?.CallStatic("doPay", int.Parse(payId, System.Globalization.CultureInfo.InvariantCulture));
}

/// <summary>The SDK of a platform that has none: every call does nothing.</summary>
public partial class iOSSDk : IBaseSDK
{
    public void ShowAd(AdType adType, string adId, string placement) { }

    public void HideAd(AdType adType) { }

    public void DoStatisticsEvent(string id, string name, string value) { }

    public void DoStatisticsLevel(string level, string status) { }

    public void DoLogin() { }

    public void DoVibration(int time) { }

    public void DoShare(string msgs) { }

    public void DoPay(string payId) { }
}

/// <summary>The SDK's settings, made empty; nothing fills or reads them.</summary>
public partial class SDKSetting
{
    public string engine = "Velmira";
    public bool isAutoLogin;
    public List<AdConfig> adConfigs = [];
    public List<StatisticConfig> statisticConfigs = [];
    public List<PayConfig> payConfigs = [];
}

/// <summary>What every configured SDK module has: its name, keys, switch, class and version.</summary>
public partial class BaseSDKConfig
{
    public string name = "", appId = "", appKey = "";
    public bool enable;
    public string className = "", version = "", dependency = "";
}

/// <summary>An advertising module with its ad placements.</summary>
public partial class AdConfig : BaseSDKConfig
{
    public List<AdInfo> adInfos = [];
}

/// <summary>A statistics module.</summary>
public partial class StatisticConfig : BaseSDKConfig;

/// <summary>A payment module.</summary>
public partial class PayConfig : BaseSDKConfig;

/// <summary>One ad placement: its kind and id.</summary>
public partial class AdInfo
{
    public string type = "", id = "";
}
