namespace Velmira;

// TODO(core): the screen manager's members that the board calls; fold into UIManager.
public partial class UIManager : MonoSingleton<UIManager>
{
    /// <summary>A routine that calls <paramref name="act"/> once the clip has stopped playing (at once if it is not playing).</summary>
    public static IEnumerator AnimListener(ClipPlayer? anim, string animName, Action? act)
    {
        while (anim is not null && anim.Node.IsActive && anim.IsPlaying(animName))
            yield return null;
        act?.Invoke();
    }

    /// <summary>Flies reward copies from one object to another; the reward is credited in the callback.</summary>
    public void CollectCoin(Node startPos, Node endPos, int count, int coin, int type, Action? action, bool isPlay) => action?.Invoke();

    public void ShowLayer<T>(object? param) where T : BaseLayer => Log.Info($"show {typeof(T).Name}");
}
