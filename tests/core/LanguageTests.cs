/*
 * Covers how a language choice reaches texts, pictures, materials and the splash logo. Most tests
 * fill the language table through Table, build a few nodes, and call Choose, which sets the
 * language and raises the refresh event. Labels keep their Chinese text as the key, so each switch
 * looks the words up afresh. The splash logo works from a stored preference and the device locale
 * instead, and LocalizationManager is switched by its own call.
 */
namespace Velmira.Tests;

public sealed class LanguageTests
{
    [Fact]
    public void Switching_the_language_rewrites_texts_and_pictures_and_remembers_it_for_the_splash()
    {
        using var game = Play.WithCore();
        // The second row stops before the English column, which makes it a word without a
        // translation. The last row repeats the first key, and the results below show that the
        // earlier row wins: "Start", not "Z".
        Table(["开始", "开始", "開始", "Start"], ["只有中文", "只有中文"], ["开始", "X", "Y", "Z"]);
        var (cn, en, ct) = (Assets.Sprite("icons/coin"), Assets.Sprite("icons/diamond"), Assets.Sprite("icons/heart"));
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        var start = canvas.Node.Append(Ui.Words("开始"));
        var chinese = canvas.Node.Append(Ui.Words("只有中文"));
        var picture = canvas.Node.Append(Ui.Picture("icons/coin").Having(new LanguageImg((cn, en, ct))));
        var special = canvas.Node.Append(Ui.Picture("icons/coin").Having(new LanguageImgSpecial((cn, en, ct))));
        var logo = canvas.Node.Append(Ui.Picture("icons/coin").Having(new LoadLanguage { imgCN = cn, imgEN = en, imgCT = ct })).Node.Get<LoadLanguage>();
        logo.AddEvent();

        Choose(SystemLanguage.English);
        Assert.Equal(("Start", "只有中文"), (start.Text, chinese.Text));
        // The lookup reports a missing translation as null, while the label above keeps its
        // Chinese.
        Assert.Null(UIManager.Instance.FreshLuange("只有中文"));
        Assert.Equal("Start", UIManager.Instance.FreshLuange("开始"));
        Assert.Same(en, picture.Sprite);
        // This kind of picture does not follow the event; it changes only when CheckLanguage is
        // called, as further down.
        Assert.Same(cn, special.Sprite);
        Assert.Equal("English", Stage.Preferences[LoadLanguage.PreferenceKey]);
        Assert.False(Label.TraditionalForms);

        Choose(SystemLanguage.ChineseTraditional);
        Assert.Equal("開始", start.Text);
        Assert.Same(ct, picture.Sprite);
        Assert.True(Label.TraditionalForms);
        special.Node.Get<LanguageImgSpecial>().CheckLanguage();
        Assert.Same(ct, special.Sprite);

        // A screen made after the switch shows the new language at once.
        Assert.Equal("開始", canvas.Node.Append(Ui.Words("开始")).Text);
        // Label.TraditionalForms is static and outlives this game, so the test does not end on the
        // traditional language.
        Choose(SystemLanguage.ChineseSimplified);
    }

    [Fact]
    public void Text_set_by_code_becomes_the_key_and_a_models_words_change_with_its_material()
    {
        using var game = Play.WithCore();
        Table(["开始", "开始", "開始", "Start"], ["再来", "再来", "再來", "Again"]);
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        var label = canvas.Node.Append(Ui.Words("开始"));
        var (cn, en, ct) = (new Material { Tint = Tone.Red }, new Material { Tint = Tone.Blue }, new Material { Tint = Tone.Green });
        var sign = Stage.Add(new Node("Sign").Having(new MeshView(new Mesh([], [], 0))).Having(new LanguageMat((cn, en, ct)))).Get<MeshView>();

        Choose(SystemLanguage.English);
        // The argument is a key, not the final words: the label shows "Again" at once, and the
        // next switch finds "再來" from the same key.
        UIManager.Instance.SetTextStr(label, "再来");
        Assert.Equal("Again", label.Text);
        Assert.Same(en, sign.Material);

        Choose(SystemLanguage.ChineseTraditional);
        Assert.Equal("再來", label.Text);
        Assert.Same(ct, sign.Material);
        Choose(SystemLanguage.ChineseSimplified);
    }

