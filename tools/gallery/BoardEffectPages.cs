namespace Velmira.Tools;

/// <summary>The traffic board's effects and popups caught mid-way, for judging how they read and feel.</summary>
sealed class BoardEffectPages : IGalleryPages
{
    static readonly string[] Names = ["burst", "blast", "spark", "snow", "car entry", "cross burst", "cross ray", "conversion", "smoke", "marker"];

    public void Draw(Gallery gallery)
    {
        gallery.Studio("traffic/effects", () => Effects(gallery));
        gallery.Studio("traffic/turns", () => Turns(gallery));
        gallery.Studio("traffic/pass", () => Pass(gallery));
        gallery.Studio("traffic/tasks", () => Tasks(gallery));
    }

    // A line on snow beside cones, smog and a boxed car; then a blast and a cross on the same board.
    const string Board = """
        [{"id":1,"size":7,"moves":9,"difficulty":"Easy","taskType":"Snow","colorData":"1,1,1,1,0,0","stars":"100,200,300,400",
          "taskData":{"snowCells":["3,3","3,2","1,1","5,4"]},"smogData":["4,3"],"boxData":["2,3"],
          "data":[[-1,5,5,5,5,5,-1],
                  [8,0,0,0,0,0,6],
                  [8,0,12,0,0,0,6],
                  [8,0,204,103,0,402,6],
                  [8,402,301,103,203,0,6],
                  [8,0,0,9,401,0,6],
                  [-1,7,7,7,7,7,-1]]}]
        """;

    static void Turns(Gallery gallery)
    {
        Restart(seed: 3);
        PlaneCreate.Instance.isRainbow = true;
        var board = Open(Untaught(Board), 1);
        gallery.Shot("intro-cars", 50);
        gallery.Shot("intro-booster", 5 * 60);
        gallery.Shot("ready", 9 * 60);
        board.NewCar(board.planes[0, 3]._dirObj!, TrafficType.CarRed, Dir.D);
        gallery.Shot("line-cleared", 48);
        gallery.Shot("snow-flying", 30);
        Gallery.Tick(240);
        var blasting = board._cars.First(car => car._x == 4 && car._y == 4);
        blasting.trafficType = TrafficType.Blasting_car;
        board.ConvertCar(blasting, true, fromBonus: true);
        board.Run(board.TakeBoom(blasting, true));
        gallery.Shot("blast", 24);
        Gallery.Tick(240);
        if (board._cars.FirstOrDefault() is { } crossing)
        {
            board.Run(board.TakeCross(crossing, true));
            gallery.Shot("cross", 24);
        }
        UIinfoPool._instance?.CreatePraise(Vector2.Zero, UIType.praise_fantastic);
        gallery.Shot("praise", 20);

    }

    // The last line cleared with five moves left: the board refills in a spiral and the moves become blasts.
    const string LastLine = """
        [{"id":1,"size":5,"moves":6,"difficulty":"Easy","taskType":"None","colorData":"1,1,1,1,0,0","stars":"100,200,300,400",
          "data":[[-1,5,0,0,-1],[0,0,0,0,0],[0,103,0,0,0],[0,103,0,0,0],[-1,9,0,0,-1]]}]
        """;

    static void Pass(Gallery gallery)
    {
        Restart(seed: 5);
        var board = Open(Untaught(LastLine), 1);
        Gallery.Tick(10 * 60);
        board.NewCar(board.planes[0, 1]._dirObj!, TrafficType.CarRed, Dir.D);
        foreach (var (frames, name) in new[] { (150, "cleared"), (100, "refill"), (90, "bonus-sparks"), (50, "bonus-blasts"), (40, "bonus-end") })
        {
            gallery.Shot(name, frames);
        }
    }

    // A train that runs out once the lane is clear, a helicopter square that is lifted, and smog that creeps on.
    const string TaskLevels = """
        [{"id":1,"size":5,"moves":9,"difficulty":"Easy","taskType":"Train","colorData":"1,1,0,0,0,0","stars":"100,200,300,400",
          "taskData":{"startPos":"2,0","railCells":["1,4"],"cabin":2,"hasCabin":2},
          "data":[[-1,-1,0,-1,-1],[8,0,0,0,6],[8,0,0,0,6],[-1,0,0,101,-1],[-1,-1,0,-1,-1]]},
         {"id":2,"size":5,"moves":9,"difficulty":"Easy","taskType":"Fly","colorData":"1,1,0,0,0,0","stars":"100,200,300,400",
          "taskData":{"flyCells":["2,2"]},"smogData":["1,1"],
          "data":[[-1,5,-1,-1,-1],[-1,0,0,0,-1],[-1,0,0,0,-1],[-1,0,0,201,-1],[-1,-1,-1,-1,-1]]}]
        """;

