namespace Velmira.Bake;

/// <summary>Ships the traffic level file as it is written, byte-order mark included.</summary>
sealed class LevelStep : IBakeStep
{
    const string File = "mapConfig.json";

    public void Bake(Oven oven)
    {
        string source = Path.Combine(oven.Source("levels"), File);
        if (!System.IO.File.Exists(source))
            throw new ContentException(source, "the traffic level file is missing");
        oven.Ship(File, System.IO.File.ReadAllBytes(source));
    }
}
