namespace Velmira;

/// <summary>
/// Brings the energy timers up to date for time in which the hub's counter did not tick: a level, the office, time outside
/// the game. <see cref="AppData.enegyCurTime"/> marks the moment up to which the timers are current, so every catch-up
/// counts only the time after the last one, and no span is counted twice.
/// </summary>
public static class EnergyClock
{
    const int FullCount = 5;

    public static uint Now => Utils.GetDateTime(Clock.Now);

    /// <summary>The counter has ticked one second: the timers are current one second later than they were.</summary>
    public static void Ticked(AppData data)
    {
        uint now = Now;
        data.enegyCurTime = data.enegyCurTime == 0 || data.enegyCurTime >= now ? now : data.enegyCurTime + 1;
    }

    /// <summary>Lowers both timers by the time since the last stamp and credits the points that fell due meanwhile.</summary>
    public static void CatchUp(AppData data)
    {
        uint now = Now;
        // A clock set back gives no time at all rather than a huge unsigned span.
        uint span = data.enegyCurTime != 0 && now > data.enegyCurTime ? now - data.enegyCurTime : 0;
        data.enegyCurTime = now;
        if (span == 0)
            return;
        if (data.enegyRecoverTime != 0)
        {
            data.enegyRecoverTime = data.enegyRecoverTime > span ? data.enegyRecoverTime - span : 0;
            int due = FullCount - (int)((data.enegyRecoverTime + MainEnegy.SecondsPerPoint - 1) / MainEnegy.SecondsPerPoint);
            data.enegyNowNum = Math.Max(data.enegyNowNum, due);
        }
        if (data.FullRecoverTime != 0)
            data.FullRecoverTime = data.FullRecoverTime > span ? data.FullRecoverTime - span : 0;
    }

    /// <summary>The time away from the hub for the park's income: never negative, at most six hours.</summary>
    public static int ParkSpan(AppData data, uint now)
    {
        const int MaxParkSpan = 21600;
        if (data.parkOutTime == 0 || now <= data.parkOutTime)
            return 0;
        return (int)Math.Min(now - data.parkOutTime, MaxParkSpan);
    }
}
