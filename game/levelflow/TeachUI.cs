/*
 * Runs one lesson each time the overlay is activated. OnActivate reads the level's teach type,
 * finds its row in Lessons and collects the board tiles that the level names. An ordinary lesson
 * goes through Teach, TipToTeach and Close, moved on by button presses, while the second relock
 * lesson enters at TeachRelock and goes straight on to Close. Tiles and the HUD's task and move
 * counters change parents during a lesson, and Close puts them back, clears the board's
 * isPointTeach and sends in the demonstration car. A type without a row clears the same flag and
 * closes at once.
 */
namespace Velmira;

/// <summary>Teaches a level's mechanic before its first move: a tip page, then a teach page with the level's own cells raised, then a demonstration move.</summary>
public sealed partial class TeachUI : Component
{
    public static TeachUI _instance = null!;

    /// <summary>A teach type with its pages' name, the demonstration gate [row, column] and direction.</summary>
    sealed record Lesson(string Type, string Page, int Row, int Column, Dir Direction);

    /// <summary>
    /// Build walks these rows through PageNames, so a row's index is also the index of its pages in
    /// tipPages and teachPages. The page name is part of the picture's path too. Row and column are
    /// used on the board as they stand, without the flip that CollectCells makes: "Fly" enters at
    /// row 3, column 7, heading left.
    /// </summary>
    static readonly Lesson[] Lessons =
    [
        new("None", "none", 3, 0, Dir.R), new("Ambulance", "ambulance", 0, 4, Dir.D), new("Fly", "fly", 3, 7, Dir.L),
        new("Train", "train", 5, 0, Dir.R), new("Triangle", "triangle", 4, 8, Dir.L), new("Snow", "snow", 6, 3, Dir.U),
        new("Carlock", "suo", 0, 3, Dir.D), new("Turn", "turn", 0, 7, Dir.D), new("Repair", "repair", 4, 8, Dir.L),
        new("Sleep", "sleep", 4, 0, Dir.R), new("Smog", "smog", 7, 4, Dir.U), new("Grass", "grass", 4, 0, Dir.R),
        new("HandRail", "hand", 8, 6, Dir.U), new("Box", "box", 3, 7, Dir.L), new("ReLock", "relock", 6, 2, Dir.U),
    ];

    public static IEnumerable<string> PageNames => Lessons.Select(lesson => lesson.Page);

    public string _task = "None";
    public List<CarInfoItem> teachCars = [], teachTurns = [], teachRelocks = [];
    /// <summary>
    /// Board row and column of the cell CollectCells handled last, set even when that cell was then
    /// skipped.
    /// </summary>
    public int x0, y0;
    Lesson? lesson;
    /// <summary>
    /// Picks the second relock lesson throughout: teachDatas2 for the cells, no tip page, and the
    /// gate at row 6, column 4 instead of column 2.
    /// </summary>
    bool secondRelock;

    static PlaneCreate Board => PlaneCreate.Instance;

    static GameLayer Hud => GameLayer._instance;

    protected override void OnCreate() => _instance = this;

    protected override void OnActivate()
    {
        // The lists are replaced below as well, so that Close never moves tiles gathered for an
        // earlier level.
        HideAll();
        (teachCars, teachTurns, teachRelocks) = ([], [], []);
        HideBtn.Node.SetActive(false);
        CloseBtn.Node.SetActive(false);
        var record = FlowLevels.Record(AppData.Instance.eliminateLevel);
        _task = record._teachType;
        secondRelock = _task == "ReLock" && Board.isSecondCar;
        lesson = Array.Find(Lessons, row => row.Type == _task);
        if (lesson is null)
        {
            // A type the overlay cannot teach must not leave the level blocked under an empty overlay.
            Log.Error($"没有这种教学：{_task}");
            Board.isPointTeach = false;
            Node.SetActive(false);
            return;
        }
        CollectCells(secondRelock ? record.teachDatas2 : record.teachDatas);
        if (secondRelock)
            TeachRelock();
        else
            Teach();
    }

    /// <summary>
    /// Turns the level's cells into the tiles to raise. The level counts rows from the opposite
    /// edge to the board, so with 9 map rows a cell with _x 2 becomes board row 9 - 2 - 1 = 6;
    /// columns stay as they are.
    /// </summary>
    void CollectCells(List<RainCells> cells)
    {
        int rows = GameInfo.Instance.Map.GetLength(0);
        foreach (var cell in cells)
        {
            (x0, y0) = (rows - cell._x - 1, cell._y);
            // A cell outside the board, or one without a plane, is skipped, so a lesson may raise
            // fewer tiles than the level lists.
            if (x0 < 0 || y0 < 0 || x0 >= Board.planes.GetLength(0) || y0 >= Board.planes.GetLength(1) || Board.planes[x0, y0] is not { } plane)
                continue;
            // One cell can give up to three tiles, kept in separate lists because Close returns
            // cars to a different parent than turns and relocks.
            AddIf(teachRelocks, plane._relock);
            AddIf(teachTurns, plane._turn);
            AddIf(teachCars, plane._son);
        }

        static void AddIf(List<CarInfoItem> list, CarInfoItem? tile)
        {
            if (tile is not null)
                list.Add(tile);
        }
    }

    /// <summary>
    /// Hides the pages but not the two buttons, which OnActivate hides itself.
    /// </summary>
    public void HideAll()
    {
        foreach (var page in tipPages.Concat(teachPages))
            page.SetActive(false);
    }

    // Both relock lessons put their button here, clear of their page.
    static readonly Vector3 RelockClose = new(-140, -310, 0);

