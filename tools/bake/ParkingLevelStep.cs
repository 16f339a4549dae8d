namespace Velmira.Bake;

/// <summary>Ships the parking level file as the authoring tool writes it.</summary>
sealed class ParkingLevelStep : IBakeStep
{
    const string File = "parkConfig.json";

    public void Bake(Oven oven)
    {
        string source = Path.Combine(oven.Source("levels"), "parking", File);
        if (!System.IO.File.Exists(source))
            throw new ContentException(source, "the parking level file is missing");
        oven.Ship(File, System.IO.File.ReadAllBytes(source));
    }
}
