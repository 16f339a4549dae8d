/*
 * Covers two separate kinds of pool. Pool_Comp is fetched by name from Singletons and keeps a list
 * for each unit class, with units going out through takeUnit and back through restore. BasePool
 * holds templates and is reached through a PoolManager that picks it by type. In both, a returned
 * unit is switched off and handed out again before a new one is made.
 */
using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira.Tests;

public sealed class PoolTests
{
    [Fact]
    public void Units_are_numbered_as_made_and_the_one_returned_longest_ago_is_handed_out_first()
    {
        using var game = Play.NewGame();
        var template = new Node("Caritem_xiao").Having(new Piece());
        var pool = Singletons.Get<Pool_Comp>("Pool_Caritem_xiao")!;
        // The template goes in before the first unit is taken, and the units get their names from
        // it; without one they are named after the class.
        pool.getList<Piece>().setTemplate(template);

        var made = Enumerable.Range(0, 3).Select(_ => pool.takeUnit<Piece>()).ToList();
        Assert.Equal(["Caritem_xiao(Clone)_0", "Caritem_xiao(Clone)_1", "Caritem_xiao(Clone)_2"], made.Select(unit => unit.Node.Name));
        // Both start phases have run by the time takeUnit returns, since no frame has passed.
        Assert.All(made, unit => Assert.Equal((1, 1), (unit.first, unit.second)));
        Assert.All(made, unit => Assert.True(unit.Node.IsActive));

        made[2].restore(false);
        made[0].restore(false);
        // Returning the same unit twice must not list it twice, or two callers could later be
        // given the same object.
        made[0].restore(false);
        Assert.False(made[0].Node.IsActive);
        Assert.Equal([made[2], made[0]], pool.getList<Piece>().m_idleList);

        // Unit 2 came back before unit 0, so it leaves first, like a queue.
        Assert.Same(made[2], pool.takeUnit<Piece>());
        Assert.Same(made[0], pool.takeUnit<Piece>());
        Assert.Equal(3, pool.getList<Piece>().m_createdNum);
        Assert.Same(pool, Singletons.Get<Pool_Comp>("Pool_Caritem_xiao"));
        // The name is taken by a Pool_Comp, so asking for another type under it gives null.
        Assert.Null(Singletons.Get<Holder>("Pool_Caritem_xiao"));
        game.Frames(2);
        // Neither reuse nor later frames repeat the start phases, so a unit cannot rely on them to
        // reset its state.
        Assert.All(made, unit => Assert.Equal((1, 1), (unit.first, unit.second)));
    }

    [Fact]
    public void A_list_without_a_scene_template_makes_empty_objects_named_after_the_class()
    {
        using var game = Play.NewGame();
        var pool = Singletons.Get<Pool_Comp>("Pool_Plain")!;
        Assert.Equal(["Piece_0", "Piece_1"], new[] { pool.takeUnit<Piece>(), pool.takeUnit<Piece>() }.Select(unit => unit.Node.Name));
        Assert.Equal(["work", "idle"], pool.Node.Children.Select(child => child.Name));
        Assert.False(pool.m_idle!.ActiveSelf);
    }

    [Fact]
    public void The_simple_pools_hand_out_idle_units_before_copying_a_template()
    {
        using var game = Play.NewGame();
        var holder = Stage.Add(new Node("SimplePool")).Add(new BasePool());
        var template = new Node("Ball").Having(new UnitPool());
        holder.SetTemplate(template);
        // Adding the same template again has no effect: the list still holds one entry below.
        holder.SetTemplate(template);
        var manager = new Node(nameof(PoolManager)).Add(new PoolManager { infos = [new() { type = PoolManager.PoolType.PoolNone, pool = holder }] });
        Stage.Add(manager);

        var unit = manager.GetUnit(PoolManager.PoolType.PoolNone)!;
        Assert.Single(holder.templateObjs);
        manager.SetUnit(unit);
        Assert.False(unit.Node.ActiveSelf);
        // The idle unit is preferred to a fresh copy, and is switched on again as it goes out.
        Assert.Same(unit, manager.GetUnit(PoolManager.PoolType.PoolNone));
        Assert.True(unit.Node.ActiveSelf);
        // A filter that refuses everything gives null, so callers that pass one must expect it.
        Assert.Null(manager.GetUnit(PoolManager.PoolType.PoolNone, _ => false));
    }

    /// <summary>Counts its two start phases.</summary>
    public sealed class Piece : Pooled_BehaviorUnit
    {
        public int first, second;

        protected override void OnInitFirst() => first++;

        protected override void OnInitSecond() => second++;

        protected override void OnUpdate() { }
    }

    /// <summary>
    /// A plain behaviour that is no pool, used to ask for a taken name with the wrong type.
    /// </summary>
    public sealed class Holder : BaseBehavior
    {
        protected override void OnInitFirst() { }

        protected override void OnInitSecond() { }

        protected override void OnUpdate() { }
    }
}
