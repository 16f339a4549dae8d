using System.Text.Json.Nodes;
using Orvanto;

namespace Velmira.Tests;

/// <summary>
/// Every file that start-up reads from the writable folder, damaged one field at a time: the field null, of the wrong type,
/// out of range or missing. The game must start, name the damaged file, keep it as it was beside itself, and keep what the
/// other files (and the rest of the damaged one) hold.
/// </summary>
public sealed class FileDamageTests
{
    const string Save = Preferences.FileName, Plane = "PlaneItem_0", Levels = GameInfo.ParkingLevelFile, Cache = APathManager.CacheFile;
    const int Gold = 4321, Level = 7;
    static readonly Vector3 Kiosk = new(-6, 0, -20);

    enum Damage { Null, WrongType, TooSmall, TooLarge, Missing }

    /// <summary>The files of a park that has been played: a save, a plane with a building, a level file of its own and the path cache.</summary>
    static readonly Lazy<Dictionary<string, byte[]>> Played = new(() =>
    {
        using var game = Play.NewGame(PuzzleMode.Parking, guide: false).AtHub();
        (AppData.Instance.goldNum, AppData.Instance.eliminateLevel) = (Gold, Level);
        var (w, l) = BuildingTemplates.Footprints[(int)BuildingType.HotDogDian];
        var info = new BuildingsInfo { buildingType = (int)BuildingType.HotDogDian, w = w, l = l, isSameSize = w == l, pos = Kiosk };
        var building = BuildingController.Instance.CreateBuilding(BuildState.Normal, info)!;
        var cells = new Grid[w, l];
        for (int i = 0; i < w; i++)
            for (int j = 0; j < l; j++)
                cells[i, j] = new Grid(Kiosk.X + i, 0, Kiosk.Z + j, true);
        PlaneRootManager.Instance.RemoveOrSaveBuildingsInfoToPlaneItem(MapContral.Instance.planeItemFor!, building.buildingsInfo, cells, false);
        game.Restart();
        var files = new[] { Save, Plane, Cache }.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(game.DataFolder, name)));
        // A level file of the player's own folder, one level short of the shipped one, so that keeping it shows.
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(Stage.Host.ContentFolder, Levels)))!;
        shipped["maps"]!.AsArray().RemoveAt(shipped["maps"]!.AsArray().Count - 1);
        files[Levels] = System.Text.Encoding.UTF8.GetBytes(shipped.ToJsonString());
        return files;
    });

    [Theory]
    [InlineData(Save)]
    [InlineData(Plane)]
    [InlineData(Levels)]
    public void Each_field_of_a_file_damaged_in_turn_leaves_a_game_that_starts_names_the_file_and_keeps_the_rest(string file)
    {
        var played = Played.Value;
        var text = JsonNode.Parse(Inner(file, played[file]))!;
        List<string> failures = [];
        foreach (var (path, damage, damaged) in Cases(text))
            if (Start(file, Outer(file, played[file], damaged), played, Expect(file, path, damage)) is { } failure)
                failures.Add($"{file} {path} {damage}: {failure}");
        Assert.True(failures.Count == 0, $"{failures.Count} damaged files were not taken in their stride:\n{string.Join("\n", failures.Take(40))}");
    }

    [Fact]
    public void A_path_cache_cut_short_or_from_another_grid_is_set_aside_and_the_grid_scanned()
    {
        var played = Played.Value;
        byte[] cache = played[Cache];
        var damaged = new Dictionary<string, byte[]>
        {
            ["its mark"] = [.. cache.Take(0), 0xFF, .. cache.Skip(1)],
            ["its columns"] = [.. cache.Take(4), 0x7F, .. cache.Skip(5)],
            ["its rows"] = [.. cache.Take(8), 0x00, 0x00, 0x00, 0x80, .. cache.Skip(12)],
            ["its cells cut short"] = cache[..^10],
            ["cells to spare"] = [.. cache, 1, 2, 3],
        };
        List<string> failures = [];
        foreach (var (what, bytes) in damaged)
            if (Start(Cache, bytes, played, new Expected(Named: true, Gold: true, Building: true)) is { } failure)
                failures.Add($"{Cache} {what}: {failure}");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>What a case must show beside a start: the file named and kept, the gold and the kiosk still there.</summary>
    readonly record struct Expected(bool Named, bool Gold, bool Building);

    // A null or a value of the wrong type is always damage; a missing key reads as the field's default, and a value out of
    // range is either mended or harmless, so the game needs to say nothing of those.
    static Expected Expect(string file, string path, Damage damage) => new(
        Named: damage is Damage.Null or Damage.WrongType,
        Gold: file != Save || !path.StartsWith("goldNum", StringComparison.Ordinal),
        Building: file != Plane || !(path.StartsWith("list_SaveBuildingsInfo", StringComparison.Ordinal) || path.StartsWith("planeItemName", StringComparison.Ordinal)));

    /// <summary>Starts the game on the played files with one of them replaced; the reason it fell short, or null.</summary>
    static string? Start(string file, byte[] damaged, Dictionary<string, byte[]> played, Expected expected)
    {
        string folder = Directory.CreateTempSubdirectory("velmira-damage-").FullName;
        foreach (var (name, bytes) in played)
            File.WriteAllBytes(Path.Combine(folder, name), name == file ? damaged : bytes);
        List<string> errors = [];
        void Listen(LogLevel level, string message) => errors.AddRange(level >= LogLevel.Error ? [message] : []);
        Log.Written += Listen;
        try
        {
            using var game = Play.NewGame(PuzzleMode.Parking, data: folder, guide: false).AtHub().Wait(2);
            string kept = file == Save ? AppData.SetAsideFile : file + ".bad";
            if (expected.Named && !errors.Any(error => error.Contains(file, StringComparison.Ordinal)))
                return "the log does not name the file";
            if (expected.Named && !File.Exists(Path.Combine(folder, kept)))
                return $"no {kept} keeps it as it was";
            if (file != Save || expected.Gold)
                if (AppData.Instance.goldNum != Gold || (file != Save && AppData.Instance.eliminateLevel != Level))
                    return $"the save was not kept: {AppData.Instance.goldNum} coins at level {AppData.Instance.eliminateLevel}";
            if (expected.Building && !MapContral.Instance.buildRoot.Children.Any(child => child.TryGet<Buildings>()?.buildingsInfo.pos == Kiosk))
                return "the kiosk on the plane was lost";
            if (file != Levels && ParkingLevels.Count != JsonNode.Parse(played[Levels])!["maps"]!.AsArray().Count)
                return $"the level file was not kept: {ParkingLevels.Count} levels";
            return null;
        }
        catch (Exception problem) when (problem is PlayFailure or Xunit.Sdk.XunitException)
        {
            return problem.Message.Split('\n')[0] + (problem.Message.Split('\n').Skip(1).FirstOrDefault() is { } next ? " " + next : "");
        }
        finally
        {
            Log.Written -= Listen;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Each field of the text, and the first entry of each list, with each damage that fits it.</summary>
    static IEnumerable<(string Path, Damage Damage, JsonNode Damaged)> Cases(JsonNode root)
    {
        foreach (var (path, node) in Fields(root, ""))
            foreach (var damage in Enum.GetValues<Damage>())
                if (Damaged(root, node, damage) is { } damaged)
                    yield return (path, damage, damaged);
    }

    static IEnumerable<(string Path, JsonNode Node)> Fields(JsonNode node, string path)
    {
        if (node is JsonObject record)
            foreach (var (key, value) in record)
            {
                string at = path.Length == 0 ? key : $"{path}.{key}";
                if (value is null)
                    continue;
                yield return (at, value);
                foreach (var inner in Fields(value, at))
                    yield return inner;
            }
        else if (node is JsonArray { Count: > 0 } list && list[0] is { } first)
        {
            yield return ($"{path}[0]", first);
            foreach (var inner in Fields(first, $"{path}[0]"))
                yield return inner;
        }
    }

    /// <summary>A copy of the whole text with one node damaged; null where the damage does not fit the node.</summary>
    static JsonNode? Damaged(JsonNode root, JsonNode node, Damage damage)
    {
        if (damage is Damage.TooSmall or Damage.TooLarge && !IsNumber(node))
            return null;
        JsonNode? replacement = damage switch
        {
            Damage.Null => null,
            Damage.WrongType => node switch
            {
                JsonObject => new JsonArray(1),
                JsonArray => new JsonObject { ["x"] = 1 },
                JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.String => JsonValue.Create(7),
                _ => JsonValue.Create("seven"),
            },
            Damage.TooSmall => JsonValue.Create(-999_999_999),
            Damage.TooLarge => JsonValue.Create(999_999_999),
            _ => null,
        };
        string pointer = node.GetPath();
        var copy = root.DeepClone();
        var target = Locate(copy, pointer);
        switch (target.Parent)
        {
            case JsonObject parent:
                string key = target.GetPropertyName();
                if (damage == Damage.Missing)
                    parent.Remove(key);
                else
                    parent[key] = replacement;
                break;
            case JsonArray list:
                int index = target.GetElementIndex();
                if (damage == Damage.Missing)
                    list.RemoveAt(index);
                else
                    list[index] = replacement;
                break;
        }
        return copy;
    }

    static bool IsNumber(JsonNode node) => node is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.Number;

    // The same node in a copy, found by its path from the root ("$.a.b[0]").
    static JsonNode Locate(JsonNode root, string path) => Fields(root, "").Select(entry => entry.Node).First(node => node.GetPath() == path);

    // The save record is a text inside the preferences file.
    static string Inner(string file, byte[] bytes)
    {
        string text = System.Text.Encoding.UTF8.GetString(bytes);
        return file == Save ? JsonNode.Parse(text)![AppData.PreferenceKey]!.GetValue<string>() : text;
    }

    static byte[] Outer(string file, byte[] played, JsonNode damaged)
    {
        if (file != Save)
            return System.Text.Encoding.UTF8.GetBytes(damaged.ToJsonString());
        var preferences = JsonNode.Parse(played)!;
        preferences[AppData.PreferenceKey] = damaged.ToJsonString();
        return System.Text.Encoding.UTF8.GetBytes(preferences.ToJsonString());
    }
}
