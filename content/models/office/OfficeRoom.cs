/*
 * Builds the office scene out of simple solids, as Form trees that hold no state of their own.
 * Room is the entry point for the fixed scene: it calls the private furniture methods, each of
 * which models its piece about its own origin, and sets the results at their places in the room.
 * Desk, Chair, DrinkMachine and Stage are public, so they can also be built alone; Room itself
 * uses only Desk of these, and leaves the chair, the machine and the stage to its callers.
 * StaffSpots ties the staff's places to their desks and accents. A box or cylinder rises from y 0
 * of its own space, so a piece stacked on another is lifted by the height of what lies beneath it.
 */
namespace Velmira.Bake;

/// <summary>
/// The office room and its furniture, in office units (a staff cat stands about 4 tall). The floor runs from x -11 to 11 and
/// from z -13 to 17; the camera looks in from -z. Staff stand in two columns at x ±6, in rows at z 8, 1.5 and -5, each before
/// a desk; the administrator's desk stands at the back on the right, the drink machine at the back on the left.
/// </summary>
static class OfficeRoom
{
    /// <summary>
    /// The index is the staff id and also picks the accent from Tone.Brights, so the order matters:
    /// it does not run the same way in each row, as ids 0 and 1 go left to right but 2 and 3 right
    /// to left. Room sets each desk 2.6 further back than its spot: id 0 stands at z 8, its desk is
    /// centred on 10.6 and, being 2 deep, starts at 9.6. Moving a spot moves its desk too.
    /// </summary>
    public static readonly (float X, float Z)[] StaffSpots = [(-6, 8), (6, 8), (6, 1.5f), (-6, 1.5f), (-6, -5), (6, -5)];

    /// <summary>
    /// The two plank colours alternate across the floor; WallLow covers the lowest 2.2 of each
    /// wall.
    /// </summary>
    static readonly Color Plank = 0xF2C98F, PlankDark = 0xE2B377, Wall = 0xFFF4DC, WallLow = 0xB8E3D6;

    /// <summary>
    /// Pieces are turned before they are placed, so each turns about its own origin and its At
    /// stays a plain position in the room. What stands at the back must end before z 16.85, the
    /// face of the wainscot: the shelf, 1.2 deep and centred on 16.2, ends at 16.8.
    /// </summary>
    public static Form Room() => Group(
        Floor(),
        Walls(),
        Rug(),
        MeetingTable().At(0, 0, -9.5f),
        Group(StaffSpots.Select((spot, id) => Group(Desk(Tone.Brights[id]), Nameplate(Tone.Brights[id])).At(spot.X, 0, spot.Z + 2.6f))),
        ChiefDesk().At(2.6f, 0, 14),
        Shelf().At(-2.5f, 0, 16.2f),
        Plant(Tone.Green).At(-9.8f, 0, 15.6f), Plant(Tone.Teal).At(9.8f, 0, -11.5f), Plant(Tone.Green).At(-9.8f, 0, -11.5f), Plant(Tone.Green).At(9.8f, 0, 16),
        Sofa(Tone.Blue).Turn(y: 90).At(-10, 0, -1.5f),
        Cooler().At(9.9f, 0, 4.6f),
        Clock().At(2.5f, 6.6f, 16.9f),
        Board().At(-10.9f, 3.6f, 4.5f),
        Poster(Tone.Pink).Turn(y: -90).At(10.9f, 4.2f, -2.5f));

    /// <summary>
    /// Eleven boards, 2 wide, are centred on x -10, -8 and so on to 10, and so fill -11 to 11
    /// without gaps. Each is 0.2 thick and set at -0.2, which puts the walking surface at exactly y
    /// 0, where the furniture stands. The slab below tops out at -0.25, just under the boards, and
    /// reaches 2 beyond them at the sides and 1 at the ends.
    /// </summary>
    static Form Floor() => Group(
        Group(Enumerable.Range(0, 11).Select(i => Box(2, 0.2f, 32, i % 2 == 0 ? Plank : PlankDark, 0.02f).At(-10 + i * 2, -0.2f, 2))),
        Box(26, 0.5f, 34, 0xC99A62, 0).At(0, -0.75f, 2)).Ground();

