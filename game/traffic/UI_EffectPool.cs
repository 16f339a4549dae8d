using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira;

/// <summary>Shows the short effects of the traffic board and its level screen, by effect index, from pooled copies of its templates.</summary>
public sealed partial class UI_EffectPool : BaseBehavior
{
    /// <summary>The effect whose copies stay until the pool is cleared: the marker of a converted car.</summary>
    public const int Marker = 9;

    /// <summary>How far in front of its target an effect is put, in world units.</summary>
    const float Depth = 1.5f;

    /// <summary>The size of the tile burst, whose template is drawn at one seventieth of a cell.</summary>
    const float BurstScale = 70;

    public static UI_EffectPool? _instance;

    /// <summary>The templates, by effect index.</summary>
    public List<Node> planeList = [];

    /// <summary>The unit pool of the last request.</summary>
    public Pool_Comp? planePool;

    /// <summary>The live effects, in creation order.</summary>
    public List<Node> createPlaneList = [];

    /// <summary>Effect <paramref name="index"/> at a world position; with <paramref name="isMove"/> it flies to the level screen's score point.</summary>
    public UI_EffectItem CreateOne(Vector3 target, int index, bool isMove)
    {
        var template = planeList[index];
        planePool = BoardPools.PoolOf(template, Node);
        planePool.getList<UI_EffectItem>().setTemplate(template);
        var item = planePool.takeUnit<UI_EffectItem>();
        item.Node.SetActive(true);
        item.Node.Position = target - new Vector3(0, 0, Depth);
        item.Node.LocalAngles = Vector3.Zero;
        item.Node.LocalScale = new Vector3(index == 0 ? BurstScale : 1);
        item.Info(index, isMove);
        createPlaneList.Add(item.Node);
        return item;
    }

    /// <summary>The score spark, which flies from a world position to the level screen; only once the energy prop is unlocked.</summary>
    public void CreateEffect(Vector3 target)
    {
        if (AppData.Instance.isEnergy)
            CreateOne(target + new Vector3(0, 0, -5), 2, true);
    }

    /// <summary>Returns every live effect to its pool.</summary>
    public void DesObjAll()
    {
        foreach (var node in createPlaneList.ToArray())
            if (node.Exists() && node.TryGet<UI_EffectItem>() is { } item)
                item.restore(false);
        createPlaneList = [];
    }

    /// <summary>Takes an effect off the live list, for a caller that returns it by hand.</summary>
    public void Remove(UI_EffectItem effect) => createPlaneList.Remove(effect.Node);

    protected override void OnInitFirst()
    {
        if (planeList.Count == 0)
            planeList = Templates();
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }
}

/// <summary>One live board effect: it ages by the fixed step once a frame while it shows, and goes back after two seconds.</summary>
public sealed partial class UI_EffectItem : Pooled_BehaviorUnit
{
    const float Lifetime = 2;

    /// <summary>Keeps a life of a whole number of frames from slipping by one through rounding.</summary>
    const float AgeTolerance = 1e-4f;

    /// <summary>The part of the remaining arc that the score spark covers each frame.</summary>
    const float FlightStep = 0.07f;

    /// <summary>Cross rays run along their own downward axis, in world units a second.</summary>
    const float RaySpeed = 7;

    /// <summary>Frames before the spark's trail is switched on, so that it does not streak from where it was last used.</summary>
    const int TrailDelay = 3;

    public List<Trail> trailRenderers = [];
    public bool isChange;
    public int _t0;
    public bool _isMove;
    public int _index;
    public float _t;
    public Vector3 center;
    public Vector3 end;
    public Vector3 r;
    public Vector3 r1;

    /// <summary>Prepares a taken effect.</summary>
    public void Info(int index, bool isMove)
    {
        (_index, _t, _isMove) = (index, 0, isMove);
        if (isMove && GameLayer._instance?.getPos is { } point)
            end = point.Position.WithZ(-1.5f);
        Node.Position = Node.Position.WithZ(-1.5f);
        center = (Node.Position + end) * Rng.Float(0.2f, 0.3f);
        if (index == 2 && isMove)
            SetTrails(false);
        (isChange, _t0) = (false, 0);
    }

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    protected override void OnUpdate()
    {
        if (_index == 6)
            Node.Advance(new Vector3(0, -1, 0) * (Clock.Delta * RaySpeed));
        if (_index == 2 && _isMove)
            Fly();
        _t += Clock.Step;
        if (_t + AgeTolerance < Lifetime || _index == UI_EffectPool.Marker)
            return;
        (_isMove, _t) = (false, 0);
        UI_EffectPool._instance?.createPlaneList.Remove(Node);
        restore(false);
    }

    void Fly()
    {
        (r, r1) = (Node.Position - center, end - center);
        Node.Position = BoardMaths.Slerp(r, r1, FlightStep) + center;
        if (isChange || ++_t0 < TrailDelay)
            return;
        (_t0, isChange) = (0, true);
        SetTrails(true);
    }

    /// <summary>Switches the template's trails on or off, dropping what they had drawn.</summary>
    public void SetTrails(bool on)
    {
        foreach (var trail in trailRenderers)
        {
            trail.Clear();
            trail.Enabled = on;
        }
    }
}
