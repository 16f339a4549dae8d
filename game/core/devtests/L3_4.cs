/*
 * A gun registers its bullet template with a shared pool, then takes a unit from it for each shot;
 * the bullet counts its own flight time and hands itself back.
 */
using Brindlewick.Pool;

namespace L3_4;

/// <summary>Fires pooled bullets from its position at a steady rate.</summary>
public sealed partial class Gun_Simple : BaseBehavior
{
    public const string PoolName = "pool_comps";

    public Node? m_bulletTemplate;
    public Pool_Comp? m_compPool;
    public float m_fireRate = 0.5f;
    public float m_fireTick;

    protected override void OnInitFirst()
    {
        m_compPool = Singletons.Get<Pool_Comp>(PoolName);
        if (m_bulletTemplate is not null)
            m_compPool?.getList<Bullet>().setTemplate(m_bulletTemplate);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate()
    {
        m_fireTick -= Clock.Delta;
        if (m_fireTick >= 0 || m_compPool is null)
            return;
        // Adding the interval, not assigning it, carries the overshoot into the next shot: -0.02
        // becomes 0.48, so the average rate holds. At most one bullet leaves per update.
        m_fireTick += m_fireRate;
        var bullet = m_compPool.takeUnit<Bullet>();
        (bullet.Node.Position, bullet.Node.Rotation) = (Node.Position, Node.Rotation);
    }
}

/// <summary>Flies along its own z axis and goes back to its pool after a few seconds.</summary>
public sealed partial class Bullet : Pooled_BehaviorUnit
{
    public float m_moveVelocity = 10;
    public float m_moveTime = 3;
    public float m_moveTimeTick;

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    protected override void OnUpdate()
    {
        Node.Position += Vector3.Transform(Vector3.UnitZ, Node.Rotation) * m_moveVelocity * Clock.Delta;
        m_moveTimeTick += Clock.Delta;
        if (m_moveTimeTick < m_moveTime)
            return;
        // Cleared before the return because neither init method resets it; a reused bullet would
        // otherwise go back on its first update.
        m_moveTimeTick = 0;
        restore(true);
    }
}
