namespace Velmira;

/// <summary>
/// Screen areas gathered afresh in each frame, for the bubbles that look many times a frame at what stands where: the first
/// look in a frame renews the list, and the areas are then added or asked about until the next.
/// </summary>
public sealed class FrameAreas(bool eachPass = false)
{
    readonly List<Rect> areas = [];
    int frame = -1;

    /// <summary>
    /// Empties the list at the first look in a frame, or with <c>eachPass</c> in each pass of it (for what tweens or the
    /// late ticks move between the passes), and says so: that look gathers the areas.
    /// </summary>
    public bool Renew()
    {
        int now = eachPass ? Stage.Pass : Clock.Frame;
        if (frame == now)
            return false;
        frame = now;
        areas.Clear();
        return true;
    }

    public void Add(Rect area) => areas.Add(area);

    /// <summary>The first of the frame's areas that the given one lies over.</summary>
    public Rect? FirstOver(Rect area)
    {
        foreach (var other in areas)
            if (other.Overlaps(area))
                return other;
        return null;
    }
}
