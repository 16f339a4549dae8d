/*
 * Carries events with two arguments through the same eventDic as the shorter forms, so a key used
 * here must keep this signature: adding another delegate type throws, and triggering with one
 * calls nothing.
 */
namespace Velmira;

// TODO(core): the event bus's callbacks with two arguments.
public sealed partial class EventManager
{
    public delegate void CallBack<T1, T2>(T1 first, T2 second);

    public void AddEvent<T1, T2>(EventKey key, CallBack<T1, T2> callback) => eventDic[key] = Delegate.Combine(eventDic.GetValueOrDefault(key), callback);

    public void DelEvent<T1, T2>(EventKey key, CallBack<T1, T2> callback) => eventDic[key] = Delegate.Remove(eventDic.GetValueOrDefault(key), callback);

    public void TriggerEvent<T1, T2>(EventKey key, T1 first, T2 second) => (eventDic.GetValueOrDefault(key) as CallBack<T1, T2>)?.Invoke(first, second);
}
