/*
 * Makes the models and icons of the office: staff cats, the administrator, furniture and small
 * effects. Describe walks staff number and outfit number, asks Dressed for the matching look, and
 * builds it smooth for the office, light for the park and once more for its icon; the furniture
 * comes from OfficeRoom. Dressed starts from a coat in the private list and sets clothes made by
 * the helpers below. Hats count from the top of the head, faces from its middle, wear from the
 * hips, and held things from the paw.
 */
namespace Velmira.Bake;

/// <summary>
/// The park office: its furnished room, the six staff cats in each of their three outfits ("office/0-0" to "office/5-2"),
/// the administrator "office/officer7", and a portrait of every outfit. The room is laid out in office units, in which a cat
/// stands about 4 tall; the staff models are kit cats at scale 1 and are scaled by the scene.
/// </summary>
sealed class OfficeModels : IModelSet
{
    /// <summary>
    /// Dressed must have an arm for each outfit counted here. Its last arm catches whatever is
    /// left, so raising this alone would not fail: outfit 3 of any staff member would come out as
    /// the gardener's fairy dress.
    /// </summary>
    public const int Outfits = 3;

    /// <summary>
    /// The index is the staff number, used in the model names and in the arms of Dressed, so
    /// reordering the list gives outfits to the wrong cats. This is a separate list from Cat.Coats,
    /// and its length sets how many staff are built.
    /// </summary>
    static readonly Cat[] Coats =
    [
        new(0xFFAE4F, Marks.Stripes),
        new(0x3F3A4E) { Marking = 0x2C2838 },
        new(0xFFFBF2, Marks.Patch) { Marking = 0xFF9A3D },
        new(0xAEB4C7, Marks.Stripes) { Marking = 0x7C839C },
        new(0xFFFFFF),
        new(0xC48A5A, Marks.Points) { Marking = 0x7A4E30 },
    ];

    /// <summary>
    /// Model and icon names are made from the two numbers, so they are as fixed as the order of the
    /// coats: staff 2 in outfit 1 gives "office/2-1", "office/2-1-park" and "office/dress-2-1".
    /// </summary>
    public void Describe(ModelShelf shelf)
    {
        for (int id = 0; id < Coats.Length; id++)
            for (int outfit = 0; outfit < Outfits; outfit++)
            {
                // The staff are seen close at the desks and large on the wardrobe's stage, so there the smooth cat; strolling small
                // by the park's gate among the crowd, the crowd's light one.
                var cat = Dressed(id, outfit) with { Fine = true };
                shelf.Add($"office/{id}-{outfit}", cat.Build());
                // Cat.Build reads Fine when it is called, so changing the flag on a copy is
                // enough. It thins out the cat's own body only; the hat, wear and held things were
                // already made by Dressed and are the same in both models.
                shelf.Add($"office/{id}-{outfit}-park", (cat with { Fine = false }).Build());
                shelf.AddIcon($"office/dress-{id}-{outfit}", cat.Build(), yaw: 200, pitch: 6);
            }
        // Chief returns a new record on each call, so the smooth and the plain version do not
        // affect each other.
        shelf.Add("office/officer7", (Chief() with { Fine = true }).Build());
        shelf.Add("office/officer7-plain", (Chief() with { Fine = false }).Build());
        shelf.AddIcon("office/portrait-chief", (Chief() with { Fine = true }).Build(), yaw: 200, pitch: 6);
        shelf.Add("office/room", OfficeRoom.Room());
        shelf.Add("office/desk", OfficeRoom.Desk(Tone.Wood));
        shelf.Add("office/seat", OfficeRoom.Chair(Tone.Red, turned: false));
        shelf.Add("office/seat-out", OfficeRoom.Chair(Tone.Red, turned: true));
        shelf.Add("office/machine", OfficeRoom.DrinkMachine());
        // The white label has a radius of 0.072 against the can's 0.07, or it would be hidden. The
        // lid sits at 0.2, the can's height. Only the red body is glossy, since Glossy is applied
        // before grouping.
        shelf.Add("office/can", Group(
            Cylinder(0.07f, 0.2f, Tone.Red, round: 0.02f, sides: 10).Graded(Tone.Red.Light, 0.05f, 0.18f).Glossy(),
            Cylinder(0.072f, 0.05f, Color.White, sides: 10).Up(0.08f), Cylinder(0.055f, 0.012f, Tone.Grey.Light, sides: 10).Up(0.2f)));
        shelf.Add("office/stage", OfficeRoom.Stage());
        // The stars are stood up from lying flat, and their heights step through 1, 1.8 and 2.6 by
        // i % 3. Tone.Brights must hold at least eight entries. Glowing is applied to the whole
        // group, so the ring on the floor shines as well.
        shelf.Add("office/sparkle", Group(Around(8, i => Patch(Star(0.35f), Tone.Brights[i]).Turn(x: -90).At(0, 1 + i % 3 * 0.8f, 1.6f)), Ring(1.8f, 0.08f, Tone.Yellow.Light, 24, 4).Up(0.1f)).Glowing());
    }

