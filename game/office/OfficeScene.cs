/*
 * Assembles the office as one hidden node tree and fills in the OfficeControl that runs it. Build
 * creates the control first, because the later steps store their cameras, officers, figures and
 * markers in its fields. The private helpers make one branch each, and the worn outfits are read
 * from AppData as the figures are built. Staff id is the shared index of the control's lists, the
 * spots, the yaws and the saved outfits, so their orders must agree.
 */
namespace Velmira;

/// <summary>
/// The office in the 3D world, far from the park: the furnished room with its camera, the six staff and the administrator,
/// the dressing stage with its turntable and camera, and the hidden source models of the outfits. It shows only while the
/// office or the dressing stage does.
/// </summary>
public sealed class OfficeScene : ISceneContent
{
    public static readonly Vector3 Place = new(3000, 0, 3000);
    public static readonly Vector3 StageOffset = new(0, 0, -400);
    public const float StaffScale = 3, TurntableRadius = 4.2f, FrontRadius = 7;
    /// <summary>
    /// Paired with StaffSpots by staff id: 160 goes with x = -6 and 200 with x = 6, so both columns
    /// face the camera's end of the room, turned 20 degrees towards the middle. A spot that changes
    /// sides needs its yaw changed too.
    /// </summary>
    static readonly float[] StaffYaw = [160, 200, 200, 160, 160, 200];

    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings)
    {
        var control = new OfficeControl();
        var room = new Node("Room").With(Assets.Model("office/room"));
        control.officeCamera = Eye("OfficeCamera", room, new Vector3(0, 40, -25.5f), new Vector3(0, 0, 4), 37);
        control.officers = [.. Enumerable.Range(0, OfficeControl.StaffCount).Select(id => Staff(room, id))];
        control.targetObj1 = [.. control.officers.Select(officer => officer.people)];
        control.changeOfficerList = [.. control.targetObj1.Select(people => people.Find(OfficeClips.Rig))];

        var machine = Assets.Model("office/machine").Named("Machine").Turned(y: 0).At(-7.5f, 0, 15.2f);
        control.openAnima = machine.Add(new ClipPlayer(new Clip("open", 1.6f)
            .Turn("Door", (0, 0, 0, 0), (0.3f, 0, -70, 0), (1.2f, 0, -70, 0), (1.6f, 0, 0, 0))));
        room.Append(machine);
        room.Append(Chief(control, out var chief));
        chief.talkInfo = TalkingInfo.Template();

        var stage = new Node("DressStage").At(StageOffset).With(Assets.Model("office/stage"));
        control.dressCamera = Eye("DressCamera", stage, new Vector3(0, 4.2f, -16), new Vector3(0, 1.2f, -6), 70);
        control.obj = stage.Append(new Node("Turntable"));
        control.obj.Layer = OfficeControl.PickLayer;
        control.obj.Add(new Collider(new Vector3(20, 8, 20), new Vector3(0, 3, 0)));
        control.dressRotate = control.obj.Add(new DressRotate { obj = control.obj });
        control.forwardObj = stage.Append(new Node("Forward"));
        for (int k = 0; k < OfficeControl.StaffCount; k++)
        {
            // Figure 0 stands at (0, 0, -4.2), the side nearest the dress camera at z = -16. Each
            // next one is a further TurnStep back around the y axis, so turning the table forward
            // by TurnStep * k brings figure k to the front.
            var facing = Maths.Rotation(new Vector3(0, -OfficeControl.TurnStep * k, 0));
            var model = control.obj.Append(Figure($"Dress{k}", k, OfficeClips.Turntable()).At(Vector3.Transform(new Vector3(0, 0, -TurntableRadius), facing)).Scaled(OfficeControl.BackScale));
            control.targetObj.Add(model);
            control.changeObjList.Add(model.Find(OfficeClips.Rig));
            control.forwardObj.Append(new Node($"Marker{k}").At(Vector3.Transform(new Vector3(0, 0, -FrontRadius), facing)));
        }
        // The markers keep their local offsets under the new parent and now rotate with the
        // turntable, each 2.8 units outside its figure.
        control.forwardObj.SetParent(control.obj, keepWorld: false);
        // Ordered by staff id, then outfit, with the full model before its InPark one, so 3
        // outfits give 6 models per member. DressCount reads a single config entry for the whole
        // staff and falls back to 3 when it is missing.
        control.sourceTransList = new Node("Sources").Hidden().With(
            Enumerable.Range(0, OfficeControl.StaffCount).SelectMany(id => Enumerable.Range(0, DressCount).Select(k => OfficeControl.PartName(id, k)))
                .SelectMany(part => new[] { Assets.Model($"office/{part}"), Assets.Model($"office/{OfficeControl.InPark(part)}") }));
        return new Node("Office").At(Place).Having(control).Hidden().With(room, stage, control.sourceTransList);
    }

    /// <summary>The number of outfits of every staff member.</summary>
    public static int DressCount => ConfigManager.Instance.peopleInfoConfig.GetPeopleInfo(1, 1)?.dressNum ?? 3;

    static Camera Eye(string name, Node subject, Vector3 at, Vector3 lookAt, float fieldOfView)
    {
        var eye = subject.Append(new Node(name).At(at));
        // Face takes a world point, while both arguments are local to the subject, so only their
        // difference is used: (0, -3, 10) for the dress camera. This holds while the subject is
        // neither turned nor scaled.
        eye.Face(eye.Position + (lookAt - at));
        return eye.Add(new Camera { FieldOfView = fieldOfView, Subject = subject, Background = 0xFFF1D2, ShadowDistance = 90, Far = 300 });
    }

    /// <summary>A staff cat in its worn outfit, with the animator on the figure's own node.</summary>
    static Node Figure(string name, int id, Animator animator)
    {
        // Renamed so that Find(OfficeClips.Rig) reaches the model whatever outfit it shows.
        var model = Assets.Model($"office/{OfficeControl.PartName(id, AppData.Instance.peopleDressIndex[id])}").Named(OfficeClips.Rig);
        return new Node(name).With(model).Having(animator);
    }

    static Officer Staff(Node room, int id)
    {
        var (x, z) = StaffSpots[id];
        var node = room.Append(new Node($"officer{id}").At(x, 0, z).Turned(y: StaffYaw[id]));
        node.Layer = OfficeControl.PickLayer;
        // The collider sits on the unscaled officer node, so its size is in room units; only the
        // people node carries StaffScale.
        node.Add(new Collider(new Vector3(3.2f, 7, 3.2f), new Vector3(0, 3.5f, 0)));
        var people = node.Append(Figure("people", id, OfficeClips.Staff()).Scaled(StaffScale));
        var sparkle = node.Append(Assets.Model("office/sparkle").Named("_LockEffect").Hidden());
        // Officer.ReplayEffect merely switches this node off and on, and relies on AutoPlay to
        // start the burst again.
        sparkle.Add(new ClipPlayer(new Clip("burst", 0.9f).Scale("", (0, 0.3f), (0.5f, 1.2f), (0.9f, 1.5f)).Show("", (0, true), (0.89f, false))) { AutoPlay = true });
        return node.Add(new Officer { _id = id, people = people, catAnima = people.Get<Animator>(), _LockEffect = sparkle });
    }

    /// <summary>Where the staff stand, by staff id, in the room's units: two columns, three rows.</summary>
    public static readonly (float X, float Z)[] StaffSpots = [(-6, 8), (6, 8), (6, 1.5f), (-6, 1.5f), (-6, -5), (6, -5)];

    static Node Chief(OfficeControl control, out OfficerMove chief)
    {
        chief = new OfficerMove();
        var node = new Node("OfficerMove").Having(chief);
        var model = Assets.Model("office/officer7").Named(OfficeClips.Rig);
        // Walking, the chief's shadow is drawn anew each frame: the plain cat casts it.
        MeshView.ShadowsFrom(model, Assets.Model("office/officer7-plain"));
        chief.movePeople = node.Append(new Node(OfficerMove.ChiefName).With(model).Having(OfficeClips.Chief()).Scaled(StaffScale));
        chief.movePeople.Layer = OfficeControl.PickLayer;
        chief.movePeople.Add(new Collider(new Vector3(1, 1.55f, 1), new Vector3(0, 0.77f, 0)));
        control.kolo = model.Search("ArmR").Append(Assets.Model("office/can").Named("kolo").At(0.15f, -0.2f, 0.06f));
        // From the seat down the aisle at x = -2.5, past the staff rows at z = 8, 1.5 and -5,
        // across at z = -9.5 and back at x = 2.5. Moving StaffSpots calls for checking these
        // points.
        chief.path1 = Waypoints(node, "Path1", (6, 14), (5.2f, 11.6f), (-2.5f, 11.5f), (-2.5f, 8), (-2.5f, 1.5f), (-2.5f, -5), (-2.5f, -9.5f), (2.5f, -9.5f), (2.5f, -5), (2.5f, 1.5f), (2.5f, 8), (4, 11));
        // Out to (-7.5, 12.9), just in front of the machine at z = 15.2, and back to the seat.
        chief.path2 = Waypoints(node, "Path2", (6, 14), (5.6f, 11.9f), (-3.5f, 12.2f), (-7.5f, 12.9f), (-3.5f, 12.1f), (5.6f, 11.9f), (6.2f, 13.6f));
        chief.dengzi1 = node.Append(Assets.Model("office/seat").Named("dengzi1").At(6.5f, 0, 14).Turned(y: -90).Scaled(0.6f));
        chief.dengzi2 = node.Append(Assets.Model("office/seat-out").Named("dengzi2").At(7.4f, 0, 14.8f).Turned(y: -90).Scaled(0.6f).Hidden());
        return node;
    }

    static List<Node> Waypoints(Node parent, string name, params (float X, float Z)[] points)
    {
        var path = parent.Append(new Node(name));
        return [.. points.Select((point, i) => path.Append(new Node($"{name}-{i}").At(point.X, 0, point.Z)))];
    }
}
