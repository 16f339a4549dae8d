namespace Velmira.Tools;

/// <summary>The park's life up close, and the tourist event's dialog in its three states.</summary>
public sealed class ParkLifePages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Studio("parklife", () =>
    {
        var data = AppData.Instance;
        (data.goldNum, data.diamondNum, data.showPoint, data.eliminateLevel) = (1240, 36, 1, 6);
        // Today's gifts taken already, so that the sign-in does not stand in front of the park.
        data.isDailyGift = false;
        while (data.specialBuild.Count < 3)
            data.specialBuild.Add(false);
        Stage.Add(GameScene.Build(new SceneSettings(PuzzleMode.Traffic) { IsGuide = false }));
        if (!FlowPages.TextsLoaded)
            FlowPages.LoadTexts();
        Gallery.Tick(120);
        var camera = CameraManager.Instance;
        foreach (var (name, at, zoom) in new (string, Vector3, float)[] { ("crowd", new(-4, 0, -20), 0.4f), ("gate-and-bus", new(4, 0, -24), 0.5f), ("lake", new(-12, 0, -6), 0.55f) })
        {
            camera.CameraRoot.Position = at;
            if (camera.WorldCamera is { } world)
                world.Node.LocalPosition = camera.OriPos * zoom;
            gallery.Shot(name, name == "gate-and-bus" ? 30 : 400);
        }
        data.TouristTime = 0;
        Show(gallery, "tourists-ready", null);
        data.TouristTime = 4000;
        Show(gallery, "tourists-cooling-down", null);
        var dialog = UIManager.Instance.GetDlg<TouristDlg>(DlgId.TouristDlg)!;
        dialog.Type = 2;
        Show(gallery, "tourists-takings", TouristDlg.RewardPanel);
    });

    static void Show(Gallery gallery, string name, object? param)
    {
        UIManager.Instance.ShowDlg<TouristDlg>(param);
        gallery.Shot(name, 60);
        UIManager.Instance.HideDlg<TouristDlg>();
        Stage.Tick();
    }
}
