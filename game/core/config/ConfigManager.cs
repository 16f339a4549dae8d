namespace Velmira;

/// <summary>Holds every config table; the one way the game reaches them.</summary>
/// <remarks>It must stand in the scene before anything touches <see cref="AppData.Instance"/>, which sizes its lists by
/// these tables.</remarks>
public sealed partial class ConfigManager : MonoSingleton<ConfigManager>
{
    public ShopPanelConfig shopPanelConfig = new();
    public LevelExpConfig levelExpConfig = new();
    public TrafficLevelConfig trafficLevelConfig = new();
    public AchievementConfig achievementConfig = new();
    public SlyderConfig slyderConfig = new();
    public TouristConfig touristConfig = new();
    public PreConfig preConfig = new();
    public StoreBuyConfig storeBuyConfig = new();
    public DailyGiftConfig dailyGiftConfig = new();
    public CollectPanelConfig collectConfig = new();
    public GiftPanelConfig giftPanelConfig = new();
    public StorePanelConfig storePanelConfig = new();
    public CatBuildConfig catBuildConfig = new();
    public PeopleInfoConfig peopleInfoConfig = new();
    public TaskInfoConfig taskInfoConfig = new();
    public GuideConfig guideConfig = new();
    public TalkWordsConfig talkWordsConfig = new();
    public PointTimesConfig pointTimesConfig = new();
    public LanguageConfig languageConfig = new();

    /// <summary>Every table, in declaration order.</summary>
    public IEnumerable<BaseConfig> Tables =>
    [
        shopPanelConfig, levelExpConfig, trafficLevelConfig, achievementConfig, slyderConfig, touristConfig, preConfig, storeBuyConfig,
        dailyGiftConfig, collectConfig, giftPanelConfig, storePanelConfig, catBuildConfig, peopleInfoConfig, taskInfoConfig, guideConfig,
        talkWordsConfig, pointTimesConfig, languageConfig,
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var table in Tables)
            Import(table, ShippedGrid(table.GetType().Name));
        languageConfig.InitDic();
        shopPanelConfig.SelectAllShopPanelFromId();
        // A record read before the tables (by a tool or a test) still gets the lists that they size.
        AppData.Loaded?.PadLists();
    }

    /// <summary>The grid that the build checked and shipped for a table.</summary>
    public static TableGrid ShippedGrid(string table) => Json.Read<TableGrid>(Assets.Text(TableGrid.AssetName(table)));

    public static void Import(BaseConfig table, TableGrid grid) => table.ReSetData(grid.head, grid.rows);
}
