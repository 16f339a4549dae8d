namespace Velmira.Tools;

/// <summary>Content that the game asks for in its first minute, in either mode, and does not find; names made up by code are caught here.</summary>
public sealed class StartUpCheck : IContentCheck
{
    const float Seconds = 60;

    public string Name => "start-up";

    public IEnumerable<string> Faults()
    {
        List<string> faults = [];
        foreach (var mode in Enum.GetValues<PuzzleMode>())
        {
            try
            {
                using var game = new PlayDriver(new PlayOptions { Mode = mode });
                game.Wait(Seconds);
            }
            catch (PlayFailure failure)
            {
                faults.Add($"{mode.ToString().ToLowerInvariant()} mode: {failure.Message}");
            }
        }
        return faults;
    }
}
