namespace Velmira.Tools;

/// <summary>A chapter drawn from the whole game, started as a player starts it and driven by taps.</summary>
static class DrivenPages
{
    public static void Play(this Gallery gallery, string chapter, Action<PlayDriver> draw, PuzzleMode mode = PuzzleMode.Traffic, bool guide = false) =>
        gallery.Chapter(chapter, () =>
        {
            using var game = new PlayDriver(new PlayOptions { Mode = mode, Guide = guide, Locale = gallery.Locale, SignedIn = true });
            game.Until<MainLayer>();
            game.Wait(1);
            draw(game);
        });

    /// <summary>Lets what was started settle, then takes the picture.</summary>
    public static void Shoot(this Gallery gallery, PlayDriver game, string name, float seconds = 1)
    {
        game.Wait(seconds);
        gallery.Shot(name);
    }

    /// <summary>Shows a dialog as the game does, pictures it and closes it again.</summary>
    public static void Dialog<T>(this Gallery gallery, PlayDriver game, string name, object? param = null) where T : BaseDlg
    {
        UIManager.Instance.ShowDlg<T>(param);
        gallery.Shoot(game, name);
        UIManager.Instance.HideDlg<T>();
        game.Wait(0.5f);
    }
}
