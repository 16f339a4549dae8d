namespace Velmira;

// TODO(guide): the tutorial's words, as far as the board's teaching uses them.
public partial class GuideManager : MonoSingleton<GuideManager>
{
    public void CloseAll() { }

    public void ShowWordTraffic(string text, bool withMask) => Log.Info(text);

    public void SetWordPos(Vector3 position) { }
}

// TODO(guide): the tutorial's spotlight, as far as the board's teaching uses it.
public partial class GuideMaskManager : MonoSingleton<GuideMaskManager>
{
    public void DisMask() { }

    public void SetTarget(Node target, Camera? camera, float radius, bool isMask) { }
}