    /// <summary>
    /// The side walls run from z -14 to 17 and so meet the face of the back wall, 17.3 less half of
    /// 0.6. The -z side stays open for the camera. Each wainscot box is 0.1 thicker than its wall
    /// and set 0.1 further in, so its face stands 0.15 proud: at the back 16.85 against 17. With
    /// equal faces the two colours would share one plane.
    /// </summary>
    static Form Walls() => Group(
        // The back wall with two sunny windows, and the side walls; a mint wainscot runs along the bottom of each.
        Box(23, 10, 0.6f, Wall, 0.05f).At(0, 0, 17.3f),
        Box(23, 2.2f, 0.7f, WallLow, 0.05f).At(0, 0, 17.2f),
        Window().At(-6.5f, 4, 16.95f), Window().At(7, 4, 16.95f),
        Box(0.6f, 10, 31, Wall, 0.05f).At(-11.3f, 0, 1.5f), Box(0.7f, 2.2f, 31, WallLow, 0.05f).At(-11.2f, 0, 1.5f),
        Box(0.6f, 10, 31, Wall, 0.05f).At(11.3f, 0, 1.5f), Box(0.7f, 2.2f, 31, WallLow, 0.05f).At(11.2f, 0, 1.5f),
        Window().Turn(y: 90).At(-10.95f, 4, -5), Window().Turn(y: -90).At(10.95f, 4, 10));

    /// <summary>
    /// The front is -z, and the layers step out that way so that none hides in another: the frame's
    /// face lies at -0.1, the pane's at -0.13, the bars' at -0.19, and the sill reaches -0.5. One
    /// curtain is modelled and mirrored for the other side. The last lift of 0.4 applies to the
    /// whole window, so one placed at y 4 has the underside of its sill at 4.3.
    /// </summary>
    static Form Window() => Group(
        Box(4.2f, 3.4f, 0.2f, Color.White, 0.08f),
        Box(3.6f, 2.8f, 0.1f, Tone.Sky.Light, 0.02f).Graded(Tone.Sky, 0.3f, 2.8f).At(0, 0.3f, -0.08f).Glowing(),
        Box(0.12f, 2.8f, 0.14f, Color.White, 0).At(0, 0.3f, -0.12f),
        Box(3.6f, 0.12f, 0.14f, Color.White, 0).At(0, 1.6f, -0.12f),
        Box(4.6f, 0.2f, 0.5f, Color.White, 0.05f).At(0, -0.1f, -0.25f),
        Group(Egg(0.3f, 0.24f, 0.3f, Tone.Pink, 6).At(-1.2f, 0.15f, -0.35f), Egg(0.3f, 0.24f, 0.3f, Tone.Yellow, 6).At(1.1f, 0.15f, -0.35f)),
        Box(1.1f, 3.5f, 0.15f, Tone.Pink.Light, 0.05f).At(-2.4f, 0.1f, -0.2f).Mirrored()).Up(0.4f);

    /// <summary>
    /// The three slabs share one base and grow thicker as they shrink, 0.05, 0.07 and 0.09, so each
    /// shows as a border round the next. The stars and paws lie at 0.11, clear of the top slab; at
    /// 0.09 they would share its surface. Both repeat every 2.9 along z, with star i 1.4 beyond paw
    /// i and on the other side: paw 0 is at x -1.4, z -8.5 and star 0 at x 1.6, z -7.1. The rug is
    /// 7.5 wide, which keeps it inside the desks' inner edges at x ±3.9.
    /// </summary>
    static Form Rug() => Group(
        Slab(RoundRect(7.5f, 22, 1.2f), 0.05f, Tone.Teal.Light, side: Tone.Teal),
        Slab(RoundRect(7.0f, 21.5f, 1.05f), 0.07f, Tone.Pink.Light, side: Tone.Pink),
        Slab(RoundRect(6.4f, 20.8f, 0.9f), 0.09f, Tone.Cream.Light, side: Tone.Cream),
        Group(Enumerable.Range(0, 6).Select(i => Patch(Star(0.32f), Tone.Yellow.Light).Turn(y: i * 17).At(i % 2 == 0 ? 1.6f : -1.6f, 0.11f, -7.1f + i * 2.9f))),
        Group(Enumerable.Range(0, 7).Select(i => Paw(i % 2 == 0 ? Tone.Teal.Light : Tone.Pink.Light).Turn(y: i % 2 == 0 ? 12 : -12).At(i % 2 == 0 ? -1.4f : 1.4f, 0.11f, -8.5f + i * 2.9f)))).At(0, 0, -1).Ground();

