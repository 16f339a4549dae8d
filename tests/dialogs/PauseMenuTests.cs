/*
 * Checks the pause menu of a running traffic level: leaving with and without a question, and the
 * sound switches. Each test begins in Paused, which brings a game into a level and opens the menu
 * with the clock stopped, and then compares the save with values noted beforehand.
 */
namespace Velmira.Tests;

public sealed class PauseMenuTests
{
    static AppData Save => AppData.Instance;

    /// <summary>A traffic level from which losses count for the skill score, paused.</summary>
    static Play Paused()
    {
        var game = Play.NewGame(guide: false).AtHub();
        (Save.eliminateLevel, Save.showPoint) = (31, 31);
        game.IntoLevel().Until(() => GameInfo.Instance.isStart, "the level").Tap("SetBtn").Wait(0.5f);
        // Waits still work at scale 0, so menu steps can be timed while the level stands still.
        Assert.Equal(0, Clock.Scale);
        return game;
    }

    [Fact]
    public void Giving_up_asks_first_counts_a_loss_once_and_offers_a_full_gift_pool_once()
    {
        using var game = Paused();
        // A full pool is what brings up GiftPoolDlg on the way back.
        Save.giftPoolPrice = ConfigManager.Instance.trafficLevelConfig.list_infos[0].max;
        int fails = Save._fails;
        game.Tap("ReturnBtn").Wait(0.1f);
        Assert.True(game.Shows("ExitTip"));
        // Saying no closes only the question; the menu stays, so ReturnBtn can be tapped again.
        game.Tap("NoBtn").Wait(0.1f);
        Assert.False(game.Shows("ExitTip"));
        game.Tap("ReturnBtn").Wait(0.1f).Tap("ExitBtn");
        // A second click while the menu leaves does nothing more.
        game.Get<SetUI>().OnBtnListener(game.Find("CloseBtn"));
        game.Until<MainLayer>().Wait(1);
        // The clock runs again, and the extra click has not turned one loss into two.
        Assert.Equal((1, 1), (Clock.Scale, Save._fails - fails));
        Assert.False(GameInfo.Instance.isStart);
        Assert.True(game.Shows("GiftPoolDlg"));
        Assert.False(Save.isShowPool);
    }

    [Fact]
    public void With_endless_energy_the_way_back_to_the_park_asks_nothing_and_counts_no_loss()
    {
        using var game = Paused();
        // A recover time above zero is what makes energy endless here.
        Save.FullRecoverTime = 600;
        int fails = Save._fails;
        // ReturnBtn alone leads to the park; no ExitBtn is tapped.
        game.Tap("ReturnBtn").Until<MainLayer>().Wait(1);
        Assert.Equal(fails, Save._fails);
        Assert.False(game.Shows("CheckUI"));
    }

    [Fact]
    public void The_switches_change_the_settings_at_once_and_show_them_when_the_menu_opens_again()
    {
        using var game = Paused();
        var menu = game.Get<SetUI>();
        bool music = Save.isMusicOn, effects = Save.isEffectOn;
        game.Tap("MusicBtn").Tap("SoundBtn").Wait(0.3f);
        Assert.Equal((!music, !effects), (Save.isMusicOn, Save.isEffectOn));
        // The starting settings are not assumed, so the expected sprite is picked from the value
        // now in the save.
        Assert.Equal(Save.isMusicOn ? menu.open_sprite : menu.off_sprite, menu.music_di.Sprite);
        game.Tap("CloseBtn").Wait(0.5f).Tap("SetBtn").Wait(0.5f);
        // After reopening, the knob stands at 50 for on and -50 for off.
        Assert.Equal(Save.isEffectOn ? 50 : -50, menu.soundBtn.LocalPosition.X);
        Assert.Equal(0, Clock.Scale);
    }
}
