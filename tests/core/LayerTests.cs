/*
 * Covers two services of UIManager: showing one layer at a time, and calling back when a clip or
 * animator state is over. The layer test registers its own small layers through Add, and their
 * call lists reveal the order of shows and hides. The listener tests start the routine that
 * UIManager returns on the player or animator itself, then step the clock to either side of the
 * clip's length.
 */
namespace Velmira.Tests;

public sealed class LayerTests
{
    [Fact]
    public void One_layer_shows_at_a_time_and_showing_the_shown_one_hides_and_shows_it_again()
    {
        using var game = Play.WithCore();
        var ui = UIManager.Instance;
        var (first, second) = (Add<FirstLayer>(), Add<SecondLayer>());

        ui.ShowLayer<FirstLayer>("a");
        ui.ShowLayer<SecondLayer>();
        Assert.Equal((false, true), (first.Node.ActiveSelf, second.Node.ActiveSelf));
        Assert.Same(second, ui.showLayer);

        ui.ShowLayer<SecondLayer>(2);
        // The second "show" comes after a "hide": a layer already on show is closed first, then
        // opened with the new parameter.
        Assert.Equal(["show", "hide", "show"], second.calls);
        Assert.Equal(2, second._param);

        // Destroying a layer that is already hidden removes it from the lookup and leaves the
        // shown one alone.
        ui.HideLayer<FirstLayer>(isDestroy: true);
        Assert.Null(ui.GetLayer<FirstLayer>());
        Assert.Same(second, ui.GetLayer<SecondLayer>());
        ui.HideLayer<SecondLayer>();
        Assert.Null(ui.showLayer);
        Assert.False(second.Node.ActiveSelf);
    }

    [Fact]
    public void A_clip_listener_acts_when_the_clip_stops_and_at_once_for_one_that_never_started()
    {
        using var game = Play.WithCore();
        var player = Stage.Add(new Node("Actor")).Add(new ClipPlayer(new Clip("pop", 0.5f), new Clip("idle", 1)));
        List<string> heard = [];

        player.Run(UIManager.Instance.AnimListener(player, "idle", () => heard.Add("idle")));
        // "idle" was never played, so its callback comes without a frame having run.
        Assert.Equal(["idle"], heard);
        player.Play("pop");
        player.Run(UIManager.Instance.AnimListener(player, "pop", () => heard.Add("pop")));
        // The clip lasts 0.5 s: at 0.4 s nothing new is heard, at 0.6 s the callback has come.
        game.Wait(0.4f);
        Assert.Equal(["idle"], heard);
        game.Wait(0.2f);
        Assert.Equal(["idle", "pop"], heard);
    }

    [Fact]
    public void An_animator_listener_acts_once_the_state_has_run_its_length_or_been_left()
    {
        using var game = Play.WithCore();
        // Both clips loop, so "open" does not stop by itself; the listener has to go by its length
        // of 0.5 s.
        var animator = Stage.Add(new Node("Panel")).Add(new Animator(new Clip("idle", 1, loops: true), new Clip("open", 0.5f, loops: true)));
        List<string> heard = [];

        animator.Play("open");
        animator.Run(UIManager.Instance.AnimatorListener(animator, "open", () => heard.Add("ran")));
        game.Wait(0.4f);
        Assert.Empty(heard);
        game.Wait(0.2f);
        Assert.Equal(["ran"], heard);

        animator.Play("open");
        animator.Run(UIManager.Instance.AnimatorListener(animator, "open", () => heard.Add("left")));
        game.Frames(3);
        // Leaving the state early also ends the wait, so the callback is not lost when a panel is
        // interrupted.
        animator.Play("idle");
        game.Frames(2);
        Assert.Equal(["ran", "left"], heard);
    }

    /// <summary>
    /// Registers the layer under its own type, the key by which the tests show, hide and get it,
    /// and leaves it inactive until it is shown.
    /// </summary>
    static T Add<T>() where T : BaseLayer, new()
    {
        var ui = UIManager.Instance;
        var layer = ui.layerRoot.Append(new Node(typeof(T).Name)).Add(new T());
        layer.Node.SetActive(false);
        ui.layers[typeof(T)] = layer;
        return layer;
    }

    public abstract class CountedLayer : BaseLayer
    {
        public List<string> calls = [];

        public override void OnShow(object? param)
        {
            // Noted before the base method runs, so the list keeps the order in which the calls
            // arrive.
            calls.Add("show");
            base.OnShow(param);
        }

        public override void OnHide(Action? callback = null)
        {
            calls.Add("hide");
            base.OnHide(callback);
        }
    }

    public sealed class FirstLayer : CountedLayer;

    public sealed class SecondLayer : CountedLayer;
}
