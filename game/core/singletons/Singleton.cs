namespace Velmira;

/// <summary>A scene object that publishes itself as its class's <see cref="Instance"/> when it is created.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    public static T Instance { get; private set; } = null!;

    protected override void OnCreate()
    {
        Instance = (T)this;
        Stage.AtEnd(static () => Instance = null!);
    }
}

/// <summary>A plain object that is made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    static T? _sInstance;

    public static T Instance => _sInstance ??= new T();
}

/// <summary>A score kept outside the save.</summary>
public sealed class DynamicData : Singleton<DynamicData>
{
    public int nowScore;
}