    /// <summary>One staff member in one outfit: each outfit changes the outline with its own hat, wear and held things.</summary>
    public static Cat Dressed(int id, int outfit) => (id, outfit) switch
    {
        // The patrol captain: uniform with cap and whistle, mounted police helmet and vest, a night cape with a lantern.
        (0, 0) => Coats[0] with { Shirt = Tone.Blue, Hat = Cap(Tone.Blue.Edge, Tone.Yellow), Wear = Badge(Tone.Yellow), RightPaw = Whistle() },
        (0, 1) => Coats[0] with { Shirt = Tone.Yellow.Light, Hat = Helmet(Tone.Night.Light), Wear = Vest(Tone.Yellow, Tone.Cream.Light), LeftPaw = Baton() },
        (0, 2) => Coats[0] with { Shirt = Tone.Night.Light, Hat = Hood(Tone.Night.Base), Wear = Cape(Tone.Night.Base, Tone.Violet), RightPaw = Lantern() },
        // The ticket seller: a red vest with a ticket roll, a top hat and bow tie, a star cape with a wand.
        (1, 0) => Coats[1] with { Shirt = Tone.Red, Wear = Vest(Tone.Red, Tone.Yellow), RightPaw = Tickets(), Hat = Pillbox(Tone.Red, Tone.Yellow) },
        (1, 1) => Coats[1] with { Shirt = Tone.Cream.Light, Hat = TopHat(Tone.Night.Base, Tone.Red), Wear = Cat.BowTie(Tone.Red), LeftPaw = Cane() },
        (1, 2) => Coats[1] with { Shirt = Tone.Violet, Hat = Wizard(Tone.Violet, Tone.Yellow), Wear = Cape(Tone.Violet.Edge, Tone.Yellow), RightPaw = Wand() },
        // The pastry chef: a chef's hat and apron with a whisk, a strawberry hat with a cupcake, a sweetheart dress.
        (2, 0) => Coats[2] with { Shirt = Color.White, Hat = ChefHat(), Wear = Apron(Tone.Pink), RightPaw = Whisk() },
        (2, 1) => Coats[2] with { Shirt = Tone.Pink.Light, Hat = Strawberry(), LeftPaw = Cupcake() },
        (2, 2) => Coats[2] with { Shirt = Tone.Pink, Hat = Crown(Tone.Yellow), Wear = Skirt(Tone.Pink, Tone.Pink.Light), RightPaw = HeartWand() },
        // The mechanic: overalls with a wrench, goggles and a cap, a racing suit with a helmet and a flag.
        (3, 0) => Coats[3] with { Shirt = Tone.Blue.Light, Wear = Overalls(Tone.Blue), RightPaw = Wrench(), Hat = Cap(Tone.Orange, Tone.Orange.Edge) },
        (3, 1) => Coats[3] with { Shirt = Tone.Orange, Face = Goggles(), Hat = Bandana(Tone.Red), LeftPaw = Wrench() },
        (3, 2) => Coats[3] with { Shirt = Tone.Red, Hat = Helmet(Tone.Red), Wear = Stripe(Color.White), RightPaw = Chequered() },
        // The guide: a pennant and visor, an explorer's hat with binoculars, a flower wreath and lei.
        (4, 0) => Coats[4] with { Shirt = Tone.Teal, Hat = Visor(Tone.Teal), RightPaw = Pennant(Tone.Orange) },
        (4, 1) => Coats[4] with { Shirt = Tone.Wood.Light, Hat = SafariHat(), Wear = Binoculars(), LeftPaw = Map() },
        (4, 2) => Coats[4] with { Shirt = Tone.Yellow.Light, Hat = Wreath(), Wear = Lei() },
        // The gardener: a straw hat and watering can, a big bow with flowers, a flower-fairy skirt with wings.
        (5, 0) => Coats[5] with { Shirt = Tone.Green, Hat = StrawHat(), Wear = Apron(Tone.Green.Edge), RightPaw = WateringCan() },
        (5, 1) => Coats[5] with { Shirt = Tone.Violet.Light, Hat = Bow(Tone.Pink), RightPaw = Bouquet() },
        _ => Coats[5] with { Shirt = Tone.Green.Light, Hat = Wreath(), Wear = Group(Skirt(Tone.Green, Tone.Pink.Light), Wings()), LeftPaw = Bouquet() },
    };

