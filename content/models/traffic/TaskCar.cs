namespace Velmira.Bake;

/// <summary>
/// The toy car of the level's task card: 1.8 long, nose to +z, wheels on the ground at y = 0.
/// Its joints for the card's clips: "Body" (everything that bounces and leans), and the wheels "WheelFL", "WheelFR", "WheelRL" and
/// "WheelRR", each turning about its own x axis.
/// </summary>
sealed class TrafficModels : IModelSet
{
    const float WheelY = 0.2f, WheelX = 0.43f, FrontZ = 0.56f, RearZ = -0.52f;

    public void Describe(ModelShelf shelf)
    {
        shelf.Add("traffic/task-car", TaskCar(Tone.Red));
        shelf.AddIcon("traffic/task-car-icon", TaskCar(Tone.Red), yaw: -140, pitch: 24);
    }

    static Form TaskCar(Tone paint) => Group(
        Shade(0.75f, 1.1f),
        Joint("Body", Body(paint)).Up(0.04f),
        Joint("WheelFL", Props.Wheel()).At(WheelX, WheelY, FrontZ),
        Joint("WheelFR", Props.Wheel().Scale(-1, 1, 1)).At(-WheelX, WheelY, FrontZ),
        Joint("WheelRL", Props.Wheel()).At(WheelX, WheelY, RearZ),
        Joint("WheelRR", Props.Wheel().Scale(-1, 1, 1)).At(-WheelX, WheelY, RearZ));

    // A rounded tub with a bubble cabin set back, so that the bonnet is long and the nose reads at a glance.
    static Form Body(Tone paint) => Group(
        Box(1.04f, 0.4f, 1.76f, paint, 0.2f).Graded(paint.Light, 0.1f, 0.55f).Up(0.12f).Glossy(),
        Box(1.08f, 0.12f, 1.8f, paint.Edge, 0.06f).Up(0.1f),
        Box(0.84f, 0.12f, 0.7f, paint, 0.1f).Graded(paint.Light, 0.45f, 0.6f).At(0, 0.48f, 0.48f).Turn(x: 4).Glossy(),
        Box(0.86f, 0.44f, 0.9f, Tone.Sky, 0.2f).Graded(Tone.Sky.Light, 0.45f, 0.85f).At(0, 0.44f, -0.22f).Glossy(),
        Slab(RoundRect(0.8f, 0.8f, 0.22f, 2), 0.1f, paint, bevel: 0.06f).Graded(paint.Light, 0.84f, 0.94f).At(0, 0.84f, -0.24f).Glossy(),
        RoofHeart(),
        Box(0.08f, 0.02f, 0.62f, Color.White, 0.01f).At(0.12f, 0.6f, 0.5f).Turn(x: 4).Mirrored(),
        Box(0.5f, 0.12f, 0.06f, Tone.Night.Light, 0.04f).At(0, 0.22f, 0.88f),
        Box(1f, 0.12f, 0.12f, Tone.Cream.Light, 0.05f).At(0, 0.12f, 0.9f),
        Box(1f, 0.12f, 0.12f, Tone.Cream.Light, 0.05f).At(0, 0.12f, -0.9f),
        Group(
            Ball(0.11f, Tone.Yellow.Light, 8).Scale(1, 0.8f, 0.6f).At(0.3f, 0.4f, 0.86f).Glowing(),
            Box(0.14f, 0.08f, 0.04f, Tone.Red.Light, 0.03f).At(0.33f, 0.4f, -0.89f).Glowing(),
            Egg(0.06f, 0.045f, 0.07f, paint, 6).At(0.47f, 0.62f, 0.14f)).Mirrored(),
        Cylinder(0.045f, 0.12f, Tone.Grey, sides: 7).Turn(x: 90).At(-0.28f, 0.12f, -0.92f));

    // The red car's mark of the board, a heart, stands on the roof so the card matches the board's cars.
    static Form RoofHeart() =>
        Slab(Heart(0.16f), 0.05f, Color.White, bevel: 0.02f).At(0, 0.94f, -0.24f);
}
