namespace Velmira;

// TODO(parking): the parking cars' pool, as far as the hub's car park takes cars from it and gives them back.
public static partial class CarPool
{
    public static Node CreateCarItem(CarType type, Node parent) => parent.Append(Assets.Model($"parklife/car-{(int)type}").Named($"{type}"));

    public static void Recycle(Node car) => car.Destroy();
}
