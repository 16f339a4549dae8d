namespace Velmira;

/// <summary>
/// Owns the screens: one layer shows at a time, dialogs stack above it in the order they were shown. Both are found by their
/// class: the one registered at start, or a copy of the template named after the class.
/// </summary>
public partial class UIManager : MonoSingleton<UIManager>
{
    public const string LayerRootName = "LayerRoot", DlgRootName = "DlgRoot";

    /// <summary>The video cool-downs of the free diamonds and of the energy panel.</summary>
    public const float VideoCoolDown = 60;

    public Dictionary<Type, BaseLayer> layers = [];
    public Dictionary<Type, BaseDlg> dlgs = [];
    public BaseLayer? showLayer;

    /// <summary>The dialogs in the order they were shown; one shown again while open is in it twice.</summary>
    public List<BaseDlg> showDlgs = [];

    public Node layerRoot = null!, dlgRoot = null!;

    /// <summary>The unsafe band at the top of the screen, in canvas units.</summary>
    public float top;
    public float width, height;
    public float _timesCD;
    public bool isFreeCD;
    public float _energyCD;
    public bool isEnergyCD;
    public float enegyTime;
    public string timeStamp = "-1";

    /// <summary>The park's floating request clouds and building bubbles, hidden while a dialog is open.</summary>
    public List<Node> cloudList = [], buildEmjoyList = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        layerRoot ??= Node.Find(LayerRootName);
        dlgRoot ??= Node.Find(DlgRootName);
        // A desktop window has no notch or rounded corners.
        top = 0;
        JumpUI?.SetActive(true);
    }

    protected override void OnStart()
    {
        Mask1?.SetActive(false);
        Mask?.SetActive(false);
        (_timesCD, isFreeCD, _energyCD, isEnergyCD) = (0, false, 0, false);
        if (!GameInfo.Instance.isTraffic && bg is not null && sprites.Count > 1)
        {
            bg.Sprite = sprites[1];
            bg.SetNativeSize();
        }
        // The frame-rate target needs no setting: the stage always runs at 60 frames a second.
        (width, height) = (Node.Size.X, Node.Size.Y);
        Run(Register());
        FollowScript();
        EventManager.Instance.AddEvent(EventKey.EventFreshLanguage, FollowScript);
        if (!GameInfo.Instance.isGuide)
            CameraManager.Instance?.CameraScaleStart();
    }

    protected override void OnDestroy()
    {
        if (EventManager.Instance.Exists())
            EventManager.Instance.DelEvent(EventKey.EventFreshLanguage, FollowScript);
    }

    protected override void OnTick()
    {
        CoolDown(ref isFreeCD, ref _timesCD);
        CoolDown(ref isEnergyCD, ref _energyCD);

        static void CoolDown(ref bool running, ref float time)
        {
            if (!running)
                return;
            time += Clock.Delta;
            if (time >= VideoCoolDown - 1e-4f)
                (running, time) = (false, 0);
        }
    }

    public void ShowLayer<T>(object? param = null) where T : BaseLayer
    {
        if (showLayer is not null)
        {
            showLayer.OnHide();
            showLayer = null;
        }
        if (Registered<T, BaseLayer>(layers, layerRoot, "Not Find Layer:") is not { } layer)
            return;
        // Behind the curtain between two screens: what the last one made and dropped (a level's board, the loading at
        // start-up) is given back before the next one is built.
        Stage.Host.GiveBackMemory?.Invoke();
        showLayer = layer;
        layer.OnShow(param);
    }

    public void HideLayer<T>(bool isDestroy = false) where T : BaseLayer
    {
        if (showLayer?.GetType() == typeof(T))
        {
            showLayer.OnHide();
            if (isDestroy)
            {
                layers.Remove(typeof(T));
                showLayer.Node.Destroy();
            }
            showLayer = null;
        }
        else if (layers.TryGetValue(typeof(T), out var layer))
        {
            layer.OnHide();
            if (isDestroy)
            {
                layer.Node.Destroy();
                layers.Remove(typeof(T));
            }
        }
    }

    public T? GetLayer<T>() where T : BaseLayer => layers.GetValueOrDefault(typeof(T)) as T;

    public void ShowDlg<T>(object? param = null) where T : BaseDlg
    {
        DisCloud(false);
        if (Registered<T, BaseDlg>(dlgs, dlgRoot, "Not Find dlg:") is not { } dlg)
            return;
        dlg.OnShow(param);
        // A dialog that hides an older entry of itself while showing must not bring the bubbles back.
        DisCloud(false);
        // Last among its siblings, so that it draws above every dialog open, whichever were closed in between.
        dlg.Node.MoveToFront();
        showDlgs.Add(dlg);
    }

    public void HideDlg<T>(bool destroy = false) where T : BaseDlg
    {
        int index = showDlgs.FindIndex(dlg => dlg.GetType() == typeof(T));
        if (index >= 0)
        {
            var dlg = showDlgs[index];
            dlg.OnHide();
            showDlgs.RemoveAt(index);
            if (destroy)
            {
                dlg.Node.Destroy();
                dlgs.Remove(typeof(T));
            }
        }
        // The park's bubbles come back with the last dialog gone: a toast closing over the cards brought them over the cards.
        if (!IsShowDlg())
            DisCloud(true);
    }

    /// <summary>The topmost dialog that is still active; the park's bubbles are left as they are.</summary>
    public void HideDlg(bool destroy = false)
    {
        int index = showDlgs.FindLastIndex(dlg => dlg.Node.ActiveSelf);
        if (index < 0)
            return;
        var dlg = showDlgs[index];
        dlg.OnHide();
        showDlgs.RemoveAt(index);
        if (destroy)
        {
            dlgs.Remove(dlg.GetType());
            dlg.Node.Destroy();
        }
    }

    public bool IsShowDlg()
    {
        // Asked many times a frame, by every building's bubbles among others.
        foreach (var dialog in showDlgs)
            if (dialog.Node.ActiveSelf)
                return true;
        return false;
    }

    /// <summary>With <paramref name="isShow"/>, the first open dialog with that id; otherwise the registered dialog of the class.</summary>
    public T? GetDlg<T>(DlgId id = DlgId.NoneDlg, bool isShow = false) where T : BaseDlg =>
        (isShow ? showDlgs.Find(dlg => dlg.id == id) : dlgs.GetValueOrDefault(typeof(T))) as T;

    /// <summary>Whether a cloud that comes over the park now shows: not under a dialog, which hides them, nor during the tour.</summary>
    public bool CloudsShow => !IsShowDlg() && !TouristManager.Runs;

    /// <summary>
    /// Shows or hides the park's clouds and moods. During the tourists' tour they stay hidden, though a dialog closes
    /// meanwhile: the tour shows the park alone, and a wish tapped then led to the cards under its bars.
    /// </summary>
    public void DisCloud(bool active)
    {
        if (active && TouristManager.Runs)
            return;
        foreach (var item in cloudList.Concat(buildEmjoyList))
            if (item.Exists())
                item.SetActive(active);
    }

    /// <summary>A routine for the caller to start: calls <paramref name="act"/> once the clip has stopped playing.</summary>
    public IEnumerator AnimListener(ClipPlayer? anim, string animName, Action? act)
    {
        while (anim is not null && anim.IsPlaying(animName))
            yield return null;
        act?.Invoke();
    }

    /// <summary>
    /// Plays a panel's leaving clip in <paramref name="owner"/>'s routine, the panel's buttons taking no tap until it has left
    /// (a tap on a leaving shop's entry had bought a building, whose toolbar the shop's leaving then put the hub's buttons
    /// back under), then calls <paramref name="act"/>. The buttons take taps again however the routine ends, as a panel
    /// hidden while it leaves is shown again later.
    /// </summary>
    public Routine Leave(Component owner, ClipPlayer clips, string animName, Action? act)
    {
        clips.Restart(animName);
        int leaving = Settling.Hold(clips.Node);
        var routine = owner.Run(AnimListener(clips, animName, () =>
        {
            Settling.Release(clips.Node, leaving);
            act?.Invoke();
        }));
        Run(ReleaseAfter(routine, clips.Node, leaving));
        return routine;
    }

    static IEnumerator ReleaseAfter(Routine routine, Node panel, int leaving)
    {
        yield return routine;
        Settling.Release(panel, leaving);
    }

    /// <summary>A routine for the caller to start: calls <paramref name="act"/> once the animator has left or finished the state.</summary>
    public IEnumerator AnimatorListener(Animator? anim, string animName, Action? act)
    {
        yield return null;
        float length = anim?.StateLength ?? 0, elapsed = 0;
        while (anim is not null && anim.StateName == animName && elapsed < length)
        {
            elapsed += Clock.Step;
            yield return null;
        }
        act?.Invoke();
    }

    public IEnumerator WaitSecond(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    /// <summary>The text of a Simplified Chinese key in the current language; null where the table has none.</summary>
    public string? FreshLuange(string str) => ConfigManager.Instance.languageConfig.GetString(str, AppData.Instance.language);

    /// <summary>Counts the time spent away from the hub.</summary>
    public void EnegyTimeCheck()
    {
        if (mainLayerObj is { IsActive: false })
            enegyTime += Clock.Delta;
    }

    // Layers first, then dialogs, one frame apart, then the hub.
    IEnumerator Register()
    {
        yield return null;
        Collect(layers, layerRoot);
        yield return null;
        Collect(dlgs, dlgRoot);
        yield return null;
        ShowLayer<MainLayer>(1);

        static void Collect<TBase>(Dictionary<Type, TBase> known, Node root) where TBase : Component
        {
            foreach (var screen in root.GetBelow<TBase>().ToList())
            {
                if (!known.TryAdd(screen.GetType(), screen))
                    continue;
                screen.Node.SetActive(false);
            }
        }
    }

    // The registered one, or a copy of the template named after the class.
    T? Registered<T, TBase>(Dictionary<Type, TBase> known, Node root, string missing) where T : TBase where TBase : Component
    {
        if (known.TryGetValue(typeof(T), out var found))
            return (T)found;
        if (ResourceManager.Instance.GetResource<Node>(typeof(T).Name) is not { } template)
        {
            Log.Error(missing + typeof(T).Name);
            return null;
        }
        var made = template.Copy(root).Get<T>();
        known[typeof(T)] = made;
        return made;
    }
}
