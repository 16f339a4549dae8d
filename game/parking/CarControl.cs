/*
 * Lays out a parking level: TakeCars loads the level data, takes obstacles and cars from their
 * pools, and places them under two parent nodes. Each car is entered in several lists in the same
 * order, so one index means the same car in all of them. Colours are dealt once the cars are
 * placed, then copied to ParkingManager beside the car types. Both pools and ParkingManager must
 * exist before TakeCars runs.
 */
namespace Velmira;

/// <summary>Builds a level's obstacles and cars from the level file and paints the cars.</summary>
public sealed partial class CarControl : Component
{
    public const int MaxCars = 20;

    public static CarControl? instance;

    public Camera? wordCamera;
    public Camera? uiCamera;
    public Node obsParent = null!, carParent = null!;
    public ParkingData? parkingData;
    public CarPointInit carPointInit = new();
    public int index;
    /// <summary>
    /// PlaceCar fills this and allCars alike; painting goes through allCars, while StoryCar looks
    /// cars up here.
    /// </summary>
    public List<CarItem> currentList = [];
    public List<CarItem> allCars = [];
    /// <summary>
    /// The colours still to be dealt, used up by SetColor; the list of the same name on
    /// ParkingManager holds each car's result instead.
    /// </summary>
    public List<CarColor> carColors = [];
    /// <summary>
    /// Colours dealt once so far, kept only when a colour may come twice.
    /// </summary>
    public List<CarColor> lastColors = [];

    protected override void OnCreate()
    {
        instance = this;
        // A static field outlives the component, so it is cleared with the stage; StoryCar then
        // returns null instead of a node from a finished stage.
        Stage.AtEnd(static () => instance = null);
    }

    /// <summary>Places the level's obstacles and cars, in file order, and paints the cars.</summary>
    public void TakeCars()
    {
        parkingData = ParkingLevels.Level(AppData.Instance.eliminateLevel);
        foreach (var info in parkingData.pointInfo.obsInfos)
            PlaceObstacle(info);
        (currentList, allCars, index, carPointInit) = ([], [], 0, new CarPointInit());
        // ParkingManager gets new lists for each level, so entries from the level before do not
        // shift the indexes.
        var showcase = ParkingManager.instance;
        (showcase.carTypes, showcase.carColors) = ([], []);
        foreach (var info in parkingData.pointInfo.carinfos)
            PlaceCar(info, showcase);
        // Waits for the last car, since the total decides whether colours may repeat. The colours
        // are copied out only afterwards, which keeps carColors in step with carTypes.
        SetColor();
        foreach (var car in allCars)
            showcase.carColors.Add(car.carColor);
    }

    void PlaceObstacle(ObsInfo info)
    {
        var obstacle = ObsPool.instance!.CreateObsItem(info._type, obsParent);
        var node = obstacle.Node;
        // The parent is set first because the position and angles that follow are local to it.
        node.SetParent(obsParent);
        (node.LocalPosition, node.LocalAngles) = (new Vector3(info._Px, 0, info._Pz), new Vector3(0, info._Ry, 0));
        obstacle.obsType = (ObsType)info._type;
        // Only walls are stretched, and only along X; their other two scales stay.
        if (obstacle.obsType == ObsType.Wall)
            node.LocalScale = node.LocalScale with { X = info._Sx };
        if (obstacle.obsType == ObsType.Granny)
        {
            obstacle.posList = [.. info._moveList.Select(point => point.ToVector())];
            // Follows the filling of posList, the points of the walk it is to face along.
            obstacle.FaceNext();
        }
    }

    void PlaceCar(ParkInfo info, ParkingManager showcase)
    {
        var car = CarPool.instance!.CreateCarItem(info._type, carParent);
        var node = car.Node.OnLayer(ParkingScene.Layer);
        node.SetParent(carParent);
        (node.LocalPosition, node.LocalAngles) = (new Vector3(info._Px, 0, info._Pz), new Vector3(0, info._Ry, 0));
        // Turns the file's angle into a signed one: 270 becomes -90, while 180 stays 180. The node
        // itself keeps the file's value.
        car._Ry = info._Ry > 180 ? info._Ry - 360 : info._Ry;
        node.LocalScale = Vector3.One;
        (car.carType, car.carMoveDirection) = ((CarType)info._type, (CarMoveDirection)info._dir);
        car.firstPointId = [info.firstP1, info.firstP2];
        carPointInit.carList.Add(node);
        // Numbers run from 0 in file order, so a car's index is also its place in allCars as
        // filled here.
        car.index = index++;
        allCars.Add(car);
        currentList.Add(car);
        showcase.carTypes.Add(car.carType);
    }

    /// <summary>Every car a colour: all different up to ten cars, each colour at most twice beyond.</summary>
    public void SetColor()
    {
        lastColors = [];
        carColors = [.. Enum.GetValues<CarColor>()];
        // With 12 cars, a colour's first draw only notes it in lastColors and its second removes
        // it. With 10 cars, the first draw removes it at once.
        bool twice = allCars.Count > 10;
        foreach (var car in allCars)
        {
            // Once the colours run out, the remaining cars keep the colour they already have.
            if (carColors.Count == 0)
                break;
            var colour = carColors[Rng.Int(0, carColors.Count)];
            Paint(car, colour);
            if (!twice || lastColors.Contains(colour))
                carColors.Remove(colour);
            else
                lastColors.Add(colour);
        }
    }

    static void Paint(CarItem car, CarColor colour)
    {
        car.carColor = colour;
        var materials = CarPool.instance!.carColorList;
        // A car without a mesh, or a colour beyond the material list, keeps its present material.
        if (car.carMesh is not null && (int)colour < materials.Count)
            foreach (var view in car.carMesh.GetBelow<MeshView>())
                view.Material = materials[(int)colour];
        // Marks are matched by name: colour number 3 shows "Mark3" and hides its siblings.
        if (car.carMarks is not null)
            foreach (var mark in car.carMarks.Children)
                mark.SetActive(mark.Name == $"Mark{(int)colour}");
    }

    /// <summary>Where a point of the car park shows on the interface, in the dialog root's space.</summary>
    public Vector2 WorldToUI(Vector3 world) => wordCamera is null ? Vector2.Zero : wordCamera.WorldToScreen(world) - Canvas.Size / 2;
}

/// <summary>The transforms of a level's cars by running index.</summary>
public sealed partial class CarPointInit
{
    public List<Node> carList = [];
}

public sealed partial class CarControl
{
    /// <summary>The car at a place of the candidates, for the story's lines that point at one.</summary>
    public static Node? StoryCar(int index) => instance?.currentList.ElementAtOrDefault(index)?.Node;
}
