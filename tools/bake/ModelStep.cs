namespace Velmira.Bake;

/// <summary>A group of models in content/models. Every class that implements this is baked.</summary>
public interface IModelSet
{
    void Describe(ModelShelf shelf);
}

/// <summary>Takes models, and pictures rendered from models, by their asset names.</summary>
public sealed class ModelShelf(Oven oven)
{
    public void Add(string name, Form form) =>
        oven.Add(AssetKind.Model, name, Bundle.PackModel(form.Build(name[(name.LastIndexOf('/') + 1)..])));

    /// <summary>Adds a square sprite of a model, seen by a camera turned by <paramref name="yaw"/> (0 looks along +z) and tilted down by <paramref name="pitch"/>.</summary>
    public void AddIcon(string name, Form form, int size = 192, float yaw = -38, float pitch = 28)
    {
        var model = form.Build(name);
        string input = $"{IconPainter.Version} {size} {yaw} {pitch} {Convert.ToHexString(System.Security.Cryptography.MD5.HashData(Bundle.PackModel(model)))}";
        oven.Add(AssetKind.Sprite, name, Bundle.PackSprite(new Vector2(size), default, oven.Cached(input, () => IconPainter.Paint(model, size * 2, yaw, pitch))));
    }
}

/// <summary>Bakes every model set.</summary>
sealed class ModelStep : IBakeStep
{
    public void Bake(Oven oven) => Parallel.ForEach(Oven.FindAll<IModelSet>(), set => set.Describe(new ModelShelf(oven)));
}
