namespace Velmira.Tests;

public sealed class BuildingModelTests
{
    /// <summary>How far a part may reach past the edge of its building's tiles.</summary>
    const float Overhang = 0.1f;

    /// <summary>A part that reaches down this far stands on the ground, and a ride's ground never moves.</summary>
    const float Ground = 0.05f;

    /// <summary>Up to this height all of a building keeps to its tiles; a crown or a parasol above may reach over a path, as a tree's does.</summary>
    const float HeadHeight = 1.2f;

    [Fact]
    public void Only_a_rides_moving_parts_move_its_ground_stays_put_and_every_building_keeps_within_its_own_tiles()
    {
        using var game = Play.EmptyStage();
        List<string> faults = [];
        foreach (var type in Enum.GetValues<BuildingType>().Where(type => (int)type >= 0))
        {
            var root = BuildingTemplates.Make(type);
            Stage.Add(root);
            // With every collection card in, as a player who has them all sees the ride.
            foreach (var card in root.Tree().Where(node => node.Name.StartsWith("Card", StringComparison.Ordinal) && !node.IsUnder(root.Find(BuildingTemplates.GhostName))))
                card.SetActive(true);
            foreach (var animator in root.Tree().Select(node => node.TryGet<Animator>()).OfType<Animator>())
            {
                animator.Speed = 1;
                animator.Play(RideMotion.Moving);
            }
            game.Frames(1);
            var joints = root.Tree().Where(node => node.TryGet<RideJoint>() is not null).ToList();
            bool Moves(Node node) => joints.Any(node.IsUnder);
            var start = Meshes(root).ToDictionary(node => node, Bounds);
            var (w, l) = BuildingTemplates.Footprints[(int)type];
            bool moved = false;
            string? fault = null;
            for (int frame = 0; frame < 4 * Clock.FramesPerSecond && fault is null; frame += 6)
            {
                game.Frames(6);
                foreach (var node in Meshes(root))
                {
                    var now = Bounds(node);
                    moved |= Moves(node) && now != start[node];
                    if (!Moves(node) && now != start[node])
                        fault = $"{type}: {node.Path} moves, though it is no moving part";
                    else if (start[node].Min.Y <= Ground && now != start[node])
                        fault = $"{type}: {node.Path} moves, though it stands on the ground";
                    else if (Outside(node, w, l) is { } corner)
                        fault = $"{type}: {node.Path} reaches {corner.X:0.00}, {corner.Y:0.00}, {corner.Z:0.00}, past its {w} x {l} tiles";
                }
            }
            if (fault is null && joints.Count > 0 && !moved)
                fault = $"{type}: its moving parts stand still";
            faults.AddRange(fault is null ? [] : [fault]);
            root.Destroy();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public enum Crown { Pink, Green, RedOrange }

    // What a player knows each shop tree by, from its shop row's name.
    [Theory]
    [InlineData("樱花树", Crown.Pink, false, false)]
    [InlineData("松树", Crown.Green, true, false)]
    [InlineData("棕榈树", Crown.Green, false, true)]
    [InlineData("枫树", Crown.RedOrange, false, false)]
    public void A_shop_tree_looks_like_its_name(string name, Crown crown, bool slender, bool leaning)
    {
        using var game = Play.InMainScene();
        var row = ConfigManager.Instance.shopPanelConfig.list_infos.Single(info => info.name == name);
        var root = Stage.Add(BuildingTemplates.Make((BuildingType)row.BuildingType).At(0, -50, 0));
        game.Frames(1);
        var corners = Meshes(root).SelectMany(node =>
        {
            var mesh = node.Get<MeshView>().Mesh;
            return mesh.Indexes.Take(mesh.OpaqueCount).Select(index => (At: Vector3.Transform(mesh.Vertices[index].Position, node.ToWorld), Color: Color.Unpack(mesh.Vertices[index].Color)));
        }).ToList();
        corners = [.. corners.Select(corner => (corner.At - root.Position, corner.Color))];
        float top = corners.Max(corner => corner.At.Y);
        var leaves = corners.Where(corner => corner.At.Y > top * 0.6f).ToList();
        var (r, g, b) = (leaves.Average(leaf => leaf.Color.R), leaves.Average(leaf => leaf.Color.G), leaves.Average(leaf => leaf.Color.B));
        var seen = g > r ? Crown.Green : b > g ? Crown.Pink : Crown.RedOrange;
        float width = corners.Max(corner => corner.At.X) - corners.Min(corner => corner.At.X);
        float lean = new Vector2(leaves.Average(leaf => leaf.At.X), leaves.Average(leaf => leaf.At.Z)).Length();
        Assert.Equal((crown, slender, leaning), (seen, top > 2.2f * width, lean > 0.15f));
    }

    static IEnumerable<Node> Meshes(Node root) => root.Tree().Where(node => node.IsActive && node.TryGet<MeshView>() is { Mesh.OpaqueCount: > 0 });

    // The solid part only: a soft ground shade may spread past the tiles.
    static Bounds Bounds(Node node)
    {
        var mesh = node.Get<MeshView>().Mesh;
        return Velmira.Engine.Bounds.Of(mesh.Indexes.Take(mesh.OpaqueCount).Select(index => mesh.Vertices[index].Position)).Transformed(node.ToWorld);
    }

    // A building's tiles run from its corner tile, whose centre is its place, over w by l tiles.
    static Vector3? Outside(Node node, int w, int l)
    {
        var mesh = node.Get<MeshView>().Mesh;
        foreach (int index in mesh.Indexes.Take(mesh.OpaqueCount))
        {
            var at = Vector3.Transform(mesh.Vertices[index].Position, node.ToWorld);
            if (at.Y <= HeadHeight && (at.X < -0.5f - Overhang || at.X > w - 0.5f + Overhang || at.Z < -0.5f - Overhang || at.Z > l - 0.5f + Overhang))
                return at;
        }
        return null;
    }
}
