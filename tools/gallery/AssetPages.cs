/*
 * Lays out the sprites and models in labelled grids, one gallery entry per folder. Draw lists the
 * asset names, groups them by folder and hands each group to Sheets, which cuts it into pages and
 * calls SpriteCell or ModelCell for each name. A model is set up as a small scene with its own
 * camera, whose view fills the cell.
 */
using static Velmira.Ui;

namespace Velmira.Tools;

/// <summary>Sheets of every sprite ("art/FOLDER") and every model ("models/FOLDER").</summary>
sealed class AssetPages : IGalleryPages
{
    const float LargeSprite = 330;

    public void Draw(Gallery gallery)
    {
        // The folders decide which entries exist, so the names are needed here, before any entry
        // runs, and something must be started first to list them.
        Startup.BeginEmpty(new Host { DataFolder = Path.GetTempPath() });
        var (sprites, models) = (Assets.Names(AssetKind.Sprite).ToLookup(FolderOf), Assets.Names(AssetKind.Model).ToLookup(FolderOf));
        foreach (var folder in sprites)
        {
            gallery.Studio($"art/{folder.Key}", () =>
            {
                // The limit applies to the diagonal: 230 by 230 (about 325) counts as small, 250
                // by 250 (about 354) as large.
                var bySize = folder.ToLookup(name => Assets.Sprite(name).Size.Length() > LargeSprite);
                Sheets(gallery, "small", bySize[false], columns: 5, rows: 8, SpriteCell);
                Sheets(gallery, "large", bySize[true], columns: 2, rows: 3, SpriteCell);
            });
        }
        foreach (var folder in models)
            gallery.Studio($"models/{folder.Key}", () => Sheets(gallery, "models", folder, columns: 2, rows: 3, ModelCell));
    }

    /// <summary>
    /// Keeps all but the last part, so "a/b/c" gives "a/b". The name must contain a slash.
    /// </summary>
    static string FolderOf(string name) => name[..name.LastIndexOf('/')];

    static void Sheets(Gallery gallery, string title, IEnumerable<string> names, int columns, int rows, Func<string, Vector2, ISceneItem> show)
    {
        var cell = Canvas.Size / new Vector2(columns, rows);
        foreach (var (index, page) in names.Chunk(columns * rows).Index())
        {
            // This query is lazy, and ModelCell adds nodes to the stage, so it must be enumerated
            // only once.
            var cells = page.Select(name => Group(name,
                show(name, cell - new Vector2(12, 30)).At(0, 10),
                Value(name[(name.LastIndexOf('/') + 1)..], 15, cell.X).At(0, 12 - cell.Y / 2)));
            Stage.Add(Canvas.Make("Sheet").With(Cover("Paper", 0xB5D9C4).With(cells).Having(new GridLayout(cell, columns))));
            Stage.Tick();
            gallery.Shot($"{title}-{index + 1}");
            Stage.End();
        }
    }

    static ISceneItem SpriteCell(string name, Vector2 room)
    {
        var size = Assets.Sprite(name).Size;
        // Shrinks to fit but enlarges by a quarter at most: in a room of 100 by 100, 200 by 50
        // becomes 100 by 25, and 40 by 40 becomes 50 by 50.
        size *= MathF.Min(1.25f, MathF.Min(room.X / size.X, room.Y / size.Y));
        return Picture(name, size.X, size.Y);
    }

    // Seen from the front right and above, so that figures, which look along +z, show their faces.
    static ISceneItem ModelCell(string name, Vector2 room)
    {
        var studio = Stage.Add(new Node("Studio").With(Assets.Model(name)));
        var views = studio.GetBelow<MeshView>().Where(view => view.Node.IsActive).ToArray();
        // Measured before the studio is moved or turned. A model without active meshes still
        // yields one zero point.
        var box = Bounds.Of(views.Select(view => view.Mesh.Bounds.Transformed(view.Node.ToWorld)).SelectMany(part => new[] { part.Min, part.Max }).DefaultIfEmpty());
        float radius = MathF.Max(box.Size.Length() / 2, 0.1f);
        // Moving the child rather than the studio makes the turn below go round the model's
        // centre.
        studio.Children[0].At(-box.Centre);
        studio.Turned(y: 205);
        var eye = Stage.Add(new Node("Eye").Turned(x: 24));
        // A sphere fills a 32 degree view at radius / sin 16°, about 3.63 radii, so 3.7 leaves a
        // narrow margin.
        eye.Position = -eye.Forward * radius * 3.7f;
        var camera = eye.Add(new Camera { FieldOfView = 32, DrawsScreen = false, Subject = studio, Near = radius, Far = radius * 8, GroundHeight = -box.Centre.Y });
        Console.WriteLine($"{name}: {views.Sum(view => view.Mesh.Indexes.Length / 3)} triangles in {views.Length} meshes");
        return View(name, camera, room.X, room.Y);
    }
}
