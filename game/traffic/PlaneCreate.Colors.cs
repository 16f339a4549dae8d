namespace Velmira;

// The final colours and directions of the plain cars, by the level's difficulty.
public sealed partial class PlaneCreate
{
    /// <summary>How often the quota colouring may start over before it gives up on avoiding lines.</summary>
    const int ColoringAttempts = 50;

    public void SetdifficultyColor(int lv)
    {
        switch (_difficulty)
        {
            case "Easy":
                break;
            case "Easy1":
                SetEasyColor();
                break;
            case "Mid":
                SetColor(lv);
                break;
            default:
                SetColor(lv);
                SetDir();
                break;
        }
        foreach (var tile in _cars)
            if (!currentTraffic.Contains(tile.trafficType))
                currentTraffic.Add(tile.trafficType);
    }

    /// <summary>Rotates the level's colours by two places among themselves.</summary>
    public void SetEasyColor()
    {
        _color1 = [.. _cars.Select(tile => tile.trafficType).Distinct()];
        _color2 = [.. _color1];
        int n = _color1.Count;
        _color3 = [.. _color1.Select((_, i) => _color1[(i + 2) % n])];
        foreach (var tile in _cars)
        {
            tile.trafficType = _color3[_color1.IndexOf(tile.trafficType)];
            tile.ShowCarSprite();
        }
    }

    /// <summary>Colours the cars by weighted quotas, redrawing a colour that would make a line of three.</summary>
    public void SetColor(int lv)
    {
        var level = _gameInfo._levelDatas[lv];
        for (int attempt = 0; attempt < ColoringAttempts; attempt++)
            if (TryColor(level, avoidLines: true))
                return;
        // No weighting can keep every line short on this board: colour by quota alone.
        Log.Error($"Level {lv}: the colours cannot avoid lines of three");
        TryColor(level, avoidLines: false);
    }

    bool TryColor(LevelData level, bool avoidLines)
    {
        ResetQuotas(level);
        if (_colorDatas.Count == 0)
            return true;
        int sum = _probability.Sum(), n = _cars.Count;
        for (int k = 0; k < _probability.Count; k++)
            _probability[k] = _probability[k] * n / sum;
        foreach (var tile in _cars)
        {
            _item = tile;
            // When the rounded-down quotas are spent, every weighted colour may be drawn again.
            trafficTypes = _colorDatas.Count > 0 ? [.. _colorDatas] : WeightedColors(level);
            Give(tile, Rng.Pick(trafficTypes));
            if (avoidLines && !Redraw(tile, CountLine(tile, 0, 1, out _line)) || avoidLines && !Redraw(tile, CountLine(tile, 1, 0, out _row)))
                return false;
            int at = _colorDatas.IndexOf(tile.trafficType);
            if (at >= 0 && --_probability[at] <= 0)
            {
                _colorDatas.RemoveAt(at);
                _probability.RemoveAt(at);
            }
        }
        _colorDatas = WeightedColors(level);
        return true;
    }

    void ResetQuotas(LevelData level)
    {
        _colorDatas = WeightedColors(level);
        _probability = [.. level.colorDatas.Where(weight => weight != 0)];
    }

    static List<TrafficType> WeightedColors(LevelData level) =>
        [.. Enumerable.Range(0, Math.Min(6, level.colorDatas.Count)).Where(k => level.colorDatas[k] != 0).Select(k => (TrafficType)k)];

    /// <summary>Drops the tested colour if it makes a line and draws another; false when no candidate is left.</summary>
    bool Redraw(CarInfoItem tile, int equal)
    {
        if (equal < 2)
            return true;
        trafficTypes.Remove(tile.trafficType);
        if (trafficTypes.Count == 0)
            return false;
        Give(tile, Rng.Pick(trafficTypes));
        return true;
    }

    void Give(CarInfoItem tile, TrafficType colour)
    {
        trafficType = colour;
        tile.trafficType = colour;
        tile.ShowCarSprite();
    }

    /// <summary>Tiles of the car's colour that follow it without a gap along a row (dc) or column (dr); at the board's edge the car counts itself.</summary>
    int CountLine(CarInfoItem tile, int dr, int dc, out int count)
    {
        bool first = dc != 0 ? tile._y == 0 : tile._x == 0, last = dc != 0 ? tile._y == Columns - 1 : tile._x == Rows - 1;
        count = Run(first ? 0 : -1, -1) + Run(last ? 0 : 1, 1);
        return count;

        int Run(int start, int sign)
        {
            int found = 0;
            for (int step = start; Cell(tile._x + dr * step, tile._y + dc * step) is { _son: { } other } && other.trafficType == tile.trafficType; step += sign)
                found++;
            return found;
        }
    }

    /// <summary>Turns every car towards a neighbour that blocks it; a car with none keeps its direction.</summary>
    public void SetDir()
    {
        Log.Error("循环一次方向赋值....");
        foreach (var tile in _cars)
        {
            _item = tile;
            dirs = [.. new[] { Dir.R, Dir.U, Dir.L, Dir.D }.Where(way => Blocks(tile, way))];
            if (dirs.Count == 0)
                continue;
            dir = Rng.Pick(dirs);
            tile._dir = dir;
            tile.ShowCarSprite();
        }
    }

    bool Blocks(CarInfoItem tile, Dir way)
    {
        var (dr, dc) = Step(way);
        return Cell(tile._x + dr, tile._y + dc) is { } cell
            && (cell._son is { _passType: PassType.No } || cell._son is { trafficType: TrafficType.Fly, isPass: false });
    }

    /// <summary>The row and column change of one step in a direction.</summary>
    public static (int Row, int Column) Step(Dir way) => way switch
    {
        Dir.U => (-1, 0),
        Dir.D => (1, 0),
        Dir.R => (0, 1),
        Dir.L => (0, -1),
        _ => (0, 0),
    };
}
