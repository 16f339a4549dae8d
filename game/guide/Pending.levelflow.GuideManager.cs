namespace Velmira;

// TODO(guide): the tutorial's step machine as far as the level flow and the hub drive it; it shows nothing yet.
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    public static GuideManager instance => Instance;

    public int Step;
    public Node? finger;

    public void InitStep(int steps, int add)
    {
        if (!GameInfo.Instance.isGuide || Step != steps)
            return;
        Step = add == 1 ? steps + 1 : add;
        SetStep(Step);
    }

    public void SetStep(int step) => Log.Info($"guide step {step}");

    public void SetUIFalse(bool isMask) => finger = null;

    public void ShowFinger(Node target) => finger = target;

    public void ShowPeople() { }
}

// TODO(guide): the spotlight; remembers its target.
public sealed partial class GuideMaskManager : MonoSingleton<GuideMaskManager>
{
    public static GuideMaskManager instance => Instance;

    public Node? target;


}
