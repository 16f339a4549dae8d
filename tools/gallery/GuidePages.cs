namespace Velmira.Tools;

/// <summary>The tutorial as a new player meets it: the opening comic page by page, and the guide cat's talk.</summary>
sealed class GuidePages : IGalleryPages
{
    public void Draw(Gallery gallery)
    {
        gallery.Play("guide", game =>
        {
            var guide = GuideManager.instance;
            game.Until(() => guide.Story.IsActive, "the comic");
            for (int page = 1; page <= 7; page++)
            {
                gallery.Shoot(game, $"comic-{page}", 1.5f);
                game.Tap($"B{page}");
            }
            // The guide cat comes in and talks the player through the first area.
            for (int shot = 1; shot <= 4; shot++)
            {
                gallery.Shoot(game, $"guide-{shot}", 2.5f);
                if (PlayDriver.Reachable("rawNextBtn", "NextBtn") is { } next)
                    game.Tap(next);
            }
        }, guide: true);
    }
}
