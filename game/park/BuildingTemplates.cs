namespace Velmira;

/// <summary>
/// The building templates, one per type in type order: the model (child 0), its see-through placing look (children 1 and 2),
/// the anchor of the income bubble (child 3), a tap box over the footprint and the preset record. A building's position is its
/// first footprint tile; the footprint grows towards +x and +z.
/// </summary>
public static class BuildingTemplates
{
    public const string ModelName = "Model", GhostName = "Ghost", PlateName = "GhostBase", AnchorName = "Anchor";

    /// <summary>Footprints in tiles along x and z, in type order.</summary>
    public static readonly (int W, int L)[] Footprints =
    [
        (2, 2), (2, 2), (2, 2), (2, 1), (1, 1), (3, 3), (1, 1), (2, 2), (4, 4), (2, 2), (3, 3), (2, 2), (2, 2), (2, 2), (2, 2),
        (2, 2), (4, 4), (4, 4), (3, 3), (2, 1), (2, 2), (1, 1), (1, 1), (1, 1), (1, 1), (1, 1), (4, 4), (4, 4), (3, 3), (3, 3),
    ];

    /// <summary>The three rides on their bases and where each base lies.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, Vector3> BaseSpots = new Dictionary<BuildingType, Vector3>
    {
        [BuildingType.SkyWheel] = new(-2, 0, -3),
        [BuildingType.HydrogenBall] = new(18, 0, 1),
        [BuildingType.WatchTower] = new(0, 0, 15),
    };

    /// <summary>The rides whose collection cards each add a piece, with the number of cards.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, int> CollectionCards = new Dictionary<BuildingType, int>
    {
        [BuildingType.SupperBumperCar] = 4,
        [BuildingType.SpinningFying] = 3,
        [BuildingType.GoKard] = 4,
    };

    /// <summary>Makes the template of a type; detached, to be copied.</summary>
    public static Node Make(BuildingType type)
    {
        var (w, l) = Footprints[(int)type];
        var middle = new Vector3((w - 1) / 2f, 0, (l - 1) / 2f);
        var model = Assets.Model($"park/{type}");
        var look = new Node(ModelName) { LocalPosition = middle }.With(model);
        float height = MathF.Max(0.6f, HeightOf(look));
        var ghost = new Node(GhostName) { LocalPosition = middle }.With(model.CopyDetached());
        ghost.SetActive(false);
        var plate = new Node(PlateName).Having(new MeshView(Plate(w, l)));
        plate.SetActive(false);
        var anchor = new Node(AnchorName) { LocalPosition = middle.WithY(height / 2) };
        var info = new Orvanto.BuildingsInfo
        {
            buildingType = (int)type,
            w = w,
            l = l,
            isSameSize = w == l,
            isSetPos = BaseSpots.ContainsKey(type),
            pos = BaseSpots.GetValueOrDefault(type),
            isSetCollect = CollectionCards.ContainsKey(type),
            ColliderCenter = middle.WithY(height / 2),
        };
        var building = new Buildings { buildingsInfo = info };
        var root = new Node($"{type}").With(look, ghost, plate, anchor)
            .Having(building)
            .Having(new Collider(new Vector3(w - 0.1f, height, l - 0.1f), info.ColliderCenter));
        if (CollectionCards.TryGetValue(type, out int cards))
        {
            building.collectListItem = [.. Enumerable.Range(1, cards).Select(card => model.Search($"Card{card}"))];
            building.collectListPeople = [.. Enumerable.Range(1, cards).Select(card => model.Search($"Card{card}Cat"))];
        }
        if (type is BuildingType.WaitingSeat or BuildingType.Machine)
            building.buildEmjoyTarget = root.Append(new Node("EmjoyTarget") { LocalPosition = middle.WithY(height + 0.3f) });
        RideMotion.Fit(type, look, collection: cards > 0);
        return root;
    }

    static float HeightOf(Node root) =>
        root.Tree().Select(node => node.TryGet<MeshView>() is { } view ? view.Mesh.Bounds.Transformed(node.ToWorld).Max.Y : 0).DefaultIfEmpty(0).Max();

    /// <summary>A soft sheet over the footprint, under the see-through model, both ways up.</summary>
    static Mesh Plate(int w, int l)
    {
        const float Lift = 0.03f, Inset = 0.04f;
        uint colour = new Color(0.85f, 1, 0.8f).Packed;
        Vector3[] corners = [new(-0.5f + Inset, Lift, -0.5f + Inset), new(-0.5f + Inset, Lift, l - 0.5f - Inset), new(w - 0.5f - Inset, Lift, l - 0.5f - Inset), new(w - 0.5f - Inset, Lift, -0.5f + Inset)];
        var vertices = corners.Select(corner => new Vertex(corner, Vector3.UnitY, colour)).ToArray();
        return new Mesh(vertices, [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2], 0);
    }
}
