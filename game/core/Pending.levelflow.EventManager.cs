namespace Velmira;

// TODO(core)
public sealed partial class EventManager
{
    static EventManager? _instance;

    readonly Dictionary<EventKey, Delegate?> handlers = [];

    public static EventManager Instance => _instance ??= Made();

    public void AddEvent(EventKey key, Delegate callback) => handlers[key] = Delegate.Combine(handlers.GetValueOrDefault(key), callback);

    public void DelEvent(EventKey key, Delegate callback) => handlers[key] = Delegate.Remove(handlers.GetValueOrDefault(key), callback);

    public object? TriggerEvent(EventKey key, params object?[] args) => handlers.GetValueOrDefault(key)?.DynamicInvoke(args);

    static EventManager Made()
    {
        Stage.AtEnd(static () => _instance = null);
        return new EventManager();
    }
}

// TODO(core)
public enum EventKey
{
    EventNone, EventLanguageChange, EventIsUnlockShopPanel = 6, EventIsHaveThisBuilding = 7, EventShopLockTip,
}
