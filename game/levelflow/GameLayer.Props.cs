/*
 * Turns prop mode on and off: the three button callbacks share PropMode, where Board.isUse decides
 * between EnterPropMode and LeavePropMode. Entering puts the button and the eligible cars under
 * propParent and gives those cars the listener for the pressed prop. Leaving clears isUse, takes
 * the nodes back and has the button's value set again.
 */
namespace Velmira;

// The prop mode: the pressed prop's button and the cars it can act on rise above a dim cover until it is used or pressed again.
public sealed partial class GameLayer
{
    public void ExchangeBtnCallback() => PropMode(exchangeBtn, PropType.Exchange_Prop);

    public void CraneBtnCallback() => PropMode(craneBtn, PropType.Crane_Prop);

    public void CrossBtnCallback() => PropMode(crossBtn, PropType.Cross_Prop);

    void PropMode(Node button, PropType prop)
    {
        var face = button.Children.Count > 0 ? button.Children[0] : button;
        new Sequence(face).Then(face.ScaleTo(1.2f, 0.1f)).Then(face.ScaleTo(1, 0.1f));
        if (!GameInfo.Instance.isStart)
            return;
        AppData.UseProp++;
        if (prop == PropType.Exchange_Prop && Board.cur_trafficTypes.Count < 2)
            return;
        // With isCreate and isUse both false neither branch runs, so a press while the board is
        // busy changes no mode.
        if (Board.isCreate && !Board.isUse)
            EnterPropMode(button, prop);
        else if (Board.isUse)
            LeavePropMode(prop);
    }

    void EnterPropMode(Node button, PropType prop)
    {
        button.SetParent(propParent);
        // The cleared isCreate also makes OnTick return early, so no flash or hint starts during
        // prop mode.
        propUI.SetActive(true);
        (Board.isUse, Board.isCreate) = (true, false);
        // The comparison goes by enum number, so the order of TrafficType members decides which
        // cars qualify.
        foreach (var car in Board._cars.Where(car => (int)car.trafficType <= (int)TrafficType.CarOrange && !car.isBox && !car.isLock && !car.isSleep))
        {
            if (prop == PropType.Exchange_Prop && car.trainMove.exchangeCars.Count == 0)
                continue;
            car.Node.SetParent(propParent);
            switch (prop)
            {
                case PropType.Exchange_Prop:
                    car.AddListenExchange();
                    break;
                case PropType.Crane_Prop:
                    car.AddListenCrane();
                    break;
                default:
                    car.AddListenCross();
                    break;
            }
        }
    }

    void LeavePropMode(PropType prop)
    {
        ResetBtn();
        Board.isUse = false;
        // Cars are put back in ascending _x order; going through parent3 makes the move to parent4
        // a real change of parent even for cars that never left it.
        Board.allCars.Sort((a, b) => a._x.CompareTo(b._x));
        foreach (var car in Board.allCars)
        {
            car.Node.SetParent(Board.parent3);
            car.Node.SetParent(Board.parent4);
        }
        Board._cars.Sort((a, b) => a._x.CompareTo(b._x));
        propUI.SetActive(false);
        Board.ShowNewCar();
        var buttons = PropBtnControl._instance;
        switch (prop)
        {
            case PropType.Exchange_Prop:
                buttons.SetValueExchange();
                break;
            case PropType.Crane_Prop:
                buttons.SetValueCrane();
                break;
            default:
                buttons.SetValueCross();
                break;
        }
    }
}
