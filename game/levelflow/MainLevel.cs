namespace Velmira;

/// <summary>The park's level and experience, and the hub's badge that shows them. The level counts from 0 and is shown plus one.</summary>
public sealed partial class MainLevel : Component
{
    const int LastBubbleLevel = 28;

    public static MainLevel Instance { get; private set; } = null!;

    public List<LevelExpInfo> list_levelExpInfo = [];
    public int levelNow, levelExpMax, levelExpNow;

    AppData AppData => AppData.Instance;

    bool AtLastRow => levelNow >= list_levelExpInfo.Count - 1;

    public static void AddCoin(int Coin) => MainLayer.Instance.refreshUiHandler_Gold?.Invoke(Coin);

    public static void AddDia(int dia) => MainLayer.Instance.refreshUiHandler_Dia?.Invoke(dia);

    protected override void OnCreate()
    {
        Instance = this;
        if (!AppData.SaveGameDataHandler.Contains(SaveGameData))
            AppData.SaveGameDataHandler.Add(SaveGameData);
        list_levelExpInfo = ConfigManager.Instance.levelExpConfig.list_infos;
        MainLayer.Instance.refreshUiHandler_ParkLevel = RefreshProgress;
        levelNow = Math.Clamp(AppData.parkLevelExpInfo.level, 0, list_levelExpInfo.Count - 1);
        levelExpNow = AppData.parkLevelExpInfo.exp;
        levelExpMax = list_levelExpInfo[levelNow].exp;
    }

    protected override void OnActivate()
    {
        text_level.Text = $"{levelNow + 1}";
        image_progressExpSlider.Value = (float)levelExpNow / levelExpMax;
    }

    /// <summary>Adds experience; a full bar raises the level by one, up to the table's last row.</summary>
    public void RefreshProgress(int exp)
    {
        levelExpNow += exp;
        // The bar fills before the level rises and the record is written; a game that closes meanwhile does both at quit.
        var settle = Credits.Once(() =>
        {
            if (levelExpNow >= levelExpMax && !AtLastRow)
                LevelUp();
            SaveGameData();
        });
        Tweens.Blend(this, () => image_progressExpSlider.Value, (float)levelExpNow / levelExpMax, 0.5f, value => image_progressExpSlider.Value = value).OnDone(() =>
        {
            settle();
            text_level.Text = $"{levelNow + 1}";
        });
    }

    void LevelUp()
    {
        levelExpNow -= levelExpMax;
        levelNow++;
        levelExpMax = list_levelExpInfo[levelNow].exp;
        image_progressExpSlider.Value = 0;
        Tweens.Blend(this, () => image_progressExpSlider.Value, (float)levelExpNow / levelExpMax, 0.5f, value => image_progressExpSlider.Value = value);
        EventManager.Instance.TriggerEvent(EventKey.EventIsUnlockShopPanel, levelNow + 1);
        ShowUpgreadDlg();
        SaveGameData();
        text_level.Text = $"{levelNow + 1}";
        AppData._upHomeTimes++;
        MainLayer.Instance.RefreshTask();
    }

    public void ShowUpgreadDlg() => UIManager.Instance.ShowDlg<UpgradeDlg>(levelNow + 1);

    public void SaveGameData() => AppData.parkLevelExpInfo = new LevelExpInfo { level = levelNow, exp = levelExpNow, coin = 0 };

    public void ShowImageWord()
    {
        if (levelNow > LastBubbleLevel)
            return;
        Text_Exp.Text = $"{levelExpMax - levelExpNow}";
        Text_coin.Text = $"{list_levelExpInfo[levelNow].coin}";
        imageWord.SetActive(!imageWord.ActiveSelf);
    }

    /// <summary>Previews on the bar the experience that placing a building of the type would bring.</summary>
    public void AddExpFirst(int buildType)
    {
        image_progressAddSlider.Node.SetActive(true);
        foreach (var row in ConfigManager.Instance.shopPanelConfig.list_infos.Where(row => row.BuildingType == buildType))
            image_progressAddSlider.FillAmount = image_progressExpSlider.Value + (float)row.expNum / levelExpMax;
    }
}
