using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira;

/// <summary>The short effects of a parking level: the puff where two things bump (template 0) and the face that floats over
/// a car (template 1). Each goes back to the pool by itself after 90 frames.</summary>
public sealed partial class EffectPool : BaseBehavior
{
    public const int Bump = 0, Face = 1;

    public static EffectPool? instance;

    public List<Node> effectList = [];
    public List<Sprite> happyList = [], angryList = [];
    public Pool_Comp? m_EffectsItemPool;
    public List<EffectItem> effectsItemList = [];
    public Vector3 startV0 = Vector3.Zero, startV1 = Vector3.One;
    public Quaternion qu0 = Quaternion.Identity;

    protected override void OnInitFirst()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }

    /// <summary>An effect of template <paramref name="index"/> at the anchor's place, counting down to its return.</summary>
    public EffectItem CreateEffectsItem(int index, Node anchor)
    {
        (var effect, m_EffectsItemPool) = ParkingPools.Hand<EffectItem>(effectList[index], Node, (startV0, startV1, qu0), anchor.Position, effectsItemList);
        (effect.index, effect.goTime, effect.timeNum) = (index, true, 0);
        effect.Node.TryGet<ClipPlayer>()?.Restart();
        return effect;
    }

    /// <summary>A happy or angry face over a point of the car park, on the level screen.</summary>
    public void ShowFace(Node over, bool happy)
    {
        if (ParkingLayer._instance is not { } screen || CarControl.instance is not { } cars)
            return;
        var face = CreateEffectsItem(Face, over);
        var pictures = happy ? happyList : angryList;
        face.Node.SetParent(screen.faceParent, keepWorld: false);
        face.Node.LocalPosition = cars.WorldToUI(over.Position).WithZ(0);
        if (pictures.Count > 0 && face.Node.GetBelow<Image>().FirstOrDefault() is { } image)
            image.Sprite = pictures[Rng.Int(0, pictures.Count)];
    }

    public void RestoreAll() => effectsItemList = ParkingPools.RestoreAll(effectsItemList);

    /// <summary>An effect has run its time.</summary>
    public void Returned(EffectItem effect) => effectsItemList.Remove(effect);
}

/// <summary>One pooled effect; effects of the first two templates return after <see cref="timeRestore"/> frames.</summary>
public sealed partial class EffectItem : Pooled_BehaviorUnit
{
    public int index;
    public bool goTime = true;
    public int timeNum;
    public int timeRestore = 90;

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    protected override void OnUpdate()
    {
        if (!goTime || index > EffectPool.Face || ++timeNum < timeRestore)
            return;
        goTime = false;
        EffectPool.instance?.Returned(this);
        restore(false);
    }
}

/// <summary>Arcs its object from where it is shown toward a point and settles there.</summary>
public sealed partial class EffectMove : Component
{
    const float Step = 0.07f;

    public Vector3 startV, end, center, r, r1;

    protected override void OnActivate()
    {
        Node.Position = new Vector3(startV.X, startV.Y, -1.5f);
        center = (Node.Position + end) * Rng.Float(0.2f, 0.3f);
    }

    protected override void OnTick()
    {
        r = Node.Position - center;
        r1 = end - center;
        Node.Position = ParkingLayer.Slerp(r, r1, Step) + center;
    }
}

/// <summary>Four effects of a scene, hidden when it is enabled and shown or hidden one by one by its animations.</summary>
public sealed partial class PlayEffect : Component
{
    public Node? effect1, effect2, effect3, effect4;

    protected override void OnActivate()
    {
        foreach (var effect in new[] { effect1, effect2, effect3, effect4 })
            effect?.SetActive(false);
    }

    public void Show1() => effect1?.SetActive(true);

    public void Show2() => effect2?.SetActive(true);

    public void Show3() => effect3?.SetActive(true);

    public void Show4() => effect4?.SetActive(true);

    public void Hide1() => effect1?.SetActive(false);

    public void Hide2() => effect2?.SetActive(false);

    public void Hide3() => effect3?.SetActive(false);

    public void Hide4() => effect4?.SetActive(false);
}
