namespace Velmira.SDKs;

/// <summary>
/// The platform's native side: static calls on its classes, and activities started from intents. It answers by messages to
/// scene objects by name (<see cref="JavaBridge.SendMessage"/>).
/// </summary>
public partial interface IJavaBridge
{
    object? CallStatic(string className, string method, object[] args);

    void StartActivity(Intent intent);
}

/// <summary>A handle of one native class.</summary>
public sealed partial class JavaClass(IJavaBridge bridge, string className)
{
    public string ClassName => className;

    public object? CallStatic(string method, params object[] args) => bridge.CallStatic(className, method, args);
}

/// <summary>A request to the platform to start an activity: its action, data, extras in the order set, and type.</summary>
public sealed partial class Intent
{
    public const string ACTION_SEND = "android.intent.action.SEND", ACTION_SENDTO = "android.intent.action.SENDTO";
    public const string EXTRA_STREAM = "android.intent.extra.STREAM", EXTRA_TEXT = "android.intent.extra.TEXT", EXTRA_SUBJECT = "android.intent.extra.SUBJECT";

    public string action = "";
    public string? data, type;
    public List<(string Key, string Value)> extras = [];

    /// <summary>Set when the intent is offered through the platform's chooser, with this title.</summary>
    public string? chooserTitle;

    public Intent setAction(string value) => Set(() => action = value);

    public Intent setData(string uri) => Set(() => data = uri);

    public Intent putExtra(string key, string value) => Set(() => extras.Add((key, value)));

    public Intent setType(string value) => Set(() => type = value);

    public string? Extra(string key) => extras.Find(extra => extra.Key == key).Value;

    public static Intent createChooser(Intent target, string title)
    {
        target.chooserTitle = title;
        return target;
    }

    Intent Set(Action change)
    {
        change();
        return this;
    }
}

/// <summary>The native side in use, and the messages it sends back.</summary>
public static partial class JavaBridge
{
    /// <summary>The platform's bridge; none where the game runs without one.</summary>
    public static IJavaBridge? Current { get; set; }

    /// <summary>Calls the method of that name, with one text, on the first active object of that name; false if none takes it.</summary>
    public static bool SendMessage(string objectName, string method, string text)
    {
        if (Stage.Find(objectName) is not { } target)
            return false;
        foreach (var component in target.Components)
            if (component.GetType().GetMethod(method, [typeof(string)]) is { } handler)
            {
                Log.Guard(() => handler.Invoke(component, [text]));
                return true;
            }
        return false;
    }
}
