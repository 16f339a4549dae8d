namespace Velmira;

/// <summary>The event bus: one callback signature per key, fixed by the first callback registered for it.</summary>
/// <remarks>Refusals are logged errors, never exceptions, and leave the bus as it was. A callback holds its target, so a
/// listener that does not remove itself stays reachable and keeps being called.</remarks>
public sealed partial class EventManager : MonoSingleton<EventManager>
{
    public delegate void CallBack();

    public delegate void CallBack<T>(T arg);

    public delegate void CallBack<T, X>(T arg1, X arg2);

    public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);

    public delegate R CallBackR<R>();

    public delegate R CallBackR<T, R>(T arg);

    public delegate R CallBackR<T, X, R>(T arg1, X arg2);

    public delegate R CallBackR<T, X, Y, R>(T arg1, X arg2, Y arg3);

    /// <summary>An entry, once made, is never removed; its callback can become empty.</summary>
    public readonly Dictionary<EventKey, Delegate?> eventDic = [];

    public void AddEvent(EventKey key, CallBack callback) => Add(key, callback);

    public void AddEvent<T>(EventKey key, CallBack<T> callback) => Add(key, callback);

    public void AddEvent<T, X>(EventKey key, CallBack<T, X> callback) => Add(key, callback);

    public void AddEvent<T, X, Y>(EventKey key, CallBack<T, X, Y> callback) => Add(key, callback);

    public void AddEvent<R>(EventKey key, CallBackR<R> callback) => Add(key, callback);

    public void AddEvent<T, R>(EventKey key, CallBackR<T, R> callback) => Add(key, callback);

    public void AddEvent<T, X, R>(EventKey key, CallBackR<T, X, R> callback) => Add(key, callback);

    public void AddEvent<T, X, Y, R>(EventKey key, CallBackR<T, X, Y, R> callback) => Add(key, callback);

    public void DelEvent(EventKey key, CallBack callback) => Del(key, callback);

    public void DelEvent<T>(EventKey key, CallBack<T> callback) => Del(key, callback);

    public void DelEvent<T, X>(EventKey key, CallBack<T, X> callback) => Del(key, callback);

    public void DelEvent<T, X, Y>(EventKey key, CallBack<T, X, Y> callback) => Del(key, callback);

    public void DelEvent<R>(EventKey key, CallBackR<R> callback) => Del(key, callback);

    public void DelEvent<T, R>(EventKey key, CallBackR<T, R> callback) => Del(key, callback);

    public void DelEvent<T, X, R>(EventKey key, CallBackR<T, X, R> callback) => Del(key, callback);

    public void DelEvent<T, X, Y, R>(EventKey key, CallBackR<T, X, Y, R> callback) => Del(key, callback);

    public void TriggerEvent(EventKey key) => Listeners<CallBack>(key)?.Invoke();

    public void TriggerEvent<T>(EventKey key, T arg) => Listeners<CallBack<T>>(key)?.Invoke(arg);

    public void TriggerEvent<T, X>(EventKey key, T arg1, X arg2) => Listeners<CallBack<T, X>>(key)?.Invoke(arg1, arg2);

    public void TriggerEvent<T, X, Y>(EventKey key, T arg1, X arg2, Y arg3) => Listeners<CallBack<T, X, Y>>(key)?.Invoke(arg1, arg2, arg3);

    /// <summary>With several callbacks, the result is that of the last one added; with none, the default.</summary>
    public R? TriggerEvent<R>(EventKey key) => Listeners<CallBackR<R>>(key) is { } call ? call() : default;

    public R? TriggerEvent<T, R>(EventKey key, T arg) => Listeners<CallBackR<T, R>>(key) is { } call ? call(arg) : default;

    public R? TriggerEvent<T, X, R>(EventKey key, T arg1, X arg2) => Listeners<CallBackR<T, X, R>>(key) is { } call ? call(arg1, arg2) : default;

    public R? TriggerEvent<T, X, Y, R>(EventKey key, T arg1, X arg2, Y arg3) =>
        Listeners<CallBackR<T, X, Y, R>>(key) is { } call ? call(arg1, arg2, arg3) : default;

    /// <summary>Makes the key's entry if need be; refuses a callback whose type differs from the one registered.</summary>
    public bool CheckAddDelegate(EventKey key, Delegate callback)
    {
        if (!eventDic.TryGetValue(key, out var registered))
            eventDic[key] = registered = null;
        if (registered is not null && registered.GetType() != callback.GetType())
        {
            Log.Error($"callBack type is error: type must{NameOf(registered.GetType())}");
            return false;
        }
        return true;
    }

    public bool CheckDelDelegate(EventKey key, Delegate callback)
    {
        if (!eventDic.TryGetValue(key, out var registered))
        {
            Log.Error($"not find this type:{key}");
            return false;
        }
        if (registered is null)
        {
            Log.Error($"this event list is null:{key}");
            return false;
        }
        if (registered.GetType() != callback.GetType())
        {
            Log.Error($"callBack type is error: type must{NameOf(registered.GetType())}");
            return false;
        }
        return true;
    }

    void Add(EventKey key, Delegate callback)
    {
        if (CheckAddDelegate(key, callback))
            eventDic[key] = Delegate.Combine(eventDic[key], callback);
    }

    void Del(EventKey key, Delegate callback)
    {
        if (CheckDelDelegate(key, callback))
            eventDic[key] = Delegate.Remove(eventDic[key], callback);
    }

    // The combination is taken before it runs, so callbacks that add or remove others change only later triggers.
    D? Listeners<D>(EventKey key) where D : Delegate
    {
        if (!eventDic.TryGetValue(key, out var registered))
            return null;
        if (registered is D call)
            return call;
        Log.Error($"this event list is null:{key}");
        return null;
    }

    static string NameOf(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>"
        : type.Name;
}
