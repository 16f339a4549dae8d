namespace Velmira;

// TODO(core): follow the language.
public sealed class LanguageText : Component
{
    public string key = "";
}
