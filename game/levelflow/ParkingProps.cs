namespace Velmira;

/// <summary>The two props of the parking puzzle, and what their purchase windows share: one unit for 6 diamonds or for a video.</summary>
public static class ParkingProps
{
    public const int Price = 6;

    public sealed record Prop(string Name, string Info, string StartPlacement, string GamePlacement);

    public static readonly Prop Wand = new("魔法棒", "使用自动帮你移出车辆", "MY_REWARDED_StartTips", "MY_REWARDED_GameTips");
    public static readonly Prop Time = new("时间道具", "使用道具加10秒", "MY_REWARDED_StartOvertime", "MY_REWARDED_GameOvertime");

    public static Prop Of(bool wand) => wand ? Wand : Time;

    /// <summary>One more of the wand or the time prop.</summary>
    public static void Grant(bool wand)
    {
        if (wand)
            AppData.Instance._takeSelfNum++;
        else
            AppData.Instance._add5Num++;
    }

    /// <summary>A video for one unit; <paramref name="granted"/> runs once it has been watched, and a failed one says so.</summary>
    public static void WatchVideo(bool wand, bool inLevel, Action granted) =>
        SDKControl.Instance.ShowAd(AdType.VIDEO, "", inLevel ? Of(wand).GamePlacement : Of(wand).StartPlacement, watched =>
        {
            if (watched)
                granted();
            else
                FlowUi.Toast("广告播放失败");
        });

    /// <summary>Takes the price; false when the diamonds do not reach.</summary>
    public static bool Charge()
    {
        if (AppData.Instance.diamondNum < Price)
            return false;
        AppData.Instance.diamondNum -= Price;
        return true;
    }
}
