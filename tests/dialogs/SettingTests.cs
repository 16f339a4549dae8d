/*
 * Exercises the settings dialog opened by Btn_Setting, with its sound switches, feedback mail and
 * language choice, together with the toast TipDlg and the developer tool that gmToggle gives
 * access to. The tests tap through the interface and read results from the shared save, the
 * toast's message or a stubbed mail opener. Waits between taps matter, because dialogs and
 * language changes take time to finish.
 */
using Velmira.Desktop;
using Velmira.SDKs;

namespace Velmira.Tests;

public sealed class SettingTests
{
    static AppData Save => AppData.Instance;

    [Fact]
    public void The_switches_set_music_and_effects_at_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        game.Tap("Btn_Setting").Until("Toggle_music").Wait(0.5f).Tap("Toggle_music").Tap("Toggle_effect");
        Assert.False(Save.isMusicOn);
        Assert.False(Save.isEffectOn);
        game.Tap("Toggle_music");
        Assert.True(Save.isMusicOn);
        game.Tap("Button_exit").Wait(1);
        Assert.False(game.Shows("SettingDlg"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Feedback_opens_a_mail_to_the_team_and_says_so_where_the_desktop_has_no_mail_handler(bool handled)
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var bridge = (DesktopJavaBridge)JavaBridge.Current!;
        List<string> opened = [];
        // Stands in for the desktop's mail handler: it records each address and answers with the
        // case under test, so false must bring up the toast.
        bridge.Opener = address =>
        {
            opened.Add(address);
            return handled;
        };
        try
        {
            game.Tap("Btn_Setting").Until("Button_feedback").Wait(0.5f).Tap("Button_feedback").Wait(0.5f);
            Assert.Equal(handled, !game.Shows("TipDlg"));
            // The dialog is closed and opened again to show that one tap still opens one mail: a
            // button wired twice would make the count 3, not 2.
            game.Wait(2).Tap("Button_exit").Wait(1).Tap("Btn_Setting").Until("Button_feedback").Wait(0.5f).Tap("Button_feedback").Wait(0.5f);
            Assert.Equal(2, opened.Count);
            Assert.All(opened, address => Assert.StartsWith($"mailto:{Settings.Current.feedbackAddress}?subject=%5B%E7%94%A8%E6%88%B7%E5%8F%8D%E9%A6%88%5DVelmira%21", address));
        }
        finally
        {
            // The bridge is reached through a static property, so the stub is taken off even when
            // an assertion fails.
            bridge.Opener = null;
        }
    }

    [Fact]
    public void Another_language_follows_the_loading_card_and_the_same_one_does_nothing()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        int changes = 0;
        EventManager.Instance.AddEvent(EventKey.EventFreshLanguage, () => { changes++; });
        // Language0 is the one already in use. The 1.5 seconds match the time the real change
        // below is given, so a late change would be seen here too.
        game.Tap("Btn_Setting").Until("Language2").Wait(0.5f).Tap("Language0").Wait(1.5f);
        Assert.Equal(0, changes);
        game.Tap("Language2").Wait(0.5f);
        // Half a second after the tap the old language still holds; the switch comes within the
        // following second.
        Assert.Equal(SystemLanguage.ChineseSimplified, Save.language);
        game.Wait(1);
        Assert.Equal((SystemLanguage.English, 1), (Save.language, changes));
        Assert.True(game.Find("Language2").Find("Mark").ActiveSelf);
        Assert.False(game.Find("Language0").Find("Mark").ActiveSelf);
    }

    [Fact]
    public void A_toast_formats_its_argument_and_goes_after_45_frames()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        UIManager.Instance.ShowDlg<TipDlg>(new List<string> { "乐园{0}等级可增加新成员", "5" });
        game.Frames(1);
        Assert.Contains("5", game.Get<TipDlg>().Message);
        Assert.DoesNotContain("{0}", game.Get<TipDlg>().Message);
        game.Frames(40);
        // The second toast comes 41 frames after the first and does not restart the count: the
        // dialog is still up at frame 44 and gone by frame 47.
        UIManager.Instance.ShowDlg<TipDlg>("购买成功");
        game.Frames(3);
        Assert.True(game.Shows("TipDlg"));
        game.Frames(3);
        Assert.False(game.Shows("TipDlg"));
    }

    [Fact]
    public void The_developer_tool_applies_whole_numbers_and_stops_at_the_top_park_level()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        int gold = Save.goldNum, diamonds = Save.diamondNum;
        // "25" is a whole number and is added to the gold; "x1" is not, so the diamonds stay as
        // they were.
        game.Tap("Btn_Setting").Until("gmToggle").Wait(0.5f).Tap("gmToggle").Tap("Button_exit").Wait(1)
            .Tap("Button_Map").Until("coinInput").Wait(0.5f)
            .Tap("coinInput").Type("25").Tap("diaInput").Type("x1").Tap("Button_aboutGame").Wait(1);
        Assert.Equal((gold + 25, diamonds), (Save.goldNum, Save.diamondNum));

        // Puts the park on the last row of the level table, where LevelUp has no next row to go to
        // and answers with a toast.
        MainLevel.Instance.levelNow = ConfigManager.Instance.levelExpConfig.list_infos.Count - 1;
        game.Tap("Button_Map").Until("LevelUp").Wait(0.5f).Tap("LevelUp").Frames(1);
        Assert.Equal("已到达最高等级", game.Get<TipDlg>().Message);
    }
}
