namespace Velmira.Tests;

public sealed class TaskTests
{
    static AppData Save => AppData.Instance;

    static Play WithTasks(int eliminateLevel)
    {
        var game = Play.NewGame(guide: false).AtHub();
        Save.eliminateLevel = eliminateLevel;
        // What the hub's task button does.
        MainLayer.Instance.TaskTip.SetActive(true);
        return game.Wait(0.5f);
    }

    [Fact]
    public void A_done_task_pays_its_gold_once_however_often_it_is_tapped_and_the_next_row_takes_its_place()
    {
        using var game = WithTasks(eliminateLevel: 3);
        var rows = ConfigManager.Instance.taskInfoConfig.list_infos;
        int gold = Save.goldNum;
        var get = game.Find("Task0").Find("GetBtn");
        game.Tap(get).Tap(get).Wait(0.2f);
        get.Get<Button>().Click();
        game.Wait(3);
        Assert.Equal(gold + rows[0]._rewardInfo[0], Save.goldNum);
        Assert.True(Save.taskBoolList[0]);
        Assert.Equal([1, 2, 3], TaskTip.instance.tasks.Select(task => task!._index));
    }

    /// <summary>
    /// The second task asks for the shady bench, which the shop sells from the fourth level on. Before that its go leads to
    /// the lock's tip, which says how many levels are left and whose button opens the next level; after, to the bench's page.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_building_task_leads_into_the_shop_only_once_the_shop_sells_its_building(int passed, bool sold)
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking).AtHub();
        (Save.eliminateLevel, Save.showPoint, Save.isDailyGift) = (passed + 1, passed, false);
        Save.taskBoolList[0] = true;
        game.Tap("TaskBtn").Wait(1);
        int slot = TaskTip.instance.tasks.FindIndex(task => task?._taskTitle == "建造树荫长椅");
        game.Tap(game.Find($"Task{slot}").Find("TaskGoBtn")).Wait(1.5f);
        Assert.Equal(sold, game.Shows("ShopDlg"));
        if (sold)
        {
            Assert.Contains(game.Find("ShopDlg").GetBelow<ShopItem>(), item => item is { buildingType: (int)BuildingType.ChairTree, isUnlcok: true, Node.IsActive: true });
            return;
        }
        Assert.True(game.Shows("SceneTips"));
        Assert.Equal($"{4 - passed - 1}", SceneTips.instance.level_Text.Text);
        game.Tap("Button_Show").Wait(1);
        Assert.True(game.Shows("PlayBtn"));
        Assert.False(game.Shows("SceneTips"));
        // The display has made way for the panel, as for the level button.
        Assert.False(new Rect(Vector2.Zero, Canvas.Size).Contains(Canvas.ScreenRect(MainLayer.Instance.btn_Shop).Centre));
        game.Tap("PlayBtn").Until<ParkingLayer>();
    }

    /// <summary>A task on the bumper cars' cards, with no bumper cars in the park: their lock's tip before the shop sells them
    /// (from the seventh level on), their page of the shop after.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(6, true)]
    public void A_ride_s_task_leads_to_the_ride_s_page_of_the_shop_or_to_its_lock(int passed, bool sold)
    {
        using var game = Play.NewGame(mode: PuzzleMode.Parking).AtHub();
        (Save.eliminateLevel, Save.showPoint, Save.isDailyGift) = (passed + 1, passed, false);
        MainLayer.Instance.SpecialBuildCallback((int)BuildingType.SupperBumperCar);
        game.Wait(1.5f);
        Assert.Equal(sold, game.Shows("ShopDlg"));
        Assert.Equal(!sold, game.Shows("SceneTips"));
        if (sold)
            Assert.Contains(game.Find("ShopDlg").GetBelow<ShopItem>(), item => item is { buildingType: (int)BuildingType.SupperBumperCar, isUnlcok: true, Node.IsActive: true });
    }

    [Fact]
    public void A_level_task_counts_the_levels_passed_against_its_target()
    {
        using var game = WithTasks(eliminateLevel: 5);
        var info = game.Find("Task2").Find("taskInfo").Get<Label>().Text;
        Assert.Equal($"(<color=#{Tone.Red.Base.Hex}>4</color>/5)", info);
        Assert.False(game.Find("Task2").Find("GetBtn").ActiveSelf);
    }

    [Fact]
    public void With_fewer_than_three_rows_left_the_empty_slots_are_hidden()
    {
        using var game = WithTasks(eliminateLevel: 1);
        var rows = ConfigManager.Instance.taskInfoConfig.list_infos;
        for (int i = 0; i < rows.Count - 1; i++)
            Save.taskBoolList[i] = true;
        TaskTip.instance.RefreshTaskInfo();
        Assert.Equal([true, false, false], [.. Enumerable.Range(0, 3).Select(i => game.Shows($"Task{i}"))]);
    }

    [Fact]
    public void The_task_list_opens_again_after_its_close_button_and_its_buttons_act()
    {
        using var game = Play.ParkingGame();
        Save.eliminateLevel = 3;
        MainLayer.Instance.RefreshTask();
        game.Tap("TaskBtn").Wait(1).Tap("CloseTaskBtn").Wait(1);
        Assert.False(game.Shows("TaskTip"));
        int gold = Save.goldNum;
        game.Tap("TaskBtn").Wait(1);
        var get = game.Find("Task0").Find("GetBtn");
        // Drawn whole: no closing pose left on the panel or anything between it and the button.
        for (var node = get; node != MainLayer.Instance.Node; node = node.Parent!)
            Assert.True((node.Opacity, node.LocalScale) == (1f, Vector3.One), $"{node.Path} at {node.Opacity}, {node.LocalScale}");
        game.Tap(get).Wait(3);
        Assert.Equal(gold + ConfigManager.Instance.taskInfoConfig.list_infos[0]._rewardInfo[0], Save.goldNum);
    }
}
