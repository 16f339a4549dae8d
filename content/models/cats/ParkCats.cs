/*
 * Keeps one table of dressed cats and turns it into models and portraits. Each look in the table
 * is a record, mostly a copy of one of the kit's coats with clothes and held things set on it, and
 * the private methods below make those hats, glasses and tools. The table is filled once, when the
 * type is initialized; Describe then walks it, builds each look for the shelf, and builds smoother
 * copies of the residents and one tourist for the portraits. A hat's origin is 0.3 above the
 * middle of the head, a face's is that middle, and a held thing's is the paw, so the offsets in
 * the helpers count from there.
 */
namespace Velmira.Bake;

/// <summary>
/// The park's cats, "cats/NAME": the residents in their outfits, the visitors and the tourists, jointed like the kit's cat.
/// Each resident also has a portrait, "cats/portrait/NAME", for the request dialog and the tourist dialog.
/// </summary>
sealed class ParkCats : IModelSet
{
    /// <summary>
    /// Must stay above Looks: static fields are initialized from top to bottom, and the looks and
    /// the helpers they call read this one. Placed below, it would still hold its default value
    /// while the table is filled.
    /// </summary>
    static readonly Color White = Color.White;

    /// <summary>Every look by name; the residents come first.</summary>
    public static readonly IReadOnlyDictionary<string, Cat> Looks = new Dictionary<string, Cat>
    {
        ["cat_patissier"] = new(0xFFFBF2, Marks.Patch) { Marking = 0xFF9A3D, Shirt = White, Hat = ChefHat(), Wear = Cat.BowTie(Tone.Red) },
        ["cat_diver"] = Cat.Coats[1] with { Shirt = Tone.Teal, Face = Goggles(), Hat = Snorkel() },
        ["cat_farmer"] = Cat.Coats[6] with { Shirt = Tone.Green, Hat = StrawHat(), RightPaw = Rake() },
        ["cat_nezha"] = Cat.Coats[5] with { Shirt = Tone.Red, Hat = Buns(), Wear = Cat.Scarf(Tone.Red) },
        ["cat_nurse"] = Cat.Coats[2] with { Shirt = Tone.Pink, Hat = NurseCap() },
        ["cat_police"] = Cat.Coats[3] with { Shirt = Tone.Blue, Hat = PeakedCap(Tone.Night), Wear = Cat.BowTie(Tone.Yellow) },
        ["cat_singer"] = Cat.Coats[4] with { Shirt = Tone.Violet, Face = StarGlasses(), RightPaw = Microphone() },
        ["cat_sushi"] = Cat.Coats[7] with { Shirt = White, Hat = Headband(), LeftPaw = Sushi() },
        ["cat_volley"] = Cat.Coats[0] with { Shirt = Tone.Yellow, Hat = Visor(Tone.Orange), RightPaw = Ball(0.09f, White, 8) },
        ["cat_baker"] = Cat.Coats[9] with { Shirt = Tone.Cream, Hat = Beret(Tone.Red), LeftPaw = Baguette() },
        ["cat_racer"] = Cat.Coats[8] with { Shirt = Tone.Orange, Hat = Helmet(Tone.Red) },
        ["visitor_0"] = Cat.Coats[0] with { Shirt = Tone.Teal, Wear = Cat.BowTie(Tone.Red) },
        ["visitor_1"] = Cat.Coats[1] with { Hat = PeakedCap(Tone.Red) },
        ["visitor_2"] = Cat.Coats[2] with { Wear = Cat.Scarf(Tone.Blue) },
        ["visitor_3"] = Cat.Coats[3] with { Shirt = Tone.Yellow, Hat = Beanie(Tone.Yellow) },
        ["visitor_4"] = Cat.Coats[4] with { Shirt = Tone.Pink },
        ["visitor_5"] = Cat.Coats[5] with { Hat = Bow(Tone.Pink) },
        ["visitor_6"] = Cat.Coats[6] with { Shirt = Tone.Blue, Hat = Visor(Tone.Teal) },
        ["visitor_7"] = Cat.Coats[7] with { Wear = Cat.Scarf(Tone.Green) },
        ["visitor_8"] = Cat.Coats[8] with { Shirt = Tone.Green, Hat = Bow(Tone.Violet) },
        ["visitor_9"] = Cat.Coats[9] with { Shirt = Tone.Red, Hat = Beanie(Tone.Blue) },
        ["tourist_0"] = Cat.Coats[0] with { Shirt = Tone.Orange, Hat = SunHat(Tone.Cream.Light), Wear = Camera() },
        ["tourist_1"] = Cat.Coats[3] with { Shirt = Tone.Teal, Hat = SunHat(Tone.Pink.Light) },
        ["tourist_2"] = Cat.Coats[5] with { Shirt = Tone.Blue, Hat = PeakedCap(Tone.Green), Wear = Camera() },
        ["tourist_3"] = Cat.Coats[9] with { Shirt = Tone.Violet, Hat = SunHat(Tone.Yellow.Light) },
        ["sweeper"] = Cat.Coats[6] with { Shirt = Tone.Orange, Hat = PeakedCap(Tone.Orange), RightPaw = Broom() },
        ["fisher"] = Cat.Coats[1] with { Shirt = Tone.Green, Hat = StrawHat(), RightPaw = FishingRod() },
    };