    /// <summary>
    /// A pad and four toes, all at one height. Neighbouring toes overlap, being 0.3 to 0.36 apart
    /// with a radius of 0.2, which shows no seam only because they share a colour. The caller must
    /// lift the print above the surface it lies on.
    /// </summary>
    static Form Paw(Color color) => Group(
        Patch(Circle(0.5f, 12), color),
        Patch(Circle(0.2f, 8), color).At(-0.45f, 0, 0.55f), Patch(Circle(0.2f, 8), color).At(-0.15f, 0, 0.75f),
        Patch(Circle(0.2f, 8), color).At(0.15f, 0, 0.75f), Patch(Circle(0.2f, 8), color).At(0.45f, 0, 0.55f));

    /// <summary>
    /// A round table in the aisle for the staff's breaks: a striped cloth with a scalloped hem, a two-tier strawberry cake,
    /// a teapot and cups on saucers, and four cushioned stools about it.
    /// </summary>
    static Form MeetingTable() => Group(
        Cylinder(0.18f, 1.3f, Tone.Wood, sides: 8),
        Cylinder(0.8f, 0.1f, Tone.Wood, round: 0.04f, sides: 14),
        Lathe([(1.6f, 1.05f), (1.62f, 1.3f), (1.6f, 1.48f), (1.5f, 1.52f), (0, 1.53f)], [Tone.Cream.Light, Tone.Pink.Light], 16),
        Around(16, i => Props.Scallop(1.62f * MathF.Sin(MathF.PI / 16), i % 2 == 0 ? Tone.Cream.Light : Tone.Pink.Light).At(0, 1.06f, 1.6f * MathF.Cos(MathF.PI / 16)).Turn(y: 180f / 16)),
        Around(4, i => Group(
            Cylinder(0.34f, 0.04f, Color.White, sides: 12),
            Cylinder(0.18f, 0.28f, Tone.Brights[i * 2], top: 0.21f, round: 0.03f, sides: 10).Up(0.03f),
            Cylinder(0.16f, 0.02f, Tone.Wood.Edge, sides: 10).Up(0.29f),
            Ring(0.1f, 0.03f, Tone.Brights[i * 2], 8, 3).Turn(z: 90).At(0.22f, 0.17f, 0)).Turn(y: 45).At(0, 1.53f, 1.05f)),
        Group(
            Cylinder(0.62f, 0.05f, Color.White, round: 0.02f, sides: 16),
            Cylinder(0.5f, 0.3f, Tone.Pink.Light, round: 0.05f, sides: 16).Up(0.05f),
            Ring(0.5f, 0.05f, Color.White, 16, 4).Up(0.34f),
            Cylinder(0.34f, 0.24f, Tone.Pink.Light, round: 0.05f, sides: 14).Up(0.35f),
            Ring(0.34f, 0.045f, Color.White, 14, 4).Up(0.58f),
            Around(3, _ => Group(Ball(0.08f, Tone.Red, 8), Cone(0.05f, 0.05f, Tone.Green, 5).Up(0.06f)).At(0, 0.64f, 0.18f)),
            Cylinder(0.025f, 0.2f, Tone.Yellow.Light, sides: 6).Up(0.6f), Egg(0.035f, 0.06f, 0.035f, Tone.Orange.Light, 6).Up(0.86f).Glowing()).Up(1.53f),
        Group(
            Ball(0.3f, Tone.Teal, 12).Scale(1, 0.85f, 1).Up(0.26f),
            Dome(0.17f, Tone.Teal.Light, 10).Up(0.5f), Ball(0.06f, Tone.Yellow, 6).Up(0.68f),
            Tube(Maths.Smooth([V(0, 0.2f, 0.24f), V(0, 0.34f, 0.42f), V(0, 0.46f, 0.5f)], 2), 0.05f, Tone.Teal, 6, endRadius: 0.035f),
            Tube(Maths.Smooth([V(0, 0.4f, -0.24f), V(0, 0.42f, -0.4f), V(0, 0.2f, -0.34f)], 2), 0.035f, Tone.Teal.Edge, 5)).Turn(y: 70).At(0.95f, 1.53f, 0),
        Around(4, i => Group(
            Cylinder(0.42f, 0.7f, Tone.Wood.Light, top: 0.36f, round: 0.04f, sides: 12),
            Cylinder(0.46f, 0.16f, Tone.Brights[i * 2 + 1], round: 0.08f, sides: 14).Up(0.7f)).At(0, 0, 2.3f).Turn(y: 45))).Glossy();

