namespace Velmira;

// The lanes that the gates send cars along.
public sealed partial class PlaneCreate
{
    /// <summary>The board indexes of a gate's lane, from the gate's own edge across the board.</summary>
    public IEnumerable<(int Row, int Column)> LaneIndexes(CarInfoItem gate)
    {
        switch (gate.trafficType)
        {
            case TrafficType.D:
                for (int r = 0; r < Rows; r++)
                    yield return (r, gate._y);
                break;
            case TrafficType.U:
                for (int r = Rows - 1; r >= 0; r--)
                    yield return (r, gate._y);
                break;
            case TrafficType.L:
                for (int c = Columns - 1; c >= 0; c--)
                    yield return (gate._x, c);
                break;
            case TrafficType.R:
                for (int c = 0; c < Columns; c++)
                    yield return (gate._x, c);
                break;
        }
    }

    /// <summary>The cells of a gate's lane.</summary>
    public List<PlaneItem> Lane(CarInfoItem gate) => [.. LaneIndexes(gate).Select(at => planes[at.Row, at.Column])];
}
