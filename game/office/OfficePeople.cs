namespace Velmira;

/// <summary>The park's side of the office: the six staff cats that walk the park while at work, and who was collected last.</summary>
public sealed partial class OfficePeople : Component
{
    public static OfficePeople? instance;

    public List<Node> catList = [];
    public OfficeControl officeControl = null!;
    public List<int> removeList = [];

    /// <summary>Blank officers, one per staff id, handed to the reward box, which then reads <see cref="currentId"/> and <see cref="currentLevel"/>.</summary>
    public List<Officer> officerList = [];
    public int currentId, currentLevel;

    protected override void OnCreate()
    {
        instance = this;
        officerList = [.. Enumerable.Range(0, OfficeControl.StaffCount).Select(_ => new Officer { _id = 0, _lv = 0 })];
    }

    public void RefeshCloud(int id)
    {
        if (!removeList.Contains(id))
            removeList.Add(id);
    }

    public void RemoveEmjoy(int id)
    {
        if (catList.ElementAtOrDefault(id)?.TryFind("Emjo") is not { } bubble)
            return;
        removeList.Remove(id);
        UIManager.Instance.cloudList.Remove(bubble);
        bubble.Destroy();
    }
}

/// <summary>Marks a park cat as an office staff member.</summary>
public sealed partial class OfficePeopleInfo : Component
{
    public int Index;
}

/// <summary>The park's office staff, until the park's own scene stands.</summary>
public sealed class OfficePeopleContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.World;

    public int Order => 1;

    public ISceneItem Build(SceneSettings settings) => new Node("OfficePeople").Having(new OfficePeople());
}
