namespace Velmira.Tools;

/// <summary>Start-up: the splash on its way, and the loading screen for each kind of level.</summary>
sealed class StartupPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Chapter("startup", () =>
    {
        using var game = new PlayDriver(new PlayOptions { Locale = gallery.Locale, Guide = false });
        game.Frames(40);
        gallery.Shot("splash");
        game.Until(() => UIManager.Instance.Exists() && UIManager.Instance.GetLayer<LoadLayer>() is not null, "the main scene's screens");
        // The hub's own curtain covers the start; the loading screen is shown once it has opened.
        game.Until<MainLayer>();
        game.Wait(2);
        // The card that covers the screen from the splash until the hub or the opening comic is ready.
        UIManager.Instance.JumpUI?.SetActive(true);
        game.Frames(2);
        gallery.Shot("loading-card");
        UIManager.Instance.JumpUI?.SetActive(false);
        // The hub opens behind its own curtain card; that card is not what these pages show.
        JumpUI.Player.Node.SetActive(false);
        var loading = UIManager.Instance.GetLayer<LoadLayer>()!;
        // Only the board's own loading card enters levels; the layer is shown here for its pictures, and stopped before it would.
        UIManager.Instance.ShowLayer<LoadLayer>();
        loading.Enabled = false;
        foreach (string task in new[] { "Fly", "Train", "Snow", "Repair", "Grass", "Ambulance" })
        {
            GameInfo.Instance._levelDatas = [new LevelData { taskType = task }];
            AppData.Instance.eliminateLevel = 0;
            UIManager.Instance.ShowLayer<LoadLayer>();
            game.Frames(2);
            gallery.Shot($"loading-{task.ToLowerInvariant()}");
        }
    });
}