    /// <summary>A staff desk with a monitor, a mug and a drawer block, 4 wide, its front facing -z.</summary>
    public static Form Desk(Color accent) => Group(
        Box(4.2f, 0.25f, 2, Tone.Wood.Light, 0.08f).Up(1.45f),
        Box(1.3f, 1.45f, 1.8f, Tone.Wood, 0.06f).At(1.3f, 0, 0),
        Group(Box(1.1f, 0.35f, 0.05f, Tone.Wood.Light, 0.03f).At(1.3f, 0.95f, -0.92f), Box(1.1f, 0.35f, 0.05f, Tone.Wood.Light, 0.03f).At(1.3f, 0.45f, -0.92f)),
        Box(0.18f, 1.45f, 1.6f, Tone.Wood, 0.05f).At(-1.95f, 0, 0),
        Group(
            Box(1.9f, 1.2f, 0.14f, Tone.Night.Light, 0.1f).At(0, 0.45f, 0),
            Box(1.65f, 0.95f, 0.05f, Tone.Sky, 0.03f).Graded(Tone.Sky.Light, 0.5f, 1.4f).At(0, 0.58f, -0.08f).Glowing(),
            Cylinder(0.08f, 0.45f, Tone.Night.Light, sides: 6),
            Cylinder(0.4f, 0.05f, Tone.Night.Light, sides: 10)).At(-0.3f, 1.7f, 0.35f),
        Box(1.2f, 0.06f, 0.4f, Tone.Grey.Light, 0.02f).At(-0.3f, 1.72f, -0.45f),
        Group(Cylinder(0.16f, 0.3f, accent, sides: 8), Ring(0.1f, 0.03f, accent, 8, 3).Turn(z: 90).At(0.18f, 0.15f, 0)).At(1.4f, 1.7f, -0.3f)).Glossy();

    /// <summary>
    /// The offsets are in the desk's space, near the front edge on the mug's side, so the plate
    /// must share the desk's group and origin, as it does in Room. A desk built through Desk alone
    /// has no plate.
    /// </summary>
    static Form Nameplate(Color color) => Group(Box(1, 0.3f, 0.08f, color, 0.04f).Turn(x: 15).At(1.4f, 1.86f, -0.75f));

    /// <summary>
    /// The top ends at 1.5 + 0.3 = 1.8, and the monitor, papers and flower all start from that
    /// height; if the top changes, they must move with it. The papers are 0.12 thick and rise by
    /// 0.12 each, at 1.8, 1.92 and 2.04, so they touch without overlapping. The monitor is grouped
    /// first, so that screen, case and foot turn as one.
    /// </summary>
    static Form ChiefDesk() => Group(
        Box(4.6f, 0.3f, 2.4f, Tone.Wood, 0.1f).Up(1.5f),
        Box(4.4f, 1.5f, 0.2f, Tone.Wood.Edge, 0.06f).At(0, 0, -1.05f),
        Box(0.3f, 1.5f, 2.2f, Tone.Wood.Edge, 0.05f).At(-2.1f, 0, 0).Mirrored(),
        Group(Box(1.7f, 1.1f, 0.12f, Tone.Night.Light, 0.1f).At(0, 0.45f, 0), Box(1.45f, 0.85f, 0.05f, Tone.Green.Light, 0.03f).At(0, 0.57f, 0.08f).Glowing(),
            Cylinder(0.4f, 0.05f, Tone.Night.Light, sides: 10)).Turn(y: 90).At(-0.7f, 1.8f, 0),
        Group(Enumerable.Range(0, 3).Select(i => Box(0.8f, 0.12f, 1.1f, i % 2 == 0 ? Color.White : Tone.Cream, 0.02f).Up(1.8f + i * 0.12f))).At(0.6f, 0, -0.4f),
        Props.Flower(Tone.Pink).Scale(3).At(1.2f, 1.8f, 0.6f),
        Box(1.4f, 0.4f, 0.1f, Tone.Yellow, 0.05f).Turn(y: 90, z: 0).At(-2.32f, 2.1f, 0)).Glossy();

