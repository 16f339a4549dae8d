namespace Velmira;

// TODO(guide): the letterbox bars of the cut-scenes.
public sealed partial class GuideManager
{
    public void BGblackMove(bool show, float seconds) { }
}
