namespace Velmira.Tests;

public sealed partial class Play
{
    /// <summary>The hub as it shows after start-up, with the level screens beside it.</summary>
    public Play AtHub()
    {
        Until<MainLayer>();
        StoryAtRest();
        if (!FlowPages.TextsLoaded)
            FlowPages.LoadTexts();
        // The tests read the texts in the language they are written in.
        AppData.Instance.language = SystemLanguage.ChineseSimplified;
        LevelRecords();
        return Wait(1);
    }

    /// <summary>Level records for the screens to read, where the level file has given none.</summary>
    static void LevelRecords()
    {
        string[] tasks = ["None", "Ambulance", "Fly", "Train", "Snow", "Repair", "Grass"];
        var levels = GameInfo.Instance._levelDatas;
        while (levels.Count < 200)
            levels.Add(new LevelData { taskType = tasks[levels.Count % tasks.Length] });
    }



    /// <summary>From the hub into the level through the pre-level panel and the curtain.</summary>
    public Play IntoLevel()
    {
        Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f).Tap("PlayBtn").Until<GameLayer>();
        var board = PlaneCreate.Instance;
        // What the board's set-up does, where the board is not built yet.
        if (board.planes.Length == 0)
            (board._moveNum, board._taskType, board._reviveTime, board.isEnd, board.isCreate, GameInfo.Instance.isStart) = (20, FlowLevels.TaskType(AppData.Instance.eliminateLevel), 0, false, true, true);
        return Wait(0.5f);
    }

    /// <summary>Ends the running level as passed with some moves left, as the board does after its pass bonus.</summary>
    public Play PassLevel(int movesLeft, int coins)
    {
        var board = PlaneCreate.Instance;
        (board.isPass, board.isLest, board._moveNum, board.getCoin) = (true, movesLeft > 0, movesLeft, coins);
        UIManager.Instance.ShowLayer<ResultLayer>();
        return this;
    }
}
