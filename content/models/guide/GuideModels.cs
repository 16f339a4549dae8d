namespace Velmira.Bake;

/// <summary>Nougat, the park's guide cat, as she walks through the opening: a cream coat with a caramel patch, a pink shirt and a yellow bow.</summary>
sealed class GuideModels : IModelSet
{
    public void Describe(ModelShelf shelf) =>
        shelf.Add("guide/cat", new Cat(0xFBE3C4, Marks.Patch) { Marking = 0xD99A5B, Shirt = Tone.Pink, Wear = Cat.BowTie(Tone.Yellow), Fine = true }.Build());
}
