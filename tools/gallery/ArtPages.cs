/*
 * Composes still pictures of the game's art from sprites alone, with no level running. Draw gives
 * the gallery one entry per kind of page; each entry builds a node tree, through Board, Zoom,
 * Buttons, Pages or a bare Screen, and passes it to Shoot, which puts it on a canvas, takes the
 * picture and ends the stage. Board and Zoom place their pictures through Sprite, which writes a
 * sprite's name where its picture is missing. Positions count from the middle of the canvas, x to
 * the right and y upwards.
 */
using static Velmira.Ui;

namespace Velmira.Tools;

/// <summary>The board, cards and pages put together from their pictures, at the size the game shows them, to judge the art in place.</summary>
sealed class ArtPages : IGalleryPages
{
    /// <summary>
    /// The distance between the centres of neighbouring cells. Sprite divides by a literal 70, so
    /// at this size a picture keeps its own size, and changing the pitch scales the pictures along
    /// with the grid.
    /// </summary>
    const float Pitch = 70;

    static readonly string[] Colours = ["red", "blue", "yellow", "green", "violet", "orange"];
    static readonly string[] Ways = ["U", "R", "D", "L"];

    public void Draw(Gallery gallery)
    {
        // The page is built inside the lambda, so no sprite is looked up until the gallery runs
        // the entry.
        gallery.Studio("look/board", () => Shoot(gallery, "board", Board()));
        gallery.Studio("look/zoom", () => Shoot(gallery, "cars", Zoom(Colours.SelectMany(colour => Ways.Select(way => $"traffic/car-{colour}-{way}")), 2.4f)));
        gallery.Studio("look/buttons", () => Shoot(gallery, "hub-and-level", Buttons()));
        gallery.Studio("look/screens", () =>
        {
            // Full-screen pictures at the size the game shows them.
            foreach (string name in Assets.Names(AssetKind.Sprite).Where(name => Assets.Sprite(name).Size == Canvas.Size).Order())
                Shoot(gallery, name.Replace('/', '-'), Screen("Full", Picture(name, Canvas.Width, Canvas.Height)));
        });
        gallery.Studio("look/pages", () =>
        {
            // The names are sorted before they are cut into sixes, so a page's content depends
            // only on which sprites exist. Thirteen names would give pages-1 and pages-2 with six
            // each and pages-3 with one.
            var pages = Assets.Names(AssetKind.Sprite).Where(name => name.StartsWith("levelflow/tip-", StringComparison.Ordinal) || name.StartsWith("levelflow/teach-", StringComparison.Ordinal) || name.StartsWith("levelflow/card-", StringComparison.Ordinal)).Order().ToList();
            foreach (var (index, chunk) in pages.Chunk(6).Index())
                Shoot(gallery, $"pages-{index + 1}", Pages(chunk));
        });
    }

    static void Shoot(Gallery gallery, string name, Node page)
    {
        // The canvas needs a tick on the stage before the picture, and the stage ends afterwards
        // so that the next page, often shot in the same entry, starts empty.
        Stage.Add(Canvas.Make("Canvas").With(page));
        Stage.Tick();
        gallery.Shot(name);
        Stage.End();
    }

    static bool Has(string sprite) => Assets.Names(AssetKind.Sprite).Contains(sprite);

    /// <summary>
    /// Scales by size / 70 rather than stretching to a square, so larger pictures keep their
    /// proportions: a 140 by 70 sprite at the default size covers two cells side by side. A missing
    /// sprite becomes its name in small text at the same spot.
    /// </summary>
    static ISceneItem Sprite(string name, float x, float y, float size = Pitch) =>
        Has(name) ? Picture(name, size * Assets.Sprite(name).Size.X / 70, size * Assets.Sprite(name).Size.Y / 70).At(x, y) : Value(name, 12, size).At(x, y);

