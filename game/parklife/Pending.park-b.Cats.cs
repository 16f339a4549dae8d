namespace Velmira;

// TODO(parklife): the visitor cats as far as a new building or a collection card meets their wishes.
public sealed partial class PeopleManager
{
    public List<Node> list_Peoples = [];
}

// TODO(parklife)
public sealed partial class CatAnimationEvent : Component
{
    public bool Click, isClouding;
    public int buildType = -1;
    public Node? Emjo;
    public List<CatBuildInfo> catBubbleInfoList = [];

    /// <summary>Drops the collection wishes that the collection has already met.</summary>
    public void RefeshBubbleInfo() =>
        catBubbleInfoList.RemoveAll(wish => wish.isCollect == 1 && AppData.Instance.collectDragInfo.ElementAtOrDefault(wish.buildType) >= wish.CollectStep);
}

// TODO(parklife): the bubble's cat pictures.
public sealed partial class CatBubbleManager
{
    public static CatBubbleManager instance = new();

    public string shown = "";

    public void ShowCatInImage(string name) => shown = name;
}

// TODO(parklife)
public sealed partial class CatAnimationEvent
{
    /// <summary>The cat walks on along its path.</summary>
    public void BeMoveNext() { }
}
