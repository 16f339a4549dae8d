namespace Velmira;

/// <summary>A loading screen with a background chosen by the coming level's task; after two seconds it enters the level.</summary>
/// <remarks>The hub enters levels behind its own loading card; this layer can do the same work.</remarks>
public sealed partial class LoadLayer : BaseLayer
{
    const float EnterAfter = 2;

    public static LoadLayer? _instance;

    public ClipPlayer? anima;
    public string _taskType = "";
    public Image bg = null!;

    /// <summary>Items 1 to 5: Fly, Train, Snow, Repair, Grass.</summary>
    public List<Sprite> bgSprites = [];

    /// <summary>Item 0: Ambulance.</summary>
    public List<Sprite> bgRandoms = [];
    public Sprite? parking;
    public float _t;

    protected override void OnCreate() => _instance = this;

    public override void OnShow(object? param)
    {
        if (GameInfo.Instance.isTraffic)
        {
            var levels = GameInfo.Instance._levelDatas;
            int level = AppData.Instance.eliminateLevel;
            _taskType = level >= 0 && level < levels.Count ? levels[level].taskType ?? "" : "";
            bg.Sprite = _taskType switch
            {
                "Ambulance" => bgRandoms[0],
                "Fly" => bgSprites[1],
                "Train" => bgSprites[2],
                "Snow" => bgSprites[3],
                "Repair" => bgSprites[4],
                "Grass" => bgSprites[5],
                _ => bg.Sprite,
            };
        }
        else
        {
            bg.Sprite = parking;
        }
        if (bg.Sprite is { } sprite)
            bg.Node.Size = sprite.Size;
        base.OnShow(param);
        _t = 0;
    }

    protected override void OnFixedTick()
    {
        _t += Clock.Step;
        if (_t < EnterAfter)
            return;
        _t = 0;
        Load();
    }

    /// <summary>Builds the board of the current level and shows the level screen.</summary>
    public void Load()
    {
        if (GameInfo.Instance.isTraffic)
        {
            PlaneCreate.Instance.CraetePlane(AppData.Instance.eliminateLevel);
            UIManager.Instance.ShowLayer<GameLayer>();
        }
        else
        {
            UIManager.Instance.ShowLayer<ParkingLayer>();
        }
    }
}
