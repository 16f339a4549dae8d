using System.Diagnostics.CodeAnalysis;

namespace Velmira.Engine;

/// <summary>Something with a place in the scene: a node, or a component standing for its node.</summary>
public interface ISceneItem
{
    Node Node { get; }

    bool IsDestroyed { get; }
}

/// <summary>An object of the scene tree. It is inert until it hangs under the stage, so a detached tree serves as a template.</summary>
public sealed partial class Node(string name) : ISceneItem
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and rays select by it.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Contacts.NoteChange();
        }
    }

    /// <summary>Fades everything drawn at or under this node.</summary>
    public float Opacity { get; set; } = 1;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch, whatever its ancestors say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On the stage, with this node and every ancestor switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsOnStage { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null || Parent == Stage.Root ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Position among the siblings, which is also the draw and hit order. Out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    Node ISceneItem.Node => this;

    /// <summary>Counts deactivations, so that a routine can tell that its node was off in between.</summary>
    internal int Deactivations { get; private set; }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        if (RefreshActivity())
            SyncComponents();
    }

    /// <summary>Moves the node to the end of <paramref name="parent"/>'s children (null: the top level).</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        parent ??= Stage.Root;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsUnder(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}");

        var (position, angles, scale) = keepWorld ? (Position, Angles, WorldScale) : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        if (keepWorld)
            SetWorldPose(position, angles, scale);

        bool arrives = parent.IsOnStage && !IsOnStage;
        bool changed = RefreshActivity();
        if (arrives)
            EnterStage();
        if (changed)
            SyncComponents();
    }

    /// <summary>Adds a child as it is, its position read as local.</summary>
    public T Append<T>(T child) where T : ISceneItem
    {
        child.Node.SetParent(this, keepWorld: false);
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (IsOnStage)
        {
            component.EnsureCreated();
            component.Sync();
        }
        return component;
    }

    public T Get<T>() where T : class => TryGet<T>() ?? throw new MissingContentException($"component {typeof(T).Name} on", Path);

    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The nearest component of the type on this node or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => TryGet<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every component of the type on this node and under it, inactive ones included.</summary>
    public IEnumerable<T> GetBelow<T>() => Tree().SelectMany(node => node.components.OfType<T>());

    /// <summary>The descendant at a path of names such as "Panel/Title"; the empty path is this node.</summary>
    public Node Find(string path) => TryFind(path) ?? throw new MissingContentException("object", $"{Path}/{path}");

    public Node? TryFind(string path)
    {
        Node? node = this;
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>The first node of that name at any depth.</summary>
    public Node Search(string name) =>
        Tree().FirstOrDefault(node => node.Name == name) ?? throw new MissingContentException("object", $"{Path}/**/{name}");

    /// <summary>This node and all under it, parents first. The result is a snapshot.</summary>
    public List<Node> Tree()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
                Collect(child);
        }
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>A deep copy under <paramref name="parent"/> (null: the top level) with the same local pose.</summary>
    public Node Copy(Node? parent = null) => (parent ?? Stage.Root).Append(CopyDetached());

    /// <summary>A deep copy that is not on the stage yet, to be adjusted before its components come to life.</summary>
    public Node CopyDetached()
    {
        var copy = new Copier().Copy(this);
        copy.Name += "(Clone)";
        return copy;
    }

    /// <summary>Destroys the node at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyAtFrameEnd(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        var doomed = Tree();
        foreach (var node in doomed)
            foreach (var component in node.components.ToArray())
                component.Retire();
        foreach (var node in doomed)
            (node.IsDestroyed, node.IsOnStage) = (true, false);
        Parent?.children.Remove(this);
        Parent = null;
        Invalidate();
    }

    public override string ToString() => Name;

    internal static Node MakeRoot() => new("") { IsActive = true, IsOnStage = true };

    internal Node CopyWithoutContent()
    {
        var copy = new Node(Name) { Tag = Tag, Layer = Layer, Opacity = Opacity, ActiveSelf = ActiveSelf };
        (copy.localPosition, copy.localRotation, copy.localAngles, copy.localScale) = (localPosition, localRotation, localAngles, localScale);
        (copy.Size, copy.Pivot, copy.Anchor) = (Size, Pivot, Anchor);
        return copy;
    }

    internal void Remove(Component component) => components.Remove(component);

    void EnterStage()
    {
        var nodes = Tree();
        foreach (var node in nodes)
            node.IsOnStage = true;
        foreach (var node in nodes)
            for (int i = 0; i < node.components.Count; i++)
                node.components[i].EnsureCreated();
    }

    bool RefreshActivity()
    {
        bool active = ActiveSelf && Parent is { IsActive: true };
        if (active == IsActive)
            return false;
        IsActive = active;
        if (!active)
            Deactivations++;
        foreach (var child in children)
            child.RefreshActivity();
        return true;
    }

    void SyncComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Sync();
        // Handlers may rearrange the children.
        foreach (var child in children.ToArray())
            if (child.ActiveSelf)
                child.SyncComponents();
    }
}

/// <summary>Chainable set-up shared by nodes and components, for building trees in one expression.</summary>
public static class SceneItems
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this ISceneItem? item) => item is { IsDestroyed: false };

    public static T At<T>(this T item, float x, float y, float z = 0) where T : ISceneItem => item.At(new Vector3(x, y, z));

    public static T At<T>(this T item, Vector3 position) where T : ISceneItem => item.Set(node => node.LocalPosition = position);

    public static T Turned<T>(this T item, float x = 0, float y = 0, float z = 0) where T : ISceneItem =>
        item.Set(node => node.LocalAngles = new Vector3(x, y, z));

    public static T Scaled<T>(this T item, float scale) where T : ISceneItem => item.Set(node => node.LocalScale = new Vector3(scale));

    public static T Sized<T>(this T item, float width, float height) where T : ISceneItem => item.Set(node => node.Size = new Vector2(width, height));

    public static T Pivoted<T>(this T item, float x, float y) where T : ISceneItem => item.Set(node => node.Pivot = new Vector2(x, y));

    public static T Named<T>(this T item, string name) where T : ISceneItem => item.Set(node => node.Name = name);

    public static T Tagged<T>(this T item, string tag) where T : ISceneItem => item.Set(node => node.Tag = tag);

    public static T Faded<T>(this T item, float opacity) where T : ISceneItem => item.Set(node => node.Opacity = opacity);

    public static T Hidden<T>(this T item) where T : ISceneItem => item.Set(node => node.SetActive(false));

    /// <summary>Puts the item and everything under it on a layer.</summary>
    public static T OnLayer<T>(this T item, int layer) where T : ISceneItem => item.Set(root => root.Tree().ForEach(node => node.Layer = layer));

    /// <summary>Appends children.</summary>
    public static T With<T>(this T item, params IEnumerable<ISceneItem> children) where T : ISceneItem
    {
        foreach (var child in children)
            item.Node.Append(child);
        return item;
    }

    /// <summary>Adds a component and goes on with the item itself.</summary>
    public static T Having<T>(this T item, Component component) where T : ISceneItem => item.Set(node => node.Add(component));

    /// <summary>Copies the component's node and returns the copy's counterpart of the component.</summary>
    public static T Copy<T>(this T component, Node? parent = null) where T : Component => component.Node.Copy(parent).Get<T>();

    static T Set<T>(this T item, Action<Node> change) where T : ISceneItem
    {
        change(item.Node);
        return item;
    }
}
