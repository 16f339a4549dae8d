// TODO(core-a): the save fields, the config holder, the event bus and the scene flags that screens, sound and language use.
namespace Velmira;

public sealed partial class AppData
{
    /// <summary>
    /// Stays null until the first read of Instance, and is set back to null by the callback given
    /// to Stage.AtEnd.
    /// </summary>
    static AppData? instance;

    public static AppData Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new AppData();
                // Registered once per instance built, so after the stage ends the next read starts
                // from the field defaults below instead of values left by the previous run.
                Stage.AtEnd(static () => instance = null);
            }
            return instance;
        }
    }

    public SystemLanguage language = Languages.OfDevice;
    public float volume = 1;
    public bool isEffectOn = true;
    public bool isMusicOn = true;
}

public abstract partial class BaseConfig
{
    /// <summary>
    /// Callers fill a table through here. It only forwards to ReSet, but being virtual it lets a
    /// table act around the fill.
    /// </summary>
    public virtual void ReSetData(List<string> headContents, List<List<string>> data) => ReSet(headContents, data);

    public abstract void ReSet(List<string> headContents, List<List<string>> data);
}

public sealed class TableCellException(int row, int column, string message) : FormatException(message)
{
    public int Row => row;

    public int Column => column;
}

public sealed partial class ConfigManager : MonoSingleton<ConfigManager>
{
    public LanguageConfig languageConfig = new();
}

public sealed partial class EventManager : MonoSingleton<EventManager>
{
    public delegate void CallBack();

    public delegate void CallBack<T>(T arg);

    /// <summary>
    /// One combined delegate per key, whatever its signature. A value turns null when the last
    /// callback is removed, and GetValueOrDefault treats that like a missing key.
    /// </summary>
    readonly Dictionary<EventKey, Delegate?> eventDic = [];

    /// <summary>
    /// Combine throws ArgumentException if the key already holds another delegate type, so each key
    /// must keep to one signature.
    /// </summary>
    public void AddEvent(EventKey key, CallBack callback) => eventDic[key] = Delegate.Combine(eventDic.GetValueOrDefault(key), callback);

    public void AddEvent<T>(EventKey key, CallBack<T> callback) => eventDic[key] = Delegate.Combine(eventDic.GetValueOrDefault(key), callback);

    public void DelEvent(EventKey key, CallBack callback) => eventDic[key] = Delegate.Remove(eventDic.GetValueOrDefault(key), callback);

    public void DelEvent<T>(EventKey key, CallBack<T> callback) => eventDic[key] = Delegate.Remove(eventDic.GetValueOrDefault(key), callback);

    /// <summary>
    /// A null or differently typed entry fails the cast and nothing is called. Delegates are
    /// immutable, so a callback that adds or removes listeners does not change the round in
    /// progress.
    /// </summary>
    public void TriggerEvent(EventKey key) => (eventDic.GetValueOrDefault(key) as CallBack)?.Invoke();

    public void TriggerEvent<T>(EventKey key, T arg) => (eventDic.GetValueOrDefault(key) as CallBack<T>)?.Invoke(arg);
}

public partial class GameInfo : MonoSingleton<GameInfo>
{
    public bool isTraffic = true;
    public bool isGuide;
}
