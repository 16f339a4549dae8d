/*
 * Switches between screens, stacks dialogs over them and flies reward icons across the display.
 * Layers and dialogs must be registered before they are shown, since showing looks them up by type
 * and otherwise only logs an error. One layer is current at a time, while shown dialogs gather in
 * a list until hidden. The waiting routines and the icon flights report back through callbacks,
 * and each tick advances two 60-second cooldowns.
 */
namespace Velmira;

// TODO(core): the layer and dialog registry and the reward flights that the level flow and the hub use.
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    const float FlightSeconds = 0.55f, SpreadSeconds = 0.25f;

    /// <summary>
    /// Keyed by the object's runtime type, so a lookup by a base class finds nothing, and
    /// registering a second object of the same type replaces the first.
    /// </summary>
    readonly Dictionary<Type, BaseLayer> layers = [];
    readonly Dictionary<Type, BaseDlg> dialogs = [];
    readonly List<BaseDlg> shown = [];

    public BaseLayer? current;
    public Node JumpUI = new("JumpUI");
    public Node allUIMask = new("allUIMask"), Mask = new("Mask"), Mask1 = new("Mask1");
    public bool isFreeCD, isEnergyCD;
    public float _energyCD, _freeCD;
    /// <summary>
    /// Index 0 is the diamond and 1 the coin, the reverse of the type codes in IconOf.
    /// </summary>
    public List<Sprite> iconList => [Assets.Sprite("icons/diamond"), Assets.Sprite("icons/coin")];
    public Node coinEnd_Park = new("coinEnd_Park"), diaEnd_Park = new("diaEnd_Park"), hpEnd_Park = new("hpEnd_Park");
    public Node coinEnd_result = new("coinEnd_result"), diamoEnd_result = new("diamoEnd_result");

    public Node emjoyParent = new("emjoyParent");
    public Node? officeBubbleScene, dressBubbleScene;
    public Label touristTime = new();

    /// <summary>Where flying icons are drawn, above every screen.</summary>
    public Node? flightLayer;

    public IReadOnlyList<BaseDlg> ShownDialogs => shown;

    public void Register(BaseLayer layer) => layers[layer.GetType()] = layer;

    public void Register(BaseDlg dialog) => dialogs[dialog.GetType()] = dialog;

    public void ShowLayer<T>(object? param = null) where T : BaseLayer
    {
        if (!layers.TryGetValue(typeof(T), out var layer))
        {
            Log.Error($"Not Find Layer:{typeof(T).Name}");
            return;
        }
        // The old layer is hidden before current changes, and the new one is already current when
        // its OnShow runs. Showing the current layer again hides and reshows it.
        current?.OnHide();
        current = layer;
        layer.OnShow(param);
    }

    public T? GetLayer<T>() where T : BaseLayer => layers.GetValueOrDefault(typeof(T)) as T;

    public void ShowDlg<T>(object? param = null) where T : BaseDlg
    {
        if (!dialogs.TryGetValue(typeof(T), out var dialog))
        {
            Log.Error($"Not Find dlg:{typeof(T).Name}");
            return;
        }
        dialog.OnShow(param);
        dialog.Node.MoveToFront();
        shown.Add(dialog);
    }

    public void HideDlg<T>(bool destroy = false) where T : BaseDlg
    {
        // Matches the exact type, whereas IsShown also accepts derived dialogs. Hiding a dialog
        // that is not shown does nothing.
        var dialog = shown.Find(dlg => dlg.GetType() == typeof(T));
        if (dialog is null)
            return;
        dialog.OnHide();
        shown.Remove(dialog);
    }

    public T? GetDlg<T>() where T : BaseDlg => dialogs.GetValueOrDefault(typeof(T)) as T;

    public bool IsShown<T>() where T : BaseDlg => shown.Exists(dlg => dlg is T);

    public string FreshLuange(string key) => key;

    /// <summary>Waits until the clip no longer plays on the player, then calls back.</summary>
    public IEnumerator AnimListener(ClipPlayer anim, string clip, Action act)
    {
        // One frame passes before the first check, so the callback never runs in the frame that
        // starts the routine. An inactive node also ends the wait, and the callback still runs.
        yield return null;
        while (anim.Node.IsActive && anim.IsPlaying(clip))
            yield return null;
        act();
    }

    public IEnumerator AnimatorListener(Animator animator, string state, Action act)
    {
        yield return null;
        float waited = 0;
        // Leaving the state, deactivating the node or waiting out the state's length each ends the
        // loop. The time limit matters for a state that the animator stays in after it has played.
        while (animator.Node.IsActive && animator.StateName == state && waited < animator.StateLength)
        {
            waited += Clock.Delta;
            yield return null;
        }
        act();
    }

    public IEnumerator WaitSecond(float seconds, Action act)
    {
        yield return Wait.Seconds(seconds);
        act();
    }

    /// <summary>Icons pop out around the start and fly to the end; <paramref name="action"/> runs once, when the last lands.</summary>
    public void CollectCoin(Node startPos, Node endPos, int count, double coin, int type, Action? action = null, bool isPlay = true) =>
        Fly(startPos, endPos, count, type, landed => { if (landed == count) action?.Invoke(); });

    /// <summary>The same flight; <paramref name="action"/> runs at every landing.</summary>
    public void CollectCoinParkTriffic1(Node startPos, Node endPos, int count, double coin, int type, Action? action = null, bool isPlay = true) =>
        Fly(type == 9 ? hpEnd_Park : endPos, type == 9 ? hpEnd_Park : endPos, count, type, _ => action?.Invoke(), startPos);

    /// <summary>
    /// Passes landed the number of icons arrived so far: CollectCoin acts only when that equals
    /// count, CollectCoinParkTriffic1 at every call.
    /// </summary>
    void Fly(Node from, Node to, int count, int type, Action<int> landed, Node? start = null)
    {
        start ??= from;
        if (count <= 0)
        {
            // With no icons there is no landing to wait for, so the callback runs at once; for a
            // count of 0 this still satisfies CollectCoin's test and its action runs.
            landed(0);
            return;
        }
        var parent = flightLayer ?? Node;
        // Shared by the closures of all icons in this flight, which is how each landing knows its
        // number.
        int arrived = 0;
        for (int i = 0; i < count; i++)
        {
            var icon = parent.Append(Icon(IconOf(type), 60)).Node;
            icon.Position = start.Position;
            // Spaces the icons evenly on a circle: with 4 icons the angles are 0, 90, 180 and 270
            // degrees.
            float angle = i * MathF.Tau / count;
            // The radius is 70 canvas units, converted to world units because node positions are
            // in those.
            var spread = start.Position + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (70 / Canvas.UnitsPerWorldUnit);
            // Each icon spreads for 0.25 s, then flies 0.04 s longer than the one before, so they
            // land one by one: icon 0 after 0.80 s, icon 5 after 1.00 s. The target position is
            // read here, so moving the end node later does not redirect them.
            new Sequence(icon)
                .Then(Tweens.Blend(icon, () => icon.Position, spread, SpreadSeconds, value => icon.Position = value).Eased(Ease.OutBack))
                .Then(Tweens.Blend(icon, () => icon.Position, to.Position, FlightSeconds + 0.04f * i, value => icon.Position = value).Eased(Ease.InQuad))
                .Call(() =>
                {
                    icon.Destroy();
                    landed(++arrived);
                });
        }
    }

    /// <summary>
    /// Reward type codes to icon names; a code not listed shows a star.
    /// </summary>
    static string IconOf(int type) => type switch
    {
        0 => "coin",
        1 => "diamond",
        9 => "heart",
        12 => "exp",
        _ => "star",
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        // Prefers the scene's own node and keeps the one made by the initialiser if the scene has
        // none.
        JumpUI = Node.TryFind("JumpUI") ?? JumpUI;
    }

    protected override void OnTick()
    {
        // The timer advances only while its flag is set, because the && skips the addition
        // otherwise. On reaching 60 both are cleared, so the next cooldown counts from 0.
        if (isFreeCD && (_freeCD += Clock.Delta) >= 60)
            (isFreeCD, _freeCD) = (false, 0);
        if (isEnergyCD && (_energyCD += Clock.Delta) >= 60)
            (isEnergyCD, _energyCD) = (false, 0);
    }
}
