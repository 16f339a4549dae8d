/*
 * Checks the office's card dialog: building rewards on its first tab and staff on the others. A
 * reward's state is kept in Save.isGet by building type, where 0 is not reached, 1 claimable and 2
 * claimed. The tests set showPoint or the staff records before opening the dialog, then act on its
 * rows and read the save.
 */
namespace Velmira.Tests;

public sealed class CardTests
{
    static AppData Save => AppData.Instance;

    static CardDlg Cards => UIManager.Instance.GetDlg<CardDlg>()!;

    [Fact]
    public void A_building_reward_turns_claimable_at_its_level_and_pays_once()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var buildings = ConfigManager.Instance.shopPanelConfig.GetItemInfos(0);
        Save.showPoint = buildings[0].unlockLevel;
        game.InOffice().Tap("CardBtn").Wait(1);
        int type = buildings[0].BuildingType;
        Assert.Equal(1, Save.isGet[type]);
        var row = Cards.workInfos[0];
        Assert.True(row._yes.ActiveSelf);
        int gold = Save.goldNum, diamonds = Save.diamondNum;
        // Two clicks with no frame between them, so the second comes before any dialog could cover
        // the button; the reward must still be given once.
        row.TakeBtn.Click();
        row.TakeBtn.Click();
        game.Wait(1.5f);
        // The box says the building gave it, not a job.
        Assert.Equal("建筑奖励", UIManager.Instance.GetDlg<GetRewardDlg>()!.title.Text);
        game.Tap("CloseBtn").Wait(2.5f);
        Assert.Equal(2, Save.isGet[type]);
        Assert.False(row.TakeBtn.Interactable);
        Assert.True(Save.goldNum > gold || Save.diamondNum > diamonds || Save.FullRecoverTime > 0);
        // The kind of reward is left open, so the three possible gains are counted: more gold
        // alone gives 1 + 0 + 0, and two kinds at once would give 2 and fail.
        Assert.Equal(1, (Save.goldNum > gold ? 1 : 0) + (Save.diamondNum > diamonds ? 1 : 0) + (Save.FullRecoverTime > 0 ? 1 : 0));
    }

    [Fact]
    public void The_claim_words_under_a_reward_take_the_tap_as_its_picture_does()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var buildings = ConfigManager.Instance.shopPanelConfig.GetItemInfos(0);
        Save.showPoint = buildings[0].unlockLevel;
        game.InOffice().Tap("CardBtn").Wait(1);
        game.Tap(Cards.workInfos[0]._yes).Wait(1);
        Assert.Equal(2, Save.isGet[buildings[0].BuildingType]);
        Assert.True(game.Shows("GetRewardDlg"));
    }

    [Fact]
    public void A_staff_tab_shows_the_given_name_as_typed_and_a_locked_one_only_a_toast()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.peopleLock[0], Save.peopleName[0]) = (true, "<b>Mo</b>");
        game.InOffice().Tap("CardBtn").Wait(1);
        // Card 0 is the buildings' tab, so staff member 0 sits at index 1.
        Assert.Equal("<b>Mo</b>", Cards.cardInfos[1]._name.Text);
        // With rich text on, the tags would be taken as formatting and vanish from the name.
        Assert.False(Cards.cardInfos[1]._name.RichText);
        game.Tap("Tab2").Wait(0.5f);
        Assert.True(game.Shows("TipDlg"));
        // Tab2 belongs to staff member 1, who is still locked, so the dialog must stay on the tab
        // it had.
        Assert.Equal(0, Cards._id);
        game.Tap("Tab1").Wait(1);
        Assert.Equal(1, Cards._id);
        Assert.Contains("<b>Mo</b>", Cards._name.Text);
    }

    [Fact]
    public void A_building_not_reached_yet_tells_how_many_levels_are_missing()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        var buildings = ConfigManager.Instance.shopPanelConfig.GetItemInfos(0);
        var far = buildings.MaxBy(building => building.unlockLevel)!;
        // Three levels short of the highest unlock level: a building due at 40 is seen from 37,
        // and the tip must say 3.
        Save.showPoint = far.unlockLevel - 3;
        game.InOffice().Tap("CardBtn").Wait(1);
        // Rows stand in the order of the building table, so the building's index there finds its
        // row.
        var row = Cards.workInfos[buildings.IndexOf(far)];
        Assert.True(row._no.ActiveSelf);
        row.TakeBtn.Click();
        game.Wait(0.5f);
        Assert.Equal((3, true), (SceneTips.instance.dragInfo.NeedLevel, SceneTips.instance.dragInfo.Type));
        Assert.Equal(0, Save.isGet[far.BuildingType]);
    }
}
