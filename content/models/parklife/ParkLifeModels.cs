namespace Velmira.Bake;

/// <summary>
/// The park's vehicles and animals, "parklife/NAME", sized for cats of scale 0.6. Animals keep their moving parts in joints:
/// fish and dolphins "Tail", squirrels "Tail", birds "WingL" and "WingR"; each swimmer's splash is its own model.
/// </summary>
sealed class ParkLifeModels : IModelSet
{
    static readonly Color White = Color.White;

    public void Describe(ModelShelf shelf)
    {
        shelf.Add("parklife/bus", Bus(Tone.Yellow, Tone.Red));
        shelf.Add("parklife/tourist-bus", TouristBus());
        shelf.AddIcon("parklife/tourist-bus", TouristBus(), yaw: -55, pitch: 18);
        shelf.Add("parklife/boat", Boat());
        shelf.Add("parklife/boat-driver", Group(ParkCatsPose.Seated(Cat.Coats[3] with { Shirt = Tone.Blue, Hat = Group(Cylinder(0.3f, 0.03f, White, sides: 12), Cylinder(0.19f, 0.1f, White, sides: 12)) })));
        foreach (var (name, tone) in new[] { ("red", Tone.Red), ("blue", Tone.Blue), ("yellow", Tone.Yellow) })
            shelf.Add($"parklife/fish-{name}", Fish(tone));
        shelf.Add("parklife/dolphin", Dolphin());
        shelf.Add("parklife/splash", Splash());
        shelf.Add("parklife/squirrel", Squirrel());
        foreach (var (name, tone) in new[] { ("red", Tone.Red), ("yellow", Tone.Yellow), ("blue", Tone.Blue) })
            shelf.Add($"parklife/bird-{name}", Bird(tone));
        for (int type = 0; type < 3; type++)
            shelf.Add($"parklife/car-{type}", ParkCar(type));
        foreach (var tone in Tone.Brights)
            shelf.Add($"parklife/balloon-{tone.Name}", Props.Balloon(tone.Base).Scale(0.9f));
        shelf.Add("parklife/bus-stop", BusStop());
        shelf.Add("parklife/steps", Steps());
        shelf.Add("parklife/pier", Pier());
        shelf.Add("parklife/bench", Group(Shade(0.55f, 0.25f), Props.Bench(Tone.Orange.Base)));
    }

    // About 3.2 long, nose to +z, with round windows and a door on the right.
    static Form Bus(Tone paint, Tone stripe) => Group(
        Shade(1, 1.9f),
        Box(1.5f, 1.2f, 3.2f, paint.Base, 0.3f).Graded(paint.Light, 0.4f, 1.5f).Up(0.25f),
        Box(1.52f, 0.14f, 3.22f, stripe.Base, 0.06f).Up(0.62f),
        Along(V(0.76f, 1.1f, -1.1f), V(0.76f, 1.1f, 0.7f), 4, _ => Group(Ball(0.2f, Tone.Sky.Base, 8).Scale(0.2f, 1, 1), Ring(0.2f, 0.03f, White, 10, 3).Turn(z: 90))).Mirrored(),
        Box(1.3f, 0.5f, 0.1f, Tone.Sky.Light, 0.12f).At(0, 1.05f, 1.6f),
        Box(0.05f, 0.8f, 0.5f, paint.Edge, 0.05f).At(0.77f, 0.75f, 1.15f),
        Ball(0.12f, Tone.Yellow.Light, 7).At(0.5f, 0.5f, 1.6f).Mirrored(),
        Slab(RoundRect(1.2f, 2.6f, 0.3f, 2), 0.1f, White).Up(1.45f),
        Group(Props.Wheel().Scale(1.3f).At(0.7f, 0.25f, 1).MirroredZ()).Mirrored());

