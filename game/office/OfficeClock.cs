namespace Velmira;

/// <summary>Job times in frames, their display, and the office's one catch-up for the time spent away from it.</summary>
public static class OfficeClock
{
    public const int FramesPerSecond = 60, FramesPerHour = 216000, FramesPerMinute = 3600;

    /// <summary>"1时5分", "4分" or "59秒" for a time in frames, the largest units that it has, in the current language.</summary>
    public static string Text(int frames)
    {
        frames = Math.Max(frames, 0);
        int hours = frames / FramesPerHour, minutes = frames % FramesPerHour / FramesPerMinute;
        if (hours > 0)
            return $"{hours}{Word("时")}{minutes}{Word("分")}";
        return minutes > 0 ? $"{minutes}{Word("分")}" : $"{frames / FramesPerSecond}{Word("秒")}";
    }

    public static string Word(string key) => UIManager.Instance.FreshLuange(key) ?? key;

    /// <summary>Stamps the return and turns the time since the last leaving into frames. A clock set back counts as no time away.</summary>
    public static void Return()
    {
        var save = AppData.Instance;
        save.officeCurTime = Utils.GetDateTime(Clock.Now);
        if (save.officeOutTime == 0)
            return;
        long span = Math.Max(0, (long)save.officeCurTime - save.officeOutTime);
        save.officeOutSpanTime = (uint)Math.Min(span, uint.MaxValue);
        save.officeOutlineTime = (int)Math.Min(span * FramesPerSecond, int.MaxValue);
    }

    /// <summary>Stamps the leaving.</summary>
    public static void Leave() => AppData.Instance.officeOutTime = Utils.GetDateTime(Clock.Now);

    /// <summary>A working staff member's saved time less the time away, written back; never below 1, so the job ends on the next step.</summary>
    public static int CatchUp(int id)
    {
        var save = AppData.Instance;
        int saved = save.peopleWorkingTimes[id];
        int left = save.officeOutlineTime < saved ? saved - save.officeOutlineTime : 1;
        save.peopleWorkingTimes[id] = left;
        return left;
    }

    /// <summary>The whole length of a job at a staff member's saved level, in frames, at least 1.</summary>
    public static int JobLength(int id) =>
        Math.Max(1, ConfigManager.Instance.peopleInfoConfig.GetPeopleInfo(id + 1, AppData.Instance.peopleLv[id])?.efficiency ?? 1);
}
