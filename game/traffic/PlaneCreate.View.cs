namespace Velmira;

// The board's objects: its layers, the preview slot, the cat, the tow trucks, and the tile and cell templates of its pools.
public sealed partial class PlaneCreate
{
    /// <summary>The number of tile templates: one per template index that the board asks for.</summary>
    public const int TileTemplates = 27;

    /// <summary>Where the board's centre lies on the canvas.</summary>
    public static readonly Vector2 BoardCentre = new(0, -60);

    /// <summary>Where the next car waits, between the level screen's score bar and the board.</summary>
    static readonly Vector2 PreviewSlot = new(0, 318);

    /// <summary>What the player sees of the board: it shows only while the level screen does.</summary>
    Node? boardView;

    /// <summary>The board with its pools, ready to hang on a canvas.</summary>
    public static Node Make()
    {
        var board = Group("TrafficBoard").Sized(Canvas.Width, Canvas.Height);
        var layers = Enumerable.Range(0, 6).Select(i => Group(i == 0 ? "parent" : $"parent{i}").At(BoardCentre.X, BoardCentre.Y)).ToArray();
        var preview = Group("NextPos").At(PreviewSlot.X, PreviewSlot.Y);
        var previewBase = Picture("traffic/base-none", 116, 116).Named("Di").At(PreviewSlot.X, PreviewSlot.Y);
        var propPicture = Picture("icons/cross", 90, 90).Named("Prop").At(PreviewSlot.X, PreviewSlot.Y).Hidden();
        var cat = Group("BoardCat").At(-250, PreviewSlot.Y).With(Picture("traffic/board-cat", 120, 130));
        var catAnima = cat.Add(new Animator(
            new Clip("stand", 1.6f, loops: true).Scale("", t => new Vector3(1, 1 + 0.03f * Maths.Wave(t), 1)),
            new Clip("nod", 0.5f).Roll("", (0, 0), (0.25f, -8), (0.5f, 0)),
            new Clip("happy", 0.6f).Shift("", (0, 0, 0), (0.3f, 0, 24), (0.6f, 0, 0))));
        var trucks = Enumerable.Range(0, 4).Select(i => Group($"TowTruck{i}").Hidden().With(Picture("traffic/car-red-U", 60, 60).Named("Carried"))).ToArray();
        var curtain = Group("JumpUI").Sized(Canvas.Width, Canvas.Height).Hidden().Add(new Image { Color = Tone.Night.Base });
        var jump = curtain.Node.Add(new ClipPlayer(new Clip("QuitJumpUI", 0.4f).Fade("", (0, 0), (0.4f, 1))));

        var tilePool = Group("CarInfoPool").Hidden().Add(new CarInfoPool());
        var cellPool = Group("PlanePool").Hidden().Add(new PlanePool());
        tilePool.carList = [.. Enumerable.Range(0, TileTemplates).Select(TileTemplate)];
        cellPool.planeList = [CellTemplate()];
        var popups = Group("UIinfoPool").At(BoardCentre.X, BoardCentre.Y).Add(new UIinfoPool());
        var effects = Group("UI_EffectPool").Add(new UI_EffectPool());

        var view = Group("TrafficView").Sized(Canvas.Width, Canvas.Height).With(layers).With(previewBase, preview, cat, propPicture, popups, effects);
        layers[2].With(trucks);
        board.With(view, tilePool, cellPool, curtain);
        var controller = board.Add(new PlaneCreate
        {
            boardView = view,
            parent = layers[0],
            parent1 = layers[1],
            parent2 = layers[2],
            parent3 = layers[3],
            parent4 = layers[4],
            parent5 = layers[5],
            nextpos = preview,
            _di = previewBase,
            catAnima = catAnima,
            trainCars = [.. trucks],
            JumpUI = jump,
        });
        return controller.Node;
    }

    static Node CellTemplate()
    {
        var image = Picture("traffic/cell-0", 71, 71).Named("Image");
        return Group("Planeitem").Sized(70, 70).With(image).Having(new PlaneItem { _image = image });
    }

    /// <summary>A tile template: a picture with the overlays that the kind needs, all sharing one tile class.</summary>
    static Node TileTemplate(int index)
    {
        var kind = index is >= 20 and <= 23 ? TrafficType.Handrail : index switch
        {
            24 => TrafficType.Railing,
            25 => TrafficType.Relock,
            26 => TrafficType.Train,
            _ => (TrafficType)Math.Min(index, (int)TrafficType.Relock),
        };
        var node = Group($"Caritem{index}").Sized(70, 70);
        var skin = TrafficArt.Art(TemplatePicture(index), 70, 70).Named("Skin");
        node.With(skin);
        var train = node.Add(new TrainMove());
        var tile = new CarInfoItem { trainMove = train, _skin = skin };
        train.carInfoItem = tile;
        if (index == 0)
            AddCarParts(node, tile);
        else if (kind is TrafficType.D or TrafficType.L or TrafficType.U or TrafficType.R)
            skin.Node.Add(new ButtonPressed());
        else if (kind == TrafficType.Ambulance)
            AddAmbulanceLights(node, tile);
        else if (kind == TrafficType.Handrail)
            AddBar(node, tile);
        if (kind is TrafficType.D or TrafficType.L or TrafficType.U or TrafficType.R)
            skin.Blocking();
        node.Add(tile);
        return node;
    }