    /// <summary>The administrator's chair, tucked in or turned out for when he is away.</summary>
    public static Form Chair(Tone color, bool turned) => Group(
        Cylinder(0.9f, 0.12f, Tone.Night.Light, sides: 5).Up(0.1f),
        Cylinder(0.12f, 0.9f, Tone.Grey, sides: 6).Up(0.2f),
        Cylinder(0.95f, 0.35f, color, round: 0.12f, sides: 14).Up(1.05f),
        Box(1.7f, 1.8f, 0.35f, color, 0.3f).Turn(x: -8).At(0, 1.35f, -0.8f)).Turn(y: turned ? 50 : 0).Glossy();

    /// <summary>
    /// A drink machine 6 tall, facing -z: a lit sign with a cup on top, rows of cans behind a glass door framed in white (the child
    /// "Door", which swings open), a column of buttons with a coin slot beside it, and the tray below.
    /// </summary>
    public static Form DrinkMachine() => Group(
        Box(3, 5.7f, 2, Tone.Red, 0.25f).Graded(Tone.Red.Light, 5.7f, 3).Up(0.3f),
        Group(Cylinder(0.16f, 0.32f, Tone.Grey.Edge, sides: 8).At(1.2f, 0, 0.7f).MirroredZ()).Mirrored(),
        Box(2.7f, 0.95f, 0.14f, Color.White, 0.14f).At(0, 4.85f, -1.02f).Glowing(),
        DrinkCup().At(-0.7f, 5.32f, -1.1f),
        Group(Enumerable.Range(0, 3).Select(i => Ball(0.1f, Tone.Brights[i + 2], 6).At(0.05f + i * 0.38f, 5.32f, -1.1f))),
        Box(1.9f, 3, 0.1f, Tone.Night.Light, 0.05f).At(-0.35f, 1.75f, -1.02f),
        Group(Enumerable.Range(0, 3).Select(row => Group(
            Box(1.8f, 0.06f, 0.3f, Tone.Grey.Light, 0.02f).At(-0.35f, 1.9f + row * 0.95f, -1.1f),
            Group(Enumerable.Range(0, 4).Select(i => Can(Tone.Brights[(i + row * 3) % 8]).At(-1.02f + i * 0.44f, 1.96f + row * 0.95f, -1.12f)))))),
        Joint("Door", Group(
            Box(0.12f, 3.1f, 0.1f, Color.White, 0.05f),
            Box(0.12f, 3.1f, 0.1f, Color.White, 0.05f).At(2f, 0, 0),
            Box(2.1f, 0.12f, 0.1f, Color.White, 0.05f).At(1f, 0, 0),
            Box(2.1f, 0.12f, 0.1f, Color.White, 0.05f).At(1f, 3f, 0),
            Box(0.07f, 1.4f, 0.03f, Tone.Sky.Light, 0.02f).Turn(z: -28).At(1.55f, 1.6f, -0.04f).Glowing(),
            Box(0.14f, 0.8f, 0.14f, Tone.Grey.Light, 0.05f).At(1.85f, 1.2f, -0.1f))).At(-1.35f, 1.7f, -1.12f),
        Group(Enumerable.Range(0, 6).Select(i => Box(0.34f, 0.2f, 0.1f, Tone.Brights[i], 0.06f).At(1.13f, 4.05f - i * 0.34f, -1.04f))).Glossy(),
        Box(0.34f, 0.5f, 0.1f, Tone.Grey.Light, 0.06f).At(1.13f, 1.75f, -1.04f),
        Box(0.06f, 0.3f, 0.04f, Tone.Night.Base, 0.02f).At(1.13f, 1.85f, -1.1f),
        Box(2.3f, 0.75f, 0.1f, Tone.Night.Light, 0.08f).At(0, 0.6f, -1.02f),
        Box(2.2f, 0.18f, 0.16f, Tone.Grey.Light, 0.06f).At(0, 0.62f, -1.08f)).Glossy();

