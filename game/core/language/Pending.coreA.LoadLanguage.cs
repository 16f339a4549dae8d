/*
 * Settles the language on creation from a stored preference, shows its logo if the node has an
 * image, and stores the result back.
 */
namespace Velmira;

// TODO(core-b): the splash logo that remembers the language, as far as the scenes use it.
public sealed partial class LoadLanguage : Component
{
    public static LoadLanguage? Ins { get; private set; }

    public SystemLanguage language1;

    protected override void OnCreate()
    {
        Ins = this;
        Stage.AtEnd(static () => Ins = null);
        string saved = Stage.Preferences["LoadLanguage"];
        // Empty takes the device's language and unparsable text English; a number such as "7"
        // parses, but Normalised turns it into English.
        language1 = (saved.Length == 0 ? Languages.OfDevice : Enum.TryParse(saved, out SystemLanguage parsed) ? parsed : SystemLanguage.English).Normalised();
        if (Node.TryGet<Image>() is { } logo)
            logo.Sprite = CoreArt.Logo(language1);
        SavaData();
    }

    public void SavaData() => Stage.Preferences["LoadLanguage"] = language1.ToString();

    public void AddEvent() { }
}