    // The park bus with an open top deck: a rail, luggage at the back and three tourists in sun hats looking ahead.
    static Form TouristBus() => Group(
        Bus(Tone.Teal, Tone.Orange).Scale(1, 0.92f, 1),
        Box(1.42f, 0.08f, 3.0f, Tone.Cream.Light, 0.04f).Up(1.36f),
        Group(Rod(V(0.68f, 1.62f, -1.45f), V(0.68f, 1.62f, 1.3f), 0.035f, Tone.Orange.Base, 5),
            Along(V(0.68f, 1.38f, -1.45f), V(0.68f, 1.38f, 1.3f), 5, _ => Rod(Vector3.Zero, V(0, 0.24f, 0), 0.03f, Tone.Orange.Edge, 4))).Mirrored(),
        Rod(V(-0.68f, 1.62f, 1.3f), V(0.68f, 1.62f, 1.3f), 0.035f, Tone.Orange.Base, 5),
        Box(0.5f, 0.32f, 0.34f, Tone.Violet.Base, 0.08f).Graded(Tone.Violet.Light, 0.1f, 0.3f).At(-0.3f, 1.56f, -1.2f),
        Box(0.42f, 0.26f, 0.3f, Tone.Yellow.Base, 0.07f).Graded(Tone.Yellow.Light, 0.1f, 0.26f).At(0.28f, 1.53f, -1.22f).Turn(y: 12),
        Joint("Flag", Props.Flag(Tone.Pink.Base).At(0.55f, 1.62f, -1.45f)),
        Tourist(Cat.Coats[2], Tone.Pink, V(-0.35f, 1.4f, 0.75f)),
        Tourist(Cat.Coats[6], Tone.Yellow, V(0.35f, 1.4f, 0.2f)),
        Tourist(Cat.Coats[5], Tone.Blue, V(-0.35f, 1.4f, -0.4f)));

    static Form Tourist(Cat coat, Tone hat, Vector3 at) => ParkCatsPose.Seated(coat with
    {
        Shirt = hat.Light,
        Hat = Group(Cylinder(0.4f, 0.03f, hat.Base, sides: 16), Cylinder(0.22f, 0.13f, hat.Base, sides: 12), Cylinder(0.225f, 0.04f, Color.White, sides: 12).Up(0.03f)),
    }).Scale(0.62f).Turn(y: 180).At(at);

    // About 2.6 long, nose to +z: a round-nosed rowing boat with a striped rim and a seat.
    static Form Boat() => Group(
        Box(1.3f, 0.45f, 2.6f, Tone.Red.Base, 0.22f).Graded(Tone.Red.Light, 0.1f, 0.45f),
        Egg(0.65f, 0.225f, 0.5f, Tone.Red.Base, 10).At(0, 0.225f, 1.3f),
        Box(1.34f, 0.1f, 2.64f, White, 0.05f).Up(0.4f),
        Box(1.05f, 0.06f, 2.3f, Tone.Wood.Light, 0.03f).Up(0.38f),
        Box(1.1f, 0.08f, 0.3f, Tone.Wood.Base, 0.03f).At(0, 0.48f, 0.3f),
        Joint("Flag", Props.Flag(Tone.Yellow.Base).At(0, 0.45f, -1.1f)),
        Ring(0.17f, 0.05f, Tone.Orange.Base, 10, 4).Turn(z: 90).At(0.68f, 0.28f, -0.4f).Mirrored());

    // A plump round fish with a forked tail, a crest and big bright eyes.
    static Form Fish(Tone tone) => Group(
        Egg(0.22f, 0.17f, 0.34f, tone.Base, 14).Graded(tone.Light, -0.05f, 0.17f).Painted((at, own) => at.Y < -0.08f ? own.Mix(Tone.Cream.Light, 0.6f) : own),
        Joint("Tail", Group(
            Egg(0.022f, 0.1f, 0.06f, tone.Edge, 8).Turn(x: -50).At(0, 0.05f, -0.06f),
            Egg(0.022f, 0.1f, 0.06f, tone.Edge, 8).Turn(x: 50).At(0, -0.05f, -0.06f)).At(0, 0, -0.3f)),
        Egg(0.022f, 0.09f, 0.13f, tone.Edge, 8).Turn(x: -20).At(0, 0.16f, -0.04f),
        Egg(0.09f, 0.02f, 0.05f, tone.Edge, 6).Turn(y: 30, z: -25).At(0.2f, -0.06f, 0.02f).Mirrored(),
        Group(
            Ball(0.06f, White, 9).At(0.14f, 0.05f, 0.2f),
            Ball(0.035f, Tone.Night.Base, 8).At(0.175f, 0.05f, 0.23f),
            Ball(0.012f, White, 4).At(0.19f, 0.07f, 0.245f)).Mirrored(),
        Egg(0.04f, 0.025f, 0.02f, Tone.Pink.Base, 8).At(0, -0.03f, 0.335f));

