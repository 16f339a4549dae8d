namespace Velmira;

/// <summary>The render and contact layers of the park's living things, and the tags that the park camera's taps look for.</summary>
public static class LifeLayers
{
    /// <summary>The buildings' bodies stand on the default layer.</summary>
    public const int Buildings = 0;

    /// <summary>Walking cats: their bodies meet seats, climbs, vehicles and each other.</summary>
    public const int Cat = 11;

    /// <summary>Seat, climb and boarding triggers.</summary>
    public const int Trigger = 12;

    /// <summary>Scenery that cats walk round, besides the buildings.</summary>
    public const int Obstacle = 13;

    public const string CatTag = "Cat", BirdTag = "Bird", CloudTag = "cloud";
}

/// <summary>The flags of a park cat's animator. The wave plays while its flag is false.</summary>
public static class CatFlags
{
    public const string Balloon = "qiqiu", Wave = "wave", Run = "run", Happy = "happy", Sit = "sit", Stand = "stand", Change = "change";

    /// <summary>Kept by the cat itself: its walker is under way. Standing cats idle instead of walking on the spot.</summary>
    public const string Moving = "moving";
}
