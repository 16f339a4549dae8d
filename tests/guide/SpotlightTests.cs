/*
 * Checks which taps the spotlight lets through, how far its light closes and what it switches off
 * while it is up. Two tests set a target through GuideMaskManager, on the interface or in the
 * world, and confirm the outcome with real taps. The third asks the hollow mask itself which
 * points take a press. Each starts a game at the hub before it reads the singletons.
 */
namespace Velmira.Tests;

public sealed class SpotlightTests
{
    static GuideMaskManager Spot => GuideMaskManager.instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spotlight_lets_only_its_target_be_tapped_and_darkens_only_when_masked(bool isMask)
    {
        using var game = Play.NewGame().AtHub();
        var settings = MainLayer.Instance.btn_Setting;
        Spot.SetTarget(settings, null, 2, isMask);
        // Read before any frame passes, this is the wide starting radius. After the wait a masked
        // light has closed to half the target's diagonal (a 60 by 80 button would give 50), while
        // an unmasked one is as wide as it began.
        float opened = Spot.shaderController._currentRadius;
        game.Wait(1);

        var corners = Canvas.ScreenRect(settings);
        float closed = Vector2.Distance(corners.Min, corners.Max) / 2;
        Assert.Equal(isMask ? closed : opened, Spot.shaderController.Image.Radius, 1f);
        Assert.True(opened > Canvas.Height / 2);
        Assert.Throws<PlayFailure>(() => game.Tap("Btn_Eliminate"));
        game.Tap("Btn_Setting").Until("SettingDlg");
    }

    [Fact]
    public void A_world_target_covers_the_interface_and_the_cat_icon_until_the_spotlight_goes()
    {
        using var game = Play.NewGame().AtHub();
        var building = new Node("Target").At(0, 0, -12);
        Stage.Add(building);
        Spot.SetTarget(building, null, 6, true);
        Assert.True(Spot.maskForUI.IsActive);
        // The icon's button is disabled separately from the masks, so DisMask must enable it again
        // as well as hide them.
        Assert.False(TargetEventManager.instance.catImage.Get<Button>().Enabled);

        Spot.DisMask();
        Assert.False(Spot.maskForUI.IsActive || Spot.GuideMsk.IsActive);
        Assert.True(TargetEventManager.instance.catImage.Get<Button>().Enabled);
        game.Tap("Btn_Setting").Until("SettingDlg");
    }

    [Fact]
    public void The_hollow_mask_is_whole_without_a_target_and_cut_over_one_without_rebuilding_for_the_same()
    {
        using var game = Play.NewGame().AtHub();
        var hollow = Spot.hallowMask.Get<HollowOutMask>();
        var settings = MainLayer.Instance.btn_Setting;
        var inside = Canvas.ScreenRect(settings).Centre;

        hollow.SetTarget(null);
        Assert.True(hollow.TakesPress(inside));
        Spot.ShowHallowMask(settings);
        // Counted after the first cut, so the last check measures only the repeated call with the
        // same target.
        int rebuilt = hollow.Rebuilds;
        Assert.False(hollow.TakesPress(inside));
        Assert.True(hollow.TakesPress(new Vector2(360, 640)));
        Spot.ShowHallowMask(settings);
        Assert.Equal(rebuilt, hollow.Rebuilds);
    }
}
