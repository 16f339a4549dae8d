namespace Velmira;

/// <summary>Keeps a text in the current language: its key is the Simplified Chinese source text.</summary>
public partial class LanguageText : Component
{
    const float RetrySeconds = 0.01f;

    public string key = "";
    public Label text = null!;

    [NotCopied] bool subscribed;

    protected override void OnCreate()
    {
        text = Node.Get<Label>();
        if (string.IsNullOrEmpty(key))
            key = text.Text ?? "";
        Start1();
    }

    protected override void OnDestroy()
    {
        if (subscribed && EventManager.Instance.Exists())
            EventManager.Instance.DelEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
    }

    /// <summary>Takes the text's present content as the key, after code has changed it.</summary>
    public void ResetKeyAndFreshLanguage()
    {
        key = text.Text ?? "";
        OnFreshLanguage();
    }

    public void OnFreshLanguage()
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Info("该值为空=" + Node.Name);
            return;
        }
        // A key without a translation keeps the text it has.
        if (ConfigManager.Instance?.languageConfig.GetString(key, AppData.Instance.language) is { Length: > 0 } translated)
            text.Text = translated;
    }

    void Start1()
    {
        if (!EventManager.Instance.Exists())
        {
            Later(RetrySeconds, Start1);
            return;
        }
        OnFreshLanguage();
        EventManager.Instance.AddEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
        subscribed = true;
    }
}

/// <summary>Lets a text shrink further in English, whose words are longer, than in Chinese.</summary>
public partial class LanguageTextFit : Component
{
    public const float EnglishSmallest = 14, ChineseSmallest = 30;

    public Label text = null!;

    protected override void OnCreate()
    {
        text = Node.Get<Label>();
        text.MinFontSize = AppData.Instance.language == SystemLanguage.English ? EnglishSmallest : ChineseSmallest;
    }
}
