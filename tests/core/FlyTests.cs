/*
 * Exercises the coin, diamond and booster flights that UIManager launches between two nodes, by
 * counting the clones that hang directly under its node. A test starts a core game, takes its
 * source, target and counters from Targets, launches a flight and checks the clones or the
 * callback count. Where landings matter, it runs the game until Flying finds no clone of that
 * template left. The callback count tells the flights apart: one pays at the last landing, one at
 * launch and one at each landing.
 */
namespace Velmira.Tests;

public sealed class FlyTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(1)]
    public void A_result_flight_calls_back_once_when_its_last_coin_lands(int count)
    {
        using var game = Play.WithCore();
        var (ui, from, to) = Targets();
        int calls = 0;

        ui.CollectCoin(from, to, count, 0, 0, () => calls++, isPlay: true);
        // The clones exist as soon as the call returns, before any frame has run.
        Assert.Equal(count, Flying("coinObj_result"));
        // The shortest flight takes 0.33 s to spread and 0.55 s to arrive.
        game.Wait(0.85f);
        // 0.85 s falls just short of the 0.33 + 0.55 = 0.88 s that the fastest coin needs, so no
        // callback may have come yet.
        Assert.Equal(0, calls);
        game.Until(() => Flying("coinObj_result") == 0, "the coins to land");
        Assert.Equal(1, calls);
        // Another second would expose a callback that repeats after the clones have gone.
        game.Wait(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_flight_of_nothing_calls_back_at_once()
    {
        using var game = Play.WithCore();
        var (ui, from, to) = Targets();
        int calls = 0;
        ui.CollectCoin(from, to, 0, 0, 1, () => calls++);
        ui.CollectCoinParkTriffic1(from, to, 0, 0, 3, () => calls++);
        // No frame has run since the two calls, so both callbacks came from inside them.
        Assert.Equal(2, calls);
        Assert.Equal(0, Flying("diaObj") + Flying("baopocheObj"));
    }

    [Fact]
    public void The_hub_flight_pays_at_once_and_sends_five_coins_to_the_gold_counter_whatever_the_count()
    {
        using var game = Play.WithCore();
        var (ui, from, to) = Targets();
        int calls = 0;
        bool pulsed = false;

        ui.CollectCoinParkTriffic(from, to, 1, 0, 0, () => calls++);
        // A count of 1 still gives five coins, and the callback has already run while they are in
        // the air.
        Assert.Equal((1, 5), (calls, Flying("coinObj_result")));
        game.Until(() => (pulsed |= ui.coinEnd_Park!.LocalScale.X > 1.01f) && Flying("coinObj_result") == 0, "the coins to land");
        Assert.Equal(1, calls);
        Assert.Equal(1, to.LocalScale.X);
    }

    [Fact]
    public void The_counting_flight_calls_back_at_every_landing_and_sends_diamonds_for_the_board_to_the_diamond_counter()
    {
        using var game = Play.WithCore();
        var (ui, from, _) = Targets();
        int calls = 0;
        bool pulsed = false;

        ui.CollectCoinParkTriffic1(from, ui.TrifficEnd_Park!, 5, 0, 1, () => calls++);
        // With something to carry, the launch itself pays nothing; the five callbacks come later,
        // one for each diamond.
        Assert.Equal(0, calls);
        game.Until(() => (pulsed |= ui.diaEnd_Park!.LocalScale.X > 1.01f) && Flying("diaObj") == 0, "the diamonds to land");
        Assert.Equal(5, calls);
        Assert.Equal(1, ui.TrifficEnd_Park!.LocalScale.X);
    }

    [Fact]
    public void Booster_copies_trail_sparkles_and_a_collection_star_trails_a_copy_of_its_target()
    {
        using var game = Play.WithCore();
        var (ui, from, to) = Targets();

        ui.CollectCoinParkTriffic1(from, to, 2, 0, 5, null);
        ui.CollectCoinParkTriffic1(from, to, 1, 0, 12, null);
        // The list is a snapshot in launch order, boosters first and star last, so the indexes
        // below still mean the same nodes after the wait.
        var copies = UIManager.Instance.Node.Children.Where(child => child.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();

        Assert.Equal(["gouchecheObj(Clone)", "gouchecheObj(Clone)", "star_Collect(Clone)"], copies.Select(copy => copy.Name));
        Assert.All(copies.Take(2), copy => Assert.Equal("trailUI(Clone)", copy.Children[^1].Name));
        Assert.Equal("Target(Clone)", copies[2].Children[^1].Name);
        // The trail hangs on the booster from the start but is switched off, and comes on within
        // the next 0.6 s.
        Assert.False(copies[0].Children[^1].ActiveSelf);
        game.Wait(0.6f);
        Assert.True(copies[0].Children[^1].ActiveSelf);
    }

    /// <summary>
    /// Needs a running core, because it hangs everything on the UIManager and replaces its four end
    /// counters with fresh nodes at normal scale.
    /// </summary>
    static (UIManager Ui, Node From, Node To) Targets()
    {
        var ui = UIManager.Instance;
        Node Counter(string name, float x) => ui.Node.Append(Ui.Counter("coin", out _).Named(name).At(x, 560).Node);
        (ui.coinEnd_Park, ui.diaEnd_Park, ui.hpEnd_Park, ui.TrifficEnd_Park) = (Counter("Gold", -200), Counter("Diamonds", 0), Counter("Energy", 200), Counter("Board", 0));
        var from = ui.Node.Append(new Node("Source").At(0, -300));
        var to = ui.Node.Append(Ui.Counter("coin", out _).Named("Target").At(-100, 400).Node);
        return (ui, from, to);
    }

    /// <summary>
    /// Matches the whole clone name among direct children only, so a trail hanging on a booster is
    /// not counted.
    /// </summary>
    static int Flying(string template) => UIManager.Instance.Node.Children.Count(child => child.Name == template + "(Clone)");
}
