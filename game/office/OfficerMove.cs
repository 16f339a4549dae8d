/*
 * Moves the administrator along one of two waypoint lists that _moveIndex steps through: path2 by
 * way of the drink machine, path1 past the staff. OnTick starts a walk through Set, then calls
 * MoveSelf or MoveTarget while isMove is true; both advance by Step and finish in Seat. isMove
 * also drops during the pauses at the machine and beside a staff member, and a callback or the
 * wait coroutine raises it again. The chatter runs earlier in the same tick and shares isMove,
 * c_officers and of_ID with the walks.
 */
namespace Velmira;

/// <summary>
/// The office administrator: he sits at his desk, fetches a drink every 10800 frames and visits an idle staff member every
/// 36000 frames, counted on the game's frame counter. He also runs the staff chatter and greetings.
/// </summary>
public sealed partial class OfficerMove : Component
{
    public const string ChiefName = "officer7";
    public const int DrinkEvery = 10800, VisitEvery = 36000;
    public const float Speed = 8, Arrival = 1, TurnSeconds = 0.2f, VisitSeconds = 10;
    const int MachineWaypoint = 3, TurnBackBelow = 7;
    static readonly Vector3 SeatAngles = new(0, -90, 0);

    public static OfficerMove? _instance;

    public Node movePeople = null!;
    public List<Node> path1 = [], path2 = [];
    public MoveType moveType;
    /// <summary>
    /// isMove means walking right now, not away from the desk; isReturn makes MoveTarget count the
    /// waypoints down instead of up.
    /// </summary>
    public bool isMove, isReturn;
    public int _moveIndex, _targetIndex;
    public Officer? _offi;
    public Node dengzi1 = null!, dengzi2 = null!;
    public List<Officer> c_officers = [];
    public List<int> of_ID = [];

    /// <summary>The waypoint of <see cref="path1"/> beside each staff member, by staff id.</summary>
    public static readonly int[] VisitWaypoints = [3, 10, 9, 4, 5, 8];

    Animator ChiefAnimator => movePeople.Get<Animator>();

    static List<Officer> Staff => OfficeControl._instance.officers;

    protected override void OnCreate() => _instance = this;

    protected override void OnActivate()
    {
        Seat();
        movePeople.LocalAngles = SeatAngles;
        ChiefAnimator.Play("stand");
        (isReturn, isMove, isTalk, isGreet) = (false, false, false, false);
        (_moveIndex, _targetIndex, _talkTimes, _talkIndex, _greetID) = (1, 0, 0, 0, -1);
        _currentRandomT = NextChatPause();
    }

    protected override void OnTick()
    {
        if (!isTalk)
            Schedule();
        if (isGreet)
            GreetBack();
        // A trip that falls due while he walks is dropped, not postponed, since the counter has to
        // hit the exact multiple.
        if (!isMove)
        {
            int now = GameInfo.Instance.office_Times;
            if (now % DrinkEvery == 0)
                Set(MoveType.SelfMove, path2);
            // Tested after the drink, so when both fall due, as at frame 108000 (10 x 10800 and 3
            // x 36000), the visit's Set replaces the drink's, provided somebody is idle.
            if (now % VisitEvery == 0 && GetPeople())
                Set(MoveType.TargetMove, path1);
        }
        if (isMove)
        {
            if (moveType == MoveType.TargetMove)
                MoveTarget();
            else
                MoveSelf();
        }
    }

    /// <summary>
    /// Expects at least two waypoints: he is put on the first and walks to the second. The chair
    /// nodes are swapped here and swapped back by Seat.
    /// </summary>
    void Set(MoveType type, List<Node> path)
    {
        (moveType, isReturn) = (type, false);
        dengzi1.SetActive(false);
        dengzi2.SetActive(true);
        movePeople.Position = path[0].Position;
        _moveIndex = 1;
        LookAt(path[1]);
        isMove = true;
        ChiefAnimator.Play("walk");
    }

    /// <summary>
    /// Builds both lists afresh in the same order, so what GetTalk removes from of_ID lasts until
    /// the next call.
    /// </summary>
    public void GetCureentPeople()
    {
        c_officers = [.. Staff.Where(officer => officer.workType is WorkType.Choose or WorkType.GetReward or WorkType.Locked)];
        of_ID = [.. c_officers.Select(officer => officer._id)];
    }

    public bool IsCureentPeople() => Staff.All(officer => officer.workType != WorkType.Working);

    /// <summary>
    /// True when nobody is in one of the three states that GetCureentPeople collects, so the two
    /// state lists have to change together.
    /// </summary>
    public bool IsAllWorking() => Staff.All(officer => officer.workType is not (WorkType.Choose or WorkType.GetReward or WorkType.Locked));

    public bool IsThere(int id) => c_officers.Any(officer => officer._id == id);

    public bool GetPeople()
    {
        _offi = null;
        GetCureentPeople();
        if (c_officers.Count == 0)
            return false;
        _offi = Rng.Pick(c_officers);
        // The table has six entries, so ids must lie in 0 to 5; staff 1, for example, sends him to
        // waypoint 10.
        _targetIndex = VisitWaypoints[_offi._id];
        return true;
    }

