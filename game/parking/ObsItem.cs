using Brindlewick.Pool;

namespace Velmira;

/// <summary>One pooled obstacle of the car park. Only the granny does anything: she walks her path back and forth, stops for
/// a car right in front of her, and falls away from a car that runs into her.</summary>
public sealed partial class ObsItem : Pooled_BehaviorUnit
{
    const float Look = 2, Reached = 0.1f, TurnSeconds = 0.3f;

    public ObsType obsType;
    public Node? f_pos, b_pos, l_pos, r_pos;
    public float dis_f, dis_b, dis_l, dis_r;
    public List<Distance_Granny> distance_s = [];
    public List<Vector3> posList = [];
    public bool isReturn;
    public float _speed = 5;
    public int m_index;
    public Animator? animator;
    public bool isPlay;

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    /// <summary>The reset when the pool hands the obstacle out; the build then gives a granny her path.</summary>
    public void Init(ObsType kind) => (isPlay, m_index, isReturn, posList, obsType) = (false, 0, false, [], kind);

    /// <summary>Turns her to the point she walks to next.</summary>
    public void FaceNext(float seconds = 0)
    {
        if (m_index >= posList.Count)
            return;
        var toward = posList[m_index] - Node.Position;
        if (toward.XZ().LengthSquared() < 1e-6f)
            return;
        var facing = Maths.Facing(toward with { Y = 0 });
        if (seconds <= 0)
            Node.Rotation = facing;
        else
            Node.TurnTo(Maths.AnglesOf(facing), seconds);
    }

    protected override void OnUpdate()
    {
        if (!PlayerControl.Instance.gameStart || obsType != ObsType.Granny || posList.Count < 2)
            return;
        var eyes = Node.Position + Vector3.UnitY * 2;
        if (Contacts.Cast(new Ray(eyes, Node.Forward.WithY(0).Unit()), Look, ParkingScene.LayerMask) is { } seen && seen.Node.Tag == Trigger.CarTag)
        {
            if (isPlay)
                Animate("stand");
            isPlay = false;
            return;
        }
        if (!isPlay)
            Animate("walk");
        isPlay = true;
        var target = posList[m_index];
        Node.Position = Maths.MoveTowards(Node.Position, target, _speed * Clock.Delta);
        if (Vector3.Distance(Node.Position, target) > Reached)
            return;
        Node.Position = target;
        if (!isReturn && ++m_index >= posList.Count)
            (isReturn, m_index) = (true, posList.Count - 2);
        else if (isReturn && --m_index < 0)
            (isReturn, m_index) = (false, 1);
        FaceNext(TurnSeconds);
    }

    /// <summary>She falls away from the car: the side of hers nearest to it decides which way.</summary>
    public void GrannyPlay(Node car)
    {
        var at = car.Position;
        (dis_f, dis_b, dis_l, dis_r) = (Far(f_pos), Far(b_pos), Far(l_pos), Far(r_pos));
        distance_s = [new("前", dis_f), new("后", dis_b), new("左", dis_l), new("右", dis_r)];
        // A stable sort keeps front, back, left, right among equals.
        distance_s = [.. distance_s.OrderBy(side => side._distance)];
        Animate(distance_s[0]._name switch
        {
            "前" => "back_die",
            "后" => "forward_die",
            "左" => "right_die",
            _ => "left_die",
        });

        float Far(Node? marker) => marker is null ? float.MaxValue : Vector3.Distance(at, marker.Position);
    }

    void Animate(string state) => animator?.Play(state);
}

/// <summary>A side of the granny and how far the car that hit her is from it.</summary>
public sealed partial class Distance_Granny(string name, float distance)
{
    public string _name = name;
    public float _distance = distance;
}
