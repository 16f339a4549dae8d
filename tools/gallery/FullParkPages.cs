namespace Velmira.Tools;

/// <summary>A late player's park at the usual zoom, every building's income ready and a staff member at work: the park's bubbles among the hub's buttons.</summary>
public sealed class FullParkPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Chapter("park/full", () =>
    {
        string folder = BenchSaves.LatePark();
        try
        {
            using var game = new PlayDriver(new PlayOptions { DataFolder = folder, Locale = gallery.Locale });
            Ready(game, gallery.Language);
            gallery.Shoot(game, "income-everywhere", 2);
            CameraManager.Instance.MoveCameraToPosition(ParkLayout.LockRight);
            gallery.Shoot(game, "income-right-area", 2);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    /// <summary>The late park's hub at rest, in a language, with every building's income ready and the first staff member at work.</summary>
    public static void Ready(PlayDriver game, SystemLanguage language)
    {
        BenchSaves.AtRest(game);
        var save = AppData.Instance;
        save.language = language;
        EventManager.Instance.TriggerEvent(EventKey.EventFreshLanguage);
        foreach (var building in BuildingController.Instance.buildingList.Where(building => building.Exists() && building.buildState == BuildState.Normal))
            building._AllTimes = building._currentTimes = building._profitLimit;
        (save.isShowOffice, save.peopleLock[0], save.peopleWorkTypes[0], save.peopleWorkingTimes[0]) = (true, true, WorkType.Working, 30000);
    }
}
