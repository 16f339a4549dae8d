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
        // The lake as a player sees it at the usual zoom, panned as far west as the park lets them.
        foreach (var (name, at, eye) in new (string, Vector3, Vector3)[]
            { ("crowd", new(-4, 0, -20), camera.OriPos * 0.4f), ("gate-and-bus", new(4, 0, -24), camera.OriPos * 0.5f), ("lake", new(camera.BoundaryX.X, 0, 4), CameraManager.PlayPose) })
        {
            camera.CameraRoot.Position = at;
            if (camera.WorldCamera is { } world)
                world.Node.LocalPosition = eye;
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
