/*
 * Orders tiles by row, column or _index and cells by _index, for sorting. Comparers whose names
 * end in Max sort ascending and those in Min descending, by swapping the two operands. They hold
 * no state and read the key straight from both arguments, so a null element throws.
 */
namespace Velmira;

// The orders in which the board sorts its tiles and cells.
public partial class GameInfo
{
    /// <summary>Top row first.</summary>
    public sealed class ComparatorXtoMax : IComparer<CarInfoItem>
    {
        public int Compare(CarInfoItem? a, CarInfoItem? b) => a!._x.CompareTo(b!._x);
    }

    /// <summary>Bottom row first.</summary>
    public sealed class ComparatorXtoMin : IComparer<CarInfoItem>
    {
        public int Compare(CarInfoItem? a, CarInfoItem? b) => b!._x.CompareTo(a!._x);
    }

    /// <summary>Leftmost column first.</summary>
    public sealed class ComparatorYtoMax : IComparer<CarInfoItem>
    {
        public int Compare(CarInfoItem? a, CarInfoItem? b) => a!._y.CompareTo(b!._y);
    }

    /// <summary>Rightmost column first.</summary>
    public sealed class ComparatorYtoMin : IComparer<CarInfoItem>
    {
        public int Compare(CarInfoItem? a, CarInfoItem? b) => b!._y.CompareTo(a!._y);
    }

    /// <summary>
    /// Lowest _index first: for tiles 2 and 7 the result is negative, so 2 leads.
    /// </summary>
    public sealed class ComparatorCarMax : IComparer<CarInfoItem>
    {
        public int Compare(CarInfoItem? a, CarInfoItem? b) => a!._index.CompareTo(b!._index);
    }

    /// <summary>
    /// Highest _index first, because b is compared with a.
    /// </summary>
    public sealed class ComparatorCarMin : IComparer<CarInfoItem>
    {
        public int Compare(CarInfoItem? a, CarInfoItem? b) => b!._index.CompareTo(a!._index);
    }

    /// <summary>
    /// Cells, lowest _index first.
    /// </summary>
    public sealed class ComparatorMax : IComparer<PlaneItem>
    {
        public int Compare(PlaneItem? a, PlaneItem? b) => a!._index.CompareTo(b!._index);
    }

    /// <summary>
    /// Cells, highest _index first.
    /// </summary>
    public sealed class ComparatorMin : IComparer<PlaneItem>
    {
        public int Compare(PlaneItem? a, PlaneItem? b) => b!._index.CompareTo(a!._index);
    }
}
