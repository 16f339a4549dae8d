using SkiaSharp;
using Velmira.Desktop;

namespace Velmira.Tools;

/// <summary>
/// Looks at the screen as it is drawn now, as a player would: a control that takes taps with something drawn over part of it
/// (other than its own children, the dimming backdrop of an open dialog or the tutorial's mask), two texts that overlap, and a
/// text or control that runs past the window's edge. Each fault names the control or text and what covers it.
/// </summary>
public static class CoverCheck
{
    /// <summary>Covered area below this many square canvas units is an edge that touches, not a cover.</summary>
    const float CoveredArea = 30;

    /// <summary>How far past the window's edge something may reach before it counts as cut, in canvas units.</summary>
    const float EdgeSlack = 4;

    /// <summary>What the screen shows now that a player cannot see or reach whole.</summary>
    public static List<string> Faults()
    {
        var drawn = new DrawnPieces();
        Canvas.PaintAll(drawn);
        var pieces = drawn.Pieces;
        var covers = pieces.Where(piece => piece.IsWholeWindow).ToList();
        List<string> faults = [];
        foreach (var control in Controls())
            Check(control, pieces, covers, faults);
        Texts(pieces, covers, faults);
        return faults;
    }

    /// <summary>A control and what of the screen is its own: the pieces drawn for it and under it, and where a press reaches it.</summary>
    sealed record Control(Node Node, Rect HitArea);

    static void Check(Control control, List<Piece> pieces, List<Piece> covers, List<string> faults)
    {
        var own = pieces.Where(piece => piece.Node.IsUnder(control.Node)).ToList();
        // What passes over the screen passes under nothing either: a card in the player's finger goes where the finger does.
        if (own.Count == 0 || IsWholeWindow(control.HitArea) || IsPassing(control.Node))
            return;
        int last = own[^1].Order;
        var centre = control.HitArea.Centre;
        if (OutOfPlay(centre, last, control.Node, covers))
            return;
        var seen = own.Select(piece => piece.Shown).Aggregate((a, b) => a.Union(b)).Intersect(control.HitArea);
        if (seen.Size is not { X: > 0, Y: > 0 })
            return;
        List<string> over = [];
        foreach (var piece in pieces)
        {
            if (piece.Order <= last || piece.IsWholeWindow || piece.Node.IsUnder(control.Node) || !piece.Shown.Overlaps(seen) || IsPartOf(piece, control) || piece.Graphic is Particles || IsPassing(piece.Node) || MayLieOver(piece.Node, control.Node))
                continue;
            if (CoveredBy(own, piece, seen.Intersect(piece.Shown)) >= CoveredArea && !over.Contains(piece.Node.Path))
                over.Add(piece.Node.Path);
        }
        if (over.Count > 0)
            faults.Add($"{control.Node.Path} is covered by {string.Join(", ", over)}");
        var reach = own.Select(piece => piece.Reach).Aggregate((a, b) => a.Union(b));
        if (PastTheEdge(reach) && reach.Size.X < Canvas.Width)
            faults.Add($"{control.Node.Path} runs past the window's edge ({Describe(reach)})");
    }