    /// <summary>The administrator: a cream cat with round glasses, a tie and a clipboard.</summary>
    public static Cat Chief() => new Cat(0xFBE6C4, Marks.Points) { Marking = 0x8A5F48 } with
    {
        // A shirt colours both torso and sleeves, and the cat then leaves out the light spot on
        // its chest, so the tie lies on plain cloth. The coat above repeats the colours of
        // Cat.Coats[4] as its own values; a change there does not reach this cat.
        Shirt = Color.White,
        Face = Glasses(),
        Wear = Tie(Tone.Blue),
        LeftPaw = Clipboard(),
    };

    /// <summary>
    /// The squashed dome tops out at 0.3 * 0.55 - 0.1 = 0.065, which is where the button sits. The
    /// second colour serves both the peak and the button.
    /// </summary>
    static Form Cap(Color crown, Color peak) => Group(
        Dome(0.3f, crown, 12).Scale(1, 0.55f, 1).Up(-0.1f),
        Slab(Circle(0.2f, 12), 0.03f, peak).Scale(1, 1, 0.8f).At(0, -0.08f, 0.26f),
        Ball(0.05f, peak, 6).Up(0.06f));

    /// <summary>
    /// The rim has the shell's radius and height, so it covers the shell's open edge; change both
    /// together. Only the shell is glossy.
    /// </summary>
    static Form Helmet(Color shell) => Group(Dome(0.34f, shell, 14).Up(-0.16f).Glossy(), Ring(0.34f, 0.025f, Tone.Cream.Light, 14, 4).Up(-0.16f));

    // A round hood pushed back off the face, its opening hemmed in the cape's lining and the ears through it, with a floppy point.
    static Form Hood(Color color) => Group(
        Group(Dome(0.45f, color, 18), Ring(0.45f, 0.035f, Tone.Violet.Base, 18, 4)).Scale(1, 0.82f, 0.86f).Turn(x: -28).At(0, -0.27f, -0.05f),
        Tube(Maths.Smooth([V(0, 0.0f, -0.25f), V(0, 0.02f, -0.42f), V(0, -0.1f, -0.52f)], 2), 0.07f, color, 8, endRadius: 0.02f),
        Ball(0.04f, Tone.Violet.Light, 6).At(0, -0.1f, -0.53f));

    /// <summary>
    /// The band is 0.005 wider than the crown so that it shows. The tilt is applied to the finished
    /// group, which keeps brim, crown and band in line.
    /// </summary>
    static Form TopHat(Color felt, Color band) => Group(
        Cylinder(0.3f, 0.03f, felt, sides: 14).Up(-0.04f),
        Cylinder(0.18f, 0.32f, felt, sides: 12).Up(-0.02f),
        Cylinder(0.185f, 0.07f, band, sides: 12).Up(0.01f)).Turn(z: -8);

    /// <summary>
    /// Only the cone leans; the brim stays level. The cone is turned about its foot before it is
    /// raised, so the foot stays within the brim's thickness while the tip moves about 0.09 to -x.
    /// </summary>
    static Form Wizard(Color felt, Color star) => Group(
        Cylinder(0.34f, 0.03f, felt, sides: 14).Up(-0.06f),
        Cone(0.22f, 0.5f, felt, 12).Turn(z: 10).Up(-0.04f),
        Patch(Star(0.08f), star).At(0.02f, 0.16f, 0.15f));

    // The ticket clerk's round cap, worn at a tilt: a short drum with a gold band and a gold button on top.
    static Form Pillbox(Tone color, Tone trim) => Group(
        Cylinder(0.2f, 0.2f, color.Base, round: 0.05f, sides: 16).Graded(color.Light, 0.05f, 0.2f),
        Ring(0.205f, 0.028f, trim.Base, 16, 4).Up(0.04f),
        Ball(0.045f, trim.Light, 8).Up(0.21f)).Turn(z: -12).At(0.04f, -0.06f, 0.02f);

