namespace Velmira;

// TODO(guide): the tutorial's cinematic bars, as far as the park camera's opening uses them.
public sealed partial class GuideManager
{
    /// <summary>Brings the cinematic bars in (<paramref name="go"/> true) or out over a time.</summary>
    public void BGblackMove(bool go, float time) { }
}

// TODO(guide): the tip that tells the player which park level opens an area.
public static partial class UnlockTipManager
{
    public static void PlayAnimaTip(string area, string level) => Log.Info($"{area} {level}");
}
