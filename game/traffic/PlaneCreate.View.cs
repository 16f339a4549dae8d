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

    /// <summary>How far the cream tray reaches beyond the board's cells.</summary>
    const float TrayMargin = 14;

    /// <summary>The widest board drawn at full size; a wider one is shrunk to leave the same room beside its tray.</summary>
    const int FullSizeColumns = 9;

    /// <summary>What the player sees of the board: it shows only while the level screen does.</summary>
    Node? boardView;

    /// <summary>The tray behind the cells and gates, sized to each board.</summary>
    Image? boardTray;

    /// <summary>The parent of the board's layers of cells, tiles and helicopters, at the board's centre.</summary>
    Node? cellLayers;

    /// <summary>The praise, marks and lane previews over the board, which lie in the board's own units.</summary>
    Node? popupLayer;

    /// <summary>The board with its pools, ready to hang on a canvas.</summary>
    public static Node Make()
    {
        var board = Group("TrafficBoard").Sized(Canvas.Width, Canvas.Height);
        var layers = Enumerable.Range(0, 6).Select(i => Group(i == 0 ? "parent" : $"parent{i}")).ToArray();
        var cells = Group("Board").At(BoardCentre.X, BoardCentre.Y).With(layers);
        var preview = Group("NextPos").At(PreviewSlot.X, PreviewSlot.Y);
        var previewBase = Picture("traffic/base-none", 116, 116).Named("Di").At(PreviewSlot.X, PreviewSlot.Y);
        var propPicture = Picture("icons/cross", 90, 90).Named("Prop").At(PreviewSlot.X, PreviewSlot.Y).Hidden();
        var cat = Group("BoardCat").At(-250, PreviewSlot.Y).With(Picture("traffic/board-cat", 120, 130));
        var catAnima = cat.Add(new Animator(
            new Clip("stand", 1.6f, loops: true).Scale("", t => new Vector3(1, 1 + 0.03f * Maths.Wave(t), 1)),
            new Clip("nod", 0.5f).Roll("", (0, 0), (0.25f, -8), (0.5f, 0)),
            new Clip("happy", 0.6f).Shift("", (0, 0, 0), (0.3f, 0, 24), (0.6f, 0, 0))))
            .State("stand_win", TileClips.CatWin()).State("stand_lose", TileClips.CatLose());
        var trucks = Enumerable.Range(0, 4).Select(TowTruck).ToArray();
        var curtain = Group("JumpUI").Sized(Canvas.Width, Canvas.Height).Hidden().Add(new Image { Color = Tone.Night.Base });
        var jump = curtain.Node.Add(new ClipPlayer(new Clip("QuitJumpUI", 0.4f).Fade("", (0, 0), (0.4f, 1)), TileClips.BackJumpUI()));

        var tilePool = Group("CarInfoPool").Hidden().Add(new CarInfoPool());
        var cellPool = Group("PlanePool").Hidden().Add(new PlanePool());
        tilePool.carList = [.. Enumerable.Range(0, TileTemplates).Select(TileTemplate)];
        cellPool.planeList = [CellTemplate()];
        var popups = UIinfoPool.Make().At(BoardCentre.X, BoardCentre.Y);
        // Effects fly from the board to the level screen's counters, so they are drawn over both.
        var effects = UI_EffectPool.Make();

        var tray = Picture("traffic/board", 0, 0).Named("Tray").At(BoardCentre.X, BoardCentre.Y);
        var view = Group("TrafficView").Sized(Canvas.Width, Canvas.Height).With(tray, cells, previewBase, preview, cat, propPicture, popups);
        layers[2].With(trucks);
        board.With(view, tilePool, cellPool, effects, curtain);
        var controller = board.Add(new PlaneCreate
        {
            boardView = view,
            boardTray = tray,
            cellLayers = cells,
            popupLayer = popups.Node,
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

    /// <summary>The cloud of a smog tile, which its clips move.</summary>
    public const string SmogCloud = "Cloud";

    /// <summary>The way each tow truck drives in: from the top edge down, from the bottom up, from the left and from the right.</summary>
    static readonly string[] TruckFacings = ["D", "U", "R", "L"];

    /// <summary>A tow truck with the car it fetches on its bed; the car's picture is its first child.</summary>
    static Node TowTruck(int side)
    {
        string facing = TruckFacings[side];
        bool upright = facing is "U" or "D";
        var truck = Picture($"traffic/tow-truck-{facing}", upright ? 70 : 120, upright ? 120 : 70).Named($"TowTruck{side}").Hidden();
        return truck.With(Picture("traffic/car-red-U", 56, 56).Named("Carried")).Node;
    }

    static Node CellTemplate()
    {
        var image = Picture("traffic/cell-0", 71, 71).Named("Image");
        return Group("Planeitem").Sized(70, 70).With(image).Having(new PlaneItem { _image = image });
    }

    /// <summary>A tile template: a picture with the overlays that the kind needs, all sharing one tile class.</summary>
    static Node TileTemplate(int index)
    {
        var kind = index switch
        {
            16 => TrafficType.Snow,
            17 => TrafficType.Repair,
            18 => TrafficType.Grass,
            19 => TrafficType.Smog,
            >= 20 and <= 23 => TrafficType.Handrail,
            24 => TrafficType.Railing,
            25 => TrafficType.Relock,
            26 => TrafficType.Train,
            _ => (TrafficType)index,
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
        AddEntrance(node, tile, kind);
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
        // In the car's corner, inside its cell whichever way the car faces, so that it never reaches over a gate.
        var sleepMark = Picture("traffic/sleep", 44, 44).Named("Sleep").At(13, 13).Hidden();
        var box = Picture("traffic/box", 74, 74).Named("Box").Hidden();
        var pick = Group("PropBtn").Sized(70, 70).Add(new Image { Color = Color.Clear });
        node.With(smoke, lockMark, sleepMark, box, pick);
        tile.smokeParent = smoke;
        tile._Lock = lockMark.Node.Add(new ClipPlayer(new Clip("LockAnima", 0.3f).Scale("", (0, 1.3f), (0.3f, 1)), TileClips.TakeLock()));
        tile._Sleep = sleepMark.Node.Add(new ClipPlayer(Motion.Bob(4, 1.4f), TileClips.SleepAnima()) { AutoPlay = true });
        tile.Box = box.Node.Add(new ClipPlayer(new Clip("BoxAnima", 0.3f).Scale("", (0, 1.1f), (0.3f, 1)), TileClips.TakeBoxAnima()));
        box.Node.Append(Group("Lid"));
        tile.PropBtn = pick.Node.Add(new Button());
        tile.anima = node.Add(new Animator(
            new Clip("idle", 1, loops: true),
            new Clip("NextCarAnima", 0.35f).Scale("Skin", (0, 0.4f), (0.25f, 1.1f), (0.35f, 1)),
            new Clip("restoreAnima", 0.3f).Scale("Skin", (0, 1), (0.3f, 0)),
            new Clip("BlastingAnima", 0.3f).Scale("Skin", (0, 1), (0.15f, 1.25f), (0.3f, 1)),
            // The idle hint's shadow car breathes in and out of sight.
            new Clip("TipCarAnima", 0.5f, loops: true).Fade("", (0, 0.6f), (0.25f, 0.35f), (0.5f, 0.6f))));
        foreach (var (name, clip) in TileClips.CarStates())
            tile.anima.State(name, clip);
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
        node.Add(new ClipPlayer(new Clip("RailUp", 0.4f).Scale("Rail", (0, 0), (0.4f, 1)), TileClips.RailAnima()));
    }

    /// <summary>The clips with which task pieces and obstacles come onto the board and go off it.</summary>
    static void AddEntrance(Node node, CarInfoItem tile, TrafficType kind)
    {
        switch (kind)
        {
            case TrafficType.Smog:
                // The smog's own cloud rolls while it stands; the tile's picture stays hidden under it.
                node.With(Group(SmogCloud).Sized(70, 65).With(Picture("traffic/smog", 70, 65).Named("Puff").Playing(TileClips.SmogRoll())));
                tile._smogAnima = node.Add(new ClipPlayer(TileClips.DesSmog()));
                break;
            case TrafficType.Repair:
                var sparkle = node.Append(Picture("kit/sparkle", 30, 30).Named("RepairFx").At(22, 22).Tinted(Tone.Yellow.Light).Node);
                tile.repairAnima = sparkle.Add(TileClips.RepairStates());
                node.Add(new ClipPlayer(TileClips.Entrance("ShowRepairAnima")));
                break;
            case TrafficType.Snow or TrafficType.Grass:
                node.Add(new ClipPlayer(TileClips.Entrance("ShowGrassAnima")));
                break;
            case TrafficType.Fly when node.Name == $"Caritem{FlyBodyTemplate}":
                node.Add(new ClipPlayer(TileClips.Entrance("ShowFlyAnima")));
                break;
            case TrafficType.Ambulance:
                tile.anima = node.Add(new Animator(new Clip("idle", 1, loops: true)).State("ShowAmbulanceAnima", TileClips.Arrival("ShowAmbulanceAnima")));
                break;
            case TrafficType.Train:
                tile.anima = node.Add(new Animator(new Clip("idle", 1, loops: true)).State("ShowTrainAnima", TileClips.Arrival("ShowTrainAnima")));
                AddChimneySmoke(node, tile);
                break;
        }
    }

    /// <summary>A locomotive's smoke: a slow plume while it stands, a busy one while it runs.</summary>
    static void AddChimneySmoke(Node node, CarInfoItem tile)
    {
        var smoke = Group("Smoke").At(0, 35).Hidden();
        // The puffs hang below the plume's holder, whose clips scale it, so that their own size can be chosen apart.
        var puffs = Group("Puffs");
        smoke.With(puffs);
        tile.smoke1 = puffs.Add(new Particles(Assets.Sprite("traffic/fx-smoke"))
        {
            Loops = true,
            Count = 6,
            Life = 1.1f,
            Speed = (30, 60),
            Width = (14, 24),
            EndScale = 2,
            Direction = Vector3.UnitY,
            Spread = 20,
            Drag = 1,
            Colors = [Color.White.WithAlpha(0.9f), Tone.Grey.Light.WithAlpha(0.8f)],
        });
        smoke.Add(new Animator(
                new Clip("smoke6_13", 2, loops: true).Scale("", t => new Vector3(0.8f + 0.1f * Maths.Wave(t))))
            .State("smoke6_13_stop", new Clip("smoke6_13_stop", 0.5f, loops: true).Scale("", t => new Vector3(1.15f + 0.15f * Maths.Wave(t)))));
        tile.normalSmoke = node.Append(smoke);
    }

    /// <summary>Every build: the helicopters that fly in to lifted squares, made once the board knows its state.</summary>
    void DressBoard()
    {
        if (_gameInfo.AirPlane_Normal is not null)
            return;
        _gameInfo.AirPlane_Normal = Aircraft("traffic/aircraft-normal");
        _gameInfo.AirPlane_Difficult = Aircraft("traffic/aircraft-difficult");
        _gameInfo.air_startPos = parent5.Append(Group("AirStart").At(-300, 620));
    }

    // Child 0 stands parked, children 1 and 2 are the flying body and its rotor.
    static Node Aircraft(string body) => Group("Aircraft",
        Picture(body, 80, 110).Named("Parked").With(Picture("traffic/aircraft-rotor", 110, 110).Named("Rotor")),
        Picture(body, 80, 110).Named("Flying").Playing(Motion.Bob(6, 0.5f)),
        Picture("traffic/aircraft-rotor", 120, 120).Named("Rotor").Playing(Motion.Spin(0.25f))).Sized(80, 110);

    /// <summary>Fits the tray to the board just laid out, and shrinks a board too wide for the screen to fit it.</summary>
    void FitTray()
    {
        float trayWidth = width * Columns + 2 * TrayMargin, widest = width * FullSizeColumns + 2 * TrayMargin;
        float scale = MathF.Min(1, widest / trayWidth);
        boardTray?.Node.Sized(trayWidth * scale, (width * Rows + 2 * TrayMargin) * scale);
        cellLayers?.LocalScale = new Vector3(scale);
        popupLayer?.LocalScale = new Vector3(scale);
        RaiseOverTopGates(BoardCentre.Y + width * Rows * scale / 2);
    }

    /// <summary>How far above the top of the gates the next car's middle stands, to stand clear of them.</summary>
    const float PreviewClearance = 60;

    /// <summary>A tall board reaches up to where the next car and the cat stand: they step up to stand clear of its top gates.</summary>
    void RaiseOverTopGates(float gatesTop)
    {
        float y = MathF.Max(PreviewSlot.Y, gatesTop + PreviewClearance);
        foreach (var slot in new[] { nextpos, _di?.Node, boardView?.TryFind("Prop") })
            slot?.LocalPosition = new Vector3(PreviewSlot.X, y, 0);
        // The cat's own clips move its node; its picture steps up within it.
        if (catAnima?.Node.Children is [var picture, ..])
            picture.LocalPosition = new Vector3(0, y - PreviewSlot.Y, 0);
    }

    /// <summary>Puts the board's view under the screens, so that the level screen's panels and overlays cover it.</summary>
    void PlaceView()
    {
        if (_gameInfo.carSprites.Count == 0)
            TrafficArt.Fill(_gameInfo);
        if (TaskCarScene.Built is var (camera, car))
            (tipCamera, tipAnima) = (camera, car);
        // The traffic puzzle has no world of its own: its view is the interface background behind the board, which the
        // view switch shows for a level and hides again for the park and the office.
        if (_gameInfo.isTraffic && _gameInfo.Camera_car1 is null && UIManager.Instance?.bg is { } backdrop)
            _gameInfo.Camera_car1 = backdrop.Node;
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
