namespace Velmira;

/// <summary>
/// A count towards a goal as a player reads it: the count never runs past the goal, and a met goal is drawn in the done
/// tone, never in the warning red of one still open.
/// </summary>
public readonly record struct Progress(int Count, int Goal)
{
    public bool Met => Count >= Goal;

    public int Shown => Math.Clamp(Count, 0, Math.Max(Goal, 0));

    /// <summary>The count's colour on a cream card: green once met, red while open.</summary>
    public Color Ink => Met ? Tone.Green.Edge : Tone.Red.Base;

    public override string ToString() => $"{Shown}/{Goal}";

    /// <summary>"(count/goal)" with the count in its colour, for a line of rich text.</summary>
    public string Marked => $"(<color=#{Ink.Hex}>{Shown}</color>/{Goal})";
}
