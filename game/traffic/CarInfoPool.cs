using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira;

/// <summary>Hands out board tiles by template index and takes them all back when the board is cleared.</summary>
public sealed partial class CarInfoPool : BaseBehavior
{
    public static CarInfoPool? _instance;

    public List<Node> carList = [];
    public Pool_Comp? carPool;
    public List<Node> createCarList = [];

    protected override void OnInitFirst()
    {
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }

    /// <summary>A tile of template <paramref name="index"/> at a world position, set up for a new use.</summary>
    public CarInfoItem CreateOne(Vector3 target, Vector3 rota, Vector3 scale, int index)
    {
        carPool = BoardPools.PoolOf(carList[index], Node);
        carPool.getList<CarInfoItem>().setTemplate(carList[index]);
        var tile = carPool.takeUnit<CarInfoItem>();
        tile.templateIndex = index;
        tile.Node.SetActive(true);
        (tile.Node.Position, tile.Node.Angles, tile.Node.LocalScale) = (target, rota, scale);
        tile.Info(index);
        createCarList.Add(tile.Node);
        return tile;
    }

    /// <summary>Returns every tile handed out since the last clearing.</summary>
    public void DesObjAll()
    {
        foreach (var node in createCarList.ToArray())
            if (node.Exists() && node.TryGet<CarInfoItem>() is { } tile)
                tile.restore(false);
        createCarList = [];
    }
}

/// <summary>Hands out board cells and takes them all back when the board is cleared.</summary>
public sealed partial class PlanePool : BaseBehavior
{
    public static PlanePool? _instance;

    public List<Node> planeList = [];
    public Pool_Comp? planePool;
    public List<Node> createPlaneList = [];

    protected override void OnInitFirst()
    {
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }

    public PlaneItem CreateOne(Vector3 target, Vector3 rota, Vector3 scale, int index)
    {
        planePool = BoardPools.PoolOf(planeList[index], Node);
        planePool.getList<PlaneItem>().setTemplate(planeList[index]);
        var cell = planePool.takeUnit<PlaneItem>();
        cell.Node.SetActive(true);
        (cell.Node.Position, cell.Node.Angles, cell.Node.LocalScale) = (target, rota, scale);
        cell.Info();
        createPlaneList.Add(cell.Node);
        return cell;
    }

    public void DesObjAll()
    {
        foreach (var node in createPlaneList.ToArray())
            if (node.Exists() && node.TryGet<PlaneItem>() is { } cell)
                cell.restore(false);
        createPlaneList = [];
    }
}

/// <summary>The component pools of the board's templates, one per template, kept under the pool holder that uses them.</summary>
static class BoardPools
{
    public static Pool_Comp PoolOf(Node template, Node holder)
    {
        var pool = Singletons.Get<Pool_Comp>("Pool_" + template.Name)!;
        pool.Node.SetParent(holder, keepWorld: false);
        (pool.Node.LocalPosition, pool.Node.LocalScale) = (Vector3.Zero, Vector3.One);
        return pool;
    }
}
