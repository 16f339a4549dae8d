namespace Velmira;

// TODO(parking): the level's failure, reported when the story's line on the first failure ends.
public sealed partial class ParkingLayer
{
    public void FailCallback() => Log.Info("parking level failed");
}

// TODO(parking): the car at a place in the level's car list, which the story's first lines point at.
public sealed partial class CarControl
{
    public static Node? StoryCar(int index) => null;
}
