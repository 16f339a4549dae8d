namespace Velmira;

/// <summary>
/// The car park of the parking puzzle, far below the park where no other camera looks: its ground and camera, the parents
/// of a level's cars and obstacles, the pools with their templates, and the controllers.
/// </summary>
public sealed partial class ParkingScene : ISceneContent
{
    /// <summary>The render and ray layer of everything in the car park.</summary>
    public const int Layer = 15, LayerMask = 1 << Layer;

    /// <summary>The car park's origin; levels are laid out around it.</summary>
    public static readonly Vector3 Origin = new(0, -400, 0);

    /// <summary>The pool templates' names by <see cref="CarType"/>; the story knows the small car's units by name.</summary>
    public static readonly string[] CarNames = ["Caritem_xiao", "Caritem_zhong", "Caritem_chang"];

    /// <summary>The camera: tilted so that the cars show their sides, square to the lot so that right is right and up is up.
    /// Its picture fills the level screen, under the screen's own controls.</summary>
    static readonly (Vector3 Position, float Pitch, float Size) View = (new Vector3(0, 110, -112), 46, 80);

    public SceneSlot Slot => SceneSlot.World;

    /// <summary>The rig last put into a scene.</summary>
    public static Node? Built { get; private set; }

    /// <summary>Its camera, whose picture the level screen shows.</summary>
    public static Camera? BuiltCamera { get; private set; }

    /// <summary>What an obstacle of a kind stands on, across x and z, before it is turned or stretched.</summary>
    public static Vector2 ObstacleFootprint(ObsType type) => ParkingObstacles.Footprints[(int)type];

    public static string CarModel(CarType type) => $"parking/car-{(int)type}";

    public static string ObstacleModel(ObsType type) => $"parking/obstacle-{type}";

    /// <summary>Waypoints of an exit road template, counted from the route it is built on.</summary>
    public static int WaypointCount(int road) => ParkingLot.Route().Count;

    public ISceneItem Build(SceneSettings settings)
    {
        var rig = new Node("ParkingRig").At(Origin);
        var cameraNode = new Node("ParkingCamera").At(View.Position).Turned(View.Pitch);
        var camera = cameraNode.Add(new Camera
        {
            OrthographicSize = View.Size,
            DrawsScreen = false,
            Subject = rig,
            LayerMask = LayerMask,
            ShadowDistance = 260,
            Background = 0x7CD0FF,
            Far = 600,
        });
        var carParent = new Node("carParent");
        var obsParent = new Node("obsParent");
        var controls = new Node("ParkingControl");
        controls.Add(new PlayerControl { mCamera = camera });
        controls.Add(new CarControl { wordCamera = camera, obsParent = obsParent, carParent = carParent });
        rig.With(
            Assets.Model("parking/lot").Named("Lot"),
            cameraNode, carParent, obsParent, controls,
            new Node(nameof(RoadPool)).Having(new RoadPool { roadList = [ParkingRoads.Template(0).OnLayer(Layer)] }),
            new Node(nameof(ObsPool)).Having(new ObsPool { obsList = [.. Enum.GetValues<ObsType>().Select(type => ParkingObstacles.Template(type).OnLayer(Layer))] }),
            new Node(nameof(CarPool)).Having(new CarPool { carList = [.. Enum.GetValues<CarType>().Select(type => ParkingCars.Template(type).OnLayer(Layer))], carColorList = ParkingCars.Paints() }),
            new Node(nameof(EffectPool)).Having(new EffectPool
            {
                effectList = [ParkingEffects.BumpTemplate().OnLayer(Layer), ParkingEffects.FaceTemplate()],
                happyList = [.. ParkingEffects.Faces("happy")],
                angryList = [.. ParkingEffects.Faces("angry")],
            }));
        rig.OnLayer(Layer);
        cameraNode.SetActive(false);
        // The puzzle camera is switched with the other views; in the traffic mode it is never shown.
        var state = GameInfo.Instance;
        if (!settings.IsTraffic && state.Exists())
        {
            state.Camera_car1 = cameraNode;
            state.CarCamera.Add(cameraNode);
        }
        (Built, BuiltCamera) = (rig, camera);
        Stage.AtEnd(static () => (Built, BuiltCamera) = (null, null));
        return rig;
    }
}
