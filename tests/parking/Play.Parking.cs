using Velmira.Tools;

namespace Velmira.Tests;

public sealed partial class Play
{
    /// <summary>A parking game at the hub, with the story behind it.</summary>
    public static Play ParkingGame(int seed = 1)
    {
        var game = NewGame(mode: PuzzleMode.Parking, guide: false, seed: seed).AtHub();
        ParkingRun.ToHub(game.Driver);
        return game;
    }

    /// <summary>Plays a level laid out by the test in place of the shipped ones, built as the hub builds a level.</summary>
    public Play InParkingLayout(string layout, int level = 0)
    {
        var design = ParkingLayout.Parse(layout);
        var data = ParkingStand.DesignScene(design, "").Collect();
        var map = new ParkingMap { maps = [.. Enumerable.Range(0, level + 1).Select(_ => data)] };
        GameInfo.Instance.parkingMap = map;
        ParkingRun.Enter(Driver, level);
        return this;
    }

    public Play InParkingLevel(int level)
    {
        ParkingRun.Enter(Driver, level);
        return this;
    }

    /// <summary>The level's car of a running index.</summary>
    public static CarItem Car(int index) => CarControl.instance!.carPointInit.carList[index].Get<CarItem>();

    /// <summary>Drags a car one way on the screen, as a finger would.</summary>
    public Play DragCar(int index, CarMoveId way)
    {
        ParkingBot.Drag(Driver, Car(index), way);
        return this;
    }
}
