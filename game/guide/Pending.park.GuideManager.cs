namespace Velmira;

// TODO(guide): the hands and marks of the tutorial's building lessons.
public sealed partial class GuideManager
{
    public Node? fingerBuild, fingerBuild2, waitingBuild, pressFinger, FingerAnima;

    /// <summary>Drops the input blocker and shows the dragging finger at the target.</summary>
    public void ShowFingerPos(Node target, Vector3 end) => finger = target;
}