    static Form Dolphin() => Group(
        Egg(0.32f, 0.3f, 0.9f, Tone.Blue.Light, 12).Painted((at, own) => at.Y < -0.05f ? Tone.Cream.Light : own),
        Egg(0.12f, 0.1f, 0.25f, Tone.Blue.Light, 8).At(0, -0.06f, 0.9f),
        Cone(0.18f, 0.3f, Tone.Blue.Base, 5).Scale(0.35f, 1, 1).Turn(x: -25).At(0, 0.25f, -0.05f),
        Joint("Tail", Group(Egg(0.1f, 0.1f, 0.35f, Tone.Blue.Base, 7).At(0, 0, -0.2f), Egg(0.32f, 0.04f, 0.12f, Tone.Blue.Base, 7).At(0, 0, -0.45f)).At(0, 0, -0.75f)),
        Egg(0.2f, 0.04f, 0.1f, Tone.Blue.Base, 6).Turn(z: -30).At(0.3f, -0.12f, 0.2f).Mirrored(),
        Group(Ball(0.05f, Tone.Night.Base, 6).At(0.2f, 0.08f, 0.62f), Ball(0.018f, White, 4).At(0.225f, 0.1f, 0.65f)).Mirrored());

    // A crown of round drops leaping out of a ripple ring.
    static Form Splash() => Group(
        Around(8, i => Group(
            Egg(0.05f, 0.14f + 0.05f * (i % 3), 0.05f, Tone.Sky.Light, 6),
            Ball(0.045f, White, 6).Up(0.2f + 0.07f * (i % 3))).Turn(x: 28).At(0, 0.12f, 0.24f)),
        Ring(0.4f, 0.045f, White, 18, 4),
        Ring(0.58f, 0.025f, Tone.Sky.Light, 18, 3).Up(-0.02f)).Glowing();

    // A round squirrel sitting up with an acorn in its paws and a big curled tail.
    static Form Squirrel() => Group(
        Shade(0.2f, 0.25f),
        Egg(0.13f, 0.16f, 0.15f, Tone.Orange.Base, 10).Up(0.15f),
        Egg(0.08f, 0.11f, 0.05f, Tone.Cream.Light, 10).At(0, 0.14f, 0.1f),
        Egg(0.11f, 0.1f, 0.1f, Tone.Orange.Base, 10).At(0, 0.32f, 0.08f),
        Group(
            Egg(0.035f, 0.055f, 0.02f, Tone.Orange.Base, 6).Turn(z: -15).At(0.06f, 0.42f, 0.06f),
            Egg(0.02f, 0.035f, 0.01f, Tone.Pink.Light, 5).Turn(z: -15).At(0.06f, 0.42f, 0.075f),
            Ball(0.026f, Tone.Night.Base, 8).At(0.045f, 0.34f, 0.16f),
            Ball(0.009f, White, 4).At(0.052f, 0.352f, 0.183f),
            Egg(0.04f, 0.035f, 0.03f, Tone.Cream.Light, 8).At(0.03f, 0.29f, 0.15f),
            Egg(0.03f, 0.025f, 0.05f, Tone.Orange.Light, 6).At(0.06f, 0.2f, 0.14f),
            Egg(0.04f, 0.025f, 0.06f, Tone.Orange.Edge, 6).At(0.07f, 0.01f, 0.06f)).Mirrored(),
        Ball(0.015f, Tone.Night.Base, 5).At(0, 0.31f, 0.185f),
        Group(Egg(0.035f, 0.04f, 0.035f, Tone.Wood.Base, 8), Dome(0.04f, Tone.Wood.Edge, 8).Up(0.01f)).At(0, 0.21f, 0.18f),
        Joint("Tail", Group(
            Tube(Maths.Smooth([V(0, 0.1f, -0.12f), V(0, 0.22f, -0.3f), V(0, 0.45f, -0.28f), V(0, 0.52f, -0.12f)], 2), 0.08f, Tone.Orange.Light, 7, endRadius: 0.12f),
            Ball(0.1f, Tone.Cream.Light, 8).At(0, 0.52f, -0.1f))));

    // A round songbird with a pale breast, bright eyes, feathered wings and a fanned tail.
    static Form Bird(Tone tone) => Group(
        Egg(0.1f, 0.09f, 0.13f, tone.Base, 10).Graded(tone.Light, 0, 0.1f).Up(0.1f),
        Egg(0.065f, 0.06f, 0.05f, tone.Light.Mix(White, 0.5f), 8).At(0, 0.09f, 0.07f),
        Ball(0.075f, tone.Base, 10).Graded(tone.Light, 0.16f, 0.26f).At(0, 0.2f, 0.08f),
        Cone(0.028f, 0.06f, Tone.Yellow.Base, 6).Turn(x: 90).At(0, 0.2f, 0.15f),
        Group(Ball(0.017f, Tone.Night.Base, 6).At(0.045f, 0.22f, 0.125f), Ball(0.006f, White, 4).At(0.05f, 0.228f, 0.14f), Ball(0.018f, Tone.Pink.Light, 5).Scale(1, 0.6f, 0.5f).At(0.055f, 0.19f, 0.12f)).Mirrored(),
        Joint("WingL", Wing(tone).Scale(-1, 1, 1)).At(-0.06f, 0.13f, 0),
        Joint("WingR", Wing(tone)).At(0.06f, 0.13f, 0),
        Group(Enumerable.Range(0, 3).Select(i => Egg(0.03f, 0.012f, 0.08f, tone.Edge, 6).Turn(y: (i - 1) * 22).At(0, 0, -0.06f))).Turn(x: -15).At(0, 0.13f, -0.1f));

