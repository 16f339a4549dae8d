namespace Velmira.Tests;

public sealed class SpotlightSizeTests
{
    [Fact]
    public void A_bare_group_is_spotlit_and_tapped_by_what_it_holds()
    {
        using var game = Play.NewGame().AtHub();
        var spot = GuideMaskManager.instance;
        // A group of no size around a shown picture and a hidden one, as a counter's or gauge's group is made.
        var holder = Ui.Group("BareHolder", Ui.Group("Held").Sized(120, 90).At(40, 0), Ui.Group("Gone").Sized(600, 600).Hidden()).At(-100, 200);
        holder.SetParent(MainLayer.Instance.Node, keepWorld: false);
        spot.SetTarget(holder, null, 2, true);
        game.Wait(1);

        var held = Canvas.ScreenRect(holder.Find("Held"));
        Assert.Equal(Vector2.Distance(held.Min, held.Max) / 2, spot.shaderController.Image.Radius, 1f);
        Assert.False(spot.eventPenetrate.IsRaycastLocationValid(held.Centre));
        Assert.True(spot.eventPenetrate.IsRaycastLocationValid(held.Centre + new Vector2(0, 100)));
    }
}
