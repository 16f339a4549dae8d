/*
 * Checks how box colliders report contacts, overlap when turned and stop rays. The tests open an
 * empty stage, place named boxes through Body and either run frames or ask the colliders directly.
 * A Listener on each of those boxes writes its contact hooks into one shared list, so the order of
 * its lines is the order of calls across both sides.
 */
namespace Velmira.Tests.Engine;

public sealed class ContactTests
{
    const int CarLayer = 8, WallLayer = 9;

    readonly List<string> heard = [];

    [Fact]
    public void Both_sides_hear_enter_stay_and_exit_of_a_box_moved_by_a_tween()
    {
        using var game = Play.EmptyStage();
        var car = Body("Car", CarLayer, new Vector3(-5, 0, 0), 1 << WallLayer);
        Body("Wall", WallLayer, Vector3.Zero);

        // Unit boxes overlap while the car's centre is between x = -1 and 1. The tween crosses
        // that span at 5 units a second, and the extra 0.1 second runs past its end.
        car.Node.MoveTo(new Vector3(5, 0, 0), 2).Eased(Ease.Linear);
        game.Wait(2.1f);

        // Only the car has a contact mask, yet both sides hear, the seeker first.
        Assert.Equal(["Car enter Wall", "Wall enter Car"], heard[..2]);
        Assert.Contains("Wall stay Car", heard);
        Assert.Equal(["Car exit Wall", "Wall exit Car"], heard[^2..]);
        Assert.Equal(heard.Count(line => line == "Car stay Wall"), heard.Count(line => line == "Wall stay Car"));
    }

    [Fact]
    public void A_collider_switched_off_leaves_without_an_exit_and_enters_again_when_back()
    {
        using var game = Play.EmptyStage();
        var car = Body("Car", CarLayer, Vector3.Zero, 1 << WallLayer);
        Body("Wall", WallLayer, Vector3.Zero);
        game.Frames(2);

        // Switching off drops the pair silently, so the return counts as a new enter and not as a
        // stay.
        car.Enabled = false;
        game.Frames(2);
        car.Enabled = true;
        game.Frames(1);

        Assert.Equal(["Car enter Wall", "Wall enter Car", "Car stay Wall", "Wall stay Car", "Car enter Wall", "Wall enter Car"], heard);
    }

    [Fact]
    public void A_box_moved_into_a_looked_at_layer_or_a_seeker_that_changes_what_it_looks_for_is_heard_at_the_next_step()
    {
        using var game = Play.EmptyStage();
        var car = Body("Car", CarLayer, Vector3.Zero, 1 << WallLayer);
        // Overlaps the car from the start, but in layer 8, which the car's mask leaves out.
        var crate = Body("Crate", CarLayer, Vector3.Zero);
        game.Frames(2);
        Assert.Empty(heard);

        crate.Node.Layer = WallLayer;
        game.Frames(1);
        Assert.Equal(["Car enter Crate", "Crate enter Car"], heard);

        car.ContactMask = 1 << CarLayer;
        game.Frames(1);
        Assert.Equal(["Car exit Crate", "Crate exit Car"], heard[^2..]);
    }

    [Fact]
    public void Boxes_follow_their_rotation()
    {
        using var game = Play.EmptyStage();
        // After the 90 degree turn the length runs along Z and x is covered only from -0.1 to 0.1,
        // while the side box starts at x = 1.
        var plank = Stage.Add(new Node("Plank").Turned(y: 90)).Add(new Collider(new Vector3(4, 0.2f, 0.2f)));
        var (side, front) = (Body("Side", WallLayer, new Vector3(1.5f, 0, 0)), Body("Front", WallLayer, new Vector3(0, 0, 1.5f)));

        Assert.False(plank.Overlaps(side));
        Assert.True(plank.Overlaps(front));
        plank.Node.Turned(y: 45);
        // An axis-aligned hull of the turned plank would reach x = 1.48 and touch these bounds, so
        // the miss proves that rotation counts.
        Assert.False(plank.Overlaps(new Bounds(new Vector3(1.2f, -1, -0.2f), new Vector3(1.6f, 1, 0.2f))));
        Assert.True(plank.Overlaps(new Bounds(new Vector3(0.9f, -1, -1.1f), new Vector3(1.1f, 1, -0.9f))));
    }

    [Fact]
    public void Rays_find_the_nearest_box_in_their_layers_and_ignore_the_one_they_start_in()
    {
        using var game = Play.EmptyStage();
        Body("Near", CarLayer, new Vector3(0, 0, 5));
        Body("Far", WallLayer, new Vector3(0, 0, 10));
        Body("Start", CarLayer, Vector3.Zero);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal("Near", Contacts.Cast(ray)?.Node.Name);
        // The box is centred at 5 and half a unit deep on each side, so its face lies at 4.5, out
        // of reach for the cast limited to 4.
        Assert.Equal(4.5f, Contacts.Cast(ray)!.Value.Distance, 1e-4f);
        Assert.Equal("Far", Contacts.Cast(ray, layerMask: 1 << WallLayer)?.Node.Name);
        Assert.Null(Contacts.Cast(ray, distance: 4));
        Assert.Null(Contacts.Cast(new Ray(Vector3.Zero, -Vector3.UnitZ)));
    }

    /// <summary>
    /// Without contacts the mask is 0: the box seeks nothing but can still be found.
    /// </summary>
    Collider Body(string name, int layer, Vector3 at, int contacts = 0)
    {
        var node = Stage.Add(new Node(name) { Layer = layer }.At(at));
        node.Add(new Listener(heard));
        return node.Add(new Collider(Vector3.One) { ContactMask = contacts });
    }

    sealed class Listener(List<string> heard) : Component
    {
        protected override void OnContactEnter(Collider other) => heard.Add($"{Node.Name} enter {other.Node.Name}");

        protected override void OnContactStay(Collider other) => heard.Add($"{Node.Name} stay {other.Node.Name}");

        protected override void OnContactExit(Collider other) => heard.Add($"{Node.Name} exit {other.Node.Name}");
    }
}
