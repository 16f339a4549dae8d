namespace Velmira;

// TODO(parklife)
public sealed partial class APathManager
{
    /// <summary>Restores the path grid from its cache and starts the visitors.</summary>
    public void LoadGraphData() { }
}

// TODO(parklife): a visitor's walk.
public sealed partial class PeopleMove : Component
{
    public bool isBus;

    /// <summary>Turns the cat's path follower on or off.</summary>
    public void SetFollowing(bool following) { }
}

// TODO(parklife): a visitor cat's reactions.
public sealed partial class CatAnimationEvent
{
    public bool isQiqiu;

    public void reMove() { }

    public void PutBalloon() { }

    public void ShowBubbleByClick() { }

    public void Interaction(Node target) { }
}

// TODO(parklife): the park's birds.
public sealed partial class BirdManager
{
    public static BirdManager instance = new();

    public void SetPosFly(Node bird) { }
}
