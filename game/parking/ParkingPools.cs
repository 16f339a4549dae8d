using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira;

/// <summary>Hands out cars by <see cref="CarType"/> and takes them all back when a level is taken down; it also paints them.</summary>
public sealed partial class CarPool : BaseBehavior
{
    public static CarPool? instance;

    public List<Node> carList = [];
    public List<Material> carColorList = [];
    public List<CarItem> carItemList = [];
    public Pool_Comp? m_CarItemPool;
    public Vector3 startV0 = Vector3.Zero, startV1 = Vector3.One;

    protected override void OnInitFirst()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }

    /// <summary>A car of template <paramref name="index"/> at the target's place, reset and on show.</summary>
    public CarItem CreateCarItem(int index, Node target)
    {
        (var car, m_CarItemPool) = ParkingPools.Hand<CarItem>(carList[index], Node, (startV0, startV1, Quaternion.Identity), target.Position, carItemList);
        car.Init();
        foreach (var trigger in car.Node.GetBelow<Trigger>())
            trigger.Forget();
        return car;
    }

    public void RestoreAll() => carItemList = ParkingPools.RestoreAll(carItemList);
}

/// <summary>Hands out obstacles by <see cref="ObsType"/> and takes them all back.</summary>
public sealed partial class ObsPool : BaseBehavior
{
    public static ObsPool? instance;

    public List<Node> obsList = [];
    public List<ObsItem> obsItemList = [];
    public Pool_Comp? m_ObsItemPool;
    public Vector3 startV0 = Vector3.Zero, startV1 = Vector3.One;

    protected override void OnInitFirst()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }

    public ObsItem CreateObsItem(int index, Node target)
    {
        (var obstacle, m_ObsItemPool) = ParkingPools.Hand<ObsItem>(obsList[index], Node, (startV0, startV1, Quaternion.Identity), target.Position, obsItemList);
        obstacle.Init((ObsType)index);
        return obstacle;
    }

    public void RestoreAll() => obsItemList = ParkingPools.RestoreAll(obsItemList);
}

/// <summary>Hands out the exit roads by index and takes them back.</summary>
public sealed partial class RoadPool : BaseBehavior
{
    public static RoadPool? instance;

    public List<Node> roadList = [];
    public List<RoadItem> roadsItemList = [];
    public Pool_Comp? m_RoadItemPool;
    public Vector3 startV0 = Vector3.Zero, startV1 = Vector3.One;
    public Quaternion qu0 = Quaternion.Identity;

    protected override void OnInitFirst()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }

    public RoadItem CreateRoadsItem(int index)
    {
        (var road, m_RoadItemPool) = ParkingPools.Hand<RoadItem>(roadList[index], Node, (startV0, startV1, qu0), null, roadsItemList);
        road.Init();
        return road;
    }

    public void RestoreAll() => roadsItemList = ParkingPools.RestoreAll(roadsItemList);
}

/// <summary>What the car park's pools share: a named pool per template, under the pool component's own object.</summary>
static class ParkingPools
{
    /// <summary>Takes a unit of a template from its named pool, at the start pose and then at a world point if one is given, on show.</summary>
    public static (T Unit, Pool_Comp Pool) Hand<T>(Node template, Node holder, (Vector3 Position, Vector3 Scale, Quaternion Rotation) start, Vector3? world, List<T> handed)
        where T : Pooled_BehaviorUnit
    {
        var pool = Singletons.Get<Pool_Comp>("Pool_" + template.Name)!;
        pool.Node.SetParent(holder, keepWorld: false);
        (pool.Node.LocalPosition, pool.Node.LocalScale) = (Vector3.Zero, Vector3.One);
        pool.getList<T>().setTemplate(template);
        var unit = pool.takeUnit<T>();
        (unit.Node.LocalScale, unit.Node.LocalPosition, unit.Node.LocalRotation) = (start.Scale, start.Position, start.Rotation);
        if (world is { } point)
            unit.Node.Position = point;
        handed.Add(unit);
        unit.Node.SetActive(true);
        return (unit, pool);
    }

    /// <summary>Returns every unit handed out that still exists; the caller starts a new list.</summary>
    public static List<T> RestoreAll<T>(List<T> handed) where T : Pooled_BehaviorUnit
    {
        foreach (var unit in handed)
            if (unit.Exists())
                unit.restore(false);
        return [];
    }
}

public sealed partial class CarPool
{
    /// <summary>A showcase copy of a car model for the hub's car park: no driving, no sensor, not one of the level's cars.</summary>
    public static Node CreateCarItem(CarType type, Node parent) => parent.Append(Assets.Model(ParkingScene.CarModel(type)).Named($"{type}"));

    public static void Recycle(Node car) => car.Destroy();
}
