namespace Velmira.Bake;

/// <summary>
/// The two cats of the parking story, "story/pip" and "story/nougat", jointed like the kit's cat: Pip, the park's new owner,
/// an orange tabby in a teal shirt; Nougat, its keeper, a cream cat with a patch, a violet waistcoat and the keeper's round cap.
/// </summary>
sealed class StoryCats : IModelSet
{
    public void Describe(ModelShelf shelf)
    {
        var pip = Cat.Coats[0] with { Fine = true, Shirt = Tone.Teal, Wear = Cat.BowTie(Tone.Red) };
        var nougat = Cat.Coats[2] with { Fine = true, Shirt = Tone.Violet, Wear = Cat.BowTie(Tone.Yellow), Hat = KeeperCap() };
        shelf.Add("story/pip", pip.Build());
        shelf.Add("story/nougat", nougat.Build());
    }

    static Form KeeperCap() => Group(
        Cylinder(0.2f, 0.05f, Tone.Violet.Edge, round: 0.02f, sides: 16).Up(-0.04f),
        Cylinder(0.16f, 0.13f, Tone.Violet, top: 0.12f, round: 0.04f, sides: 16),
        Ball(0.035f, Tone.Yellow, 6).Up(0.14f));
}
