namespace Velmira;

/// <summary>Hands out board tiles by template index and takes them all back when the board is cleared.</summary>
public sealed partial class CarInfoPool : Component
{
    public static CarInfoPool? _instance;

    public List<Node> carList = [];
    public List<Node> createCarList = [];
    readonly Dictionary<int, Stack<CarInfoItem>> idle = [];
    readonly Dictionary<int, int> made = [];

    protected override void OnCreate()
    {
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    /// <summary>A tile of template <paramref name="index"/> at a world position, set up for a new use.</summary>
    public CarInfoItem CreateOne(Vector3 target, Vector3 rota, Vector3 scale, int index)
    {
        var tile = Take(index);
        tile.Node.SetActive(true);
        tile.Node.Position = target;
        tile.Node.Angles = rota;
        tile.Node.LocalScale = scale;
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

    internal void Return(CarInfoItem tile)
    {
        tile.StopRoutines();
        Tween.StopAllUnder(tile.Node);
        tile.Node.SetParent(Node, keepWorld: false);
        tile.Node.AnchoredPosition = CarInfoItem.OffBoard;
        tile.Node.SetActive(false);
        var stack = idle.TryGetValue(tile.templateIndex, out var found) ? found : idle[tile.templateIndex] = new();
        if (!stack.Contains(tile))
            stack.Push(tile);
    }

    CarInfoItem Take(int index)
    {
        if (idle.TryGetValue(index, out var stack) && stack.TryPop(out var tile))
            return tile;
        var template = carList[index];
        int number = made.GetValueOrDefault(index);
        made[index] = number + 1;
        var copy = template.CopyDetached();
        copy.Name += $"_{number}";
        copy.SetActive(false);
        Node.Append(copy);
        tile = copy.Get<CarInfoItem>();
        tile.templateIndex = index;
        return tile;
    }
}

/// <summary>Hands out board cells and takes them all back when the board is cleared.</summary>
public sealed partial class PlanePool : Component
{
    public static PlanePool? _instance;

    public List<Node> planeList = [];
    public List<Node> createPlaneList = [];
    readonly Stack<PlaneItem> idle = new();
    int made;

    protected override void OnCreate()
    {
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    public PlaneItem CreateOne(Vector3 target, Vector3 rota, Vector3 scale, int index)
    {
        if (!idle.TryPop(out var cell))
        {
            var copy = planeList[index].CopyDetached();
            copy.Name += $"_{made++}";
            copy.SetActive(false);
            Node.Append(copy);
            cell = copy.Get<PlaneItem>();
        }
        cell.Node.SetActive(true);
        cell.Node.Position = target;
        cell.Node.Angles = rota;
        cell.Node.LocalScale = scale;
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

    internal void Return(PlaneItem cell)
    {
        cell.Node.SetParent(Node, keepWorld: false);
        cell.Node.SetActive(false);
        if (!idle.Contains(cell))
            idle.Push(cell);
    }
}
