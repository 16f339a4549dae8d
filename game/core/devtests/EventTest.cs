namespace Velmira;

// Small scripts with which the bus, the pools, list searches, movement, JSON files and an entity pattern were tried out.
// Nothing calls them; each runs only on an object it is put on.

/// <summary>Tries the bus's callbacks with results.</summary>
public sealed partial class EventTest : Component
{
    public int returnNum;
    public EventManager? _eventManager;

    protected override void OnStart()
    {
        _eventManager = Node.TryGet<EventManager>();
        _eventManager?.AddEvent<int>(EventKey.EventRtest1, First);
        _eventManager?.AddEvent<int>(EventKey.EventRtest1, Second);
        _eventManager?.AddEvent<string, float>(EventKey.EventRtest2, Length);
    }

    public int TriggerEvent1() => _eventManager?.TriggerEvent<int>(EventKey.EventRtest1) ?? 0;

    public float TriggerEvent2(string str)
    {
        float result = _eventManager?.TriggerEvent<string, float>(EventKey.EventRtest2, str) ?? 0;
        Log.Info(result);
        return result;
    }

    int First()
    {
        Log.Info($"{returnNum}方法1");
        return returnNum;
    }

    int Second()
    {
        Log.Info($"{returnNum}方法2");
        return returnNum;
    }

    static float Length(string text) => text.Length;
}

/// <summary>Tries searches of a list of shop rows and of an integer list.</summary>
public sealed partial class ListFindTest : MonoSingleton<ListFindTest>
{
    public List<ShopItemInfo> list_test = [];
    public List<int> list_IntTest = [];

    public void ListFindMethodTest(int i)
    {
        if (list_test.Find(row => row.PanelId == i) is { } found)
            Log.Info(found.expNum);
    }

    public void listIntInitTest(int index, int num)
    {
        list_IntTest = [.. new int[10]];
        list_IntTest[index] = num;
        foreach (int value in list_IntTest)
            Log.Info($"int列表值:{value}");
    }
}

/// <summary>Timed a list search.</summary>
public sealed partial class ExecutionMethodTime : Component
{
    public System.Diagnostics.Stopwatch sw = new();
    public ListFindTest? listFindTest;
}

/// <summary>Moves its object to (3, 3, 3) over five seconds.</summary>
public sealed partial class LerpTest : Component
{
    const float Seconds = 5;
    static readonly Vector3 Target = new(3);

    protected override void OnStart() => Run(Moving());

    IEnumerator Moving()
    {
        for (float elapsed = 0; elapsed < Seconds; elapsed += Clock.Delta)
        {
            Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, Target, elapsed / Seconds);
            yield return null;
        }
    }
}

/// <summary>Goes 200 units along x, at most 0.02 a frame, comes back and stays.</summary>
public sealed partial class MoveTest : Component
{
    public const float Step = 0.02f, Reach = 200, Near = 0.5f;

    public Node? _tran;
    public Vector3 targetPos, oriPos, runPos;

    protected override void OnStart()
    {
        _tran = Node;
        oriPos = Node.LocalPosition;
        targetPos = oriPos + new Vector3(Reach, 0, 0);
    }

    protected override void OnTick()
    {
        var position = Node.LocalPosition;
        var toTarget = targetPos - position;
        float distance = toTarget.Length();
        runPos = distance <= Step ? targetPos : position + toTarget / distance * Step;
        Node.LocalPosition = runPos;
        if (Vector3.Distance(runPos, targetPos) < Near)
            targetPos = oriPos;
    }
}

/// <summary>Fills two parents with a hundred copies each; the second hundred move.</summary>
public sealed partial class CanvasTest : Component
{
    const int Copies = 100;

    public Node? go, go1, trs1, trs2;

    protected override void OnStart()
    {
        for (int i = 0; i < Copies && go is not null && trs1 is not null; i++)
            go.Copy(trs1);
        for (int i = 0; i < Copies && go1 is not null && trs2 is not null; i++)
            go1.Copy(trs2).Add(new MoveTest());
    }
}

/// <summary>A dialog with no behaviour of its own but a click printer.</summary>
public sealed partial class TestDlg : BaseDlg
{
    public void ClickSHow(Node obj)
    {
        if (obj.Name is "1" or "2" or "3" or "4")
            Log.Info(obj.Name);
    }
}

public sealed partial class MoveShow : Component;

public sealed partial class NewBehaviourScript : Component;

public sealed partial class MyUIComponent : Component;

/// <summary>A data record tried as an asset.</summary>
public sealed partial class Item
{
    public int eai = 777;
}

public sealed partial class Test1
{
    public string haha = "哈哈";
    public List<Test2> list_Test2 = [];
}

public sealed partial class Test2
{
    public int aa = 5;
}
