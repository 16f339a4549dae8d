namespace Velmira;

/// <summary>
/// The park's side of the office: the six staff cats that stroll by the gate while at work or back with a reward, dressed as
/// in the office, each with its work bubble over it; and who was collected last.
/// </summary>
public sealed partial class OfficePeople : Component
{
    public static OfficePeople? instance;

    public List<Node> catList = [];
    public OfficeControl officeControl = null!;
    public List<int> removeList = [];

    /// <summary>Blank officers, one per staff id, handed to the reward box, which then reads <see cref="currentId"/> and <see cref="currentLevel"/>.</summary>
    public List<Officer> officerList = [];
    public int currentId, currentLevel;

    /// <summary>The figures in the park's speed-up panel.</summary>
    public List<Node> portraits = [];

    /// <summary>Each cat's work bubble, by staff id.</summary>
    public readonly Dictionary<int, InitOfficeInfo> emjos = [];

    static AppData Save => AppData.Instance;

    protected override void OnCreate()
    {
        instance = this;
        officerList = [.. Enumerable.Range(0, OfficeControl.StaffCount).Select(_ => new Officer { _id = 0, _lv = 0 })];
    }

    protected override void OnStart()
    {
        if (!GameInfo.Instance.isTraffic || !OfficeControl._instance.Exists())
            return;
        officeControl = OfficeControl._instance;
        officeControl.targetObj2 = catList;
        officeControl.changeSceneList = [.. catList.Select(cat => cat.Find(OfficeClips.Rig))];
        officeControl.targetObj3 = portraits;
        officeControl.changeSceneList3 = [.. portraits.Select(cat => cat.Find(OfficeClips.Rig))];
        officeControl.SaveData();
        foreach (var officer in officeControl.officers)
        {
            string part = OfficeControl.PartName(officer._id, Save.peopleDressIndex[officer._id]);
            officeControl.ChangeMesh2(part, officer._id);
            officeControl.ChangeMesh3(part, officer._id);
        }
        if (MapContral.Instance.Exists())
            MapContral.Instance.ShowOfficePeople();
    }

    // The park shows its office cats by their saved state; each cat that shows and has no bubble gets one.
    protected override void OnTick()
    {
        if (!GameInfo.Instance.isTraffic || UIManager.Instance.OfficeBubble is not { } template || !MainLayer.Instance.Exists())
            return;
        for (int id = 0; id < catList.Count; id++)
        {
            bool away = Save.peopleWorkTypes[id] is WorkType.Working or WorkType.GetReward;
            if (catList[id].ActiveSelf != away)
                catList[id].SetActive(away);
            // A cat of the park's crowd gets its bubble from the crowd itself.
            if (!away || emjos.ContainsKey(id) || catList[id].TryGet<CatAnimationEvent>() is not null)
                continue;
            var bubble = template.Copy(MainLayer.Instance.CloudParent).Get<InitOfficeInfo>();
            bubble.Node.Name = "Emjo";
            bubble.cat = catList[id];
            bubble.Node.SetActive(true);
            bubble.initInfo(id);
            emjos[id] = bubble;
            UIManager.Instance.cloudList.Add(bubble.Node);
        }
    }

    public void RefeshCloud(int id)
    {
        if (!removeList.Contains(id))
            removeList.Add(id);
        // A job collected in the office takes its bubble with it.
        RemoveEmjoy(id);
    }

    /// <summary>Takes the staff member's bubble away, whether this list or the park's crowd gave it.</summary>
    public void RemoveEmjoy(int id)
    {
        List<Node> bubbles = [];
        if (emjos.Remove(id, out var own))
            bubbles.Add(own.Node);
        if (catList.ElementAtOrDefault(id)?.TryGet<CatAnimationEvent>() is { } cat && cat.Emjo.Exists())
        {
            bubbles.Add(cat.Emjo);
            (cat.Emjo, cat.Click) = (null, true);
        }
        if (bubbles.Count > 0)
            removeList.Remove(id);
        foreach (var bubble in bubbles)
        {
            UIManager.Instance.cloudList.Remove(bubble);
            bubble.Destroy();
        }
    }
}

/// <summary>Marks a park cat as an office staff member.</summary>
public sealed partial class OfficePeopleInfo : Component
{
    public int Index;
}

/// <summary>A park office cat's stroll to and fro by the gate.</summary>
public sealed partial class OfficeCatStroll : Component
{
    const float Speed = 0.9f, Pause = 2.5f;

    public Vector3 from, to;
    float waited;
    bool outward = true;

    protected override void OnActivate()
    {
        Node.LocalPosition = from;
        Node.Get<Animator>().Play("walk");
    }

    protected override void OnTick()
    {
        if (waited > 0)
        {
            if ((waited -= Clock.Delta) <= 0)
                Node.Get<Animator>().Play("walk");
            return;
        }
        var target = outward ? to : from;
        var step = target - Node.LocalPosition;
        if (step.Length() <= Speed * Clock.Delta)
        {
            Node.LocalPosition = target;
            outward = !outward;
            waited = Pause;
            Node.Get<Animator>().Play("greet");
            return;
        }
        Node.LocalAngles = new Vector3(0, MathF.Atan2(step.X, step.Z) / Maths.Radians, 0);
        Node.LocalPosition += Vector3.Normalize(step) * Speed * Clock.Delta;
    }
}

