using static Velmira.Ui;

namespace Velmira.Tools;

/// <summary>The hub and the screens around a level, each in the state a player sees it.</summary>
public sealed class FlowPages : IGalleryPages
{
    const string TextTables = "content/tables/LanguageConfig";

    public static bool TextsLoaded => ConfigManager.Instance.languageConfig.GetString("开始", SystemLanguage.ChineseSimplified) is not null;

    /// <summary>The whole language table, read from the sources of every area.</summary>
    public static void LoadTexts()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, TextTables)))
            folder = folder.Parent;
        var files = Directory.GetFiles(Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException(TextTables), TextTables), "*.csv").Order();
        var lines = files.SelectMany(file => File.ReadAllLines(file).Skip(1)).Where(line => line != "");
        var table = ConfigManager.Instance.languageConfig;
        table.ReSet(["Key", "ChineseSimplified", "ChineseTraditional", "English"], [.. lines.Select(line => line.Split(',').ToList())]);
        table.InitDic();
    }

    public void Draw(Gallery gallery) => gallery.Studio("levelflow", () =>
    {
        var data = AppData.Instance;
        (data.goldNum, data.diamondNum, data.enegyNowNum, data.enegyRecoverTime) = (1240, 36, 3, 2400);
        (data.specialBuild, data.isDailyGift) = ([false, false, false], false);
        Stage.Add(GameScene.Build(new SceneSettings(PuzzleMode.Traffic) { IsGuide = false }));
        if (!TextsLoaded)
            LoadTexts();
        for (int i = 0; i < 4; i++)
            Stage.Tick();
        var ui = UIManager.Instance;
        Shoot(gallery, "hub", 90);
        MainLayer.Instance.Restart();
        Shoot(gallery, "pre-level-panel", 60);
        MainEnegy.Instance.ShowLiftPanel(1);
        Shoot(gallery, "energy-panel", 40);
        MainEnegy.Instance.lifePanel.SetActive(false);
        MainLayer.Instance.CheckUI.SetActive(false);
        GameInfo.Instance.isTraffic = false;
        MainLayer.Instance.Restart();
        Shoot(gallery, "parking-panel", 60);
        MainLayer.Instance.CheckUI.Search("PaySelfBtn").Get<Button>().Click();
        Shoot(gallery, "parking-prop", 30);
        MainLayer.Instance.CheckUI.SetActive(false);
        GameInfo.Instance.isTraffic = true;
        ShowDialog<PropShopDlg>(gallery, "booster-shop", 0);
        ShowDialog<FreeDiaDlg>(gallery, "free-diamonds", null);
        ShowDialog<GetAllCoinDlg>(gallery, "collect-all", null);
        ShowDialog<PropBuyDlg>(gallery, "pack-offer", null);
        ShowDialog<UpgradeDlg>(gallery, "park-level-up", 4);

        data.eliminateLevel = data.showPoint = 1;
        PlaneCreate.Instance.CraetePlane(1);
        ui.ShowLayer<GameLayer>();
        data.isEnergy = true;
        GameLayer._instance.InitForward();
        GameLayer._instance.Init();
        GameLayer._instance.CheckScore(1500);
        Shoot(gallery, "level", 30);
        GameLayer._instance.TaskAnima();
        Shoot(gallery, "task-card", 50);
        GameLayer._instance.TeachUI.SetActive(true);
        Shoot(gallery, "teaching", 150);
        GameLayer._instance.TeachUI.SetActive(false);
        GameLayer._instance.LoseSet();
        Shoot(gallery, "revive", 60);
        GameLayer._instance._reviveUI.SetActive(false);
        GameLayer._instance._loseUI.SetActive(true);
        Shoot(gallery, "lose", 120);
        (PlaneCreate.Instance.isPass, PlaneCreate.Instance.getCoin) = (true, 116);
        ui.ShowLayer<ResultLayer>();
        Shoot(gallery, "result", 50);
    });

    static void ShowDialog<T>(Gallery gallery, string name, object? param) where T : BaseDlg
    {
        UIManager.Instance.ShowDlg<T>(param);
        Shoot(gallery, name, 50);
        UIManager.Instance.HideDlg<T>();
        Stage.Tick();
    }

    static void Shoot(Gallery gallery, string name, int frames)
    {
        for (int i = 0; i < frames; i++)
            Stage.Tick();
        gallery.Shot(name);
    }
}