    /// <summary>
    /// An empty preference leaves the choice to the locale, where fr-FR ends in English. A stored
    /// name beats the locale, "Chinese" counts as simplified, and an unknown name gives English.
    /// </summary>
    [Theory]
    [InlineData("", "zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("", "fr-FR", SystemLanguage.English)]
    [InlineData("", "zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("ChineseTraditional", "en-GB", SystemLanguage.ChineseTraditional)]
    [InlineData("Chinese", "en-GB", SystemLanguage.ChineseSimplified)]
    [InlineData("Klingon", "en-GB", SystemLanguage.English)]
    public void The_splash_logo_shows_the_remembered_language_else_the_devices(string saved, string locale, SystemLanguage shown)
    {
        using var game = new PlayDriver(new PlayOptions { Locale = locale });
        // The preference has to be stored before the logo is added, because the logo has already
        // chosen when the checks run, without a frame between.
        Stage.Preferences[LoadLanguage.PreferenceKey] = saved;
        var logos = (CN: Assets.Sprite("icons/coin"), EN: Assets.Sprite("icons/diamond"), CT: Assets.Sprite("icons/heart"));
        var logo = Stage.Add(Canvas.Make("Splash")).Node.Append(Ui.Picture("icons/coin")).Node.Add(new LoadLanguage { imgCN = logos.CN, imgEN = logos.EN, imgCT = logos.CT });

        Assert.Equal(shown, logo.language1);
        Assert.Same(shown switch { SystemLanguage.English => logos.EN, SystemLanguage.ChineseTraditional => logos.CT, _ => logos.CN }, logo.img.Sprite);
        // The resolved language is written back, so a stored "Chinese" becomes "ChineseSimplified"
        // and an empty entry is filled in.
        Assert.Equal(shown.ToString(), Stage.Preferences[LoadLanguage.PreferenceKey]);
    }

    [Fact]
    public void English_texts_may_shrink_further_and_the_developer_scheme_follows_its_own_switch()
    {
        using var game = Play.WithCore();
        Table(["开始", "开始", "開始", "Start"]);
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        // Set without raising the event, so that the label below is made while English is the
        // language.
        AppData.Instance.language = SystemLanguage.English;
        var fitted = canvas.Node.Append(Ui.Value("Start").Having(new LanguageTextFit()));
        var marked = canvas.Node.Append(new Node("Marked").Having(new LocalizationText { keyStr = "[#开始#]" })).Get<LocalizationText>();

        Choose(SystemLanguage.ChineseSimplified);
        // The smaller limit stays after the switch away from English.
        Assert.Equal(LanguageTextFit.EnglishSmallest, fitted.MinFontSize);
        // Only the manager's language changes here; AppData still says simplified, yet the marked
        // text turns traditional.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseTraditional);
        Assert.Equal("[開始]", marked.Text);
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        Assert.Equal("[Start]", marked.Text);
    }

    /// <summary>
    /// A doubled mark acts as one, a key with no closing mark is dropped, and a key whose lookup
    /// gives null leaves nothing behind, so "a#missing#b" becomes "ab".
    /// </summary>
    [Theory]
    [InlineData("a#k#b", "aXb")]
    [InlineData("a##k#b", "aXb")]
    [InlineData("a#k", "a")]
    [InlineData("a#missing#b", "ab")]
    [InlineData("plain", "plain")]
    public void Keys_between_marks_are_replaced_by_their_texts(string source, string shown) =>
        Assert.Equal(shown, LocalizationText.Translate(source, key => key == "k" ? "X" : null));

    /// <summary>
    /// Replaces the table's rows, then has InitDic run on the new ones. Cells follow the header
    /// order, key first, and a row may be shorter than the header.
    /// </summary>
    static void Table(params string[][] rows)
    {
        var table = ConfigManager.Instance.languageConfig;
        table.ReSet(["key", "ChineseSimplified", "ChineseTraditional", "English"], [.. rows.Select(row => row.ToList())]);
        table.InitDic();
    }

    /// <summary>
    /// The language is set before the event goes out, so listeners that read it find the new one.
    /// </summary>
    static void Choose(SystemLanguage language)
    {
        AppData.Instance.language = language;
        EventManager.Instance.TriggerEvent(EventKey.EventFreshLanguage);
    }
}
