using Brindlewick.Comp;

namespace Brindlewick.Pool;

/// <summary>Whether a pooled unit waits or works.</summary>
public enum Pool_Type
{
    Idle,
    Work,
}

/// <summary>The state of one pooled unit.</summary>
public sealed partial class Pool_UnitState
{
    public Pool_Type InPool { get; set; } = Pool_Type.Idle;
}

/// <summary>A unit that a pool hands out and takes back.</summary>
public partial interface Pool_Unit
{
    Pool_UnitState state();

    /// <summary>Remembers the unit list that made the unit.</summary>
    void setParentList(object list);

    /// <summary>Hands the unit back to its list.</summary>
    void restore(bool isPlay);
}

/// <summary>
/// A pooled component with the two-phase start. Subclasses reset themselves in <see cref="restore"/> and then call this one,
/// which hands the unit back; the flag says whether they should play an effect first.
/// </summary>
public abstract partial class Pooled_BehaviorUnit : BaseBehavior, Pool_Unit
{
    [NotCopied] public Pool_UnitState m_unitState = new();
    [NotCopied] public Pool_UnitList<Pooled_BehaviorUnit>? m_parentList;

    public virtual Pool_UnitState state() => m_unitState ??= new Pool_UnitState();

    public virtual void setParentList(object list) => m_parentList = list as Pool_UnitList<Pooled_BehaviorUnit>;

    public virtual void restore(bool isPlay) => m_parentList?.restoreUnit(this);
}

/// <summary>The units made from one template: idle ones are handed out again, the one returned longest ago first.</summary>
public abstract partial class Pool_UnitList<T> where T : class, Pool_Unit
{
    public object? m_template;
    public List<T> m_idleList = [];
    public List<T> m_workList = [];

    /// <summary>How many units this list has made; it numbers their names and never goes down.</summary>
    public int m_createdNum;

    public void setTemplate(object template) => m_template = template;

    public virtual UT takeUnit<UT>() where UT : class, T
    {
        T unit;
        if (m_idleList.Count == 0)
        {
            unit = createNewUnit<UT>();
            unit.setParentList(this);
            m_createdNum++;
        }
        else
        {
            unit = m_idleList[0];
            m_idleList.RemoveAt(0);
        }
        m_workList.Add(unit);
        unit.state().InPool = Pool_Type.Work;
        OnUnitChangePool(unit);
        return (UT)unit;
    }

    /// <summary>Takes a working unit back; anything else is ignored, so a unit is never idle twice.</summary>
    public virtual void restoreUnit(T unit)
    {
        if (unit is null || unit.state().InPool != Pool_Type.Work)
            return;
        m_workList.Remove(unit);
        m_idleList.Add(unit);
        unit.state().InPool = Pool_Type.Idle;
        OnUnitChangePool(unit);
    }

    public abstract void OnUnitChangePool(T unit);

    protected abstract T createNewUnit<UT>() where UT : class, T;
}

/// <summary>A unit list that lives in a <see cref="Pool_Comp"/>.</summary>
public sealed partial class Pool_UnitList_Comp : Pool_UnitList<Pooled_BehaviorUnit>
{
    public Pool_Comp? m_pool;

    public void setPool(Pool_Comp pool) => m_pool = pool;

    public override void OnUnitChangePool(Pooled_BehaviorUnit unit) => m_pool?.OnUnitChangePool(unit);

    /// <summary>A copy of the template (or a new object named after the class), named with its number, with both start phases run.</summary>
    protected override Pooled_BehaviorUnit createNewUnit<UT>()
    {
        var parent = m_pool?.m_work ?? m_pool?.Node;
        var node = (m_template as ISceneItem)?.Node is { } template ? template.Copy(parent) : CompUtil.Create(parent, typeof(UT).Name);
        node.Name += "_" + m_createdNum;
        var unit = node.TryGet<UT>() ?? node.Add((UT)Activator.CreateInstance(typeof(UT))!);
        unit.DoInit(InitState.SecondInited);
        return unit;
    }
}

/// <summary>Unit lists by unit class.</summary>
public abstract partial class Pool_Base<UT, UL> : BaseBehavior where UT : class, Pool_Unit where UL : Pool_UnitList<UT>
{
    public Dictionary<Type, UL> m_poolTale = [];

    public T takeUnit<T>() where T : class, UT => getList<T>().takeUnit<T>();

    /// <summary>The list of a unit class, made on first use.</summary>
    public UL getList<T>() where T : class, UT
    {
        if (!m_poolTale.TryGetValue(typeof(T), out var list))
            m_poolTale[typeof(T)] = list = createNewUnitList<T>();
        return list;
    }

    protected abstract UL createNewUnitList<T>() where T : class, UT;

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }
}

/// <summary>A pool on an object of its own: working units hang under "work", idle ones under "idle", which stays hidden.</summary>
public sealed partial class Pool_Comp : Pool_Base<Pooled_BehaviorUnit, Pool_UnitList_Comp>
{
    public Node? m_work, m_idle;

    public void OnUnitChangePool(Pooled_BehaviorUnit unit)
    {
        if (unit is null)
            return;
        MakeChildren();
        unit.Node.SetParent(unit.state().InPool == Pool_Type.Work ? m_work : m_idle);
    }

    protected override Pool_UnitList_Comp createNewUnitList<T>()
    {
        var list = new Pool_UnitList_Comp();
        list.setPool(this);
        return list;
    }

    protected override void OnInitFirst() => MakeChildren();

    void MakeChildren()
    {
        m_work ??= CompUtil.Create(Node, "work");
        m_idle ??= CompUtil.Create(Node, "idle").Hidden();
    }
}
