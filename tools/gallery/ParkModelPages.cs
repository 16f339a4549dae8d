/*
 * Photographs building models one at a time, each on a freshly built patch sized to its footprint,
 * then the ground pieces in a single scene. Draw walks the table of buildings; Patch lays the
 * surroundings, Eye places the camera, and Show takes the picture and ends the stage. Each scene
 * therefore brings its own camera and has to be added whole again after every picture. The two
 * chapters fail separately: a fault at one building skips the buildings after it, but the ground
 * is still drawn.
 */
namespace Velmira.Tools;

/// <summary>Each park building on a dressed patch of park, seen as the park camera sees it, and the ground pieces together.</summary>
sealed class ParkModelPages : IGalleryPages
{
    // The park camera's turn: tipped well down and looking in from the front left.
    const float Pitch = 51, Yaw = -38;

    /// <summary>
    /// The name picks the model and also names the picture, so it must be unique. Width and depth
    /// size the paving and the camera's distance; they do not scale the model.
    /// </summary>
    static readonly (string Name, int Width, int Depth)[] Buildings =
    [
        ("ChairTree", 2, 2), ("Swing", 2, 2), ("ToyStore", 2, 2), ("WaitingSeat", 2, 1), ("Flowerbed", 1, 1), ("CoffeeShop", 3, 3),
        ("Machine", 1, 1), ("Roserush", 2, 2), ("SupperBumperCar", 4, 4), ("BalloonStore", 2, 2), ("SupperRabbitGarden", 3, 3),
        ("HotDogDian", 2, 2), ("Marshmallow", 2, 2), ("SunRest", 2, 2), ("DrinkStore", 2, 2), ("Slide", 2, 2), ("SpinningFying", 4, 4),
        ("Racing", 4, 4), ("Pool", 3, 3), ("Seesaw", 2, 1), ("RadishShop", 2, 2), ("Chair", 1, 1), ("DecorTree_2", 1, 1),
        ("DecorTree_3", 1, 1), ("DecorTree_4", 1, 1), ("DecorTree_5", 1, 1), ("GoKard", 4, 4), ("SkyWheel", 4, 4),
        ("HydrogenBall", 3, 3), ("WatchTower", 3, 3),
    ];

    // The collection rides, with the number of cards that each adds to it.
    static readonly Dictionary<string, int> Cards = new() { ["SupperBumperCar"] = 4, ["SpinningFying"] = 3, ["GoKard"] = 4 };

    public void Draw(Gallery gallery)
    {
        gallery.Studio("park/buildings", () =>
        {
            foreach (var (name, width, depth) in Buildings)
            {
                float size = MathF.Max(width, depth);
                // The longer side sets the view: a 1 by 1 footprint is seen from 6.1 away, a 4 by
                // 4 one from 12.4, aimed higher as well.
                Stage.Add(Patch(width, depth).With(Assets.Model($"park/{name}"), Eye(V(0.3f, size * 0.3f, 0.4f), 4f + size * 2.1f)));
                Show(gallery, name);
                if (Cards.TryGetValue(name, out int cards))
                {
                    // Built anew because Show has ended the stage that held the first patch. The
                    // picture's suffix keeps it from overwriting the plain one.
                    var building = Stage.Add(Patch(width, depth).With(Assets.Model($"park/{name}"), Eye(V(0.3f, size * 0.3f, 0.4f), 4f + size * 2.1f)));
                    // Card nodes count from 1, so a ride with 3 cards switches on Card1 to Card3.
                    for (int card = 1; card <= cards; card++)
                        building.Search($"Card{card}").SetActive(true);
                    Show(gallery, $"{name}-all-cards");
                }
            }
        });
        gallery.Studio("park/ground", () =>
        {
            Stage.Add(Ground().With(Eye(V(0.5f, 0, 2), 21)));
            Show(gallery, "ground");
        });
    }