    // A can of drink, 0.55 tall, with a light band and a silver top.
    static Form Can(Tone paint) => Group(
        Cylinder(0.17f, 0.5f, paint.Base, round: 0.04f, sides: 10),
        Cylinder(0.175f, 0.14f, paint.Light, sides: 10).Up(0.18f),
        Cylinder(0.13f, 0.06f, Tone.Grey.Light, sides: 10).Up(0.5f));

    // The sign's emblem: a striped cup with a lid and a straw, standing on its base, facing -z.
    static Form DrinkCup() => Group(
        Cylinder(0.2f, 0.5f, Tone.Pink.Base, top: 0.27f, round: 0.03f, sides: 10).Up(-0.3f),
        Cylinder(0.25f, 0.08f, Tone.Cream.Light, sides: 10).Up(0.2f),
        Rod(V(0.03f, 0.25f, 0), V(0.12f, 0.6f, 0), 0.035f, Tone.Yellow.Base, 6));

    /// <summary>
    /// The case is a solid box, and the shelves and blocks are sunk into its front: the case ends
    /// at z -0.6, the shelves at -0.65 and the blocks at -0.7. Block heights cycle through 1.1,
    /// 1.22 and 1.34, since (i * 7 + row) % 3 moves on by one with each i. The tallest in the
    /// bottom row ends at 1.15 + 1.34 = 2.49, below the next shelf at 2.6. Colours shift by three
    /// from row to row, so that no column repeats the one beneath it.
    /// </summary>
    static Form Shelf() => Group(
        Box(5, 5.5f, 1.2f, Tone.Wood, 0.08f),
        Group(Enumerable.Range(0, 3).Select(row => Group(
            Box(4.6f, 0.15f, 1.1f, Tone.Wood.Light, 0.03f).At(0, 1 + row * 1.6f, -0.1f),
            Group(Enumerable.Range(0, 7).Select(i => Box(0.45f, 1.1f + (i * 7 + row) % 3 * 0.12f, 0.8f, Tone.Brights[(i + row * 3) % 8], 0.05f).At(-1.9f + i * 0.6f, 1.15f + row * 1.6f, -0.3f)))))));

    /// <summary>
    /// The leaves are centred at 1.9 and reach down into the pot, which is 1.3 tall, so no stems
    /// are needed. They lean by 25 and 35 degrees in turn to break up the ring. The grading is put
    /// on the leaf group alone, which leaves the pot its own colour.
    /// </summary>
    static Form Plant(Tone leaves) => Group(
        Cylinder(0.75f, 1.3f, Tone.Orange, top: 0.6f, round: 0.1f, sides: 10),
        Group(Around(6, i => Egg(0.45f, 1.1f, 0.25f, leaves, 6).Turn(x: 25 + i % 2 * 10).At(0, 1.9f, 0.45f)), Egg(0.5f, 1.2f, 0.5f, leaves, 7).Up(2.3f)).Graded(leaves.Light, 1.5f, 3.4f));

    /// <summary>
    /// The back is at +z and the seat's top at 0.3 + 1.1 = 1.4, just below the cushions, which tilt
    /// by 15 degrees. The arms reach 0.3 past the seat, so the whole is 6.2 wide; Room turns it to
    /// run along the side wall, from z -4.6 to 1.6.
    /// </summary>
    static Form Sofa(Tone color) => Group(
        Box(5.6f, 1.1f, 2.2f, color, 0.35f).Up(0.3f),
        Box(5.6f, 2, 0.6f, color, 0.3f).At(0, 0.6f, 0.9f),
        Box(0.6f, 1.6f, 2.2f, color.Edge, 0.25f).At(2.8f, 0.3f, 0).Mirrored(),
        Box(1.4f, 0.9f, 0.4f, Tone.Yellow.Light, 0.2f).Turn(x: -15).At(-1.4f, 1.5f, 0.5f),
        Box(1.4f, 0.9f, 0.4f, Tone.Pink.Light, 0.2f).Turn(x: -15).At(1.4f, 1.5f, 0.5f)).Glossy();

