namespace Velmira;

// TODO(traffic-b): the board's popups and effects; replace with the real pools.
public sealed partial class UIinfoPool : Component
{
    public static UIinfoPool? _instance;

    protected override void OnCreate()
    {
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    public UIinfoItem CreateRoadTip(Vector2 target, UIType _uiType, TrafficType trafficType, int _x, int _y)
    {
        var tip = Node.Append(new Node(_uiType.ToString()).Sized(_x, _y).Add(new UIinfoItem()));
        tip.Node.Add(new Image { Color = _uiType == UIType.mapTip ? new Color(1, 1, 1, 0.18f) : new Color(1, 1, 1, 0.3f) });
        tip.Node.AnchoredPosition = target;
        return tip;
    }

    public UIinfoItem CreatePraise(Vector2 target, UIType _uiType) => Node.Append(new Node(_uiType.ToString()).Add(new UIinfoItem()));

    public void DesObjAll()
    {
        foreach (var child in Node.Children.ToArray())
            child.Destroy();
    }
}

/// <summary>A pooled popup of the board.</summary>
public sealed partial class UIinfoItem : Component
{
    public void restore(bool isPlay) => Node.Destroy();
}

// TODO(traffic-b): the board's effects; replace with the real pool.
public sealed partial class UI_EffectPool : Component
{
    public static UI_EffectPool? _instance;

    protected override void OnCreate()
    {
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    public UI_EffectItem? CreateOne(Vector3 target, int index, bool isMove)
    {
        var effect = Node.Append(new Node($"Effect{index}").Add(new UI_EffectItem()));
        effect.Node.Position = target;
        effect.Later(0.6f, () => effect.Node.Destroy());
        return effect;
    }

    public void CreateEffect(Vector3 target) { }

    public void DesObjAll()
    {
        foreach (var child in Node.Children.ToArray())
            child.Destroy();
    }

    /// <summary>Takes an effect out of the working list, so that it can be returned by hand.</summary>
    public void Remove(UI_EffectItem effect) { }
}

/// <summary>A pooled effect of the board.</summary>
public sealed partial class UI_EffectItem : Component
{
    public bool isChange;

    public void restore(bool isPlay) => Node.Destroy();
}