/// <summary>The park's office cats by the gate, and the little stage whose camera shows them in the speed-up panel.</summary>
public sealed class OfficePeopleContent : ISceneContent
{
    public const float ParkScale = 0.6f;
    static readonly Vector3 PortraitStage = new(-3000, 0, 3000);
    static readonly Vector3 Gate = new(7.2f, 0, -21.6f);

    // Staff 0, who works first, strolls in the middle.
    static readonly int[] Slots = [1, 0, 2, 4, 3, 5];

    public SceneSlot Slot => SceneSlot.World;

    public int Order => 1;

    public ISceneItem Build(SceneSettings settings)
    {
        var people = new OfficePeople();
        var root = new Node("OfficePeople").Having(people);
        for (int id = 0; id < OfficeControl.StaffCount; id++)
        {
            int slot = Slots[id];
            // Far enough apart that their work bubbles seldom meet.
            var start = Gate + new Vector3(-2.6f + slot % 3 * 2.6f, 0, 0.4f + slot / 3 * 2f);
            var cat = root.Append(Figure($"OfficeCat{id}", id, WithWalk(), inPark: true).Scaled(ParkScale).Hidden());
            cat.Add(new OfficePeopleInfo { Index = id });
            cat.Add(new OfficeCatStroll { from = start, to = start + new Vector3(id % 2 == 0 ? 1.1f : -1.1f, 0, 0.9f) });
            people.catList.Add(cat);
        }
        var stage = root.Append(new Node("PortraitStage").At(PortraitStage));
        for (int id = 0; id < OfficeControl.StaffCount; id++)
            people.portraits.Add(stage.Append(Figure($"Portrait{id}", id, OfficeClips.Staff()).Turned(y: 180).Hidden()));
        var eye = stage.Append(new Node("PortraitCamera").At(0, 1.0f, -3.4f));
        eye.Face(stage.Position + new Vector3(0, 0.75f, 0));
        ParkSpeedUpContent.portraitCamera = eye.Add(new Camera { FieldOfView = 30, Subject = stage, DrawsScreen = false, Background = 0xFFF1D2 });
        return root;
    }

    static Animator WithWalk() => OfficeClips.Staff().State("walk", CatClips.Walk("walk", OfficeClips.Rig)).State("greet", CatClips.Wave("greet", OfficeClips.Rig)).Then("greet", "stand");

    // Strolling small by the gate, a staff cat is the lighter model; on the speed-up panel's portrait, the smooth one.
    static Node Figure(string name, int id, Animator animator, bool inPark = false)
    {
        string part = OfficeControl.PartName(id, AppData.Instance.peopleDressIndex[id]);
        return new Node(name).With(Assets.Model($"office/{(inPark ? OfficeControl.InPark(part) : part)}").Named(OfficeClips.Rig)).Having(animator);
    }
}

/// <summary>The park's work bubble template and its speed-up panel, over the screens.</summary>
public sealed class ParkSpeedUpContent : ISceneContent
{
    internal static Camera? portraitCamera;

    public SceneSlot Slot => SceneSlot.OverLayers;

    public ISceneItem Build(SceneSettings settings)
    {
        var panel = new AddSpeedOffice();
        var portraits = new OfficeBubblePeople();
        panel.AdBtn = OfficeLayer.VideoSpeedUpButton(panel.OnBtnListener);
        panel.DiaBtn = Ui.PriceButton("DiaBtn", "diamond", out panel.diaNum, panel.OnBtnListener, 250, 90).Node;
        var window = portraitCamera is { } camera ? (ISceneItem)Ui.View("Portrait", camera, 190, 190) : Ui.Group("Portrait");
        var node = Ui.Group("AddSpeedOffice", Ui.Dialog("加速完成", (600, 560),
                Ui.CloseButton("CloseAddUIBtn", panel.OnBtnListener),
                Ui.Well(220, 210).At(0, 110).With(window),
                (panel.remainTime = Ui.Value("", 32, 480)).At(0, -20).Node,
                Ui.Words("立即完成工作，马上领取奖励！", 24, 500).At(0, -70),
                panel.DiaBtn.At(-135, -175), panel.AdBtn.At(135, -175)))
            .Having(panel).Having(portraits).Having(new ClipPlayer(Motion.PopIn("ScaleAnima")) { AutoPlay = true }).Hidden();
        return Ui.Group("ParkOffice", node, InitOfficeInfo.Template()).Having(new ParkOfficeHook { panel = node, portraits = portraits });
    }
}

sealed class ParkOfficeHook : Component
{
    public Node panel = null!;
    public OfficeBubblePeople portraits = null!;

    protected override void OnStart()
    {
        var ui = UIManager.Instance;
        ui.adSpeedUI = panel;
        ui.OfficeBubble = Node.Find("OfficeBubble");
        if (OfficePeople.instance is { } office)
            portraits.catList = office.portraits;
    }
}