    /// <summary>
    /// The peak reaches 0.26 + 0.22 * 0.7 = 0.41 forward, past the face at 0.34.
    /// </summary>
    static Form Visor(Color color) => Group(
        Ring(0.28f, 0.03f, color, 14, 4).Scale(1, 1, 0.92f).Up(-0.13f),
        Slab(Circle(0.22f, 12), 0.03f, color).Scale(1, 1, 0.7f).At(0, -0.14f, 0.26f));

    /// <summary>
    /// The puffed top reaches down to 0.22 - 0.2 = 0.02, inside the band that ends at 0.1, so its
    /// rounded underside does not show.
    /// </summary>
    static Form ChefHat() => Group(
        Cylinder(0.22f, 0.16f, Color.White, sides: 12).Up(-0.06f),
        Egg(0.3f, 0.2f, 0.28f, Color.White, 10).Up(0.22f),
        Ball(0.12f, Color.White, 6).At(0.18f, 0.26f, 0).Mirrored());

    /// <summary>
    /// The seeds go round in three heights, 0.05, 0.12 and 0.19, chosen by i % 3, so they do not
    /// form a ring. The leaves lie at 0.28, close under the berry's top at 0.3.
    /// </summary>
    static Form Strawberry() => Group(
        Egg(0.3f, 0.28f, 0.3f, Tone.Red, 12).Up(0.02f),
        Around(7, i => Ball(0.02f, Tone.Yellow.Light, 4).At(0, 0.05f + i % 3 * 0.07f, 0.29f)),
        Around(5, _ => Egg(0.09f, 0.03f, 0.05f, Tone.Green, 5).At(0.08f, 0.28f, 0)),
        Rod(V(0, 0.28f, 0), V(0, 0.4f, 0), 0.02f, Tone.Green.Edge, 4));

    /// <summary>
    /// The points stand at 0.19 from the middle, just inside the band's radius of 0.2, so their
    /// feet are rooted in it.
    /// </summary>
    static Form Crown(Color gold) => Group(
        Cylinder(0.2f, 0.08f, gold, sides: 10).Up(-0.03f),
        Around(5, _ => Cone(0.05f, 0.12f, gold, 4).At(0, 0.04f, 0.19f)),
        Ball(0.04f, Tone.Pink, 5).At(0, 0.02f, 0.21f)).Glossy();

    /// <summary>
    /// The knot's two tails are one egg, mirrored, at z = -0.3 behind the head.
    /// </summary>
    static Form Bandana(Color color) => Group(Dome(0.31f, color, 12).Scale(1, 0.5f, 1).Up(-0.1f), Egg(0.06f, 0.1f, 0.03f, color, 5).Turn(z: 30).At(0.1f, -0.1f, -0.3f).Mirrored());

    /// <summary>
    /// Brim, crown and band overlap in height, and the band is 0.005 wider than the crown, so it
    /// stays visible at the foot.
    /// </summary>
    static Form SafariHat() => Group(
        Cylinder(0.42f, 0.03f, Tone.Wood.Light, sides: 16).Up(-0.06f),
        Dome(0.24f, Tone.Wood.Light, 12).Up(-0.05f),
        Cylinder(0.245f, 0.05f, Tone.Wood.Edge, sides: 12).Up(-0.04f));

    /// <summary>
    /// The flower is turned on its side to face +x and set at 0.24, the crown's radius, so it seems
    /// pinned to the hat. The turn comes before the move; the other way round it would swing away
    /// from the crown.
    /// </summary>
    static Form StrawHat() => Group(
        Cylinder(0.48f, 0.025f, Tone.Yellow.Light, sides: 18).Up(-0.07f),
        Dome(0.24f, Tone.Yellow.Light, 12).Up(-0.06f),
        Cylinder(0.25f, 0.05f, Tone.Red, sides: 12).Up(-0.05f),
        Props.Flower(Tone.Pink.Light).Scale(0.8f).Turn(z: -70).At(0.24f, 0, 0.05f));