    /// <summary>One frame towards the waypoint; true on arrival. Passing the waypoint counts, however long the frame.</summary>
    bool Step(Node waypoint)
    {
        var to = (waypoint.Position - movePeople.Position) with { Y = 0 };
        float step = Speed * Clock.Delta;
        // Height is left out of the distance. At 60 frames a second a step is about 0.13, so
        // Arrival decides; a frame of 0.25 seconds makes a step of 2, which then becomes the
        // radius. Below this test the length exceeds 1, so Normalize never divides by zero.
        if (to.Length() <= Math.Max(Arrival, step))
        {
            movePeople.Position = waypoint.Position;
            return true;
        }
        // He heads straight for the waypoint while his turn plays, so that no frame can carry him past it.
        movePeople.Position += Vector3.Normalize(to) * step;
        return false;
    }

    public void MoveSelf()
    {
        if (!Step(path2[_moveIndex]))
            return;
        // Checked before the machine's waypoint, so path2 must go on beyond index 3 for the stop
        // there to happen.
        if (_moveIndex == path2.Count - 1)
        {
            (_moveIndex, isReturn, isMove) = (0, false, false);
            Seat();
            ChiefAnimator.Play("beverage_drink");
            movePeople.Position = path1[0].Position;
            movePeople.TurnLocalTo(SeatAngles, TurnSeconds);
            Run(UIManager.Instance.AnimatorListener(ChiefAnimator, "beverage_drink", () => OfficeControl._instance.kolo.SetActive(false)));
        }
        else if (_moveIndex == MachineWaypoint)
        {
            LookAt(path2[MachineWaypoint]);
            // Stops the walk while the clip plays; the callback sets the next index and raises
            // isMove again, and without it he would stay at the machine.
            isMove = false;
            ChiefAnimator.Play("beverage");
            OfficeControl._instance.openAnima.Restart("open");
            Run(UIManager.Instance.AnimatorListener(ChiefAnimator, "beverage", () =>
            {
                _moveIndex = MachineWaypoint + 1;
                LookAt(path2[_moveIndex]);
                OfficeControl._instance.kolo.SetActive(true);
                ChiefAnimator.Play("beverage_walk");
                isMove = true;
            }));
        }
        else
        {
            _moveIndex++;
            LookAt(path2[_moveIndex]);
        }
    }

    public void MoveTarget()
    {
        if (!Step(path1[_moveIndex]))
            return;
        // Index 0 is home from either direction: counting down reaches it directly, counting up
        // wraps to it through the modulo.
        if (_moveIndex == 0)
        {
            (isReturn, isMove) = (false, false);
            Seat();
            ChiefAnimator.Play("stand");
            movePeople.Position = path1[0].Position;
            movePeople.TurnLocalTo(SeatAngles, TurnSeconds);
        }
        else if (_moveIndex == _targetIndex && _offi is { } visited)
        {
            visited.Play(visited._id is 4 or 5 ? "talk03_0" : "talk04_0");
            // Raised or lowered to his own height, so the look direction is level.
            var look = visited.Node.Position with { Y = movePeople.Position.Y };
            movePeople.TurnTo(Yaw(look - movePeople.Position), 0.1f);
            ChiefAnimator.Play(Rng.Int(0, 2) == 0 ? "praise" : "anger");
            isMove = false;
            Run(wait());
        }
        else
        {
            _moveIndex = isReturn ? Math.Max(_moveIndex - 1, 0) : (_moveIndex + 1) % path1.Count;
            LookAt(path1[_moveIndex]);
        }
    }

    public IEnumerator wait()
    {
        yield return Wait.Seconds(VisitSeconds);
        _offi?.Play(_offi._id is 4 or 5 ? "talk03_2" : "talk04_2");
        TalkBack();
    }

    public void TalkBack()
    {
        // Goes home the way that TurnBackBelow picks: from waypoints 3, 4 and 5 (staff 0, 3 and 4)
        // he turns back, from 8, 9 and 10 (staff 5, 2 and 1) he walks on round the path. The index
        // moves off the target first, or MoveTarget would begin the visit again.
        isReturn = _moveIndex < TurnBackBelow;
        _moveIndex = isReturn ? _moveIndex - 1 : _moveIndex + 1;
        ChiefAnimator.Play("walk");
        LookAt(path1[_moveIndex % path1.Count]);
        isMove = true;
    }

    void LookAt(Node waypoint)
    {
        var to = (waypoint.Position - movePeople.Position) with { Y = 0 };
        // Standing on the waypoint gives no direction, and Atan2 of two zeros would turn him to
        // heading 0.
        if (to.LengthSquared() > 1e-6f)
            movePeople.TurnTo(Yaw(to), TurnSeconds);
    }

    /// <summary>
    /// X comes before Z, so the heading is 0 along +Z and a quarter turn along +X; the division
    /// converts it from radians.
    /// </summary>
    static Vector3 Yaw(Vector3 direction) => new(0, MathF.Atan2(direction.X, direction.Z) / Maths.Radians, 0);

    void Seat()
    {
        dengzi1.SetActive(true);
        dengzi2.SetActive(false);
        movePeople.Position = path1[0].Position;
    }
}
