namespace Velmira;

/// <summary>The simple pools, by type. Only the hub's developer buttons use them.</summary>
public partial class PoolManager : MonoSingleton<PoolManager>
{
    /// <summary>The keys of the simple pools.</summary>
    public enum PoolType
    {
        PoolNone,
    }

    public List<PoolInfo> infos = [];
    public Dictionary<PoolType, BasePool> poolDic = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var info in infos)
        {
            info.pool.Init();
            poolDic[info.type] = info.pool;
        }
    }

    public UnitPool? GetUnit(PoolType type, Func<UnitPool, bool>? filter = null) => poolDic.GetValueOrDefault(type)?.GetUnit(filter);

    public void SetUnit(UnitPool? unit)
    {
        if (unit is not null && poolDic.TryGetValue(unit.poolType, out var pool))
            pool.SetUnit(unit);
    }

    public T? GetPool<T>(PoolType type) where T : BasePool => poolDic.GetValueOrDefault(type) as T;

    /// <summary>One entry of the pool list set on the scene object.</summary>
    public sealed partial class PoolInfo
    {
        public PoolType type;
        public BasePool pool = null!;
    }
}

/// <summary>Idle units of one kind, and the templates that new ones are copied from.</summary>
public partial class BasePool : Component
{
    public List<UnitPool> unitPools = [];
    public List<Node> templateObjs = [];

    public virtual void Init() { }

    /// <summary>An idle unit that passes the filter, else a copy of the first template that does; it comes back active.</summary>
    public UnitPool? GetUnit(Func<UnitPool, bool>? filter)
    {
        var unit = unitPools.FirstOrDefault(idle => filter?.Invoke(idle) ?? true);
        if (unit is null)
        {
            var template = templateObjs.FirstOrDefault(template => filter is null || (template.TryGet<UnitPool>() is { } made && filter(made)));
            unit = template?.Copy().TryGet<UnitPool>();
        }
        else
        {
            unitPools.Remove(unit);
        }
        unit?.OnStore();
        return unit;
    }

    public void SetUnit(UnitPool unit)
    {
        unit.Node.SetParent(Node);
        unit.OnRestore();
        unitPools.Add(unit);
    }

    public void SetTemplate(Node template)
    {
        if (!templateObjs.Contains(template))
            templateObjs.Add(template);
    }

    public void SetTemplate(IEnumerable<Node> templates)
    {
        foreach (var template in templates)
            SetTemplate(template);
    }
}

/// <summary>A unit of a simple pool: hidden while it waits.</summary>
public partial class UnitPool : Component
{
    public PoolManager.PoolType poolType;

    public virtual void OnRestore() => Node.SetActive(false);

    public virtual void OnStore() => Node.SetActive(true);
}
