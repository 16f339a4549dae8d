namespace Velmira;

// Outfits: a staff member's four models (turntable, office and two in the park) take the look of a hidden source model named
// "id-index" (the one strolling in the park, of its lighter namesake "id-index-park"), joint by joint, and the dressing turntable turns between the staff.
public sealed partial class OfficeControl
{
    public const float TurnStep = 60, TurnSeconds = 0.5f, TurnPause = 0.3f, FrontScale = 3, BackScale = 1.75f;

    /// <summary>The joints of a cat, by which an outfit finds its place on a model.</summary>
    public static readonly string[] Bones = ["Body", "Head", "ArmL", "ArmR", "Tail", "LegL", "LegR"];

    public Node? sourceTransList;
    public Dictionary<string, Node> sourceData = [];
    public Node[] parts = [];
    public List<Node> targetObj = [], targetObj1 = [], targetObj2 = [], targetObj3 = [];
    public List<Node> changeObjList = [], changeOfficerList = [], changeSceneList = [], changeSceneList3 = [];
    public List<Node> targetHips = [], targetHips1 = [], targetHips2 = [], targetHips3 = [];
    public Node obj = null!;
    public DressRotate dressRotate = null!;
    public List<Vector3> targetNormal = [], targetForward = [];
    public Node forwardObj = null!;

    public static string PartName(int id, int outfit) => $"{id}-{outfit}";

    /// <summary>The lighter source model of an outfit, for the staff strolling small in the park.</summary>
    public static string InPark(string partName) => $"{partName}-park";

    /// <summary>Collects the source models by name, and the turntable's places once.</summary>
    public void SaveData()
    {
        sourceData.Clear();
        parts = [.. sourceTransList?.Children.Where(child => child.ActiveSelf) ?? []];
        foreach (var part in parts)
            sourceData[part.Name] = part;
        if (targetNormal.Count == 0)
            targetNormal = [.. targetObj.Select(model => model.LocalPosition)];
        if (targetForward.Count == 0)
            targetForward = [.. forwardObj.Children.Select(marker => marker.LocalPosition)];
    }

    public void ChangeMesh(string sourcePartName, int id, bool isPlay)
    {
        if (DressLayer._instance is { } screen)
            screen._t = 0;
        targetHips = DressModel(targetObj, changeObjList, sourcePartName, id);
        if (targetHips.Count > 0 && isPlay)
            targetObj[id].Get<Animator>().Play(Rng.Int(0, 2) == 0 ? "happy" : "show");
        ChangeMesh1(sourcePartName, id);
        ChangeMesh2(sourcePartName, id);
        ChangeMesh3(sourcePartName, id);
    }

    public void ChangeMesh1(string sourcePartName, int id) => targetHips1 = DressModel(targetObj1, changeOfficerList, sourcePartName, id);

    public void ChangeMesh2(string sourcePartName, int id) => targetHips2 = DressModel(targetObj2, changeSceneList, InPark(sourcePartName), id);

    public void ChangeMesh3(string sourcePartName, int id) => targetHips3 = DressModel(targetObj3, changeSceneList3, sourcePartName, id);

    /// <summary>Turns the turntable to the staff member and puts every worn outfit back on, dropping what was only tried.</summary>
    public void ShowInfo(Officer officer)
    {
        if (sourceTransList is not null)
            SaveData();
        dressRotate.InitRotation(officer._id);
        WearAll();
    }

    public void WearAll()
    {
        foreach (var officer in officers)
            ChangeMesh(PartName(officer._id, AppData.Instance.peopleDressIndex[officer._id]), officer._id, false);
    }

    /// <summary>Brings model <paramref name="id"/> to the front at the large scale and sends the others back.</summary>
    public void ShowChange(int id)
    {
        for (int k = 0; k < targetObj.Count; k++)
        {
            bool front = k == id;
            targetObj[k].MoveLocalTo(front ? targetForward[k] : targetNormal[k], TurnSeconds);
            targetObj[k].ScaleTo(front ? FrontScale : BackScale, TurnSeconds);
        }
    }

    public void Last(int id) => Turn(id, -TurnStep);

    public void Next(int id) => Turn(id, TurnStep);

    void Turn(int id, float by)
    {
        WearAll();
        obj.TurnLocalTo(obj.LocalAngles + new Vector3(0, by, 0), TurnSeconds).OnDone(() =>
        {
            dressRotate.isClick = false;
            obj.MoveLocalTo(obj.LocalPosition, TurnPause).OnDone(() => isChange = false);
        });
        ShowChange(id);
    }

    /// <summary>Dresses one model of a staff member; the result is the model's nodes, or none when the source is missing.</summary>
    List<Node> DressModel(List<Node> roots, List<Node> renderers, string sourcePartName, int id)
    {
        if (id < 0 || id >= roots.Count || id >= renderers.Count)
            return [];
        var hips = roots[id].Tree();
        if (!sourceData.TryGetValue(sourcePartName, out var source))
        {
            Log.Info($"不包含...{sourcePartName}");
            return hips;
        }
        var skin = renderers[id];
        Skin(source, skin);
        foreach (string bone in Bones)
            if (source.Tree().Find(node => node.Name == bone) is { } from && skin.Tree().Find(node => node.Name == bone) is { } to)
                Skin(from, to);
        return hips;
    }

    /// <summary>Gives a joint the mesh and the loose pieces of its namesake, keeping its child joints.</summary>
    static void Skin(Node from, Node to)
    {
        var look = from.TryGet<MeshView>();
        var own = to.TryGet<MeshView>();
        if (look is null)
            own?.Remove();
        else if (own is null)
            to.Add(new MeshView(look.Mesh) { Material = look.Material });
        else
            (own.Mesh, own.Material) = (look.Mesh, look.Material);
        foreach (var piece in to.Children.Where(child => !Bones.Contains(child.Name)).ToArray())
            piece.DestroyNow();
        foreach (var piece in from.Children.Where(child => !Bones.Contains(child.Name)))
            piece.Copy(to).Name = piece.Name;
    }
}
