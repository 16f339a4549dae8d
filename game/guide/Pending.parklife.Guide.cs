namespace Velmira;

// TODO(guide): the cats with a waiting request, for the target bubble of the hub.
public sealed partial class TargetEventManager
{
    public List<CatAnimationEvent> catBubbleList = [];

    public void ShowInmageIcon() { }
}

// TODO(guide): the letterbox bars of the cut-scenes.
public sealed partial class GuideManager
{
    public void BGblackMove(bool show, float seconds) { }
}