    // A wing spread to the right: a rounded arm with three feather tips.
    static Form Wing(Tone tone) => Group(
        Egg(0.09f, 0.022f, 0.06f, tone.Edge, 8).At(0.08f, 0, 0),
        Group(Enumerable.Range(0, 3).Select(i => Egg(0.06f, 0.015f, 0.025f, i == 1 ? tone.Base : tone.Edge, 6).Turn(y: -20 + i * 20).At(0.17f, 0, -0.03f + i * 0.025f))));

    // Three kinds, each a different shape: a round hatchback, a van and a little sports car.
    static Form ParkCar(int type) => type switch
    {
        0 => Props.Car(Tone.Red.Base).Glossy(),
        1 => Group(Props.Car(Tone.Blue.Base).Scale(1, 1.15f, 1.05f), Box(0.84f, 0.4f, 0.9f, Tone.Blue.Light, 0.15f).At(0, 0.75f, -0.3f)).Glossy(),
        _ => Group(Props.Car(Tone.Yellow.Base).Scale(1.05f, 0.85f, 1.1f), Box(0.9f, 0.05f, 0.25f, Tone.Night.Light, 0.02f).At(0, 0.72f, -0.85f)).Glossy(),
    };

    // A short flight of wooden steps between the bus stop and the path, both ends at ground level over a low wall.
    static Form Steps() => Group(
        Shade(0.8f, 1.4f),
        Along(V(0, 0, -1.2f), V(0, 0, 1.2f), 5, i => Box(1.1f, 0.08f + 0.1f * (2 - Math.Abs(i - 2)), 0.5f, Tone.Wood.Light, 0.03f)),
        Group(Rod(V(0.6f, 0, -1.2f), V(0.6f, 0.5f, -0.2f), 0.03f, Tone.Wood.Edge, 4), Rod(V(0.6f, 0.5f, 0.2f), V(0.6f, 0, 1.2f), 0.03f, Tone.Wood.Edge, 4),
            Rod(V(0.6f, 0.5f, -0.2f), V(0.6f, 0.5f, 0.2f), 0.03f, Tone.Wood.Edge, 4)).Mirrored().Up(0.35f));

    static Form Pier() => Group(
        Box(1.8f, 0.12f, 2.6f, Tone.Wood.Light, 0.03f).Up(0.05f),
        Along(V(-0.7f, 0, -1.2f), V(-0.7f, 0, 1.2f), 3, _ => Cylinder(0.08f, 0.5f, Tone.Wood.Edge, sides: 6).Up(-0.3f)).Mirrored());

    // The white bus on the sign, lying flat.
    static Form BusMark() => Group(Box(0.22f, 0.015f, 0.1f, White, 0.007f), Cylinder(0.028f, 0.02f, White, sides: 8).At(0.06f, 0, -0.055f).Mirrored());

    // A round blue sign with a white rim and a little bus on it, a timetable on the pole, and a bench.
    static Form BusStop() => Group(
        Shade(0.6f, 0.3f),
        Cylinder(0.09f, 0.06f, Tone.Grey.Edge, round: 0.02f, sides: 10),
        Rod(V(0, 0, 0), V(0, 1.4f, 0), 0.035f, Tone.Grey.Base, 8),
        Box(0.2f, 0.3f, 0.05f, Tone.Cream.Light, 0.03f).At(0, 0.8f, 0.05f),
        Group(
            Cylinder(0.24f, 0.04f, Tone.Blue.Base, sides: 20),
            Ring(0.24f, 0.025f, White, 20, 4).Up(0.02f),
            BusMark().Up(0.04f), BusMark().Scale(1, -1, 1)).Turn(x: 90).Up(1.45f),
        Props.Bench(Tone.Teal.Base).At(0.6f, 0, 0));
}

/// <summary>Poses of the kit cat baked into still models.</summary>
static class ParkCatsPose
{
    /// <summary>The cat with its legs forward, for seats in boats and buses.</summary>
    public static Form Seated(Cat cat) => cat.Build().Bent(at => at.Y < 0.2f ? new Vector3(at.X, 0.2f - (0.2f - at.Y) * 0.1f, at.Z + (0.2f - at.Y)) : at);
}
