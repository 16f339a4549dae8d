namespace Velmira;

// TODO(guide): the cats whose wishes the hub's cat icon shows.
public sealed partial class TargetEventManager
{
    public List<CatAnimationEvent> catBubbleList = [];

    public void ShowInmageIcon() { }
}
