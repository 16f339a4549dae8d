namespace Velmira.Tools;

/// <summary>The parking mode as a new player starts it: the hub and its story, and the panel before a level.</summary>
sealed class ParkingHubPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Play("parking-hub", game =>
    {
        gallery.Shoot(game, "start", 1.5f);
        for (int shot = 1; shot <= 3; shot++)
        {
            if (PlayDriver.Reachable("rawNextBtn", "NextBtn", "Btn_Eliminate") is not { } next)
                break;
            game.Tap(next);
            gallery.Shoot(game, $"step-{shot}", 1.5f);
        }
    }, mode: PuzzleMode.Parking);
}
