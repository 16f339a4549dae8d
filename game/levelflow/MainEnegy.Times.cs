namespace Velmira;

// The catch-up on the save record that the app runs when it regains focus and when it quits.
public sealed partial class MainEnegy
{
    public void TakeTimes()
    {
        uint now = EnergyClock.Now;
        AppData.parkCurTime = now;
        if (AppData.parkOutTime != 0)
        {
            AppData.parkOutSpanTime = now > AppData.parkOutTime ? now - AppData.parkOutTime : 0;
            AppData.parkOutlineTime = EnergyClock.ParkSpan(AppData, now);
        }
        EnergyClock.CatchUp(AppData);
    }

    public void SaveTimes()
    {
        AppData.parkOutTime = EnergyClock.Now;
        if (FullRecoverTime != 0)
            AppData.enegyOutTime = AppData.parkOutTime;
    }
}
