namespace Velmira.Tests;

/// <summary>What the office shows over its desks: a staff member at the desk is seen itself, and the desks' panels stand between the figures.</summary>
public sealed class DeskTests
{
    static AppData Save => AppData.Instance;

    /// <summary>The first two desks on the left, one behind the other: staff 0's, and staff 3's in front of it.</summary>
    const int Behind = 0, InFront = 3;

    static Play OfficeWithTwoAtTheirDesks()
    {
        var game = Play.NewGame(guide: false).AtHub();
        foreach (int id in new[] { Behind, InFront })
            (Save.peopleLock[id], Save.peopleWorkTypes[id]) = (true, WorkType.Locked);
        return game.InOffice().Wait(0.5f);
    }

    static PeopleInfo Row(int id) => OfficeLayer._instance!.peoples[id];

    [Fact]
    public void A_staff_member_at_the_desk_is_seen_and_an_absent_one_by_its_portrait()
    {
        using var game = OfficeWithTwoAtTheirDesks();
        Assert.Equal(0, Row(Behind).touxiang.Node.Parent!.Opacity);
        Assert.Equal(1, Row(1).touxiang.Node.Parent!.Opacity);
    }

    [Fact]
    public void The_panel_of_a_desk_in_front_stands_below_the_feet_of_the_figure_at_the_desk_behind()
    {
        using var game = OfficeWithTwoAtTheirDesks();
        var feet = OfficeControl._instance.officeCamera.WorldToScreen(OfficeControl._instance.officers[Behind].Node.Position);
        var panel = Canvas.ScreenRect(Row(InFront)._Locked);
        Assert.True(panel.Max.Y < feet.Y, $"the panel at {panel} reaches over the figure standing from {feet}");
    }
    /// <summary>The office's counters and buttons slide in from the sides as it opens and out as the player leaves: none takes a
    /// tap, or counts as cut by the window's edge, until it stands still.</summary>
    [Fact]
    public void The_office_s_counters_and_buttons_take_no_tap_while_they_slide()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        List<string> seen = [];
        void Watch(string what, int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                game.Driver.Frames(1);
                seen.AddRange(CoverCheck.Faults().Where(fault => fault.Contains("OfficeLayer", StringComparison.Ordinal)).Select(fault => $"{what}, frame {frame}: {fault}"));
            }
        }
        (Save.isShowOffice, Save.isDailyGift) = (true, false);
        MainLayer.Instance.btn_Office.SetActive(true);
        game.Tap("Btn_Office");
        Watch("in", 150);
        game.Tap("BackMainBtn");
        Watch("out", 40);
        Assert.True(seen.Count == 0, string.Join("\n", seen.Take(6)));
    }

    /// <summary>The wardrobe's too: its office button came in past the window's edge and took taps on the way.</summary>
    [Fact]
    public void The_wardrobe_s_counters_and_buttons_take_no_tap_while_they_slide()
    {
        using var game = Play.NewGame(guide: false).AtHub();
        (Save.isShowOffice, Save.isDailyGift) = (true, false);
        MainLayer.Instance.btn_Dress.SetActive(true);
        game.Tap("Btn_Dress");
        List<string> seen = [];
        for (int frame = 0; frame < 150; frame++)
        {
            game.Driver.Frames(1);
            seen.AddRange(CoverCheck.Faults().Where(fault => fault.Contains("DressLayer", StringComparison.Ordinal)).Select(fault => $"frame {frame}: {fault}"));
        }
        Assert.True(game.Shows("OfficeBtn"), "the wardrobe did not open");
        Assert.True(seen.Count == 0, string.Join("\n", seen.Take(6)));
    }
}
