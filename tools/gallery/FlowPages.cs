/*
 * Pictures the hub, the panels before a level, the level screen and its outcomes in one continuous
 * scene. Draw sets data and flags by hand, opens each screen, lets a number of frames pass and
 * shoots, then undoes what would show in the next picture. LoadTexts and TextsLoaded also serve
 * other pages, which need the words without the rest of this chapter.
 */
using static Velmira.Ui;

namespace Velmira.Tools;

/// <summary>The hub and the screens around a level, each in the state a player sees it.</summary>
public sealed class FlowPages : IGalleryPages
{
    const string TextTables = "content/tables/LanguageConfig";

    /// <summary>
    /// Looks up one known key; a null answer means that the table has not been filled yet.
    /// </summary>
    public static bool TextsLoaded => ConfigManager.Instance.languageConfig.GetString("开始", SystemLanguage.ChineseSimplified) is not null;

    /// <summary>The whole language table, read from the sources of every area.</summary>
    public static void LoadTexts()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the program's own folder until one holds the tables, so it works from any
        // build folder below them. If the root is passed, folder is null and the lookup below
        // throws.
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, TextTables)))
            folder = folder.Parent;
        var files = Directory.GetFiles(Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException(TextTables), TextTables), "*.csv").Order();
        // Drops the first line of each file, its header, and blank lines.
        var lines = files.SelectMany(file => File.ReadAllLines(file).Skip(1)).Where(line => line != "");
        var table = ConfigManager.Instance.languageConfig;
        // The column names must stand in the order of the files' columns. Lines are split at every
        // comma without regard to quotes, so a text must not contain one.
        table.ReSet(["Key", "ChineseSimplified", "ChineseTraditional", "English"], [.. lines.Select(line => line.Split(',').ToList())]);
        // Comes after ReSet, so that the lookup is built from the new rows.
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
        gallery.Shot("hub", 90);
        MainLevel.Instance.ShowImageWord();
        gallery.Shot("park-level-info", 30);
        // The same call that opened the level info closes it again.
        MainLevel.Instance.ShowImageWord();
        MainLayer.Instance.Restart();
        gallery.Shot("pre-level-panel", 60);
        MainLayer.Instance.checkUI.OnBtnListener(MainLayer.Instance.CheckUI.Search("BlastingBtn"));
        gallery.Shot("booster-lock-tip", 10);
        MainEnegy.Instance.ShowLiftPanel(1);
        gallery.Shot("energy-panel", 40);
        MainEnegy.Instance.lifePanel.SetActive(false);
        MainLayer.Instance.CheckUI.SetActive(false);
        // Restart opens a different panel depending on this flag, which is set back once the
        // parking pictures are done.
        GameInfo.Instance.isTraffic = false;
        MainLayer.Instance.Restart();
        gallery.Shot("parking-panel", 60);
        MainLayer.Instance.CheckUI.Search("PaySelfBtn").Get<Button>().Click();
        gallery.Shot("parking-prop", 30);
        MainLayer.Instance.CheckUI.SetActive(false);
        GameInfo.Instance.isTraffic = true;
        ShowDialog<PropShopDlg>(gallery, "booster-shop", 0);
        ShowDialog<FreeDiaDlg>(gallery, "free-diamonds", null);
        ShowDialog<GetAllCoinDlg>(gallery, "collect-all", null);
        ShowDialog<PropBuyDlg>(gallery, "pack-offer", null);
        ShowDialog<UpgradeDlg>(gallery, "park-level-up", 4);
        for (int i = 0; i < 90; i++)
            Stage.Tick();
        ShowDialog<NoMoneyDlg>(gallery, "no-money", null);

        data.eliminateLevel = data.showPoint = 1;
        // The board is drawn in the puzzle's own view, as the hub's level entry switches to it.
        GameInfo.Instance.ShowTraffic();
        // The board is built after the switch of view and before its layer is shown, the same
        // order as in BoardEffectPages.Open.
        PlaneCreate.Instance.CraetePlane(1);
        ui.ShowLayer<GameLayer>();
        data.isEnergy = true;
        GameLayer._instance.InitForward();
        GameLayer._instance.Init();
        GameLayer._instance.CheckScore(1500);
        // The board's intro (cars driving in, the task card) runs its course first, as the player sees it.
        for (int i = 0; i < 20 * Clock.FramesPerSecond && !GameInfo.Instance.isStart; i++)
            Stage.Tick();
        gallery.Shot("level", 30);
        // An unlocked crane with none left offers three for diamonds; a prop's first use brings its teaching card.
        (data.isCrane, data.CraneProp, GameInfo.Instance.isStart) = (true, 0, true);
        // Brings the button up to date with the data just written, so that the click finds the
        // crane unlocked and used up.
        PropBtnControl._instance.SetValueCrane();
        PropBtnControl._instance.CraneBtn.Get<Button>().Click();
        gallery.Shot("prop-purchase", 30);
        PropBtnControl._instance.ExitShop();
        PropBtnControl._instance.ExchangeBtn.Get<Button>().Click();
        gallery.Shot("prop-lock-tip", 10);
        PropBtnControl._instance.LockTip.SetActive(false);
        (PlaneCreate.Instance.isLockCrane, PlaneCreate.Instance.isPropTeach) = (true, true);
        GameLayer._instance.PropTeachUI.SetActive(true);
        gallery.Shot("prop-teaching", 40);
        GameLayer._instance.PropTeachUI.SetActive(false);
        (PlaneCreate.Instance.isLockCrane, PlaneCreate.Instance.isPropTeach) = (false, false);
        // The task card shows in the board's opening show, before the level takes a press.
        GameInfo.Instance.isStart = false;
        GameLayer._instance.TaskAnima();
        gallery.Shot("task-card", TaskCardShown);
        // Counted from the picture, not from the start of the card: 80 frames before it and 240
        // after make 320 in all.
        Gallery.Tick(TaskCardGone);
        GameInfo.Instance.isStart = true;
        GameLayer._instance.TeachUI.SetActive(true);
        gallery.Shot("teaching", 150);
        GameLayer._instance.TeachUI.SetActive(false);
        var pause = GameLayer._instance._SetUI;
        pause.SetActive(true);
        gallery.Shot("pause", 40);
        pause.Search("ExitTip").SetActive(true);
        gallery.Shot("give-up", 20);
        // The question is hidden along with its parent, so that it would not still be open when
        // the pause panel is next shown.
        pause.Search("ExitTip").SetActive(false);
        pause.SetActive(false);
        GameLayer._instance.LoseSet();
        gallery.Shot("revive", 60);
        GameLayer._instance._reviveUI.SetActive(false);
        // The revive and lose panels are switched by hand, so both can be seen without playing a
        // level to its end.
        GameLayer._instance._loseUI.SetActive(true);
        gallery.Shot("lose", 120);
        GameLayer._instance._loseUI.SetActive(false);
        GameLayer._instance.PassUI.SetActive(true);
        // No level was really won, so the label is written directly, with the same amount that
        // getCoin carries to the result screen below.
        GameLayer._instance.coinNumT.Text = "116";
        GameLayer._instance.passAnima.Restart("QuitPassUIAnima");
        gallery.Shot("pass", 60);
        GameLayer._instance.passAnima.Restart("BackPassUIAnima");
        gallery.Shot("pass-bonus", 30);
        GameLayer._instance.PassUI.SetActive(false);
        (PlaneCreate.Instance.isPass, PlaneCreate.Instance.getCoin) = (true, 116);
        ui.ShowLayer<ResultLayer>();
        gallery.Shot("result", 50);
        PlaneCreate.Instance.isPass = false;
        // Shown a second time after isPass has changed, so that the layer takes up the other
        // outcome.
        ui.ShowLayer<ResultLayer>();
        gallery.Shot("result-lost", 50);
    });

    /// <summary>The task card has slid in and stands still by then; it has slid out again after the second wait.</summary>
    const int TaskCardShown = 80, TaskCardGone = 4 * 60;

    static void ShowDialog<T>(Gallery gallery, string name, object? param) where T : BaseDlg
    {
        UIManager.Instance.ShowDlg<T>(param);
        gallery.Shot(name, 50);
        UIManager.Instance.HideDlg<T>();
        // One frame after hiding keeps the closed dialog out of the next picture.
        Stage.Tick();
    }
}
