namespace Velmira.Tests;

public sealed class HubTests
{
    static AppData Save => AppData.Instance;

    [Theory]
    [InlineData("Btn_Eliminate", "CheckUI")]
    [InlineData("BtnFreeDia", "FreeDiaDlg")]
    [InlineData("bg", "Image_Word")]
    public void A_hub_button_opens_its_screen(string button, string opened)
    {
        using var game = Play.NewGame(mode: PuzzleMode.Traffic, guide: false).AtHub();
        GameInfo.Instance.isTraffic = false;
        MainLayer.Instance.Btn_FreeDia.SetActive(true);
        game.Tap(button).Wait(1);
        Assert.True(game.Shows(opened));
    }

    [Fact]
    public void The_energy_counter_opens_its_panel_only_while_energy_is_missing()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        game.Tap("Image_enegy").Wait(1);
        Assert.False(game.Shows("lifePanel"));
        MainEnegy.Instance.ReduceEnegy();
        game.Tap("Image_enegy").Wait(1);
        Assert.True(game.Shows("lifePanel"));
    }

    [Fact]
    public void Time_outside_the_game_refills_the_energy_and_is_handed_to_the_park()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.enegyNowNum, Save.enegyRecoverTime) = (1, 4 * MainEnegy.SecondsPerPoint);
        game.Away(2 * 3600);
        MainEnegy.Instance.TakeTimes();
        Assert.Equal(5, Save.enegyNowNum);
        Assert.Equal(0u, Save.enegyRecoverTime);
    }

    [Fact]
    public void An_area_counts_once_however_often_its_lock_is_tapped()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var hub = MainLayer.Instance;
        hub.LockPartBackPackRight();
        hub.LockPartBackPackRight();
        game.Wait(10);
        Assert.False(hub.isUnlocking);
        hub.LockPartBackPackRight();
        game.Wait(10);
        Assert.Equal(1, Save.LockAreaNum);
        Assert.True(MapContral.Instance.areaList[1].ActiveSelf);
        Assert.False(hub.MaskUI.Node.ActiveSelf);
    }

    [Fact]
    public void The_developer_step_cannot_pass_the_last_level()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        MainLayer.Instance.RefreshEliminateBtnLevel(100000);
        Assert.Equal(GameInfo.Instance._levelDatas.Count - 1, Save.eliminateLevel);
        MainLayer.Instance.RefreshEliminateBtnLevel(-1);
        Assert.Equal(GameInfo.Instance._levelDatas.Count - 1, Save.eliminateLevel);
    }

    [Fact]
    public void Tourist_time_reads_in_hours_or_minutes()
    {
        string Text(int seconds) => MainLayer.TouristText(seconds, key => key);
        Assert.Equal(["1时", "1时0分", "1分", "59秒"], new[] { Text(3600), Text(3601), Text(60), Text(59) });
    }
}
