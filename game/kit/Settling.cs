namespace Velmira;

/// <summary>
/// What slides into or out of the screen takes no tap until it stands still: half past the window's edge, or under a panel
/// that is leaving, a button on its way would answer a tap that was meant for where it will be. It still shows, and still
/// keeps the tap from what lies below it.
/// </summary>
public static class Settling
{
    /// <summary>The buttons switched off while their item slides, and the number of the item's latest slide.</summary>
    static readonly Dictionary<Node, (int Slide, List<Button> Held)> Moving = [];

    static bool cleared;

    /// <summary>
    /// Holds the item's buttons while the tween moves it (<paramref name="moves"/> false for a tween that leaves it where it
    /// stands); when the item's latest slide ends they take taps again.
    /// </summary>
    public static Tween Settles(this Tween tween, Node item, bool moves = true)
    {
        int mine = Hold(item, moves);
        return tween.OnDone(() => Release(item, mine));
    }

    /// <summary>
    /// Holds the item's buttons for a slide or a leaving of the caller's own (<paramref name="moves"/> false for one that
    /// leaves it where it stands), and gives the slide's number to release them by.
    /// </summary>
    public static int Hold(Node item, bool moves = true)
    {
        if (!cleared)
        {
            cleared = true;
            Stage.AtEnd(static () =>
            {
                cleared = false;
                Moving.Clear();
            });
        }
        var (slide, held) = Moving.GetValueOrDefault(item, (0, []));
        if (moves)
            foreach (var button in item.GetBelow<Button>())
                if (button.Enabled)
                {
                    button.Enabled = false;
                    held.Add(button);
                }
        Moving[item] = (++slide, held);
        return slide;
    }

    /// <summary>Lets the item's buttons take taps again, if the slide is still its latest.</summary>
    public static void Release(Node item, int slide)
    {
        if (!Moving.TryGetValue(item, out var state) || state.Slide != slide)
            return;
        foreach (var button in state.Held)
            button.Enabled = true;
        Moving.Remove(item);
    }

    /// <summary>Whether a node is a part of something that is sliding now.</summary>
    public static bool IsMoving(Node node)
    {
        foreach (var item in Moving.Keys)
            if (node.IsUnder(item))
                return true;
        return false;
    }
}
