/*
 * Reads the shipped level file as plain JSON and checks it against the board's rules without
 * starting a game. Levels holds the parsed file for the three tests, and the nested Level wraps
 * one entry with helpers that turn its texts into [row, column] cells. Level.Faults runs the
 * checks in turn and yields a sentence per broken rule, so one run can report many faults across
 * the file. A level that lacks a required key, or holds it in the wrong form, throws instead and
 * ends the test.
 */
using System.Text.Json;

namespace Velmira.Tests.Traffic;

/// <summary>
/// The rules that every shipped level must keep for the board to build it and a player to be able to finish it,
/// checked on the level file itself, all levels at once.
/// </summary>
public sealed class ShippedLevelRulesTests
{
    const int Hole = -1, GateDown = 5, GateLeft = 6, GateUp = 7, GateRight = 8, Flower = 9, LastTriangle = 12;

    /// <summary>
    /// Indexed by the direction numbers of the level file: 0 stays put, 1 is up, 2 right, 3 down
    /// and 4 left. Rows count from the top here, so up is row -1.
    /// </summary>
    static readonly (int Row, int Column)[] Steps = [(0, 0), (-1, 0), (0, 1), (1, 0), (0, -1)];

    /// <summary>The lessons: the level, its teach type, and the gate [row, column] and direction of its demonstration move.</summary>
    static readonly (int Level, string Type, int Row, int Column, Dir Way)[] Lessons =
    [
        (0, "None", 3, 0, Dir.R), (2, "Ambulance", 0, 4, Dir.D), (9, "Fly", 3, 7, Dir.L), (15, "Train", 5, 0, Dir.R),
        (21, "Triangle", 4, 8, Dir.L), (30, "Snow", 6, 3, Dir.U), (35, "Carlock", 0, 3, Dir.D), (39, "Turn", 0, 7, Dir.D),
        (45, "Repair", 4, 8, Dir.L), (50, "Sleep", 4, 0, Dir.R), (60, "Smog", 7, 4, Dir.U), (65, "Grass", 4, 0, Dir.R),
        (75, "HandRail", 8, 6, Dir.U), (90, "Box", 3, 7, Dir.L), (105, "ReLock", 6, 2, Dir.U), (105, "ReLock", 6, 4, Dir.U),
    ];

    static readonly JsonElement[] Levels = Read();

