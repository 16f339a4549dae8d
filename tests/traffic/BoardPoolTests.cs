/*
 * Drives the board's two pools, one for effects and one for popups, by ticking the stage frame by
 * frame and checking which nodes are active and which are still in the pools' lists of things in
 * use. Each test starts from a freshly built table with both pools emptied.
 */
using static Velmira.Tests.Traffic.TrafficTable;

namespace Velmira.Tests.Traffic;

/// <summary>The board's effects and popups live two seconds of frames, go back to their pools, and are reused.</summary>
public sealed class BoardPoolTests : IDisposable
{
    /// <summary>
    /// The game runs 60 frames to the second.
    /// </summary>
    const int TwoSeconds = 120;

    /// <summary>
    /// Fields are set in the order written, so the table is built before the pools' static
    /// instances are read below. Moving it down would read them too early.
    /// </summary>
    readonly TrafficTable table = Of(Level([[-1, 5, -1], [8, 0, 6], [-1, 7, -1]]), save: save => save.isEnergy = true);
    readonly UI_EffectPool effects = UI_EffectPool._instance!;
    readonly UIinfoPool popups = UIinfoPool._instance!;

    public BoardPoolTests()
    {
        // Whatever building the level put on show is returned first, so that the tests can count
        // on empty lists.
        effects.DesObjAll();
        popups.DesObjAll();
    }

    public void Dispose() => table.Dispose();

    static void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
            Stage.Tick();
    }

    [Fact]
    public void An_effect_goes_back_after_two_seconds_of_frames_and_is_used_again()
    {
        var burst = effects.CreateOne(Vector3.Zero, 0, false);
        Assert.Equal(new Vector3(70), burst.Node.LocalScale);
        // Frame 119 must still find the burst in use and frame 120 must return it, which pins the
        // lifetime to the exact frame.
        Tick(TwoSeconds - 1);
        Assert.Contains(burst.Node, effects.createPlaneList);
        Tick(1);
        Assert.Empty(effects.createPlaneList);
        Assert.False(burst.Node.IsActive);
        Assert.Same(burst, effects.CreateOne(Vector3.Zero, 0, false));
        Assert.StartsWith("Fx_Burst(Clone)_", burst.Node.Name);
    }

    [Fact]
    public void A_converted_car_keeps_its_marker_until_the_pool_is_cleared()
    {
        var marker = effects.CreateOne(Vector3.Zero, UI_EffectPool.Marker, false);
        // Three lifetimes pass without the marker going back, so only clearing the pool ends it
        // here.
        Tick(TwoSeconds * 3);
        Assert.True(marker.Node.IsActive);
        effects.DesObjAll();
        Assert.False(marker.Node.IsActive);
        Assert.Empty(effects.createPlaneList);
    }

    [Fact]
    public void An_effect_on_a_hidden_holder_does_not_age()
    {
        var holder = Stage.Add(new Node("Holder"));
        var puff = effects.CreateOne(Vector3.Zero, 8, false);
        puff.Node.SetParent(holder);
        holder.SetActive(false);
        // The 240 hidden frames count for nothing: once shown again, the puff still lasts its full
        // 120.
        Tick(TwoSeconds * 2);
        holder.SetActive(true);
        Tick(TwoSeconds - 1);
        Assert.True(puff.Node.IsActive);
        Tick(1);
        Assert.False(puff.Node.IsActive);
    }

    [Fact]
    public void The_score_spark_shows_only_once_the_energy_prop_is_unlocked_and_flies_to_the_score_point()
    {
        AppData.Instance.isEnergy = false;
        effects.CreateEffect(Vector3.Zero);
        Assert.Empty(effects.createPlaneList);

        AppData.Instance.isEnergy = true;
        table.Layer.getPos = Stage.Add(new Node("GetPos").At(2, 3, 0));
        effects.CreateEffect(new Vector3(-2, -3, 0));
        var spark = Assert.Single(effects.createPlaneList);
        // Ninety frames are enough for the flight and fewer than the 120 after which the spark
        // would go back to the pool.
        Tick(90);
        Assert.True(Vector2.Distance(spark.Position.XY(), new Vector2(2, 3)) < 0.05f);
    }

    [Fact]
    public void Praise_returns_after_two_seconds_but_gate_previews_stay_until_returned()
    {
        var praise = popups.CreatePraise(Vector2.Zero, UIType.praise_great);
        var lane = popups.CreateRoadTip(Vector2.Zero, UIType.mapTip, TrafficType.CarGreen, 70, 280);
        Assert.Equal(new Vector2(70, 280), lane.Node.Size);
        Tick(TwoSeconds);
        Assert.False(praise.Node.IsActive);
        Assert.True(lane.Node.IsActive);
        // Only the lane preview is left in the list, since the praise has gone back by itself.
        Assert.Single(popups.createUIList);
        popups.DesObjAll();
        Assert.False(lane.Node.IsActive);
        Assert.Empty(popups.createUIList);
    }

    [Theory]
    [InlineData(40, ColorType.green, "-,-,4,0")]
    [InlineData(250, ColorType.bule, "-,2,5,0")]
    [InlineData(1075, ColorType.white, "1,0,7,5")]
    public void A_score_popup_spells_its_score_in_digits_of_its_colour(int score, ColorType colour, string places)
    {
        var popup = popups.CreateOne(Vector2.Zero, Vector3.Zero, Vector3.One, UIType.add_score, score, colour);
        string tone = TrafficArt.DigitTones[(int)colour];
        // A popup has four digit places filled from the right, and a hidden place is written as
        // "-". So 40 gives "-,-,4,0", while the zero inside 1075 is shown. The digit is the last
        // character of the sprite's name.
        Assert.Equal(places, string.Join(',', popup.images.Select(digit => digit.Node.IsActive ? digit.Sprite!.Name[^1..] : "-")));
        Assert.All(popup.images.Where(digit => digit.Node.IsActive), digit => Assert.Contains($"digit-{tone}-", digit.Sprite!.Name));
    }

    [Fact]
    public void Two_praises_of_one_kind_are_two_popups()
    {
        // The first praise is still showing when the second is asked for, so the pool must not
        // hand out the same popup again.
        var first = popups.CreatePraise(Vector2.Zero, UIType.praise_yes);
        var second = popups.CreatePraise(Vector2.Zero, UIType.praise_yes);
        Assert.NotSame(first, second);
        Assert.Equal(UIType.praise_yes, second.uiType);
    }
}
