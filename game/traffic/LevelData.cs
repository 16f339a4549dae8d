namespace Velmira;

/// <summary>One traffic level as read from the level file. Cells are written column first and counted from the bottom row.</summary>
public sealed partial class LevelData
{
    public int _id;
    public int _size;
    public int _moves;
    public string _difficulty = "Difficult";
    public string taskType = "";
    public int[,] Map = new int[0, 0];
    public List<AmbulanceCells> ambulances = [];
    public List<RainCells> flies = [];
    public TrainCells train = new();
    public List<RainCells> snows = [];
    public List<RainCells> lockDatas = [];
    public List<TurnData> turnDatas = [];
    public List<int> colorDatas = [0, 0, 0, 0, 0, 0];
    public List<RainCells> repairDatas = [];
    public List<int> stars = [];
    public List<RainCells> sleepDatas = [];
    public GrassCells grassCells = new();
    public List<RainCells> smogDatas = [];
    public List<RailingCell> railingCells = [];
    public List<RainCells> boxDatas = [];
    public List<RainCells> relockDatas = [];
    public string _teachType = "None";
    public List<RainCells> teachDatas = [];
    public List<RainCells> teachDatas2 = [];

    public int Rows => Map.GetLength(0);

    public int Columns => Map.GetLength(1);
}

/// <summary>A cell of a level: <c>_x</c> the row from the bottom, <c>_y</c> the column. In a train's path, a direction and a length.</summary>
public partial class RainCells
{
    public int _x;
    public int _y;
}

/// <summary>An ambulance's start cell and the way it faces.</summary>
public sealed partial class AmbulanceCells : RainCells
{
    public int _dir;
}

/// <summary>A turning arrow's cell and the way it sends cars.</summary>
public sealed partial class TurnData : RainCells
{
    public int _dir;
}

/// <summary>A barrier: its head cell, the way it reaches and its length in cells.</summary>
public sealed partial class RailingCell : RainCells
{
    public int _dir;
    public int _length;
}

/// <summary>The train of a level: its start, the cabins, how far its head has come, and its path as segments.</summary>
public sealed partial class TrainCells
{
    public int start_x;
    public int start_y;
    public int cabin;
    public int hasCabin;
    public List<RainCells> rainCells = [];
}

/// <summary>The grass cells of a level and how much grass is needed to pass.</summary>
public sealed partial class GrassCells
{
    public List<RainCells> rainCells = [];
    public int _needNum;
}

/// <summary>The four pictures of one tile kind, indexed by direction − 1 (up, right, down, left); a car set has a fifth, the preview.</summary>
public sealed partial class DirSprite
{
    public List<Sprite> dirSprites = [];

    public Sprite this[int index] => dirSprites[index];
}