    /// <summary>
    /// Names here must be keys of Looks, because Describe looks them up with the indexer, which
    /// throws on a missing key. The order differs from the table's: cat_patissier comes first there
    /// and last here.
    /// </summary>
    public static readonly IReadOnlyList<string> Residents =
        ["cat_diver", "cat_farmer", "cat_nezha", "cat_nurse", "cat_police", "cat_singer", "cat_sushi", "cat_volley", "cat_baker", "cat_racer", "cat_patissier"];

    /// <summary>
    /// Building happens here and not in the table, so one look can give both a light model and a
    /// smooth portrait.
    /// </summary>
    public void Describe(ModelShelf shelf)
    {
        // The key becomes the model's name unchanged, so "sweeper" is shelved as "cats/sweeper";
        // renaming a key renames the model.
        foreach (var (name, look) in Looks)
            shelf.Add($"cats/{name}", look.Build());
        // Append gives a new sequence and leaves Residents as it is, so tourist_0 gets a portrait
        // without counting as a resident. The copy made with Fine leaves the table's own look
        // light for the crowd.
        foreach (var name in Residents.Append("tourist_0"))
            shelf.AddIcon($"cats/portrait/{name}", (Looks[name] with { Fine = true }).Build(), yaw: 195, pitch: 8);
    }

    /// <summary>
    /// The three balls sink into the band, whose top is at 0.16: the first reaches down to 0.22 -
    /// 0.14 = 0.08, so no gap shows. The grade runs from 0.4 down to 0, which puts the grey at the
    /// foot of the hat and not at its top.
    /// </summary>
    static Form ChefHat() => Group(
        Cylinder(0.17f, 0.16f, White, sides: 10),
        Group(Ball(0.14f, White, 7).At(0.09f, 0.22f, 0), Ball(0.15f, White, 7).At(-0.08f, 0.24f, 0.03f), Ball(0.14f, White, 7).At(0, 0.3f, -0.06f))).Graded(Tone.Grey.Light, 0.4f, 0);

    /// <summary>
    /// The strap is fitted to the head's radii: 0.36 * 1.13 is about 0.41 across and 0.36 * 0.95
    /// about 0.34 deep. A change of Cat.HeadSize needs new factors here. Only one lens is written;
    /// Mirrored adds the other.
    /// </summary>
    static Form Goggles() => Group(
        Cat.OnFace(20, 4, Ring(0.07f, 0.025f, Tone.Orange.Base, 10, 4)).Mirrored(),
        Ring(0.36f, 0.018f, Tone.Night.Light, 14, 3).Scale(1.13f, 1, 0.95f).Turn(x: -8).Up(0.03f));

    /// <summary>
    /// Worn as a hat but set to one side. The lower end starts inside the head, 0.25 + 0.1 = 0.35
    /// below the hat's origin, so the tube seems to come out of the fur and its open start stays
    /// hidden.
    /// </summary>
    static Form Snorkel() => Group(Tube([V(0.2f, -0.25f, 0.05f), V(0.3f, -0.1f, 0.05f), V(0.32f, 0.12f, 0)], 0.03f, Tone.Yellow.Base, 5)).Up(-0.1f);

