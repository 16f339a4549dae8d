using Brindlewick.Pool;

namespace Velmira;

/// <summary>One pooled exit road: its scenery, its waypoints, the police car that comes for a knocked-over granny, and the
/// celebration shown at a pass.</summary>
public sealed partial class RoadItem : Pooled_BehaviorUnit
{
    const float PoliceSpeed = 60, Arrived = 0.5f, Turning = 0.2f;

    public Node? _scene1, _scene2;
    public RoadPoint roadPoint = null!;
    public Node? jinche;
    public Node? moveParent;
    public List<Node> moveList = [];
    public int _index;
    public float dis;
    public List<Node> effects = [];

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    /// <summary>The reset when the pool hands the road out: one of the two sceneries, no celebration, the police car at home.</summary>
    public void Init()
    {
        bool first = Rng.Int(0, 2) == 0;
        _scene1?.SetActive(first);
        _scene2?.SetActive(!first);
        HideEffect();
        _index = 0;
        moveList = moveParent is null ? [] : [.. moveParent.Children];
        if (jinche is not null && moveList.Count > 0)
            (jinche.Position, jinche.LocalRotation) = (moveList[0].Position, moveList[0].LocalRotation);
    }

    public void ShowEffect() => effects.ForEach(effect => effect.SetActive(true));

    public void HideEffect() => effects.ForEach(effect => effect.SetActive(false));

    protected override void OnUpdate()
    {
        var player = PlayerControl.Instance;
        if (!player.isMove_Jinche || jinche is null || _index >= moveList.Count)
            return;
        var target = moveList[_index];
        jinche.Position = Maths.MoveTowards(jinche.Position, target.Position, PoliceSpeed * Clock.Delta);
        jinche.LocalRotation = Quaternion.Slerp(jinche.LocalRotation, target.LocalRotation, Turning);
        dis = Vector3.Distance(jinche.Position, target.Position);
        if (dis <= Arrived && ++_index >= moveList.Count)
        {
            player.isMove_Jinche = false;
            SoundManager.Instance.PoliceCar?.SetActive(false);
            Log.Info("移动结束...");
        }
    }
}

/// <summary>The road's waypoints: the children of their holder, in order. Every car joins them at its joining point.</summary>
public sealed partial class RoadPoint : Component
{
    public Node posParent = null!;
    public List<Node> pointList = [];

    public void ShowRoadpoint() => pointList = [.. posParent.Children];

    /// <summary>The waypoint at an index, or none for an index that the road does not have.</summary>
    public Node? Waypoint(int index) => index >= 0 && index < pointList.Count ? pointList[index] : null;
}

/// <summary>The exit barrier's arm: raised when a car passes, it drops again a second later.</summary>
public sealed partial class Railing : Component
{
    public Quaternion quStart = Quaternion.Identity;
    public Quaternion quUp = Maths.Rotation(new Vector3(0, 0, 55));
    public bool upBool;
    public int waitTimeDown = 60;
    public int goTime;
    public float speedUp = 12;

    public void UpInit() => (upBool, goTime) = (true, 0);

    /// <summary>The arm at rest; nothing calls it, but a barrier that is reused may.</summary>
    public void Init() => (upBool, goTime, Node.LocalRotation) = (false, 0, quStart);

    /// <summary>Counts the raised frames alone.</summary>
    public void WaitTime()
    {
        if (upBool && ++goTime > waitTimeDown)
            (upBool, goTime) = (false, 0);
    }

    protected override void OnTick()
    {
        if (Clock.Scale != 1)
            return;
        WaitTime();
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, upBool ? quUp : quStart, Math.Min(1, Clock.Delta * speedUp));
    }
}
