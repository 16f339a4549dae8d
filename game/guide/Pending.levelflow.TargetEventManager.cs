namespace Velmira;

// TODO(guide): the cat event icon of the hub, slid with its display.
public sealed partial class TargetEventManager
{
    public static TargetEventManager instance = new();

    public Node catImage = new("catImage");

    public void ActiveTargetBubble(bool isActive) { }
}