    /// <summary>
    /// The red band is 0.005 wider than the foot of the crown, or it would vanish inside it. The
    /// negative turn about x lifts the front of the brim off the face.
    /// </summary>
    static Form StrawHat() => Group(Cylinder(0.34f, 0.03f, Tone.Yellow.Light, sides: 14), Cylinder(0.2f, 0.16f, Tone.Yellow.Light, top: 0.17f, round: 0.04f, sides: 12),
        Cylinder(0.205f, 0.04f, Tone.Red.Base, sides: 12).Up(0.03f)).Up(-0.06f).Turn(x: -8);

    /// <summary>
    /// The paw grips the handle 0.1 above its lower end, and the positive turn about x leans the
    /// head of the rake forward.
    /// </summary>
    static Form Rake() => Group(Rod(V(0, -0.1f, 0), V(0, 0.55f, 0), 0.018f, Tone.Wood.Base, 4),
        Box(0.2f, 0.03f, 0.04f, Tone.Grey.Edge, 0.01f).Up(0.56f),
        Along(V(-0.08f, 0.6f, 0), V(0.08f, 0.6f, 0), 4, _ => Rod(Vector3.Zero, V(0, 0.06f, 0), 0.008f, Tone.Grey.Edge, 3))).Turn(x: 20);

    static Form Buns() => Group(Ball(0.09f, Tone.Night.Light, 7).At(0.17f, -0.02f, -0.02f).Mirrored(), Ring(0.05f, 0.02f, Tone.Red.Base, 8, 3).Turn(z: 90).At(0.17f, 0.02f, -0.02f).Mirrored());

    /// <summary>
    /// The cap's front is at z = 0.07, half its depth. The cross is 0.02 thick and centred on
    /// 0.075, so it is sunk by 0.005 and stands out by 0.015.
    /// </summary>
    static Form NurseCap() => Group(Box(0.3f, 0.12f, 0.14f, White, 0.04f).Up(0.02f), Box(0.04f, 0.09f, 0.02f, Tone.Red.Base, 0.005f).At(0, 0.03f, 0.075f),
        Box(0.09f, 0.035f, 0.02f, Tone.Red.Base, 0.005f).At(0, 0.03f, 0.075f)).Turn(x: -10);

    /// <summary>
    /// The shell takes the tone's base shade, the band and the peak its edge shade, which is why
    /// this takes a Tone where SunHat takes a plain Color.
    /// </summary>
    static Form PeakedCap(Tone tone) => Group(Dome(0.24f, tone.Base, 12).Scale(1, 0.55f, 1), Cylinder(0.245f, 0.05f, tone.Edge, sides: 12),
        Slab(RoundRect(0.3f, 0.2f, 0.09f, 2), 0.025f, tone.Edge).At(0, 0.01f, 0.24f), Ball(0.035f, Tone.Yellow.Base, 5).At(0, 0.05f, 0.25f)).Up(-0.04f).Turn(x: -6);

    /// <summary>
    /// A patch lies flat and faces up, while OnFace expects a form that faces +z, so the star is
    /// turned by 90 degrees before it is laid on the head.
    /// </summary>
    static Form StarGlasses() => Group(Cat.OnFace(22, 5, Patch(Star(0.09f, inner: 0.5f), Tone.Yellow.Base).Turn(x: 90)).Mirrored(),
        Cat.OnFace(0, 7, Box(0.1f, 0.02f, 0.02f, Tone.Yellow.Edge, 0.005f)));

    static Form Microphone() => Group(Rod(Vector3.Zero, V(0, 0.2f, 0.05f), 0.022f, Tone.Night.Light, 5), Ball(0.05f, Tone.Grey.Light, 7).At(0, 0.23f, 0.06f));

    /// <summary>
    /// The ring lies 0.3 - 0.16 = 0.14 above the middle of the head, where the head is about 0.37
    /// by 0.31 in radius. At 0.38 by 0.34 the ring stays outside the fur.
    /// </summary>
    static Form Headband() => Group(Ring(0.34f, 0.03f, White, 14, 4).Scale(1.12f, 1, 1).Up(-0.16f), Ball(0.05f, Tone.Red.Base, 6).At(0, -0.14f, 0.33f));

