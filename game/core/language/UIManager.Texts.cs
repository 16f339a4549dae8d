namespace Velmira;

// Text setters that keep a translated text in step with what code writes into it.
public partial class UIManager
{
    public void SetTextStr(Label text, string str)
    {
        text.Text = str;
        text.Node.TryGet<LanguageText>()?.ResetKeyAndFreshLanguage();
    }

    public void AddTextStr(Label text, string str)
    {
        text.Text += str;
        text.Node.TryGet<LanguageText>()?.ResetKeyAndFreshLanguage();
    }

    // Traditional Chinese is drawn in its own regional letterforms.
    static void FollowScript() => Label.TraditionalForms = AppData.Instance.language == SystemLanguage.ChineseTraditional;
}
