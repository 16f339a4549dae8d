namespace Velmira;

// The traffic board's share of the global state: the loaded levels, the current grid and the board's pictures.
public sealed partial class GameInfo
{
    public List<LevelData> _levelDatas = [];
    public LevelData data = new();
    public int[,] Map = new int[9, 9];
    public List<Node> airPlanes = [];

    public List<DirSprite> carSprites = [];
    public List<DirSprite> rainCarSprites = [];
    public List<DirSprite> propCarSprites = [];
    public Sprite? crossSprite, boomSprite, Arrow_Light, Arrow_Dark;
    public List<Sprite> DiList = [];
    public List<Sprite> _mapSprites = [];

    /// <summary>The pieces of park that fill the holes inside a board, taken in turn across it.</summary>
    public List<Sprite> _holeSprites = [];
    public List<Sprite> _triangles = [];
    public List<Sprite> _turnSprites = [];
    public Sprite? _relockSprite, _smogSprite, _grassSprite, _snowSprite, _fly_Normal, _fly_Difficult;
    public List<Sprite> _repairSprites = [];
    public List<Sprite> _ambulanceSprites = [];
    public List<Sprite> L_R_sprites = [];
    public List<Sprite> U_D_sprites = [];
    public List<Sprite> _trains = [];
    public List<Sprite> _cabins = [];
    public List<Sprite> _trainSprites = [];
}