    /// <summary>
    /// The blossoms sit at the ring's own radius of 0.28. Their count is even, so the two colours
    /// still alternate where the circle closes.
    /// </summary>
    static Form Wreath() => Group(
        Ring(0.28f, 0.04f, Tone.Green, 14, 4).Up(-0.12f),
        Around(8, i => Ball(0.045f, i % 2 == 0 ? Tone.Pink.Light : Tone.Yellow.Light, 5).At(0, -0.1f, 0.28f)));

    /// <summary>
    /// The argument is a plain colour, so the knot's edge shade has to be found through Tone.Of.
    /// The last move comes after Mirrored and carries the whole bow to one side.
    /// </summary>
    static Form Bow(Color color) => Group(
        Egg(0.14f, 0.1f, 0.05f, color, 6).Turn(z: 20).At(0.12f, 0, 0.05f).Mirrored(),
        Ball(0.05f, Tone.Of(color).Edge, 5).Up(0.01f)).Turn(z: -15).At(0.15f, -0.02f, 0);

    /// <summary>
    /// Each rim is stood up to face forward. Its inner edge is at 0.1 - 0.07 = 0.03, and the bridge
    /// runs to 0.035 on both sides, so the pieces join.
    /// </summary>
    static Form Glasses() => Group(
        Ring(0.07f, 0.012f, Tone.Ink, 10, 3).Turn(x: 90).At(0.1f, 0.03f, 0.33f).Mirrored(),
        Rod(V(-0.035f, 0.04f, 0.34f), V(0.035f, 0.04f, 0.34f), 0.01f, Tone.Ink, 3));

    /// <summary>
    /// The glass is narrower than its orange cup but ends 0.02 further forward, at 0.37 against
    /// 0.35; otherwise the cup would cover it.
    /// </summary>
    static Form Goggles() => Group(
        Cylinder(0.075f, 0.05f, Tone.Orange.Edge, sides: 8).Turn(x: 90).At(0.1f, 0.1f, 0.3f).Mirrored(),
        Cylinder(0.055f, 0.06f, Tone.Sky.Light, sides: 8).Turn(x: 90).At(0.1f, 0.1f, 0.31f).Mirrored(),
        Ring(0.37f, 0.02f, Tone.Night.Light, 14, 3).Scale(1, 1, 0.95f).Up(0.1f));

    static Form Badge(Color color) => Patch(Star(0.06f), color).Turn(x: -10).At(-0.09f, 0.3f, 0.215f);

    /// <summary>
    /// The profile stays just outside the torso's: at height 0.2 it is 0.255 wide where the body is
    /// about 0.237, and it is scaled to 0.93 in depth against the body's 0.9. A stouter torso would
    /// poke through.
    /// </summary>
    static Form Vest(Color cloth, Color trim) => Group(
        Lathe([(0.25f, 0.1f), (0.255f, 0.2f), (0.22f, 0.35f)], cloth, 10).Scale(1, 1, 0.93f),
        Ball(0.02f, trim, 4).At(0, 0.2f, 0.24f), Ball(0.02f, trim, 4).At(0, 0.28f, 0.22f));

    /// <summary>
    /// The cloth is first made all the way round, then whatever lies ahead of z = 0.1 is pushed
    /// back to that plane. The hem's front, at 0.36 * 0.9 - 0.03 = 0.29, ends up at 0.1, behind the
    /// chest's surface at about 0.2, so the shirt stays in view. The bend comes after the move, so
    /// its limit counts in the body's space.
    /// </summary>
    static Form Cape(Color outside, Color lining) => Group(
        Lathe([(0.15f, 0.42f), (0.27f, 0.3f), (0.34f, 0), (0.36f, -0.12f)], outside, 12).Scale(1, 1, 0.9f).At(0, 0, -0.03f).Bent(p => p with { Z = MathF.Min(p.Z, 0.1f) }),
        Ring(0.16f, 0.03f, lining, 10, 4).Up(0.41f));

    /// <summary>
    /// The slight turn leans the cloth's top back, following the torso as it narrows towards the
    /// neck.
    /// </summary>
    static Form Apron(Color color) => Group(
        Box(0.3f, 0.32f, 0.02f, color, 0.05f).Turn(x: -8).At(0, 0.13f, 0.235f),
        Ring(0.21f, 0.015f, color, 12, 3).Up(0.2f));