    static void Show(Gallery gallery, string name)
    {
        for (int i = 0; i < 30; i++)
            Stage.Tick();
        gallery.Shot(name);
        // Clears this scene away, or the next patch would stand in the same place with a second
        // camera.
        Stage.End();
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Steps back from the target against the viewing direction and turns the camera by the same
    /// two angles, which keeps the target in the middle of the picture. For a 2 by 2 building the
    /// target (0.3, 0.6, 0.4) and distance 8.2 put the camera at about (3.48, 6.97, -3.67).
    /// </summary>
    static Node Eye(Vector3 target, float distance)
    {
        float pitch = Pitch * MathF.PI / 180, yaw = Yaw * MathF.PI / 180;
        var forward = V(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var at = target - forward * distance;
        var eye = new Node("Camera").At(at.X, at.Y, at.Z).Turned(Pitch, Yaw);
        eye.Add(new Camera { FieldOfView = 50, Background = Tone.Sky, ShadowDistance = 40 });
        return eye;
    }

    // A lawn with a ring of paving about the footprint, kerbs, lamps, trees, flowers and a few visitors.
    static Node Patch(int width, int depth)
    {
        var patch = new Node("Patch").With(Assets.Model("park/ground/lawn"));
        // The middle line of the paving, half a tile outside the footprint: 1.5 for a width of 2.
        // Dividing by 2f matters, as whole-number division would turn a width of 1 into 0.
        float halfX = width / 2f + 0.5f, halfZ = depth / 2f + 0.5f;
        for (float x = -halfX; x <= halfX + 0.01f; x++)
        {
            patch.With(Piece("path", x, 0.01f, halfZ), Piece("path", x, 0.01f, -halfZ));
            // Kerbs line only the side away from the camera.
            patch.With(Piece("kerb", x, 0, halfZ + 0.58f));
        }
        // Starts and stops one tile short of the corners, which the loop above has already laid. A
        // 2 by 2 footprint gets 8 tiles there and 4 here, a ring of 12.
        for (float z = -halfZ + 1; z <= halfZ - 0.99f; z++)
            patch.With(Piece("path", -halfX, 0.01f, z), Piece("path", halfX, 0.01f, z));
        // Most offsets are measured from the paving's middle line, so the props move outwards as
        // the footprint grows.
        return patch.With(
            Piece("lamp", -halfX - 0.9f, 0, -halfZ - 0.9f),
            Piece("lamp", halfX + 0.9f, 0, halfZ + 0.9f),
            Piece("tree", -halfX - 1.6f, 0, halfZ - 0.4f),
            Piece("tree-pink", halfX + 1.7f, 0, halfZ + 1.4f),
            Piece("pine", -halfX - 0.9f, 0, halfZ + 1.6f),
            Piece("bush", halfX + 1.3f, 0, -halfZ + 0.4f),
            Piece("bush", -halfX - 1.2f, 0, -halfZ + 1.2f),
            Piece("flower-border", -0.5f, 0, -halfZ - 1.1f),
            Piece("flower-border", 0.5f, 0, -halfZ - 1.1f),
            Piece("flower-bed", halfX + 1.4f, 0, -halfZ - 1f),
            Piece("hedge", -halfX - 0.5f, 0, halfZ + 0.9f),
            Piece("hedge", halfX - 0.5f, 0, halfZ + 0.9f),
            Visitor(0).At(-halfX, 0.05f, -halfZ + 0.2f).Turned(y: 200),
            Visitor(1).At(halfX - 0.3f, 0.05f, -halfZ).Turned(y: 150));
    }

    static Node Piece(string name, float x, float y, float z) => Assets.Model($"park/ground/{name}").At(x, y, z);

    /// <summary>
    /// The number chooses only the clip, walking for 0 and waving otherwise; the model is the same.
    /// </summary>
    static Node Visitor(int coat) => Assets.Model("kit/cat").Scaled(0.6f).Playing(coat == 0 ? CatClips.Walk() : CatClips.Wave(loops: true));

    // The ground pieces side by side around a pond.
    static Node Ground() => new Node("Ground").With(
        Assets.Model("park/ground/lawn"),
        Piece("pond", -3, 0, 4),
        Piece("waterfall", -3, 0, 7.6f),
        Piece("gate", 3, 0, -4),
        Piece("road", 0, 0, -7.5f), Piece("road", 1, 0, -7.5f), Piece("road", 2, 0, -7.5f), Piece("road", 3, 0, -7.5f), Piece("road", 4, 0, -7.5f),
        Piece("road", 5, 0, -7.5f), Piece("road", 6, 0, -7.5f), Piece("road", -1, 0, -7.5f), Piece("road", -2, 0, -7.5f),
        Piece("locked", 4.5f, 0, 4),
        Piece("path", 3, 0.01f, -2.5f), Piece("path", 3, 0.01f, -1.5f), Piece("path-red", 3, 0.01f, -0.5f), Piece("path-red", 3, 0.01f, 0.5f),
        Piece("kerb", 2.4f, 0, -1).Turned(y: 90), Piece("kerb", 3.6f, 0, -1).Turned(y: 90),
        Piece("fence", -1, 0, -1), Piece("fence", 0, 0, -1), Piece("hedge", -1, 0, -2.5f), Piece("hedge", 0, 0, -2.5f),
        Piece("flower-border", -1, 0, 0.3f), Piece("flower-bed", 0.6f, 0, 1.5f),
        Piece("lamp", 1.6f, 0, -2.5f), Piece("tree", -3, 0, -2), Piece("tree-pink", 0.5f, 0, 4), Piece("pine", 6.5f, 0, 0.2f), Piece("bush", 1.5f, 0, 0.5f));
}