    /// <summary>A board of 7 columns and 8 rows with its gates, every car and a few obstacles, as in a level.</summary>
    static Node Board()
    {
        const int rows = 8, columns = 7;
        var items = new List<ISceneItem> { Has("core/ui-bg-0") ? Picture("core/ui-bg-0", Canvas.Width, Canvas.Height) : Cover("Grass", Tone.Grass) };
        // Two more columns and rows than the grid leave room for the ring of gates, and 40 more
        // for a border: 9 * 70 + 40 = 670 wide and 10 * 70 + 40 = 740 high.
        if (Has("traffic/board"))
            items.Add(Picture("traffic/board", (columns + 2) * Pitch + 40, (rows + 2) * Pitch + 40).At(0, 0));
        // Row 0 is the top row, and the grid is centred on the canvas: Cell(0, 0) is (-210, 245)
        // and Cell(7, 6) is (210, -245). Rows and columns just outside the grid are valid too; the
        // gates use -1, rows and columns.
        Vector2 Cell(int row, int column) => new((column - (columns - 1) / 2f) * Pitch, ((rows - 1) / 2f - row) * Pitch);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                var at = Cell(row, column);
                // The corners must come before the edges, because the first matching arm wins: (0,
                // 6) gives "5", but would give "1" if (0, _) stood above it. Inner cells fall
                // through to "0".
                string frame = (row, column) switch
                {
                    (0, 0) => "6",
                    (0, columns - 1) => "5",
                    (rows - 1, 0) => "8",
                    (rows - 1, columns - 1) => "7",
                    (0, _) => "1",
                    (rows - 1, _) => "2",
                    (_, 0) => "3",
                    (_, columns - 1) => "4",
                    _ => "0",
                };
                // Drawn at 71 on a pitch of 70, so that neighbouring cells overlap slightly and
                // leave no seam.
                items.Add(Sprite($"traffic/cell-{frame}", at.X, at.Y, 71));
            }
        for (int column = 0; column < columns; column++)
        {
            var (top, bottom) = (Cell(-1, column), Cell(rows, column));
            items.Add(Sprite("traffic/gate-dark-D", top.X, top.Y));
            // One gate, below the middle of the seven columns, is light, so both looks can be
            // compared in one picture.
            items.Add(Sprite(column == 3 ? "traffic/gate-light-U" : "traffic/gate-dark-U", bottom.X, bottom.Y));
        }
        for (int row = 0; row < rows; row++)
        {
            var (left, right) = (Cell(row, -1), Cell(row, columns));
            items.Add(Sprite("traffic/gate-dark-R", left.X, left.Y));
            items.Add(Sprite("traffic/gate-dark-L", right.X, right.Y));
        }
        // One line per row from the top and one word per column, parted by single spaces. A word
        // is a sprite name without "traffic/", and a dot leaves the cell empty.
        string[] layout =
        [
            "flower car-red-D car-blue-D car-yellow-D car-green-D car-violet-D flower",
            "rail-0 car-orange-R car-red-R triangle-3 car-blue-L car-yellow-L ambulance-D",
            "rail-3 rail-1 train-R cabin-h car-orange-U car-red-U lock",
            ". car-green-U car-violet-U smog rainbow-blue-R booster-rainbow-U box",
            "turn-R booster-blast-R booster-tow-L repair-3 snow grass sleep",
            ". relock barrier cross-car car-blue-U triangle-1 triangle-2",
            ". . . . heli-pad . .",
            "flower . . . . . flower",
        ];
        // Index runs before Where, so skipped dots still count as columns: heli-pad, after four
        // dots, stays in column 4.
        foreach (var (row, line) in layout.Index())
            foreach (var (column, name) in line.Split(' ').Index().Where(item => item.Item != "."))
            {
                var at = Cell(row, column);
                // These three lie on top of a car, so the car is added first and ends up beneath
                // them.
                if (name is "lock" or "box" or "sleep")
                    items.Add(Sprite("traffic/car-blue-L", at.X, at.Y));
                if (name == "sleep")
                {
                    // As the board shows it: a small badge at the car's corner.
                    items.Add(Picture("traffic/sleep", 44, 44).At(at.X + 20, at.Y + 22));
                    continue;
                }
                // Half a pitch right and up puts the centre on the corner shared by four cells.
                // The pad in row 6, column 4 moves from (70, -175) to (105, -140).
                var shift = name.StartsWith("heli", StringComparison.Ordinal) ? new Vector2(35, 35) : Vector2.Zero;
                items.Add(Sprite($"traffic/{name}", at.X + shift.X, at.Y + shift.Y));
            }
        return Screen("Board", items);
    }

    /// <summary>The hub's button icons on their round buttons, and the level's boosters, props, digits and task icons on their cards.</summary>
    static Node Buttons()
    {
        (string Icon, Tone Tone)[] hub =
        [
            ("shop", Tone.Orange), ("task", Tone.Teal), ("freedia", Tone.Teal), ("tourist", Tone.Green), ("pool", Tone.Violet), ("first", Tone.Pink), ("achievement", Tone.Yellow),
            ("slyder", Tone.Pink), ("prefer", Tone.Red), ("allcoin", Tone.Yellow), ("office", Tone.Blue), ("dress", Tone.Pink), ("map", Tone.Grey), ("play", Tone.Green),
        ];
        var items = new List<ISceneItem> { Has("core/ui-bg-traffic") ? Picture("core/ui-bg-traffic", Canvas.Width, Canvas.Height) : Cover("Grass", Tone.Grass) };
        // Five to a row, from the top left: index 7 is column 2 of row 1, at (0, 385).
        foreach (var (index, (icon, tone)) in hub.Index())
            items.Add(Picture($"kit/round-{tone.Name}", 110, 110).At(-270 + index % 5 * 135, 520 - index / 5 * 135).With(Icon($"hub/btn-{icon}", 80).At(0, 4)));
        string[] level = ["booster-rainbow", "booster-blasting", "booster-tow", "prop-crane", "prop-exchange", "prop-cross"];
        foreach (var (index, name) in level.Index())
            items.Add(Picture("kit/square-cream", 150, 150).At(-200 + index % 3 * 200, 110 - index / 3 * 175).With(Icon($"levelflow/{name}", 120)));
        foreach (var (index, task) in new[] { "Ambulance", "Fly", "Train", "Snow", "Repair", "Grass" }.Index())
            items.Add(Icon($"levelflow/task-{task}", 90).At(-275 + index * 110, -260));
        // Six digits 44 apart run from -110 to 110, which centres them on the pill.
        items.Add(Pill(300, 90).At(-150, -380).With([.. Enumerable.Range(0, 6).Select(digit => Picture($"levelflow/digit-{digit}", 40, 58).At(-110 + digit * 44, 0))]));
        items.Add(Icon("levelflow/energy-gauge", 150).At(150, -400).With(Icon("icons/blasting", 80)));
        items.Add(Icon("levelflow/heart-broken", 130).At(-240, -530));
        items.Add(Icon("hub/level-badge", 110).At(0, -530));
        items.Add(Icon("hub/broom", 140).At(230, -540));
        return Screen("Buttons", items);
    }

    /// <summary>Teaching pages and prop cards on the blue panel that shows them, six to a picture.</summary>
    static Node Pages(IEnumerable<string> names) => Screen("Pages", [Cover("Paper", Tone.Night.Base.Mix(0xB5D9C4, 0.55f)), .. names.Index().Select(item =>
        Panel(330, 300, Tone.Blue).At(-175 + item.Index % 2 * 350, 410 - item.Index / 2 * 410).With(Icon(item.Item, 290).At(0, 0)))]);

    /// <summary>Pictures drawn several times larger than on the board, to look at their detail.</summary>
    static Node Zoom(IEnumerable<string> names, float scale)
    {
        var list = names.ToList();
        // As many columns as fit with a gap of at least 10; the width is then shared out evenly
        // among them. At scale 2.4 a picture needs 178, so a canvas 720 wide would hold four
        // columns of 180. The scale must leave room for at least one column, as the next line
        // divides by the count.
        int columns = (int)(Canvas.Width / (Pitch * scale + 10));
        float cell = Canvas.Width / columns;
        return Screen("Zoom", [Cover("Paper", 0xB5D9C4), .. list.Index().Select(item =>
            Sprite(item.Item, (item.Index % columns - (columns - 1) / 2f) * cell, Canvas.Height / 2 - cell / 2 - item.Index / columns * cell, Pitch * scale))]);
    }
}