    /// <summary>
    /// Needs a lesson: with none, IndexOf gives -1 and the list access throws. OnActivate returns
    /// before any page is asked for in that case.
    /// </summary>
    Node TipPage => tipPages[Array.IndexOf(Lessons, lesson)];

    Node TeachPage => teachPages[Array.IndexOf(Lessons, lesson)];

    /// <summary>
    /// First step of an ordinary lesson. The close button is placed here but stays hidden until
    /// TipToTeach shows it.
    /// </summary>
    void Teach()
    {
        SetTeachParent1();
        CloseBtn.Node.LocalPosition = _task == "ReLock" ? RelockClose : new Vector3(0, -585, 0);
        TeachPage.SetActive(false);
        TipPage.SetActive(true);
        HideBtn.Node.SetActive(false);
        // The button comes two seconds late, so the tip stays up at least that long. The check at
        // that moment keeps the button hidden if the tip page has gone meanwhile.
        Later(2, () => HideBtn.Node.SetActive(TipPage.ActiveSelf));
        // The overlay is used again for later lessons; without clearing, TipToTeach would be added
        // once more each time.
        HideBtn.ClearListeners();
        HideBtn.AddListener(TipToTeach);
    }

    void TipToTeach()
    {
        RaiseTiles();
        SetTeachParent2();
        TipPage.SetActive(false);
        HideBtn.Node.SetActive(false);
        // Placed before it is shown, so the page does not appear in one spot and jump to another.
        PlaceTeachPage();
        TeachPage.SetActive(true);
        if (_task == "ReLock")
            TeachPage.TryGet<ClipPlayer>()?.Restart("RelockTeach1");
        ShowClose();
    }

    /// <summary>
    /// The second relock lesson has no tip page, so it does here what TipToTeach does for the
    /// others, with its own clip and button spot.
    /// </summary>
    public void TeachRelock()
    {
        RaiseTiles();
        SetTeachParent2();
        HideBtn.Node.SetActive(false);
        TeachPage.SetActive(true);
        TeachPage.TryGet<ClipPlayer>()?.Restart("RelockTeach2");
        CloseBtn.Node.LocalPosition = RelockClose;
        ShowClose();
    }

    void ShowClose()
    {
        CloseBtn.Node.SetActive(true);
        CloseBtn.ClearListeners();
        CloseBtn.AddListener(Close);
    }

    /// <summary>
    /// Moves the tiles under the overlay's own parent, where they stand apart from the board until
    /// Close returns them.
    /// </summary>
    void RaiseTiles()
    {
        foreach (var tile in teachRelocks.Concat(teachCars).Concat(teachTurns))
            tile.Node.SetParent(parent);
    }

    /// <summary>
    /// Ends the lesson. Everything borrowed goes back and the board's flag is cleared before the
    /// demonstration car is asked for, so the car meets a board in its normal state.
    /// </summary>
    void Close()
    {
        TeachPage.SetActive(false);
        CloseBtn.Node.SetActive(false);
        SetNoTeachParent();
        Board.isPointTeach = false;
        foreach (var car in teachCars)
            car.Node.SetParent(Board.parent4);
        foreach (var tile in teachTurns.Concat(teachRelocks))
            tile.Node.SetParent(Board.parent2);
        var (row, column, direction) = DemoMove;
        // A missing gate costs the demonstration car and leaves an error in the log, but the
        // overlay still closes and the level can go on.
        if (DemoGate is not { } gate)
            Log.Error($"教学的入口[{row}, {column}]没有闸门");
        else
            Board.NewCar(gate, Board.nextTraffic, direction);
        Node.SetActive(false);
    }

    /// <summary>The gate [row, column] and direction of the lesson's demonstration move.</summary>
    (int Row, int Column, Dir Direction) DemoMove => secondRelock ? (6, 4, Dir.U) : (lesson!.Row, lesson.Column, lesson.Direction);

    /// <summary>The gate through which the demonstration's car comes in, if the board has it.</summary>
    public CarInfoItem? DemoGate
    {
        get
        {
            if (lesson is null)
                return null;
            var (row, column, _) = DemoMove;
            // Checking the upper bounds is enough, as the rows and columns in Lessons and DemoMove
            // are never negative. The result is also null where the cell is empty or has no
            // _dirObj.
            return row < Board.planes.GetLength(0) && column < Board.planes.GetLength(1) ? Board.planes[row, column]?._dirObj : null;
        }
    }

    /// <summary>A lesson whose car comes in at the board's foot has its page at the top, clear of that gate and of the moves.</summary>
    void PlaceTeachPage()
    {
        // Snow, Smog and HandRail head up and get the top spot. ReLock heads up too, but keeps the
        // spot Build gave its page.
        if (_task != "ReLock")
            TeachPage.LocalPosition = lesson!.Direction == Dir.U ? TeachPageTopSpot : TeachPageSpot;
    }

    public void SetTeachParent1()
    {
        // A lesson of type "None" leaves the task counter where it is.
        if (_task != "None")
            Hud.taskTarget.SetParent(Hud.teachParent_task, keepWorld: false);
    }

    public void SetTeachParent2()
    {
        // The highlight passes from the task counter to the move counter when the teach page
        // follows the tip.
        Hud.taskTarget.SetParent(Hud.noteachParent_task, keepWorld: false);
        Hud.moveNumObj.SetParent(Hud.teachParent_move, keepWorld: false);
    }

    public void SetNoTeachParent()
    {
        Hud.taskTarget.SetParent(Hud.noteachParent_task, keepWorld: false);
        Hud.moveNumObj.SetParent(Hud.noteachParent_move, keepWorld: false);
    }

    public void OnBtnListener(Node btn) => SoundManager.Instance.Play(SoundId.UIBtn);
}