    static string TemplatePicture(int index) => index switch
    {
        0 => "car-red-U",
        >= 6 and <= 9 => "gate",
        10 => "flower",
        11 => "triangle-1",
        12 => "triangle-2",
        13 => "triangle-3",
        14 => "ambulance-U",
        15 => "heli-pad",
        16 => "snow",
        17 => "repair-3",
        18 => "grass",
        19 => "smog",
        >= 20 and <= 23 => "barrier",
        25 => "relock",
        _ => "cell-0",
    };

    static void AddCarParts(Node node, CarInfoItem tile)
    {
        var smoke = Group("Smoke");
        var lockMark = Picture("traffic/lock", 70, 70).Named("Lock").Hidden();
        var sleepMark = Picture("traffic/sleep", 44, 44).Named("Sleep").At(20, 22).Hidden();
        var box = Picture("traffic/box", 74, 74).Named("Box").Hidden();
        var pick = Group("PropBtn").Sized(70, 70).Add(new Image { Color = Color.Clear });
        node.With(smoke, lockMark, sleepMark, box, pick);
        tile.smokeParent = smoke;
        tile._Lock = lockMark.Node.Add(new ClipPlayer(new Clip("LockAnima", 0.3f).Scale("", (0, 1.3f), (0.3f, 1))));
        tile._Sleep = sleepMark.Node.Add(new ClipPlayer(Motion.Bob(4, 1.4f)) { AutoPlay = true });
        tile.Box = box.Node.Add(new ClipPlayer(new Clip("BoxAnima", 0.3f).Scale("", (0, 1.1f), (0.3f, 1))));
        box.Node.Append(Group("Lid"));
        tile.PropBtn = pick.Node.Add(new Button());
        tile.anima = node.Add(new Animator(
            new Clip("idle", 1, loops: true),
            new Clip("NextCarAnima", 0.35f).Scale("Skin", (0, 0.4f), (0.25f, 1.1f), (0.35f, 1)),
            new Clip("restoreAnima", 0.3f).Scale("Skin", (0, 1), (0.3f, 0)),
            new Clip("BlastingAnima", 0.3f).Scale("Skin", (0, 1), (0.15f, 1.25f), (0.3f, 1))));
    }

    static void AddAmbulanceLights(Node node, CarInfoItem tile)
    {
        var across = Picture("traffic/siren", 30, 14).Named("LightsLR");
        var along = Picture("traffic/siren", 30, 14).Named("LightsUD");
        node.With(across, along);
        (tile.shakeAnima_LR, tile.shakeAnima_UD) = (across.Node, along.Node);
        across.Node.Add(new ClipPlayer(new Clip("Blink", 0.5f, loops: true).Fade("", (0, 1), (0.25f, 0.3f), (0.5f, 1))) { AutoPlay = true });
        along.Node.Add(new ClipPlayer(new Clip("Blink", 0.5f, loops: true).Fade("", (0, 1), (0.25f, 0.3f), (0.5f, 1))) { AutoPlay = true });
    }

    static void AddBar(Node node, CarInfoItem tile)
    {
        var bar = Picture("traffic/bar-across", 0, 0).Named("Rail");
        node.With(bar);
        tile.rail = bar;
        node.Add(new ClipPlayer(new Clip("RailUp", 0.4f).Scale("Rail", (0, 0), (0.4f, 1))));
    }

    /// <summary>Puts the board's view under the screens, so that the level screen's panels and overlays cover it.</summary>
    void PlaceView()
    {
        if (_gameInfo.carSprites.Count == 0)
            TrafficArt.Fill(_gameInfo);
        if (boardView is null || UIManager.Instance is not { layerRoot: { } screens })
            return;
        boardView.SetParent(screens, keepWorld: false);
        boardView.SiblingIndex = 0;
    }

    protected override void OnLateTick()
    {
        if (boardView is not null && UIManager.Instance is not null)
            boardView.SetActive(GameLayer._instance is { } layer && layer.Node.IsActive);
    }
}

/// <summary>Puts the traffic board into the main scene, over the screens' root so that it can move its view under them.</summary>
public sealed class TrafficBoardScene : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverLayers;

    public ISceneItem Build(SceneSettings settings) => PlaneCreate.Make();
}