    /// <summary>
    /// The bottle starts at 2.6, the height of the body. The taps sink 0.05 into the front face at
    /// z -0.7, so that they look attached.
    /// </summary>
    static Form Cooler() => Group(
        Box(1.4f, 2.6f, 1.4f, Color.White, 0.2f),
        Cylinder(0.55f, 1.6f, Tone.Sky.Light, round: 0.3f, sides: 10).At(0, 2.6f, 0),
        Box(0.3f, 0.2f, 0.2f, Tone.Blue, 0.05f).At(-0.3f, 1.7f, -0.75f).Mirrored());

    /// <summary>
    /// The face and its rim are turned by 90 degrees because cylinders and rings are made lying
    /// flat. The hands are plain rods set in front at z -0.12, not joints, so the time shown is
    /// fixed.
    /// </summary>
    static Form Clock() => Group(Cylinder(0.9f, 0.15f, Color.White, sides: 16).Turn(x: 90), Ring(0.9f, 0.1f, Tone.Orange, 16, 4).Turn(x: 90),
        Rod(V(0, 0, -0.12f), V(0, 0.6f, -0.12f), 0.06f, Tone.Ink, 3), Rod(V(0, 0, -0.12f), V(0.4f, 0, -0.12f), 0.06f, Tone.Ink, 3));

    /// <summary>
    /// Modelled with its thickness along x, facing +x, so unlike the poster it hangs on the left
    /// wall without a turn. The notes step 0.9 along z, alternate between heights 0.9 and 2, and
    /// tilt from -12 to 12 degrees. Frame, sheet and notes end at x 0.075, 0.11 and 0.145, each in
    /// front of the last.
    /// </summary>
    static Form Board() => Group(
        Box(0.15f, 3, 5, Tone.Wood, 0.05f),
        Box(0.1f, 2.6f, 4.6f, Tone.Cream.Light, 0).At(0.06f, 0.2f, 0),
        Group(Enumerable.Range(0, 5).Select(i => Box(0.05f, 0.7f, 0.8f, Tone.Brights[i + 2], 0).Turn(x: (i - 2) * 6).At(0.12f, 0.9f + i % 2 * 1.1f, -1.8f + i * 0.9f))));

    /// <summary>
    /// Faces -z before it is turned. The heart is a slab, which is made lying flat, so it is stood
    /// up by the turn about x and set just in front of the sheet. The ball is squashed to a fifth
    /// of its depth, which leaves it a low disc reaching only 0.16 out.
    /// </summary>
    static Form Poster(Tone tone) => Group(
        Box(3, 3.6f, 0.1f, tone.Light, 0.05f),
        Slab(Heart(0.8f), 0.05f, tone).Turn(x: -90).At(0, 2.2f, -0.06f),
        Ball(0.5f, Tone.Yellow, 8).Scale(1, 1, 0.2f).At(-0.7f, 1, -0.06f));

    /// <summary>The dressing stage: a round turntable on a spotlit floor before a curtain.</summary>
    public static Form Stage() => Group(
        Patch(Circle(30, 24), Tone.Violet.Light.Mix(Color.White, 0.5f)).Up(-0.35f).Ground(),
        Cylinder(6.6f, 0.3f, Tone.Pink, round: 0.1f, sides: 36).Up(-0.3f).Glossy(),
        Cylinder(6.2f, 0.1f, Tone.Cream.Light, sides: 36),
        Around(12, i => Ball(0.18f, i % 2 == 0 ? Tone.Yellow.Light : Color.White, 6).At(0, -0.1f, 6.45f)).Glowing(),
        Group(Enumerable.Range(0, 15).Select(i => Cylinder(1.2f, 16, i % 2 == 0 ? Tone.Red : Tone.Red.Edge, sides: 8).Scale(1, 1, 0.45f).At(-17.5f + i * 2.5f, -0.4f, 11))),
        Box(40, 2, 1, Tone.Yellow, 0.2f).At(0, 13.5f, 10.5f).Glossy());
}
