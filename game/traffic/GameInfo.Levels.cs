/*
 * Loads the level file into _levelDatas and keeps the saved star list at least as long as that
 * list. ReadData fetches the bytes and passes the text to GetJsonInfo, which has LevelReader build
 * one record per array element. LevelReader signals bad input only by throwing, and GetJsonInfo
 * decides what is kept. Records are appended and never cleared here, so a second load adds its
 * levels after the first.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Velmira;

// Reading the traffic levels from the level file.
public partial class GameInfo
{
    /// <summary>Reads the level file from the shipped files; the levels arrive a frame later.</summary>
    public IEnumerator ReadData(string path)
    {
        byte[]? bytes = null;
        // A failed read leaves bytes null, which ends the coroutine below before any level is
        // touched.
        Files.Try($"read {TrafficLevelFile}", () => bytes = File.ReadAllBytes(path));
        yield return null;
        if (bytes is null)
            yield break;
        var text = Encoding.UTF8.GetString(bytes);
        // The file is written with a byte-order mark, but one saved without it must not lose its first characters.
        GetJsonInfo(text.TrimStart('\uFEFF'));
    }

    /// <summary>Appends one record per level object, in order; a malformed level is logged and ends the list there.</summary>
    public void GetJsonInfo(string json)
    {
        try
        {
            // The whole text is parsed here, so a syntax error anywhere in it means that no level
            // is added.
            using var document = JsonDocument.Parse(json);
            foreach (var level in document.RootElement.EnumerateArray())
            {
                try
                {
                    // Read throws before the assignment, so after a bad level data still holds the
                    // last good one.
                    data = LevelReader.Read(level);
                }
                catch (Exception problem) when (problem is FormatException or OverflowException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
                {
                    Log.Error($"{TrafficLevelFile}: level {_levelDatas.Count} is malformed ({problem.Message}); the levels from it on are not read");
                    // Skipping only the bad level would move each later one up a place in the
                    // list, so reading stops instead.
                    break;
                }
                _levelDatas.Add(data);
            }
        }
        catch (JsonException problem)
        {
            Log.Error($"{TrafficLevelFile} is not JSON: {problem.Message}");
        }
        // Saves made with fewer levels get a star entry for every level that has been added since.
        var stars = AppData.Instance.pointStars;
        // The list only grows: 10 entries and 12 levels add two zeros, while 12 entries and 10
        // levels stay as they are.
        while (stars.Count < _levelDatas.Count)
            stars.Add(0);
    }
}

/// <summary>Turns one level object of the level file into its record.</summary>
static class LevelReader
{
    /// <summary>
    /// Keys fetched with GetProperty are required, and a missing one throws KeyNotFoundException,
    /// which rejects the whole level. Keys fetched with TryGetProperty may be absent and leave the
    /// default set in LevelData.
    /// </summary>
    public static LevelData Read(JsonElement level)
    {
        var data = new LevelData
        {
            _id = Int(level.GetProperty("id")),
            _size = Int(level.GetProperty("size")),
            _moves = Int(level.GetProperty("moves")),
        };
        if (level.TryGetProperty("difficulty", out var difficulty))
            data._difficulty = Text(difficulty);
        data.taskType = Text(level.GetProperty("taskType"));
        data.Map = Grid(level.GetProperty("data"));
        if (data.taskType != "None")
            ReadTask(data, level);
        ReadOptional(data, level);
        return data;
    }

    static void ReadTask(LevelData data, JsonElement level)
    {
        // An unlisted task type keeps its name in the record, but its taskData is not looked at
        // and may be missing.
        if (data.taskType is not ("Ambulance" or "Fly" or "Train" or "Snow" or "Repair" or "Grass"))
            return;
        var task = level.GetProperty("taskData");
        switch (data.taskType)
        {
            case "Ambulance":
                data.ambulances.AddRange(Cells(task.GetProperty("ambulanceCells"), n => new AmbulanceCells { _y = n[0], _x = n[1], _dir = n[2] }));
                break;
            case "Fly":
                data.flies.AddRange(Cells(task.GetProperty("flyCells"), Cell));
                break;
            case "Train":
                var start = Numbers(Text(task.GetProperty("startPos")));
                (data.train.start_y, data.train.start_x) = (start[0], start[1]);
                // Path segments put their first number in _x, the reverse of Cell: "2,5" gives _x
                // 2 and _y 5.
                data.train.rainCells.AddRange(Cells(task.GetProperty("railCells"), n => new RainCells { _x = n[0], _y = n[1] }));
                data.train.cabin = Int(task.GetProperty("cabin"));
                if (task.TryGetProperty("hasCabin", out var head))
                    data.train.hasCabin = Int(head);
                break;
            case "Snow":
                data.snows.AddRange(Cells(task.GetProperty("snowCells"), Cell));
                break;
            case "Repair":
                data.repairDatas.AddRange(Cells(task.GetProperty("repairCells"), Cell));
                break;
            case "Grass":
                data.grassCells.rainCells.AddRange(Cells(task.GetProperty("grassCells"), Cell));
                data.grassCells._needNum = Int(task.GetProperty("needNum"));
                break;
        }
    }

    static void ReadOptional(LevelData data, JsonElement level)
    {
        Optional("lockData", value => data.lockDatas.AddRange(Cells(value, Cell)));
        Optional("turnData", value => data.turnDatas.AddRange(Cells(value, n => new TurnData { _y = n[0], _x = n[1], _dir = n[2] })));
        // Weights overwrite the six default zeros from the front, so "5,3" gives 5, 3, 0, 0, 0, 0.
        // A seventh would make the list indexer throw ArgumentOutOfRangeException, which
        // GetJsonInfo does not catch, hence the check with its own FormatException.
        Optional("colorData", value =>
        {
            var weights = Numbers(Text(value));
            if (weights.Length > 6)
                throw new FormatException("more than six colour weights");
            for (int k = 0; k < weights.Length; k++)
                data.colorDatas[k] = weights[k];
        });
        Optional("stars", value => data.stars.AddRange(Numbers(Text(value))));
        Optional("sleepData", value => data.sleepDatas.AddRange(Cells(value, Cell)));
        Optional("smogData", value => data.smogDatas.AddRange(Cells(value, Cell)));
        Optional("barrierData", value => data.railingCells.AddRange(Cells(value, n => new RailingCell { _y = n[0], _x = n[1], _dir = n[2], _length = n[3] })));
        Optional("boxData", value => data.boxDatas.AddRange(Cells(value, Cell)));
        Optional("relockData", value => data.relockDatas.AddRange(Cells(value, Cell)));
        Optional("teachType", value => data._teachType = Text(value));
        Optional("teachCells", value => data.teachDatas.AddRange(Cells(value, Cell)));
        Optional("relockCells2", value => data.teachDatas2.AddRange(Cells(value, Cell)));

        // Only an absent key is skipped. A key that is present with null still reaches its reader,
        // where a cell list throws.
        void Optional(string key, Action<JsonElement> read)
        {
            if (level.TryGetProperty(key, out var value))
                read(value);
        }
    }

    /// <summary>
    /// Column first: "3,5" gives _y 3 and _x 5. A text with one number throws
    /// IndexOutOfRangeException, and numbers after the second are ignored.
    /// </summary>
    static RainCells Cell(int[] n) => new() { _y = n[0], _x = n[1] };

    /// <summary>
    /// Each cell is one comma-separated text, not a nested array, whose brackets would fail to
    /// parse as numbers. ToList converts all cells before the caller adds any.
    /// </summary>
    static IEnumerable<T> Cells<T>(JsonElement array, Func<int[], T> make) => array.EnumerateArray().Select(cell => make(Numbers(Text(cell)))).ToList();

    static int[][] Rows(JsonElement rows) => [.. rows.EnumerateArray().Select(row => row.EnumerateArray().Select(Int).ToArray())];

    /// <summary>
    /// The first row sets the width. Shorter rows are filled with 0 on the right, so rows of 3 and
    /// 2 numbers give a 2 by 3 map with map[1, 2] at 0; no rows give an empty map.
    /// </summary>
    static int[,] Grid(JsonElement rows)
    {
        var lines = Rows(rows);
        int columns = lines.Length > 0 ? lines[0].Length : 0;
        var map = new int[lines.Length, columns];
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length > columns)
                throw new FormatException($"row {i} is longer than the first");
            for (int k = 0; k < lines[i].Length; k++)
                map[i, k] = lines[i][k];
        }
        return map;
    }

    /// <summary>A JSON number or a numeric text, as a whole number.</summary>
    static int Int(JsonElement value) =>
        int.Parse(value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// A bare number comes back as its digits, so a list of one may be written without quotes.
    /// </summary>
    static string Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    /// <summary>
    /// Trim is needed because the number style admits a sign but no spaces: "2, -5" gives 2 and -5.
    /// An empty part, as in "1,,2", throws FormatException.
    /// </summary>
    static int[] Numbers(string text) => [.. text.Split(',').Select(part => int.Parse(part.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture))];
}
