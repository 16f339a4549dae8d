namespace Brindlewick.Comp;

/// <summary>How far a <see cref="BaseBehavior"/> has started.</summary>
public enum InitState
{
    NothingInited,
    FirstInited,
    SecondInited,
}

/// <summary>An engine component whose three engine callbacks do nothing.</summary>
public abstract partial class AbstractBehavior : Component;

/// <summary>A component whose start runs in two ordered phases, whoever asks for them first.</summary>
/// <remarks>The pools call <see cref="DoInit"/> with <see cref="InitState.SecondInited"/> on a fresh unit, so that it is
/// fully set up before it is handed out; its later engine start then finds nothing left to do.</remarks>
public abstract partial class BaseBehavior : AbstractBehavior
{
    [NotCopied] public InitState m_initState;
    [NotCopied] public Node m_transform = null!;

    /// <summary>Runs the start phases that are still due, up to <paramref name="targetState"/>.</summary>
    public void DoInit(InitState targetState)
    {
        m_transform ??= Node;
        if (m_initState == InitState.NothingInited && InitState.NothingInited < targetState)
        {
            OnInitFirst();
            m_initState = InitState.FirstInited;
        }
        if (m_initState == InitState.FirstInited && InitState.FirstInited < targetState)
        {
            OnInitSecond();
            m_initState = InitState.SecondInited;
        }
    }

    protected abstract void OnInitFirst();

    protected abstract void OnInitSecond();

    protected abstract void OnUpdate();

    protected override void OnCreate()
    {
        m_transform = Node;
        DoInit(InitState.FirstInited);
    }

    protected override void OnStart() => DoInit(InitState.SecondInited);

    protected override void OnTick()
    {
        if (m_initState == InitState.SecondInited)
            OnUpdate();
    }
}

/// <summary>Scene objects by name, made on first request. It owns nothing: the objects belong to the scene.</summary>
public static partial class Singletons
{
    static readonly Dictionary<string, BaseBehavior> m_singletons = [];

    /// <summary>The component registered under the name, made on a new top-level object if there is none or it is gone;
    /// nothing if the one registered is of another class.</summary>
    public static T? Get<T>(string name) where T : BaseBehavior, new()
    {
        if (m_singletons.TryGetValue(name, out var known) && known.Exists())
            return known as T;
        if (m_singletons.Count == 0)
            Stage.AtEnd(m_singletons.Clear);
        var made = Stage.Add(new Node(name)).Add(new T());
        m_singletons[name] = made;
        return made;
    }

    public static void Destroy(string name)
    {
        if (m_singletons.TryGetValue(name, out var known) && known.Exists())
        {
            m_singletons.Remove(name);
            known.Node.DestroyNow();
        }
    }

    public static void Clear()
    {
        foreach (string name in m_singletons.Keys.ToList())
            Destroy(name);
    }
}

/// <summary>Makes empty child objects.</summary>
public static partial class CompUtil
{
    /// <summary>A new empty object under <paramref name="parent"/> (null: the top level) with an identity local pose.</summary>
    public static Node Create(Node? parent, string name)
    {
        var node = (parent ?? Stage.Root).Append(new Node(name));
        (node.LocalPosition, node.LocalScale, node.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        return node;
    }
}