    static JsonElement[] Read()
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", GameInfo.TrafficLevelFile));
        // A byte order mark left in the string would make the parser fail, so it is trimmed first.
        // Clone detaches each level from its document, so the elements can be kept on their own.
        return [.. JsonDocument.Parse(text.TrimStart('\uFEFF')).RootElement.EnumerateArray().Select(level => level.Clone())];
    }

    [Fact]
    public void Every_level_keeps_the_rules_of_the_board()
    {
        var faults = Levels.SelectMany((level, index) => new Level(level).Faults().Select(fault => $"level index {index}: {fault}")).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Each_lesson_has_its_type_its_cells_and_a_free_gate_for_its_demonstration()
    {
        List<string> faults = [];
        foreach (var (index, type, row, column, way) in Lessons)
        {
            var level = new Level(Levels[index]);
            if (level.Text("teachType") != type || level.Text("difficulty") != "Easy" || level.Cells("teachCells").Count == 0)
                faults.Add($"level index {index} should be an Easy \"{type}\" lesson with teaching cells");
            // The code must equal the bare gate exactly, so a gate with a car standing on it
            // fails. A position off the board reads as a hole and is reported too.
            if (level.Code(row, column) != GateCode(way))
                faults.Add($"level index {index}: no free {way} gate at [{row}, {column}]");
        }
        // Level 105 is listed twice above, with two demonstration moves, and needs this second
        // list of cells besides teachCells.
        Assert.NotEmpty(new Level(Levels[105]).Cells("relockCells2"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void All_seven_tasks_come_back_in_the_levels_that_replay()
    {
        var tasks = Levels.Skip(60).Select(level => new Level(level).Text("taskType")).ToHashSet();
        // The found names are sorted before the comparison, so the expected list has to stay in
        // alphabetical order.
        Assert.Equal(["Ambulance", "Fly", "Grass", "None", "Repair", "Snow", "Train"], tasks.Order());
    }

    static int GateCode(Dir way) => way switch { Dir.D => GateDown, Dir.L => GateLeft, Dir.U => GateUp, _ => GateRight };

    /// <summary>One level object, read as the board reads it: cells are "column,row" with the row counted from the bottom.</summary>
    sealed class Level(JsonElement json)
    {
        /// <summary>
        /// Rows may differ in number from columns, but they must be equally long: the width is
        /// taken from the first row, and a shorter one would throw when read.
        /// </summary>
        readonly int[][] rows = [.. json.GetProperty("data").EnumerateArray().Select(row => row.EnumerateArray().Select(cell => cell.GetInt32()).ToArray())];

        int Rows => rows.Length;

        int Columns => rows[0].Length;

        /// <summary>
        /// Off-board cells read as holes, so callers can step over the edge without checking first.
        /// </summary>
        public int Code(int row, int column) => Inside((row, column)) ? rows[row][column] : Hole;

        public string Text(string key) => json.TryGetProperty(key, out var value) ? value.GetString() ?? "" : "";

        /// <summary>
        /// A missing key gives an element of kind Undefined. Numbered turns that into an empty
        /// list, but reading a number from it throws, so cabin must be present on a train level.
        /// </summary>
        JsonElement Task(string key) => json.TryGetProperty("taskData", out var task) && task.TryGetProperty(key, out var value) ? value : default;

        static int[] Numbers(JsonElement text) => [.. text.GetString()!.Split(',').Select(int.Parse)];

        List<int[]> Numbered(JsonElement list) => list.ValueKind == JsonValueKind.Array ? [.. list.EnumerateArray().Select(Numbers)] : [];

        List<int[]> Numbered(string key) => Numbered(json.TryGetProperty(key, out var list) ? list : default);

        /// <summary>The board cells [row, column] of a list of cell texts.</summary>
        public List<(int Row, int Column)> Cells(string key) => [.. Numbered(key).Select(Board)];

        (int Row, int Column) Board(int[] cell) => (Rows - 1 - cell[1], cell[0]);

        bool Inside((int Row, int Column) cell) => cell.Row >= 0 && cell.Column >= 0 && cell.Row < Rows && cell.Column < Columns;

        bool OnRing(int row, int column) => row == 0 || column == 0 || row == Rows - 1 || column == Columns - 1;

        /// <summary>
        /// The last two digits are the direction: 101 and a bare 3 are cars, while 12 is not. A car
        /// on a gate, such as 1035, ends in 35 and is not counted here.
        /// </summary>
        static bool IsCar(int code) => code >= 1 && code % 100 <= 4;

        static (int Row, int Column) Step((int Row, int Column) cell, int way) => (cell.Row + Steps[way].Row, cell.Column + Steps[way].Column);

        public IEnumerable<string> Faults()
        {
            // A level without a difficulty counts as "Difficult", the same default the game's
            // reader gives it.
            string task = Text("taskType"), difficulty = json.TryGetProperty("difficulty", out _) ? Text("difficulty") : "Difficult";
            if (Rows < Columns)
                yield return $"{Rows} rows and {Columns} columns: the spiral needs at least as many rows";
            // The number must be unquoted here; text such as "12", which the game's reader
            // accepts, would throw.
            if (json.GetProperty("moves").GetInt32() is < 3 or > 97)
                yield return "moves should be 3 to 97";
            if (Numbers(json.GetProperty("stars")) is not { Length: 4 } stars || stars.Any(star => star <= 0))
                yield return "stars should be four positive scores";
            foreach (string fault in RingFaults())
                yield return fault;

            var pieces = Pieces(task).ToList();
            // A piece placed off the board is caught as well, because its cell reads as -1 and not
            // 0.
            foreach (var (row, column) in pieces.Where(cell => Code(cell.Row, cell.Column) != 0))
                yield return $"[{row}, {column}] holds code {Code(row, column)} under a piece that needs 0";
            var cars = Enumerable.Range(0, Rows).SelectMany(row => Enumerable.Range(0, Columns).Select(column => (Row: row, Column: column)))
                .Where(cell => IsCar(Code(cell.Row, cell.Column))).ToList();
            if (cars.Count == 0)
                yield return "no colour car";
            var blockers = new HashSet<(int, int)>([.. cars, .. pieces]);
            // Only inner cells are added, from row and column 1 up to the last but one. Codes 9 to
            // 12 stop a car there, whereas holes are left out of the set.
            blockers.UnionWith(Enumerable.Range(1, Rows - 2).SelectMany(row => Enumerable.Range(1, Columns - 2).Select(column => (row, column)))
                .Where(cell => Code(cell.row, cell.column) is >= Flower and <= LastTriangle));
            foreach (string fault in CarFaults(difficulty, cars, blockers))
                yield return fault;
            if (task == "None" && Numbered("barrierData").Count > 0)
                yield return "a barrier on a level that must be cleared: its head never leaves the board";
            // With three starting patches needNum must be at least 4. The test for no patches
            // comes first, so needNum is not read in that case.
            if (task == "Grass" && (Numbered(Task("grassCells")).Count is var patches && (patches == 0 || Task("needNum").GetInt32() <= patches)))
                yield return "grass needs a starting patch and more to grow than is placed";
            if (task == "Train")
            {
                var path = TrainPath();
                // The first and last cells are left out of this check: the start may lie on the
                // ring, and the end has to.
                if (path.Skip(1).SkipLast(1).Any(cell => OnRing(cell.Row, cell.Column)))
                    yield return "the train's path meets the ring between its ends";
                if (!OnRing(path[^1].Row, path[^1].Column))
                    yield return "the train's path does not end on the ring";
            }
            if (ArrowsLoop())
                yield return "turning arrows send cars round a closed loop";
        }

        IEnumerable<string> RingFaults()
        {
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    int code = Code(row, column);
                    bool corner = (row == 0 || row == Rows - 1) && (column == 0 || column == Columns - 1);
                    if (!OnRing(row, column))
                    {
                        if (code is >= GateDown and <= GateRight)
                            yield return $"a gate inside the board at [{row}, {column}]";
                        continue;
                    }
                    // The gate facing in from this side of the ring.
                    int inward = row == 0 ? GateDown : row == Rows - 1 ? GateUp : column == 0 ? GateRight : GateLeft;
                    if (code == Hole)
                        continue;
                    // Corners must be holes. Elsewhere the last digit is the gate, and from 1000
                    // up the two digits before it are the direction of a car on it: 1035 in the
                    // top row is gate 5 with a car facing 3, down into the board.
                    if (corner || code % 10 != inward || (code > 9 && code < 1000))
                        yield return $"[{row}, {column}] on the ring holds {code}, not a hole or a gate facing in";
                    else if (code >= 1000 && Step((row, column), code / 10 % 100) is var ahead && !Inside(ahead))
                        yield return $"the car on the gate at [{row}, {column}] faces out";
                }
            }
        }

        /// <summary>
        /// Lists the cells whose pieces come from other lists than the grid, so the grid must hold
        /// 0 under them. Smog and barriers count on any task, the rest on their own task alone.
        /// </summary>
        IEnumerable<(int Row, int Column)> Pieces(string task)
        {
            if (task == "Ambulance")
                foreach (var cell in Numbered(Task("ambulanceCells")))
                    yield return Board(cell);
            if (task == "Repair")
                foreach (var cell in Numbered(Task("repairCells")))
                    yield return Board(cell);
            foreach (var cell in Cells("smogData"))
                yield return cell;
            foreach (var bar in Numbered("barrierData"))
            {
                var cell = Board(bar);
                yield return cell;
                // The head comes first and bar[3] more cells follow in direction bar[2]. On seven
                // rows "2,1,2,3" covers [5, 2] to [5, 5], four cells in all.
                for (int k = 0; k < bar[3]; k++)
                    yield return cell = Step(cell, bar[2]);
            }
            if (task == "Train")
            {
                var path = TrainPath();
                int head = Task("hasCabin").ValueKind == JsonValueKind.Number ? Task("hasCabin").GetInt32() : 0;
                // The train covers its head and the cabin cells behind it, cut off at the start of
                // the path. Head 3 with cabin 2 gives path cells 1 to 3; head 0 gives the first
                // cell alone.
                for (int k = Math.Max(0, head - Task("cabin").GetInt32()); k <= head && k < path.Count; k++)
                    yield return path[k];
            }
        }

        /// <summary>
        /// Each rail pair is a direction and a length, and goes on from the last cell reached. From
        /// [5, 0], "2,3" then "1,2" leads over [5, 1] to [5, 3] and up to [3, 3], six cells with
        /// the start.
        /// </summary>
        List<(int Row, int Column)> TrainPath()
        {
            List<(int Row, int Column)> path = [Board(Numbers(Task("startPos")))];
            foreach (var segment in Numbered(Task("railCells")))
                for (int k = 0; k < segment[1]; k++)
                    path.Add(Step(path[^1], segment[0]));
            return path;
        }

        IEnumerable<string> CarFaults(string difficulty, List<(int Row, int Column)> cars, HashSet<(int, int)> blockers)
        {
            // On these three difficulties the direction in the file is the one checked. "Mid" uses
            // the whole code as the direction, so its cars must be coded 1 to 4; 101 would overrun
            // Steps and throw.
            bool written = difficulty is "Easy" or "Easy1" or "Mid";
            foreach (var car in cars)
            {
                int code = Code(car.Row, car.Column);
                if (OnRing(car.Row, car.Column))
                    continue;
                // A car that faces open road drives off after the first move; on "Difficult" the board turns each car towards a neighbour.
                bool blocked = written
                    ? blockers.Contains(Step(car, difficulty == "Mid" ? code : code % 100))
                    : Enumerable.Range(1, 4).Any(way => blockers.Contains(Step(car, way)));
                // Facing a hole does not count as blocked, since the set holds just cars, pieces
                // and the inner codes 9 to 12.
                if (!blocked)
                    yield return $"the car at [{car.Row}, {car.Column}] is not blocked";
            }
            // The two easy kinds are done here; the colour weights matter for "Mid" and for levels
            // that are not written.
            if (written && difficulty != "Mid")
                yield break;
            var weights = Numbers(json.GetProperty("colorData"));
            // Nine cars with weights 1,2 split into 3 and 6, but ten would leave a remainder. The
            // zero sum is tested first because the remainder would otherwise divide by zero.
            if (weights.Sum() == 0 || weights.Any(weight => weight * cars.Count % weights.Sum() != 0))
                yield return $"colour weights {string.Join(',', weights)} do not share {cars.Count} cars out whole";
        }

        bool ArrowsLoop()
        {
            // Two arrows on one cell would throw here, as the cell is the key.
            var arrows = Numbered("turnData").ToDictionary(arrow => Board(arrow), arrow => arrow[2]);
            foreach (var start in arrows.Keys)
            {
                var seen = new HashSet<(int, int)>();
                var at = start;
                // A car on an arrow drives the arrow's way until the board ends; the next arrow it meets turns it again.
                while (arrows.TryGetValue(at, out int way) && seen.Add(at))
                {
                    // The step comes before the test so that the car leaves the arrow it stands
                    // on. Cars and pieces are ignored, so the road is traced as if it were clear;
                    // the walk ends at an arrow, a hole or the ring.
                    do
                        at = Step(at, way);
                    while (!arrows.ContainsKey(at) && Code(at.Row, at.Column) != Hole && !OnRing(at.Row, at.Column));
                }
                // Stopping on an arrow already visited means a closed loop, for example one
                // pointing right at [2, 1] and one pointing left at [2, 4]. Ending on a cell
                // without an arrow means the car gets out.
                if (arrows.ContainsKey(at) && seen.Contains(at))
                    return true;
            }
            return false;
        }
    }
}
