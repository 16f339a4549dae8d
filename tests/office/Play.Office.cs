namespace Velmira.Tests;

public sealed partial class Play
{
    /// <summary>From the hub into the office, with the office's button open.</summary>
    public Play InOffice()
    {
        AppData.Instance.isShowOffice = true;
        MainLayer.Instance.btn_Office.SetActive(true);
        return Tap("Btn_Office").Until(() => OfficeLayer._instance is { IsRunning: true } && !OfficeLayer._instance.JumpUI.ActiveSelf, "the office").Wait(0.6f);
    }

    /// <summary>Hires staff 0 and sends it on its first job.</summary>
    public Play StaffZeroAtWork() => Tap("officer0").Wait(2).Tap("officer0").Wait(0.5f).Tap("workBtn").Wait(2.5f);
}
