namespace Velmira;

/// <summary>The park's car park: now and then a parked car drives away along its slot's route, and a car that is away comes back.</summary>
public sealed partial class CarManager : Component
{
    public const int Slots = 6;
    const float ComeBackEvery = 180, LeaveEvery = 300, DriveTime = 10, LookAhead = 0.001f, Manoeuvre = 1.5f;
    const float EvenSlotZ = 1, OddSlotZ = -2.7f;

    /// <summary>Where along its slot a parked car stands and which way it faces; even and odd slots park opposite ways round.</summary>
    internal static (float Z, float Yaw) Parked(int slot) => slot % 2 == 0 ? (EvenSlotZ, 180) : (OddSlotZ, 0);

    public List<Node> pathListGo = [], pathListBack = [];
    public List<List<Vector3>> posListGo = [], posListBack = [];
    public List<Node?> parkingCars = [], leavingCars = [];
    public int carIndex, carIndexGo;
    public float fixTimeBack, fixTimeGo;

    protected override void OnStart()
    {
        posListGo = [.. pathListGo.Select(ParkView.Route)];
        posListBack = [.. pathListBack.Select(ParkView.Route)];
        ComeBack();
    }

    protected override void OnTick()
    {
        fixTimeBack += Clock.Delta;
        fixTimeGo += Clock.Delta;
        if (fixTimeBack > ComeBackEvery)
        {
            fixTimeBack = 0;
            ComeBack();
        }
        if (fixTimeGo > LeaveEvery)
        {
            fixTimeGo = 0;
            Leave();
        }
    }

    /// <summary>Slots whose entry in a list holds a car.</summary>
    static List<int> Holding(List<Node?> cars) => [.. Enumerable.Range(0, cars.Count).Where(slot => cars[slot] is not null)];

    // A slot can be empty with no car away: its car is still on the road. Then there is nothing to bring back this time.
    void ComeBack()
    {
        var away = Holding(leavingCars);
        if (Holding(parkingCars).Count == parkingCars.Count || away.Count == 0)
            return;
        int slot = carIndex = LifeRng.Pick(away);
        var car = leavingCars[slot]!;
        leavingCars[slot] = null;
        car.FollowPath(posListBack[slot], DriveTime, lookAhead: LookAhead).Eased(Ease.Linear).OnDone(() =>
        {
            var (z, yaw) = Parked(slot);
            new Sequence(car)
                .Then(car.TurnLocalTo(new Vector3(0, yaw, 0), Manoeuvre))
                .Then(car.MoveLocalZTo(z, Manoeuvre));
            parkingCars[slot] = car;
        });
    }

    void Leave()
    {
        var parked = Holding(parkingCars);
        if (parked.Count == 0)
            return;
        int slot = carIndexGo = LifeRng.Pick(parked);
        var car = parkingCars[slot]!;
        parkingCars[slot] = null;
        car.FollowPath(posListGo[slot], DriveTime, lookAhead: LookAhead).Eased(Ease.Linear).OnDone(() => leavingCars[slot] = car);
    }
}
