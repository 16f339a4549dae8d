namespace Velmira;

public sealed partial class PlayerControl
{
    /// <summary>How far, in canvas units, a finger must move on a car before the drag sends it.</summary>
    public const float DragStart = 10;

    const float RayReach = 30, RayHeight = 2, MinorPart = 0.35f;
    const string StoryCar1 = "Caritem_xiao(Clone)_1", StoryCar2 = "Caritem_xiao(Clone)_2";

    bool dragging;

    protected override void OnTick()
    {
        if (!gameStart || !ParkingLayer.CarsMayMove(this))
        {
            dragging = false;
            return;
        }
        ReadPointer();
        if (isDeveloper && Keyboard.WentDown(Key.Space))
            TakeOneSelf(false, true);
    }

    // One finger picks a car where it lands and sends it once it has moved far enough: the drag's part along the car's own
    // axis decides the way, so a slanting drag still sends the car.
    void ReadPointer()
    {
        if (Pointer.WentDown)
        {
            dragging = Pointer.Over is null;
            firstV2 = Pointer.Position;
            if (dragging && CarAt(Pointer.Position) is { } picked)
            {
                Log.Info(picked.Node.Name);
                moveObj = picked;
            }
        }
        if (!dragging || !Pointer.IsDown || moveObj is null)
            return;
        secondV2 = Pointer.Position;
        var drag = secondV2 - firstV2;
        touchDeltaPosition = new Vector3(Pointer.Delta, 0);
        if (drag.Length() < DragStart)
            return;
        (drag_X, drag_Y) = (drag.X, drag.Y);
        dragging = false;
        var horizontal = drag_X < 0 ? CarMoveId.Left : CarMoveId.Right;
        var vertical = drag_Y < 0 ? CarMoveId.Down : CarMoveId.Up;
        bool across = MathF.Abs(drag_X) >= MathF.Abs(drag_Y);
        var (main, minor, minorPart) = across ? (horizontal, vertical, MathF.Abs(drag_Y)) : (vertical, horizontal, MathF.Abs(drag_X));
        var car = moveObj;
        CarMoveInit(main);
        if (moveObj == car && !car.moveIng && minorPart >= MinorPart * drag.Length())
            CarMoveInit(minor);
    }

    /// <summary>The car that a finger landing at that screen point picks, by a ray through the level's camera.</summary>
    public CarItem? CarAt(Vector2 screen)
    {
        if (mCamera is not { IsRunning: true } camera || Contacts.Cast(camera.RayThrough(screen), layerMask: ParkingScene.LayerMask) is not { } hit)
            return null;
        return hit.Node.Tag == Trigger.CarTag ? hit.Node.TryGet<Trigger>()?.carItem : null;
    }

    /// <summary>Sends the picked car that way, within what the story allows at its first two steps.</summary>
    public void CarMoveInit(CarMoveId direction)
    {
        if (moveObj is not { } car)
            return;
        switch (AppData.Instance._plotIndex)
        {
            case StoryFirstCar:
                SendStoryCar(car, direction, StoryCar1, CarMoveId.Left);
                return;
            case StorySecondCar:
                SendStoryCar(car, direction, StoryCar2, CarMoveId.Down);
                return;
        }
        car.MoveInit(direction);
        // Only a car that really set off leaves the wand's candidates; one that stays keeps its place there.
        if (car.moveIng)
            CarControl.instance?.currentList.Remove(car);
        ParkingLayer._instance?.HintSent();
    }

    void SendStoryCar(CarItem car, CarMoveId direction, string name, CarMoveId allowed)
    {
        if (car.Node.Name != name || direction != allowed)
            return;
        car.MoveInit(direction);
        UIManager.Instance.HideDlg<TalkDlg>();
    }

    /// <summary>
    /// The first car of the candidates that can leave on its own, by two short rays along its axis; with
    /// <paramref name="isGuide"/> a finger shows the way, otherwise with <paramref name="isMove"/> the car is sent.
    /// </summary>
    public CarItem? TakeOneSelf(bool isGuide, bool isMove)
    {
        var cars = CarControl.instance;
        if (cars is null)
            return null;
        foreach (var car in cars.currentList.ToArray())
        {
            if (car.moveIng)
                return null;
            var from = car.Node.Position + Vector3.UnitY * RayHeight;
            var ahead = car.Node.Right.WithY(0).Unit();
            bool forward = IsFree(Contacts.Cast(new Ray(from, ahead), RayReach, ParkingScene.LayerMask), forwardRay: true);
            bool backward = !forward && IsFree(Contacts.Cast(new Ray(from, -ahead), RayReach, ParkingScene.LayerMask), forwardRay: false);
            if (!forward && !backward)
                continue;
            var direction = WayOut(car, forward);
            if (isGuide)
            {
                // The finger touches the end the car leaves by, at the car's side.
                var way = forward ? ahead : -ahead;
                var end = car.Node.Position + way * (car.carLength / 2);
                var side = Vector3.Cross(Vector3.UnitY, way) * (ParkingLot.CarWidth / 2);
                var at = cars.WorldToUI(end);
                ParkingLayer._instance?.ShowFinger(direction, at, Vector2.Distance(at, cars.WorldToUI(end + side)));
            }
            else if (isMove)
                car.MoveInit(direction);
            Log.Info($"自动开走....{car.Node.Name}");
            if (!isGuide && isMove)
                cars.currentList.Remove(car);
            return car;
        }
        return null;
    }

    // Ahead, a car or a wall blocks and anything else is road; behind, only open ground or the band before the road is free.
    static bool IsFree(RayHit? hit, bool forwardRay)
    {
        if (hit is not { } seen)
            return true;
        string tag = seen.Node.Tag;
        return forwardRay ? tag != Trigger.CarTag && tag != Trigger.NopassTag : tag == nameof(CheckType.WaitTime);
    }

    /// <summary>The way a car leaves by its nose (<paramref name="forward"/>) or by its tail.</summary>
    public static CarMoveId WayOut(CarItem car, bool forward)
    {
        if (car.carMoveDirection == CarMoveDirection.Vertical)
            return (forward ? car._Ry > 0 : car._Ry < 0) ? CarMoveId.Down : CarMoveId.Up;
        bool nose = MathF.Abs(car.Node.LocalAngles.Y) < 0.01f;
        return forward == nose ? CarMoveId.Right : CarMoveId.Left;
    }
}