    /// <summary>
    /// Worn things belong to the Body joint, so the skirt follows the body while the legs move
    /// under it on their own joints.
    /// </summary>
    static Form Skirt(Color color, Color hem) => Group(
        Lathe([(0.2f, 0.16f), (0.34f, 0.02f), (0.36f, -0.04f)], color, 14),
        Ring(0.35f, 0.025f, hem, 14, 4).Up(-0.03f));

    /// <summary>
    /// Each strap starts at the bib in front and ends behind the neck at z = -0.05, passing over
    /// the shoulder; only one is written and then mirrored.
    /// </summary>
    static Form Overalls(Color color) => Group(
        Lathe([(0.235f, -0.04f), (0.255f, 0.12f), (0.24f, 0.2f)], color, 10).Scale(1, 1, 0.93f),
        Box(0.18f, 0.14f, 0.02f, color, 0.03f).At(0, 0.26f, 0.225f),
        Rod(V(0.08f, 0.32f, 0.22f), V(0.1f, 0.42f, -0.05f), 0.02f, color, 4).Mirrored());

    /// <summary>
    /// At this height the torso's radius is about 0.237, so the ring's middle lies just outside it
    /// and the inner part is sunk in the shirt.
    /// </summary>
    static Form Stripe(Color color) => Ring(0.245f, 0.025f, color, 12, 3).Up(0.2f);

    /// <summary>
    /// The strap is tilted so that its front dips by 0.17 * sin 20, about 0.06, towards the barrels
    /// on the chest.
    /// </summary>
    static Form Binoculars() => Group(
        Cylinder(0.04f, 0.1f, Tone.Night.Light, sides: 6).Turn(x: 90).At(0.045f, 0.22f, 0.22f).Mirrored(),
        Ring(0.17f, 0.01f, Tone.Ink, 10, 3).Turn(x: 20).Up(0.33f));

    /// <summary>
    /// The colour follows i % 3: beads 0, 3, 6 and 9 are pink.
    /// </summary>
    static Form Lei() => Around(10, i => Ball(0.05f, i % 3 == 0 ? Tone.Pink : i % 3 == 1 ? Tone.Yellow.Light : Tone.Orange.Light, 5).At(0, 0.37f, 0.17f));

    static Form Tie(Color color) => Group(Box(0.07f, 0.18f, 0.02f, color, 0.015f).At(0, 0.27f, 0.225f), Cone(0.04f, 0.06f, color, 4).Turn(x: 180).At(0, 0.39f, 0.215f));

    /// <summary>
    /// Placed behind the back at z = -0.22. The turn leans the wing's top outwards, and Mirrored
    /// comes after it so that the two wings spread apart.
    /// </summary>
    static Form Wings() => Group(Egg(0.2f, 0.26f, 0.02f, Tone.Sky.Light, 8).Turn(z: -30).At(0.14f, 0.33f, -0.22f).Mirrored()).Glowing();

    static Form Whistle() => Group(Cylinder(0.035f, 0.08f, Tone.Yellow, sides: 6).Turn(x: 90), Ball(0.04f, Tone.Yellow, 5).At(0, 0, -0.03f));

    static Form Baton() => Rod(V(0, -0.02f, 0), V(0, 0.32f, 0.12f), 0.025f, Tone.Night.Light, 5);

    /// <summary>
    /// Hangs below the paw, and its parts meet at -0.08: the end of the handle, the foot of the cap
    /// and the top of the glass at -0.22 + 0.14. Only the glass glows.
    /// </summary>
    static Form Lantern() => Group(Rod(V(0, 0, 0), V(0, -0.08f, 0), 0.01f, Tone.Ink, 3), Cylinder(0.07f, 0.14f, Tone.Yellow.Light, sides: 6).Up(-0.22f).Glowing(), Cone(0.08f, 0.05f, Tone.Ink, 6).Up(-0.08f));

    static Form Tickets() => Group(Cylinder(0.07f, 0.06f, Tone.Pink.Light, sides: 8).Turn(z: 90), Box(0.05f, 0.01f, 0.14f, Tone.Pink.Light, 0).At(0, -0.06f, 0.08f));

    static Form Cane() => Group(Rod(V(0, -0.4f, 0.02f), V(0, 0.1f, 0), 0.018f, Tone.Night.Base, 4), Ball(0.035f, Tone.Yellow, 5).Up(0.11f));

    static Form Wand() => Group(Rod(V(0, 0, 0), V(0, 0.3f, 0.08f), 0.015f, Tone.Yellow.Edge, 4), Patch(Star(0.08f), Tone.Yellow).At(0, 0.33f, 0.09f).Glowing());

