namespace Velmira;

/// <summary>
/// The logo of the first scene. It remembers the chosen language in a preference of its own, so that the splash shows the
/// right logo before the save is read, and it stays for the whole run.
/// </summary>
public partial class LoadLanguage : Component
{
    public const string PreferenceKey = "LoadLanguage";

    public static LoadLanguage? Ins;

    public SystemLanguage language1;
    public Sprite? imgCN, imgEN, imgCT;
    public Image img = null!;
    [NotCopied] public Dictionary<SystemLanguage, Sprite?> keyDic = [];

    [NotCopied] bool subscribed;

    /// <summary>The logo as a top-level object, to stand on the first scene.</summary>
    public static Node Create()
    {
        var (cn, en, ct) = CoreArt.Logos();
        var logo = Picture(cn.Path).Named(nameof(LoadLanguage)).Node.Add(new LoadLanguage { imgCN = cn, imgEN = en, imgCT = ct });
        return Canvas.Make("LogoCanvas", order: 10).With(Group("Logo").At(0, 330).Playing(Motion.Bob(6, 2.4f)).With(logo)).Node;
    }

    /// <summary>The language saved in the preference, else the device's, as one of the three offered.</summary>
    public static SystemLanguage Remembered()
    {
        string saved = Stage.Preferences[PreferenceKey];
        var language = saved.Length == 0 || !Enum.TryParse(saved, out SystemLanguage named) || !Enum.IsDefined(named) ? Languages.OfDevice : named;
        return language.Normalised();
    }

    protected override void OnCreate()
    {
        Ins = this;
        Stage.AtEnd(static () => Ins = null);
        var top = Node;
        while (top.Parent is { } parent && parent != Stage.Root)
            top = parent;
        Stage.Keep(top);
        img = Node.Get<Image>();
        language1 = Remembered();
        keyDic = new() { [SystemLanguage.ChineseSimplified] = imgCN, [SystemLanguage.ChineseTraditional] = imgCT, [SystemLanguage.English] = imgEN };
        img.Sprite = keyDic[language1];
        img.SetNativeSize();
        SavaData();
    }

    protected override void OnDestroy()
    {
        if (subscribed && EventManager.Instance.Exists())
            EventManager.Instance.DelEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
    }

    /// <summary>Follows the language switches of the main scene from now on.</summary>
    public void AddEvent()
    {
        EventManager.Instance.AddEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
        subscribed = true;
    }

    /// <summary>Remembers the save's language; the logo itself is not changed.</summary>
    public void OnFreshLanguage()
    {
        language1 = AppData.Instance.language;
        SavaData();
    }

    public void SavaData()
    {
        Stage.Preferences[PreferenceKey] = language1.ToString();
        Files.Try("save the preferences", Stage.Preferences.Save);
    }
}
