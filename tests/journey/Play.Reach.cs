namespace Velmira.Tests;

// What a player who taps only what the screen offers can reach, shared by the tutorial's follower and the long journeys.
public sealed partial class Play
{
    /// <summary>Why the last object asked for could not be tapped, for reading a run that stopped.</summary>
    public string LastRefusal { get; private set; } = "";

    /// <summary>
    /// Where a press reaches the object now; null where none can (hidden, covered, off the screen). A picture that takes no
    /// press of its own, over a figure of the world, is reached at its middle: the press goes on to the figure.
    /// </summary>
    Vector2? Reachable(Node? node)
    {
        if (node is not { IsActive: true })
            return null;
        var (point, problem) = PlayDriver.Aim(node);
        if (problem is null)
            return point;
        LastRefusal = $"\"{node.Path}\" cannot be tapped: {problem}";
        return node.GetAbove<Canvas>() is not null && Canvas.HitTest(point) is null && Gestures.Pick(point) is not null ? point : null;
    }

    /// <summary>A tap on the object, noted on the way, if a press can reach it now.</summary>
    Action? Tappable(Node? node, string? note = null)
    {
        if (Reachable(node) is not { } point)
            return null;
        return () =>
        {
            Tally.Note(note ?? $"{GuideManager.instance.Step}: tap {node!.Path}");
            Driver.Tap(point);
        };
    }

    /// <summary>Taps the object if a press can reach it now.</summary>
    bool TapIfShown(Node? node, string? note = null)
    {
        if (Tappable(node, note) is not { } tap)
            return false;
        tap();
        return true;
    }
}