    /// <summary>
    /// A slab lies flat like a patch, so the heart is turned upright to show its face to the front.
    /// </summary>
    static Form HeartWand() => Group(Rod(V(0, 0, 0), V(0, 0.28f, 0.06f), 0.015f, Tone.Pink.Light, 4), Slab(Heart(0.08f), 0.03f, Tone.Red).Turn(x: 90).At(0, 0.34f, 0.07f));

    static Form Whisk() => Group(Rod(V(0, -0.04f, 0), V(0, 0.12f, 0), 0.02f, Tone.Wood, 4), Egg(0.05f, 0.1f, 0.05f, Tone.Grey.Light, 5).Up(0.2f));

    /// <summary>
    /// The parts are stacked: the cup ends at -0.02 + 0.07 = 0.05, where the icing starts, and the
    /// cherry rests near the icing's top at about 0.135.
    /// </summary>
    static Form Cupcake() => Group(Cylinder(0.08f, 0.07f, Tone.Pink, top: 0.06f, sides: 8).Up(-0.02f), Dome(0.085f, Tone.Cream.Light, 8).Up(0.05f), Ball(0.025f, Tone.Red, 4).Up(0.13f));

    /// <summary>
    /// The ring is stood up so that its hole faces forward. It reaches down to 0.28 - 0.05 = 0.23
    /// and so overlaps the handle, which ends at 0.25.
    /// </summary>
    static Form Wrench() => Group(Rod(V(0, -0.02f, 0), V(0, 0.25f, 0.04f), 0.022f, Tone.Grey, 4), Ring(0.05f, 0.02f, Tone.Grey, 8, 3).Turn(x: 90).At(0, 0.28f, 0.04f));

    static Form Chequered() => Group(
        Rod(V(0, -0.02f, 0), V(0, 0.4f, 0), 0.015f, Tone.Grey.Edge, 4),
        Group(Enumerable.Range(0, 6).Select(i => Box(0.06f, 0.06f, 0.01f, (i + i / 3) % 2 == 0 ? Color.White : Tone.Night.Base, 0).At(0.04f + i % 3 * 0.06f, 0.36f - i / 3 * 0.06f, 0))));

    static Form Pennant(Color color) => Group(
        Rod(V(0, -0.02f, 0), V(0, 0.5f, 0), 0.015f, Tone.Cream.Light, 4),
        Plate(Outline((0, 0.5f), (0.28f, 0.42f), (0, 0.34f)), 0.02f, color, 0));

    static Form Map() => Box(0.18f, 0.14f, 0.01f, Tone.Cream.Light, 0.01f).Turn(x: -30).At(0, 0.05f, 0.06f);

    /// <summary>
    /// The spout starts at x = 0.05, inside the can's radius of 0.08, so the joint has no gap.
    /// </summary>
    static Form WateringCan() => Group(
        Cylinder(0.08f, 0.12f, Tone.Teal, sides: 8).Up(-0.1f),
        Rod(V(0.05f, -0.06f, 0), V(0.17f, 0.02f, 0), 0.015f, Tone.Teal, 4)).Glossy();

    /// <summary>
    /// The cone is turned point down to make the wrapping, with its wide end at 0.06 just below the
    /// blossoms.
    /// </summary>
    static Form Bouquet() => Group(
        Cone(0.06f, 0.14f, Tone.Green, 6).Turn(x: 180).Up(0.06f),
        Ball(0.04f, Tone.Pink, 5).At(0.03f, 0.1f, 0), Ball(0.04f, Tone.Yellow.Light, 5).At(-0.03f, 0.11f, 0.02f), Ball(0.04f, Tone.Red.Light, 5).At(0, 0.13f, -0.03f));

    /// <summary>
    /// The paper's back touches the front of the board, both at z = 0.0075. The group is tilted
    /// about its own origin first and then moved in front of the paw.
    /// </summary>
    static Form Clipboard() => Group(Box(0.16f, 0.2f, 0.015f, Tone.Wood, 0.01f), Box(0.13f, 0.15f, 0.005f, Color.White, 0).At(0, -0.01f, 0.01f), Box(0.05f, 0.02f, 0.02f, Tone.Grey, 0).Up(0.1f))
        .Turn(x: -20).At(0, 0.04f, 0.06f);
}
