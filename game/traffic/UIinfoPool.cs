using Brindlewick.Comp;
using Brindlewick.Pool;

namespace Velmira;

/// <summary>Shows the short-lived popups of a traffic level (praise words, the gate previews, the hint at a gate) from pooled copies of its templates.</summary>
public sealed partial class UIinfoPool : BaseBehavior
{
    public static UIinfoPool? _instance;

    /// <summary>The layer of praise, hint and score popups; the gate previews hang on the board's rail layer.</summary>
    public Node? parent;

    /// <summary>The popup templates, by <see cref="UIType"/>.</summary>
    public List<Node> uiList = [];

    /// <summary>The live popups, in creation order.</summary>
    public List<Node> createUIList = [];

    /// <summary>Pictures of the tile-kind popup, by tile kind.</summary>
    public List<Sprite> bgList = [], xinList = [];

    /// <summary>Lane previews, by the offered car's kind.</summary>
    public List<Sprite> tipList = [];

    public Sprite? roadSprite;

    /// <summary>The unit pool of the last request.</summary>
    public Pool_Comp? uiPool;

    /// <summary>A popup of any kind, prepared for a score, a colour and a tile kind.</summary>
    public UIinfoItem CreateOne(Vector2 target, Vector3 rota, Vector3 scale, UIType _uiType, int _score, ColorType _color)
    {
        var item = Take(_uiType, target, null);
        item.Node.LocalAngles = rota;
        item.Node.LocalScale = scale;
        item.Info(_uiType, _score, _color, TrafficType.CarBlue);
        return Listed(item);
    }

    /// <summary>A praise word. It keeps the kind its template carries.</summary>
    public UIinfoItem CreatePraise(Vector2 target, UIType _uiType) => Listed(Take(_uiType, target, null));

    /// <summary>A gate preview of kind <see cref="UIType.mapTip"/> or <see cref="UIType.roadTip"/>, sized to its lane; its owner returns it.</summary>
    public UIinfoItem CreateRoadTip(Vector2 target, UIType _uiType, TrafficType trafficType, float _x, float _y)
    {
        var item = Take(_uiType, target, new Vector2(_x, _y));
        item.InitTip(_uiType, trafficType);
        return Listed(item);
    }

    /// <summary>A popup like <see cref="CreateOne"/> without rotation or scale; nothing in the game uses it.</summary>
    public UIinfoItem CreateXin(Vector2 target, UIType _uiType, TrafficType trafficType, int _score, ColorType _color)
    {
        Log.Error($"Pool_{uiList[(int)_uiType].Name}");
        var item = Take(_uiType, target, null);
        item.Info(_uiType, _score, _color, trafficType);
        return Listed(item);
    }

    /// <summary>Returns every live popup to its pool.</summary>
    public void DesObjAll()
    {
        foreach (var node in createUIList.ToArray())
            if (node.Exists() && node.TryGet<UIinfoItem>() is { } item)
                item.restore(false);
        createUIList = [];
    }

    /// <summary>Waits 0.4 s; nothing in the game starts it.</summary>
    public IEnumerator wait(Node obj)
    {
        yield return Wait.Seconds(0.4f);
    }

    /// <summary>Shows an object after 0.2 s; nothing in the game starts it.</summary>
    public IEnumerator wait1(Node obj)
    {
        yield return Wait.Seconds(0.2f);
        obj.SetActive(true);
    }

    protected override void OnInitFirst()
    {
        if (uiList.Count == 0)
            MakeTemplates();
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    protected override void OnInitSecond() { }

    protected override void OnUpdate() { }

    UIinfoItem Take(UIType kind, Vector2 target, Vector2? frame)
    {
        var template = uiList[(int)kind];
        uiPool = BoardPools.PoolOf(template, Node);
        uiPool.getList<UIinfoItem>().setTemplate(template);
        var item = uiPool.takeUnit<UIinfoItem>();
        bool isPreview = kind is UIType.mapTip or UIType.roadTip;
        var layer = isPreview ? PlaneCreate.Instance?.parent1 : parent;
        item.Node.SetParent(layer ?? Node, keepWorld: false);
        item.Node.SetActive(true);
        item.Node.AnchoredPosition = target;
        if (frame is { } size)
            item.Node.Size = size;
        (item.Node.LocalAngles, item.Node.LocalScale) = (Vector3.Zero, Vector3.One);
        return item;
    }

    UIinfoItem Listed(UIinfoItem item)
    {
        createUIList.Add(item.Node);
        return item;
    }
}

/// <summary>One live board popup. All but the gate previews go back by themselves after two seconds of showing.</summary>
public sealed partial class UIinfoItem : Pooled_BehaviorUnit
{
    const float Lifetime = 2;

    /// <summary>Keeps a life of a whole number of frames from slipping by one through rounding.</summary>
    const float AgeTolerance = 1e-4f;

    public UIType uiType;
    public Image? tip;
    public int _score;
    public ColorType _colorType = ColorType.white;
    public List<Image> images = [];
    public Node? rect;
    public Image? bg;
    public List<Image> xins = [];
    public float _t;

    /// <summary>The popup's clip player, for the hint's "TipAnima".</summary>
    public ClipPlayer? anima;

    /// <summary>Prepares the popup for its kind.</summary>
    public void Info(UIType _uiType, int score, ColorType color, TrafficType trafficType)
    {
        (_score, _colorType, uiType, _t) = (score, color, _uiType, 0);
        rect?.AnchoredPosition = Vector2.Zero;
        Node.LocalScale = Vector3.One;
        switch (_uiType)
        {
            case UIType.animaTip:
                anima?.Restart("TipAnima");
                break;
            case UIType.desAnima:
                SetSprite(trafficType);
                break;
            case UIType.add_score:
                SetNum();
                break;
        }
    }

    /// <summary>The score in two to four digit pictures of the popup's colour.</summary>
    public void SetNum()
    {
        var digits = GameInfo.Instance._scoreList[(int)_colorType].dirSprites;
        int shown = _score >= 1000 ? 4 : _score >= 100 ? 3 : 2;
        rect?.AnchoredPosition = new Vector2(shown == 4 ? 0 : shown == 3 ? -15 : -30, 0);
        int[] values = [_score / 1000 % 10, _score / 100 % 10, _score / 10 % 10, _score % 10];
        for (int place = 0; place < images.Count && place < values.Length; place++)
        {
            bool visible = place >= values.Length - shown;
            images[place].Node.SetActive(visible);
            if (visible)
                images[place].Sprite = digits[values[place]];
        }
    }

    /// <summary>The pictures of the tile-kind popup.</summary>
    public void SetSprite(TrafficType trafficType)
    {
        var pool = UIinfoPool._instance!;
        bg?.Sprite = pool.bgList[(int)trafficType];
        foreach (var image in xins)
            image.Sprite = pool.xinList[(int)trafficType];
    }

    /// <summary>A gate preview's picture: the lane tinted for the offered car, or the free road.</summary>
    public void InitTip(UIType _uiType, TrafficType trafficType)
    {
        uiType = _uiType;
        var pool = UIinfoPool._instance!;
        tip?.Sprite = _uiType == UIType.mapTip ? pool.tipList[(int)trafficType] : pool.roadSprite;
    }

    protected override void OnInitFirst() { }

    protected override void OnInitSecond() { }

    protected override void OnUpdate()
    {
        if (uiType is UIType.mapTip or UIType.roadTip)
            return;
        _t += Clock.Step;
        if (_t + AgeTolerance < Lifetime)
            return;
        _t = 0;
        UIinfoPool._instance?.createUIList.Remove(Node);
        restore(false);
    }
}