    static Form Sushi() => Group(Box(0.14f, 0.06f, 0.08f, White, 0.03f), Box(0.15f, 0.035f, 0.09f, Tone.Orange.Light, 0.015f).Up(0.045f)).At(0, 0.02f, 0.06f);

    static Form Visor(Tone tone) => Group(Ring(0.3f, 0.03f, tone.Base, 14, 4).Scale(1.1f, 1, 1).Up(-0.1f), Slab(RoundRect(0.32f, 0.2f, 0.09f, 2), 0.02f, tone.Edge).At(0, -0.1f, 0.3f));

    static Form Beret(Tone tone) => Egg(0.27f, 0.08f, 0.25f, tone.Base, 12).Turn(z: 12).At(0.03f, 0, 0).Graded(tone.Light, 0, 0.08f);

    static Form Baguette() => Egg(0.04f, 0.04f, 0.2f, Tone.Wood.Light, 6).Turn(x: 60).At(0, 0.05f, 0.05f);

    /// <summary>
    /// Shell and rim share the radius 0.4 and the factor 1.06, which makes 0.42, just over the
    /// head's 0.41; change them together. The squashed shell tops out at 0.4 * 0.7 - 0.16 = 0.12,
    /// so the stripe at 0.11 sits on its crown.
    /// </summary>
    static Form Helmet(Tone tone) => Group(
        Dome(0.4f, tone.Base, 14).Scale(1.06f, 0.7f, 1).Graded(tone.Light, 0, 0.25f).Up(-0.16f),
        Ring(0.4f, 0.035f, White, 14, 4).Scale(1.06f, 1, 1).Up(-0.14f),
        Box(0.1f, 0.03f, 0.5f, White, 0.015f).Turn(x: -8).Up(0.11f));

    static Form Beanie(Tone tone) => Group(Dome(0.26f, tone.Base, 12).Scale(1, 0.7f, 1).Up(-0.05f), Ring(0.25f, 0.035f, tone.Light, 12, 4).Up(-0.04f), Ball(0.06f, White, 6).Up(0.14f));

    /// <summary>
    /// The last move comes after Mirrored, so the whole bow goes to one side of the head. Moved
    /// before it, there would be a bow over each ear.
    /// </summary>
    static Form Bow(Tone tone) => Group(Cone(0.07f, 0.1f, tone.Base, sides: 5).Turn(z: 90).At(0.05f, 0, 0).Mirrored(), Ball(0.035f, tone.Edge, 5)).At(0.14f, -0.02f, 0.08f);

    static Form SunHat(Color color) => Group(Cylinder(0.38f, 0.025f, color, sides: 16), Dome(0.2f, color, 12).Scale(1, 0.8f, 1), Cylinder(0.205f, 0.04f, Tone.Teal.Base, sides: 12)).Up(-0.06f).Turn(x: -10);

    /// <summary>
    /// Worn in the body's space: its back is at z = 0.24 - 0.03 = 0.21, about the depth of the
    /// chest at that height.
    /// </summary>
    static Form Camera() => Group(Box(0.14f, 0.1f, 0.06f, Tone.Night.Light, 0.02f), Cylinder(0.035f, 0.05f, Tone.Grey.Light, sides: 8).Turn(x: 90).At(0, 0, 0.04f))
        .At(0, 0.2f, 0.24f);

    /// <summary>
    /// The negative turn leans the top back and swings the bristles forward, the opposite of the
    /// rake.
    /// </summary>
    static Form Broom() => Group(Rod(V(0, -0.1f, 0), V(0, 0.6f, 0), 0.018f, Tone.Wood.Base, 4), Cone(0.1f, 0.18f, Tone.Yellow.Base, sides: 7).Turn(x: 180).Up(-0.1f)).Turn(x: -25);

    /// <summary>
    /// The rod's tip and the line's start are the same point, as are the line's end and the float;
    /// move them in pairs. With the arm at rest the paw is 0.32 above the ground, so the float
    /// hangs at about 0.02.
    /// </summary>
    static Form FishingRod() => Group(Rod(Vector3.Zero, V(0, 0.5f, 0.6f), 0.014f, Tone.Wood.Edge, 4), Rod(V(0, 0.5f, 0.6f), V(0, -0.3f, 0.9f), 0.004f, White, 3),
        Ball(0.03f, Tone.Red.Base, 5).At(0, -0.3f, 0.9f));
}