    static void Tasks(Gallery gallery)
    {
        Restart(seed: 7);
        string tasks = Untaught(TaskLevels);
        var board = Open(tasks, 1);
        gallery.Shot("train-waiting", 10 * 60);
        board.NewCar(board.planes[1, 0]._dirObj!, TrafficType.CarRed, Dir.R);
        gallery.Shot("train-running", 100);
        gallery.Shot("train-leaving", 40);

        board = Open(tasks, 3);
        gallery.Shot("square-waiting", 10 * 60);
        board.NewCar(board.planes[0, 1]._dirObj!, TrafficType.CarBlue, Dir.D);
        gallery.Shot("helicopter-called", 60);
        gallery.Shot("helicopter-flying", 50);
        gallery.Shot("helicopter-landing", 45);
        gallery.Shot("helicopter-landed", 90);
    }

    /// <summary>Switches to the puzzle's view, builds a board, then shows the level screen over it, in the order of the hub's level entry.</summary>
    public static PlaneCreate Open(string levels, int level)
    {
        GameInfo.Instance.ShowTraffic();
        var board = TrafficStand.Open(levels, level);
        UIManager.Instance.ShowLayer<GameLayer>();
        return board;
    }

    /// <summary>
    /// The levels again with each one doubled, so that level k stands at index 2k + 1: the first level teaches the game with
    /// a fixed first car, and these pages show the board as a player meets it later.
    /// </summary>
    public static string Untaught(string levels)
    {
        using var document = System.Text.Json.JsonDocument.Parse(levels);
        var each = document.RootElement.EnumerateArray().Select(level => level.GetRawText()).ToList();
        return "[" + string.Join(",", each.SelectMany(level => new[] { level, level })) + "]";
    }

    /// <summary>The real game, started afresh, with its main scene standing.</summary>
    static void Restart(int seed)
    {
        var host = Stage.Host;
        Stage.End();
        TrafficStand.Start(host with { Seed = seed });
    }

    static void Effects(Gallery gallery)
    {
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        canvas.Node.Append(Ui.Cover("Floor", Tone.Asphalt));
        Stage.Add(new Node("ConfigManager").Add(new ConfigManager()));
        Stage.Add(new Node("EventManager").Add(new EventManager()));
        // The praise popups are words, in the gallery's language.
        if (!FlowPages.TextsLoaded)
            FlowPages.LoadTexts();
        (AppData.Instance.isEnergy, AppData.Instance.language) = (true, gallery.Language);
        var effects = canvas.Node.Append(UI_EffectPool.Make());
        foreach (int frames in new[] { 6, 14, 30 })
        {
            for (int index = 0; index < Names.Length; index++)
            {
                var at = new Vector2(-180 + index % 3 * 180, 420 - index / 3 * 240);
                canvas.Node.Append(Ui.Value(Names[index], 24, 170).Tinted(Color.White).At(at.X, at.Y - 100));
                var effect = effects.CreateOne(Canvas.ScreenToWorld(at + Canvas.Size / 2), index, false);
                if (index == 6)
                    effect.Node.LocalAngles = new Vector3(0, 0, 90);
            }
            for (int frame = 0; frame < frames; frame++)
                Stage.Tick();
            gallery.Shot($"effects-{frames}");
            effects.DesObjAll();
            foreach (var label in canvas.Node.Children.Where(child => child.Name == "Text").ToArray())
                label.DestroyNow();
        }

        var popups = canvas.Node.Append(UIinfoPool.Make());
        foreach (var (kind, y) in new[] { (UIType.praise_good, 380f), (UIType.praise_excellent, 80f) })
            popups.CreatePraise(new Vector2(0, y), kind);
        popups.CreateOne(new Vector2(-200, -260), Vector3.Zero, Vector3.One, UIType.animaTip, 0, ColorType.white);
        popups.CreateRoadTip(new Vector2(80, -260), UIType.mapTip, TrafficType.CarBlue, 280, 70);
        popups.CreateRoadTip(new Vector2(80, -360), UIType.roadTip, TrafficType.CarBlue, 280, 70);
        for (int frame = 0; frame < 24; frame++)
            Stage.Tick();
        gallery.Shot("popups");
    }
}
