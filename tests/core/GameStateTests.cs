/*
 * Checks the state the game keeps around its puzzles: time away, timers, cameras and the loading
 * picture. Every test drives a game to the main scene, then reads or sets fields on AppData or
 * GameInfo. The timers advance only as the test runs the game's clock, so ten minutes need no real
 * waiting. The first test differs in that its save must be on disk before the game starts, since
 * the values are worked out during start-up.
 */
namespace Velmira.Tests;

public class GameStateTests
{
    /// <summary>
    /// Uses the game's own conversion, so the stamps can be subtracted from those in the save.
    /// </summary>
    static uint Stamp(DateTime time) => Utils.GetDateTime(time);

    [Fact]
    public void A_start_resets_the_skill_statistics_and_caps_the_time_away_at_an_hour()
    {
        // Five hours are 18000 s, well over the 3600 s cap.
        uint left = Stamp(PlayOptions.DefaultStart) - 5 * 3600;
        using var game = Play.InMainScene(data: Play.FolderWithSave($"{{\"_Score\": 80, \"_wins\": 3, \"_pointTimes\": 12, \"gamesOutTime\": {left}}}"));
        var save = AppData.Instance;
        Assert.Equal((0, 0, 0), (save._Score, save._wins, save._pointTimes));
        Assert.Equal(3600, save.gamesOutlineTime);
        // The full span is kept uncapped beside the capped figure.
        Assert.Equal(save.gamesCurTime - left, save.gamesOutSpanTime);
    }

    [Fact]
    public void A_first_run_has_no_time_away()
    {
        using var game = Play.InMainScene();
        Assert.Equal((0u, 0), (AppData.Instance.gamesOutSpanTime, AppData.Instance.gamesOutlineTime));
    }

    [Fact]
    public void The_tourist_wait_loses_a_unit_each_second_and_stops_at_zero()
    {
        using var game = Play.InMainScene();
        AppData.Instance.TouristTime = 3;
        // Two whole seconds fit into 2.9 s, so 3 - 2 = 1 is left; the next 3 s would take it below
        // zero if it did not stop.
        game.Wait(2.9f);
        Assert.Equal(1, AppData.Instance.TouristTime);
        game.Wait(3);
        Assert.Equal(0, AppData.Instance.TouristTime);
    }

    [Fact]
    public void A_talk_cool_down_ends_after_ten_minutes_and_leaves_the_others()
    {
        using var game = Play.InMainScene();
        var state = GameInfo.Instance;
        state.talkBools[2] = true;
        game.Wait(300);
        state.talkBools[5] = true;
        // Flag 2 has now run for 600.1 s, just past ten minutes, but flag 5 for only 300.1 s.
        game.Wait(300.1f);
        Assert.False(state.talkBools[2]);
        Assert.Equal(0, state.CD_times[2]);
        Assert.True(state.talkBools[5]);
    }

    [Theory]
    [InlineData(PuzzleMode.Traffic, true)]
    [InlineData(PuzzleMode.Parking, false)]
    public void The_puzzle_view_shows_the_second_puzzle_camera_only_in_the_traffic_mode(PuzzleMode mode, bool second)
    {
        using var game = Play.InMainScene(mode);
        var state = GameInfo.Instance;
        (state.Camera_Park, state.Camera_car1, state.Camera_car2) = (Stage.Add(new Node("Park")), Stage.Add(new Node("Car1")), Stage.Add(new Node("Car2")));
        state.ShowTraffic();
        // The first puzzle camera is on in both modes; only the second depends on the mode.
        Assert.Equal((false, true, second), (state.Camera_Park.ActiveSelf, state.Camera_car1.ActiveSelf, state.Camera_car2.ActiveSelf));
        state.ShowPark();
        Assert.Equal((true, false, false), (state.Camera_Park.ActiveSelf, state.Camera_car1.ActiveSelf, state.Camera_car2.ActiveSelf));
    }

    [Theory]
    [InlineData("Fly", 1)]
    [InlineData("Grass", 5)]
    [InlineData("Ambulance", -1)]
    [InlineData("None", 0)]
    public void The_loading_screen_shows_the_coming_task(string task, int background)
    {
        using var game = Play.InMainScene().Frames(3);
        // With the list emptied first, the added level is the only one the loading screen can take
        // its task from.
        GameInfo.Instance._levelDatas.Clear();
        GameInfo.Instance._levelDatas.Add(new LevelData { taskType = task });
        var loading = UIManager.Instance.GetLayer<LoadLayer>()!;
        loading.bg.Sprite = loading.bgSprites[0];
        loading.OnShow(null);
        // A negative index in the data stands for a picture from bgRandoms instead of bgSprites.
        var expected = background < 0 ? loading.bgRandoms[0] : loading.bgSprites[background];
        Assert.Same(expected, loading.bg.Sprite);
    }
}
