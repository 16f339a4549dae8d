namespace Velmira;

// TODO(parklife): the visitors as far as the tutorial starts them and points at a resident's request.
public sealed partial class PeopleManager
{
    public List<PeopleMove> list_Peoples = [];

    /// <summary>The park's visitors start walking.</summary>
    public void InitInfo() { }
}

// TODO(parklife): one walking park cat.
public sealed partial class PeopleMove : Component;

// TODO(parklife): a park cat's behaviour, with its emotion bubble.
public sealed partial class CatAnimationEvent : Component
{
    public Node? Emjo;

    /// <summary>The cat turns to face the camera.</summary>
    public void SerStandToCamera() { }

    /// <summary>Opens the cat's request bubble dialog.</summary>
    public void ShowBubbleByClick() { }
}

// TODO(parklife): the pictures of the cats whose requests wait, shown in the hub's cat icon.
public sealed partial class CatRawManager
{
    public static CatRawManager instance = new();

    public List<Node> bubbleCatList = [];
}

// TODO(parklife)
public sealed partial class CatBubbleWave : Component
{
    public string Name = "";
}

// TODO(parklife): the tourist dialog's start and take buttons.
public sealed partial class TouristDlg
{
    public Node touristGoBtn = new("DiaBtn"), getPriceBtn = new("Btnone");
}
