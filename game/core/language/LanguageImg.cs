namespace Velmira;

/// <summary>What the pictures and materials that carry words share: one of three for each language, by the save's language.</summary>
public abstract partial class LanguageImgBase<T> : Component where T : class
{
    public T? imgCN, imgEN, imgCT;
    [NotCopied] public Dictionary<SystemLanguage, T?>? keyDic;

    /// <summary>Whether it follows every language switch, or only its creation and direct refreshes.</summary>
    protected virtual bool Follows => true;

    protected LanguageImgBase() { }

    protected LanguageImgBase((T CN, T EN, T CT) pictures) => (imgCN, imgEN, imgCT) = pictures;

    /// <summary>Applies the picture of the current language.</summary>
    public abstract void OnFreshLanguage();

    /// <summary>Refreshes once the component has been created.</summary>
    public void CheckLanguage()
    {
        if (keyDic is not null)
            OnFreshLanguage();
    }

    protected T? Current => keyDic?.GetValueOrDefault(AppData.Instance.language.Normalised());

    [NotCopied] bool subscribed;

    protected override void OnCreate()
    {
        Take();
        keyDic = new() { [SystemLanguage.ChineseSimplified] = imgCN, [SystemLanguage.ChineseTraditional] = imgCT, [SystemLanguage.English] = imgEN };
        OnFreshLanguage();
        if (Follows)
            Subscribe();
    }

    protected override void OnDestroy()
    {
        if (subscribed && EventManager.Instance.Exists())
            EventManager.Instance.DelEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
    }

    // A picture made before the event bus (on the first scene) starts following once the bus stands.
    void Subscribe()
    {
        if (!EventManager.Instance.Exists())
        {
            Later(0.01f, Subscribe);
            return;
        }
        EventManager.Instance.AddEvent(EventKey.EventFreshLanguage, OnFreshLanguage);
        subscribed = true;
    }

    /// <summary>Finds the target on the node.</summary>
    protected abstract void Take();
}

/// <summary>A picture with words on it, sized to the picture of the language.</summary>
public partial class LanguageImg : LanguageImgBase<Sprite>
{
    public Image img = null!;

    public LanguageImg() { }

    public LanguageImg((Sprite CN, Sprite EN, Sprite CT) pictures) : base(pictures) { }

    public override void OnFreshLanguage()
    {
        img.Sprite = Current;
        img.SetNativeSize();
    }

    protected override void Take() => img = Node.Get<Image>();
}

/// <summary>A picture with words on it that keeps its size and changes only when asked to.</summary>
public partial class LanguageImgSpecial : LanguageImgBase<Sprite>
{
    public Image img = null!;

    public LanguageImgSpecial() { }

    public LanguageImgSpecial((Sprite CN, Sprite EN, Sprite CT) pictures) : base(pictures) { }

    protected override bool Follows => false;

    public override void OnFreshLanguage() => img.Sprite = Current;

    protected override void Take() => img = Node.Get<Image>();
}

/// <summary>A model surface with words on it: one material per language.</summary>
public partial class LanguageMat : LanguageImgBase<Material>
{
    public MeshView meshRender = null!;

    public LanguageMat() { }

    public LanguageMat((Material CN, Material EN, Material CT) materials) : base(materials) { }

    public override void OnFreshLanguage()
    {
        if (Current is { } material)
            meshRender.Material = material;
    }

    protected override void Take() => meshRender = Node.Get<MeshView>();
}
