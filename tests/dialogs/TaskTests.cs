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

    [Fact]
    public void A_level_task_shows_the_level_over_its_target_plus_one()
    {
        using var game = WithTasks(eliminateLevel: 5);
        var info = game.Find("Task2").Find("taskInfo").Get<Label>().Text;
        Assert.Equal("(<color=#FF0000>5</color>/6)", info);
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
