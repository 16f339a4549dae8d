/*
 * Puts sample models on the shelf to show what the kit can do: a dressed cat, the row of coats, a
 * car and a small garden. The garden combines flat ground, water, a jointed ride and the props in
 * one form, and the portrait reuses the cat of the first sample.
 */
namespace Velmira.Bake;

/// <summary>The samples of the model kit that the gallery shows.</summary>
sealed class KitModels : IModelSet
{
    public void Describe(ModelShelf shelf)
    {
        var cat = Cat.Coats[0] with { Fine = true, Shirt = Tone.Teal, Wear = Cat.BowTie(Tone.Red) };
        shelf.Add("kit/cat", cat.Build());
        // Rows of four, using whole-number division for the row: coat 9 stands at x = 1 * 1.1 -
        // 1.6 = -0.5 and z = 2 * -1.5 = -3.
        shelf.Add("kit/crowd", Group(Cat.Coats.Select((coat, i) => coat.Build().At(i % 4 * 1.1f - 1.6f, 0, i / 4 * -1.5f))));
        shelf.Add("kit/car", Props.Car(Tone.Red).Glossy());
        shelf.Add("kit/garden", Garden());
        shelf.AddIcon("kit/cat-portrait", cat.Build(), yaw: 195, pitch: 8);
    }

    /// <summary>
    /// Flat layers are stepped in height, the road at 0.01 and the pond at 0.02, so that they do
    /// not flicker against the lawn.
    /// </summary>
    static Form Garden() => Group(
        Group(
            Patch(Circle(40), Tone.Grass.Base.Mix(Tone.Grass.Light, 0.55f)),
            Slab(RoundRect(6, 6.4f, 1.2f), 0.03f, Tone.Cream, side: Tone.Cream.Edge),
            Strip([V(-20, 0.01f, -4.6f), V(20, 0.01f, -4.6f)], 2, Tone.Asphalt)).Ground(),
        Patch(Loop(4, (-2, 5), (0, 4.6f), (2.5f, 5.2f), (2, 7.5f), (-1.5f, 7.2f)), Tone.Sky).Up(0.02f).Water(),
        Joint("Ride", Carousel()).At(0, 0.03f, 1),
        Props.Tree(Tone.Green).At(-3.4f, 0, 3.6f), Props.Tree(Tone.Pink).At(3.3f, 0, 3.8f), Props.Pine(Tone.Teal).At(-3, 0, 7), Props.Bush(Tone.Green).At(2, 0, 3.8f),
        Props.Lamp().At(2.4f, 0, -2).Mirrored(), Props.Bench(Tone.Orange).Turn(y: 180).At(1.5f, 0.03f, -1.4f),
        Props.Fence(V(-4, 0, 4.3f), V(4, 0, 4.3f), Color.White),
        Along(V(-3, 0, -3.4f), V(3, 0, -3.4f), 16, i => Props.Flower(i % 2 == 0 ? Color.White : Tone.Pink.Light)),
        Props.Car(Tone.Red).Turn(y: 90).At(-0.8f, 0, -4.6f).Glossy());

    /// <summary>
    /// The poles end at 1.6, where the canopy's hem begins. Tone.Brights must hold at least six
    /// entries.
    /// </summary>
    static Form Carousel() => Group(
        Cylinder(1.5f, 0.18f, Tone.Violet.Light, round: 0.06f, sides: 24),
        Cylinder(0.25f, 1.6f, Tone.Yellow),
        Around(6, i => Group(Rod(Vector3.Zero, V(0, 1.6f, 0), 0.03f, Tone.Yellow), Props.Car(Tone.Brights[i]).Scale(0.42f).Turn(y: 90).Up(0.3f)).At(0, 0, 1.1f)),
        Props.Canopy(1.6f, 0.95f, Tone.Pink, Tone.Cream.Light, 16).Up(1.6f),
        Props.Flag(Tone.Red).Up(2.5f));
}
