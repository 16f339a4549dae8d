namespace Velmira;

// The board's side of the props.
public sealed partial class PlaneCreate
{
    /// <summary>The frame of the exchange's first pick, in which its partners are armed.</summary>
    internal int firstPickFrame;

    /// <summary>Takes every car out of prop mode's reach.</summary>
    public void DisarmAll()
    {
        foreach (var car in _cars)
            car.Disarm();
    }

    /// <summary>Leaves prop mode without a pick: no car stays armed and no first exchange pick is kept.</summary>
    public void CancelProp()
    {
        isUse = false;
        DisarmAll();
        (firstCar, secondCar) = (null, null);
    }

    /// <summary>The exchange: the two cars trade cells, match and slide, and the turn goes on.</summary>
    public void Swap(CarInfoItem first, CarInfoItem second)
    {
        isUse = false;
        (first.Node.AnchoredPosition, second.Node.AnchoredPosition) = (second.Node.AnchoredPosition, first.Node.AnchoredPosition);
        (first.p_trans, second.p_trans) = (second.p_trans, first.p_trans);
        first.p_trans?._son = first;
        second.p_trans?._son = second;
        (first._x, second._x) = (second._x, first._x);
        (first._y, second._y) = (second._y, first._y);
        // The neighbour lists must describe the cars' new cells before they match.
        RescanAll();
        first.CheckRestore(false);
        second.CheckRestore(false);
        foreach (var car in new[] { first, second })
            if (allCars.Contains(car))
                car.CheckMove(false, false);
        (firstCar, secondCar) = (null, null);
        AppData.Instance.ExchangeProp--;
        isProp = true;
        PropBtnControl._instance?.SetValueExchange();
        Run(Check());
    }

    /// <summary>The crane lifted a car off snow: the snow flies to the task counter, and the last one passes the level.</summary>
    internal void CraneSnow(CarInfoItem car, PlaneItem cell, CarInfoItem snow)
    {
        isUse = false;
        car._skin?.Enabled = false;
        car.Node.AnchoredPosition = CarInfoItem.OffBoard;
        isEndRestore = true;
        cell._snow = null;
        _Snow--;
        if (_Snow <= 0)
        {
            Log.Error("雪花清理完毕------过关...");
            BookPass();
        }
        else
        {
            car.restore(true);
        }
        FlySnow(snow);
    }
}