    static void Texts(List<Piece> pieces, List<Piece> covers, List<string> faults)
    {
        var texts = pieces.Where(piece => piece.Text is not null && !OutOfPlay(piece.Shown.Centre, piece.Order, piece.Node, covers) && !IsPassing(piece.Node)).ToList();
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (PastTheEdge(text.Reach))
                faults.Add($"{text.Node.Path} \"{text.Text}\" runs past the window's edge ({Describe(text.Reach)})");
            for (int j = i + 1; j < texts.Count; j++)
            {
                var other = texts[j];
                var both = text.Shown.Intersect(other.Shown);
                // A text drawn twice, a little apart, is a shadow or an outline of itself.
                bool copy = text.Text == other.Text && Vector2.Distance(text.Shown.Centre, other.Shown.Centre) < 8;
                if (!copy && !MayLieOver(text.Node, other.Node) && !MayLieOver(other.Node, text.Node) && both.Size is { X: > 3, Y: > 3 } && both.Size.X * both.Size.Y >= CoveredArea)
                    faults.Add($"{text.Node.Path} \"{text.Text}\" and {other.Node.Path} \"{other.Text}\" overlap");
            }
        }
    }

    /// <summary>
    /// Whether something is out of the player's reach now: under a backdrop, a curtain or a mask that covers the whole window
    /// and is drawn after it, where that cover shows or takes the press, or where an unseen blocker takes every press.
    /// </summary>
    static bool OutOfPlay(Vector2 at, int order, Node node, List<Piece> covers) =>
        covers.Any(cover => cover.Order > order && !cover.Node.IsUnder(node) && !IsLessonDimming(cover.Node) && (cover.IsOpaqueAt(at) || cover.TakesPressAt(at)))
        || (Canvas.HitTest(at) is { } blocker && !blocker.IsUnder(node) && !IsLessonDimming(blocker) && IsWholeWindow(Canvas.ScreenRect(blocker)));

    /// <summary>
    /// The lesson's dimming lets only its target through for now, but the player still reads and soon taps what lies under it,
    /// so what the lesson draws over that counts.
    /// </summary>
    static bool IsLessonDimming(Node node) => GuideMaskManager.instance is { } mask && mask.Exists() && node.IsUnder(mask.Node);

    static bool Contains(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X + 1 && outer.Min.Y <= inner.Min.Y + 1 && outer.Max.X >= inner.Max.X - 1 && outer.Max.Y >= inner.Max.Y - 1;

    /// <summary>
    /// Drawn over the control as a part of the same widget, within where a press reaches it or pinned on its edge: a price on a
    /// card, a lock over a locked one, a notice dot on its corner. The tutorial's hands and arrows are drawn over what they point at.
    /// </summary>
    static bool IsPartOf(Piece piece, Control control) =>
        (control.Node.Parent is { } widget && piece.Node.IsUnder(widget) && (Contains(Grown(control.HitArea, 2), piece.Shown) || IsBadge(piece.Shown, control.HitArea)))
        || (GuideManager.instance is { } guide && guide.Exists()
            && new[] { guide.pressFinger, guide.FingerAnima, guide.Across, guide.Finger, guide.hallowFinger, guide.hallowAcross }.Any(piece.Node.IsUnder))
        || (TalkDlg._instance is { } talk && talk.Exists() && talk.Pointers.Any(piece.Node.IsUnder));

    /// <summary>The lesson's words over what the lesson lets them cover: the shown cat's name and story, a fold it holds shut.</summary>
    static bool MayLieOver(Node words, Node under) =>
        GuideManager.instance is { } guide && guide.Exists() && words.IsUnder(guide.Node) && guide.WordsMayCover.Any(under.IsUnder);

    /// <summary>A small mark pinned on the control's corner or edge, its middle on the control: a notice dot, a count.</summary>
    static bool IsBadge(Rect mark, Rect control) =>
        control.Contains(mark.Centre) && mark.Size.X * mark.Size.Y * 4 <= control.Size.X * control.Size.Y;

    static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Max + new Vector2(by));

    /// <summary>
    /// Bursts, praise and flying rewards pass over the screen for a moment and take no press, as falling confetti does; so do
    /// counters, buttons and panels while they slide in or out, which take no tap until they stand still, the level's goal
    /// card as it crosses the screen from one edge to the other, the loading curtain as it sweeps over the screen or away, the
    /// story's box as it rises in or sinks away, and a card the player drags, which goes where the finger does.
    /// </summary>
    static bool IsPassing(Node node)
    {
        if (Settling.IsMoving(node))
            return true;
        for (var step = node; step is not null; step = step.Parent)
            if (step.TryGet<UI_EffectPool>() is not null || step.TryGet<UI_EffectItem>() is not null || step.TryGet<UIinfoPool>() is not null
                || (step.Name.EndsWith("(Clone)", StringComparison.Ordinal) && step.Parent?.TryGet<UIManager>() is not null)
                || (step.TryGet<TipUI>() is not null && step.TryGet<ClipPlayer>()?.IsPlaying("ComeInAnima") == true)
                || step.TryGet<dragItemUI>() is { Moving: true } || Flies(step)
                || (step.TryGet<JumpUI>() is not null && step.TryGet<ClipPlayer>()?.IsPlaying() == true)
                || (step.Name == "talkInfo" && step.Parent?.TryGet<TalkDlg>() is not null && step.Parent.TryGet<ClipPlayer>()?.IsPlaying() == true))
                return true;
        return false;
    }

    /// <summary>
    /// What flies from where it was earned or bought to where it goes: the experience star, the "+n" of an income, a bought
    /// card on its way to its ride, a prop's glowing star or a bought prop on its way to its button and the revive's "+5" on its
    /// way to the moves.
    /// </summary>
    static bool Flies(Node step) =>
        step.TryGet<ExpFly>() is not null || step.TryGet<DesCoinnum>() is not null
        || (GameLayer._instance is { } level && level.Exists() && step == level.Add5)
        || (UIManager.Instance?.GetDlg<CollectDlg>() is { } cards && step == cards.DragItem)
        || (ParkingLayer._instance is { } lot && lot.Exists() && (step == lot.Effect || step == lot.takeSelfObj || step == lot.add5Obj));

    /// <summary>How much of the control's own drawing the piece lies over, in square canvas units, by samples over the area.</summary>
    static float CoveredBy(List<Piece> own, Piece piece, Rect area)
    {
        const int Samples = 24;
        float step = MathF.Max(2, MathF.Max(area.Size.X, area.Size.Y) / Samples);
        int hits = 0;
        for (float y = area.Min.Y + step / 2; y < area.Max.Y; y += step)
            for (float x = area.Min.X + step / 2; x < area.Max.X; x += step)
            {
                var point = new Vector2(x, y);
                if (piece.IsOpaqueAt(point) && own.Any(mine => mine.IsOpaqueAt(point)))
                    hits++;
            }
        return hits * step * step;
    }

    /// <summary>Every control that takes taps now, on every canvas shown, in drawing order.</summary>
    static IEnumerable<Control> Controls()
    {
        foreach (var canvas in Stage.Root.Tree().Where(node => node.IsActive && node.TryGet<Canvas>() is { IsRunning: true }))
            foreach (var node in canvas.Tree())
                if (node.IsActive && TakesTaps(node) && HitArea(node) is { Size: { X: > 0, Y: > 0 } } area)
                    yield return new Control(node, area);
    }

    static bool TakesTaps(Node node) => node.Components.Any(component => component switch
    {
        Button button => button is { IsRunning: true, Interactable: true },
        IHandlesPressesNow handler => component.IsRunning && handler.HandlesPressesNow,
        ITapHandler or IPressHandler or IDragHandler => component.IsRunning,
        _ => false,
    });

    /// <summary>Where a press reaches the control: its graphics that take presses and those of its children that hand them on.</summary>
    static Rect HitArea(Node control)
    {
        Rect? area = null;
        foreach (var node in control.Tree())
        {
            if (!node.IsActive || (node != control && TakesTaps(node)) || node.TryGet<Graphic>() is not { Enabled: true, BlocksPointer: true })
                continue;
            var rect = Canvas.ScreenRect(node);
            for (var clip = node; clip is not null; clip = clip.Parent)
                if (clip.TryGet<ClipArea>() is { Enabled: true })
                    rect = rect.Intersect(Canvas.ScreenRect(clip));
            if (rect.Size is { X: > 0, Y: > 0 })
                area = area is { } known ? known.Union(rect) : rect;
        }
        return area ?? default;
    }

    static readonly Rect Window = new(Vector2.Zero, Canvas.Size);

    static bool IsWholeWindow(Rect rect) => rect.Min.X <= 4 && rect.Min.Y <= 4 && rect.Max.X >= Canvas.Width - 4 && rect.Max.Y >= Canvas.Height - 4;

    /// <summary>Partly in the window and partly out; what has gone wholly out of it, such as a slid-away bar, is not cut.</summary>
    static bool PastTheEdge(Rect rect) => rect.Intersect(Window).Size is { X: > EdgeSlack, Y: > EdgeSlack } && (rect.Min.X < -EdgeSlack || rect.Min.Y < -EdgeSlack || rect.Max.X > Canvas.Width + EdgeSlack || rect.Max.Y > Canvas.Height + EdgeSlack);

    static string Describe(Rect rect) => PlayScript.Written(rect.Min - Canvas.Size / 2) + " to " + PlayScript.Written(rect.Max - Canvas.Size / 2);

    /// <summary>One graphic as drawn: its triangles on the screen, the clip they were cut to, and the text it wrote.</summary>
    sealed class Piece(Graphic graphic, int order, Rect clip)
    {
        public readonly List<Triangle> Triangles = [];

        public Graphic Graphic => graphic;

        public Node Node => graphic.Node;

        public int Order => order;

        public string? Text { get; set; }

        /// <summary>What of it can be seen: its triangles' bounds within the clip.</summary>
        public Rect Shown => Bounds.Intersect(clip);

        /// <summary>How far it reaches, cut only by clips that lie inside the window: the window's own edge does not hide a fault.</summary>
        public Rect Reach => Bounds.Intersect(new Rect(
            new Vector2(clip.Min.X <= 0 ? float.MinValue : clip.Min.X, clip.Min.Y <= 0 ? float.MinValue : clip.Min.Y),
            new Vector2(clip.Max.X >= Canvas.Width ? float.MaxValue : clip.Max.X, clip.Max.Y >= Canvas.Height ? float.MaxValue : clip.Max.Y)));

        public Rect Bounds { get; private set; }

        /// <summary>Backdrops, curtains and masks cover the whole window: they dim or hide what lies under them, and cover no control.</summary>
        public bool IsWholeWindow => Text is null && IsWholeWindow(Shown);

        public void Add(Triangle triangle)
        {
            var box = triangle.Bounds;
            Bounds = Triangles.Count == 0 ? box : Bounds.Union(box);
            Triangles.Add(triangle);
        }

        public bool IsOpaqueAt(Vector2 point) => clip.Contains(point) && Bounds.Contains(point) && Triangles.Any(triangle => triangle.IsOpaqueAt(point));

        public bool TakesPressAt(Vector2 point) =>
            graphic.BlocksPointer && Canvas.Covers(Node, point) && (Node.TryGet<IHitFilter>() is not ({ } filter and Component { Enabled: true }) || filter.TakesPress(point));
    }

    /// <summary>Part of a drawn quad, with where it lies in its sprite.</summary>
    readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C, Vector2 UvA, Vector2 UvB, Vector2 UvC, Sprite? Sprite, float Alpha)
    {
        /// <summary>Seen through below this, a piece does not hide what lies under it.</summary>
        const float Seen = 0.4f;

        public Rect Bounds => new(Vector2.Min(A, Vector2.Min(B, C)), Vector2.Max(A, Vector2.Max(B, C)));

        public bool IsOpaqueAt(Vector2 point)
        {
            var (ab, ac, ap) = (B - A, C - A, point - A);
            float area = Cross(ab, ac);
            if (MathF.Abs(area) < 1e-4f)
                return false;
            float u = Cross(ap, ac) / area, v = Cross(ab, ap) / area;
            if (u < -1e-3f || v < -1e-3f || u + v > 1 + 1e-3f)
                return false;
            return Alpha * (Sprite is null ? 1 : Masks.Of(Sprite).At(UvA + (UvB - UvA) * u + (UvC - UvA) * v)) >= Seen;
        }

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    /// <summary>Records what a frame draws, graphic by graphic, in the order it is drawn, in place of drawing it.</summary>
    sealed class DrawnPieces : IPainter
    {
        static readonly TextRaster Lettering = new();
        static readonly Dictionary<TextStyle, Rect> Measured = [];

        Graphic? begun;
        Piece? current;
        Rect clip = Window;
        int order;

        public List<Piece> Pieces { get; } = [];

        public Quaternion Facing => Quaternion.Identity;

        public void Begin(Graphic graphic) => (begun, current) = (graphic, null);

        public void Quad(in Brush brush, Sprite? sprite, float detail, in Corner a, in Corner b, in Corner c, in Corner d)
        {
            float alpha = brush.Opacity * (a.Color.A + b.Color.A + c.Color.A + d.Color.A) / 4;
            if (brush.Additive || alpha <= 0)
                return;
            var piece = Current();
            var (pa, pb, pc, pd) = (Screen(a), Screen(b), Screen(c), Screen(d));
            piece?.Add(new Triangle(pa, pb, pc, a.Uv, b.Uv, c.Uv, sprite, alpha));
            piece?.Add(new Triangle(pa, pc, pd, a.Uv, c.Uv, d.Uv, sprite, alpha));
        }

        public void Text(in Brush brush, Label label)
        {
            var style = TextStyle.Of(label);
            if (!Measured.TryGetValue(style, out var ink))
                Measured[style] = ink = Lettering.Measure(style);
            ink = ink.Moved(label.Node.LocalRect.Min);
            var white = Color.White.WithAlpha(label.Color.A);
            if (Current() is not { } piece || string.IsNullOrWhiteSpace(label.Text))
                return;
            piece.Text = label.Text;
            var (a, b, c, d) = (brush.Corner(ink.Min, default, white), brush.Corner(ink.PointAt(Vector2.UnitY), default, white),
                brush.Corner(ink.Max, default, white), brush.Corner(ink.PointAt(Vector2.UnitX), default, white));
            Quad(brush, null, 1, a, b, c, d);
        }

        public void Scene(Camera camera, Rect screenArea)
        {
            if (Current() is { } piece)
            {
                piece.Add(new Triangle(screenArea.Min, screenArea.PointAt(Vector2.UnitY), screenArea.Max, default, default, default, null, 1));
                piece.Add(new Triangle(screenArea.Min, screenArea.Max, screenArea.PointAt(Vector2.UnitX), default, default, default, null, 1));
            }
        }

        public void Clip(Rect screenArea) => clip = screenArea;

        // The graphic being drawn is known from Begin; its piece is made with its first quad.
        Piece? Current()
        {
            if (current is null && begun is { } graphic)
                Pieces.Add(current = new Piece(graphic, order++, clip));
            return current;
        }

        static Vector2 Screen(in Corner corner) => Canvas.WorldToScreen(corner.Position);
    }

    /// <summary>Coarse pictures of how opaque each sprite is, made once.</summary>
    sealed class Masks(int width, int height, byte[] alpha)
    {
        const int Side = 48;
        static readonly Dictionary<Sprite, Masks> Known = [];

        public static Masks Of(Sprite sprite)
        {
            if (Known.TryGetValue(sprite, out var known))
                return known;
            float scale = Side / MathF.Max(1, MathF.Max(sprite.Size.X, sprite.Size.Y));
            int w = Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)), h = Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale));
            using var bitmap = SpriteRaster.Draw(sprite, w, h, SKAlphaType.Premul);
            byte[] values = new byte[w * h];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    values[y * w + x] = bitmap.GetPixel(x, y).Alpha;
            return Known[sprite] = new Masks(w, h, values);
        }

        /// <summary>The opacity at a place in the sprite, y up.</summary>
        public float At(Vector2 uv)
        {
            int x = Math.Clamp((int)(uv.X * width), 0, width - 1), y = Math.Clamp((int)((1 - uv.Y) * height), 0, height - 1);
            return alpha[y * width + x] / 255f;
        }
    }
}
