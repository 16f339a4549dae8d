namespace Velmira;

/// <summary>The request cloud over an asking cat, with the wanted building's icon; a tap on it opens the request.</summary>
public sealed partial class CloudItem : Component
{
    public Image BuildIcon = null!;
    public CatBuildInfo catBuildInfo;
    public CatAnimationEvent? Cat;

    public void InitInfo(CatBuildInfo info, CatAnimationEvent cat)
    {
        (Cat, catBuildInfo) = (cat, info);
        string name = $"{info.buildType}";
        var icon = ConfigManager.Instance.shopPanelConfig.shopIconList.FirstOrDefault(sprite => sprite.Name == name)
            ?? (Assets.Has(AssetKind.Sprite, ShopIcon(name)) ? Assets.Sprite(ShopIcon(name)) : null);
        if (icon is not null)
        {
            BuildIcon.Sprite = icon;
            BuildIcon.KeepAspect = true;
        }
        Node.SetActive(true);
    }

    static string ShopIcon(string name) => $"park/shop/{name}";

    public void OnBtnListerner(Node button) => CatAnimationEvent.OpenRequest(catBuildInfo);

    // Once the incomes have taken their places for the frame.
    protected override void OnFrameEnd() => MainLayer.StepAside(Node);
}

/// <summary>The cat pictures that the request dialog picks the asking cat's from; the tourist dialog hides them all.</summary>
public sealed partial class CatBubbleManager : Component
{
    public static CatBubbleManager instance = null!;

    public List<Node> bubbleCatList = [];

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null!);
    }

    public void AllClear() => bubbleCatList.ForEach(picture => picture.SetActive(false));

    public void ShowCatInImage(string name)
    {
        AllClear();
        bubbleCatList.FirstOrDefault(picture => picture.TryGet<CatBubbleWave>()?.Name == name)?.SetActive(true);
    }
}

/// <summary>The second set of cat pictures, for the bubble that points at the first waiting cat.</summary>
public sealed partial class CatRawManager : Component
{
    public static CatRawManager instance = null!;

    public List<Node> bubbleCatList = [];

    protected override void OnCreate()
    {
        instance = this;
        Stage.AtEnd(static () => instance = null!);
    }
}

/// <summary>Names the cat that a picture shows.</summary>
public sealed partial class CatBubbleWave : Component
{
    public string Name = "";

    /// <summary>Called by the picture's clip; nothing to do.</summary>
    public void reback() { }
}

/// <summary>Called by a cat picture's clip; nothing to do.</summary>
public sealed partial class CatReback : Component
{
    public void reback() { }
}
