namespace Velmira;

// TODO(parklife): the visitors as far as the tutorial starts them and turns a resident towards the camera.
public sealed partial class PeopleManager
{
    /// <summary>The park's visitors start walking.</summary>
    public void InitInfo() { }
}

// TODO(parklife)
public sealed partial class CatAnimationEvent
{
    /// <summary>The cat turns to face the camera.</summary>
    public void SerStandToCamera() { }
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
