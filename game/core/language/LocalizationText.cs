namespace Velmira;

/// <summary>A second way of translating: keys written between '#' marks in a text. Only a developer button switches its language.</summary>
public partial class LocalizationManager : MonoSingleton<LocalizationManager>
{
    public LanguageConfig? languageConfig;
    public SystemLanguage language;

    protected override void OnCreate()
    {
        language = Languages.OfDevice;
        languageConfig ??= ConfigManager.Instance?.languageConfig;
        base.OnCreate();
    }

    public string? GetString(string key)
    {
        Log.Info(key);
        Log.Info(language.ToString());
        return languageConfig?.GetString(key, language);
    }

    public void ChangeLanguage(SystemLanguage language)
    {
        this.language = language;
        EventManager.Instance.TriggerEvent(EventKey.EventLanguageChange);
    }
}

/// <summary>A text whose '#'-marked keys are replaced by their translations: "a#k#b" shows "a", the text of k, then "b".</summary>
public partial class LocalizationText : Label
{
    const char Mark = '#';

    public string keyStr = "";

    public void SetText(string str)
    {
        keyStr = str;
        RefreshText();
    }

    public void RefreshText()
    {
        if (string.IsNullOrEmpty(keyStr))
            keyStr = Text ?? "";
        Text = Translate(keyStr, key => LocalizationManager.Instance?.GetString(key));
    }

    /// <summary>Replaces each key between marks; a missing text leaves nothing, and a key left open at the end is dropped.</summary>
    public static string Translate(string source, Func<string, string?> lookUp)
    {
        var output = new System.Text.StringBuilder();
        var key = new System.Text.StringBuilder();
        bool inside = false;
        foreach (char letter in source)
        {
            if (letter == Mark && !inside)
            {
                (inside, key.Length) = (true, 0);
            }
            else if (letter == Mark && key.Length > 0)
            {
                output.Append(lookUp(key.ToString()));
                inside = false;
            }
            else if (letter != Mark)
            {
                (inside ? key : output).Append(letter);
            }
        }
        return output.ToString();
    }

    protected override void OnActivate()
    {
        if (EventManager.Instance.Exists())
        {
            EventManager.Instance.AddEvent(EventKey.EventLanguageChange, RefreshText);
            RefreshText();
        }
    }

    protected override void OnDeactivate()
    {
        if (EventManager.Instance.Exists())
            EventManager.Instance.DelEvent(EventKey.EventLanguageChange, RefreshText);
    }
}
