// The trial's own lower-case names are kept, as scenes refer to the scripts by them.
#pragma warning disable CS8981

namespace Velmira;

/// <summary>An entity of the entity-component trial. Its component operations are stubs.</summary>
public sealed partial class Entity
{
    public void AddComponent(IComponent component) { }

    public bool HasComponent<T>() where T : IComponent => true;

    public T? GetComponent<T>() where T : IComponent => default;
}

/// <summary>The base of the trial's components.</summary>
public abstract partial class IComponent;

public sealed partial class dog : IComponent
{
    public void WagTail() => Log.Info("DogWagTail!");
}

public sealed partial class pig : IComponent
{
    public void WagTail() => Log.Info("PigWagTail!");
}

public sealed partial class tail : IComponent;

/// <summary>Wags every tail it is given.</summary>
public static partial class WagTailSystem
{
    public static void WagTails(List<tail> tails)
    {
        foreach (var _ in tails)
            Log.Info("ECS--Wag Tails!");
    }
}

/// <summary>Makes a hundred entities and wags the tails of those that report one.</summary>
public sealed partial class EcsTest : Component
{
    const int Count = 100;

    public List<Entity> entities = [];

    protected override void OnStart()
    {
        entities = [.. Enumerable.Range(0, Count).Select(_ => new Entity())];
        List<tail> tails = [];
        foreach (var entity in entities)
            if (entity.HasComponent<tail>() && entity.GetComponent<tail>() is { } found)
                tails.Add(found);
        WagTailSystem.WagTails(tails);
    }
}
