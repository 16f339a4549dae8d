namespace Velmira;

// Green confirms, blue plays a video, red closes; a button that is not interactable turns grey.
public static partial class Ui
{
    public const string CloseTag = "Close";

    /// <summary>Makes a button of any picture. The handler gets the button's node.</summary>
    public static Button AsButton(this Graphic face, string name, Action<Node>? onClick) => face.Blocking().Node.Named(name).Add(new Button(onClick));

    /// <summary>A glossy button with nothing on it; content sits best about 4 units above its middle.</summary>
    public static Button BlankButton(string name, Tone tone, Action<Node>? onClick, float width = 300, float height = 96) =>
        Picture($"kit/button-{tone.Name}", width, height).AsButton(name, onClick);

    /// <summary>A button whose child "Text" is a translated caption.</summary>
    public static Button Button(string name, string caption, Tone tone, Action<Node>? onClick, float width = 300, float height = 96) =>
        BlankButton(name, tone, onClick, width, height).With(Words(caption, height * 0.4f, width - 44, height * 0.66f).Outlined(tone).At(0, height * 0.05f));

    public static Button VideoButton(string name, string caption, Action<Node>? onClick, float width = 300, float height = 96) =>
        CaptionedButton(name, "video", Words(caption), Tone.Blue, onClick, width, height);

    /// <summary>A button with a currency's icon and an amount that code sets.</summary>
    public static Button PriceButton(string name, string icon, out Label price, Action<Node>? onClick, float width = 260, float height = 96, Tone? tone = null) =>
        CaptionedButton(name, icon, price = Value(), tone ?? Tone.Green, onClick, width, height);

    /// <summary>
    /// Puts an amount on a price button: "free" in place of a zero, and the button grey while the player holds less. It still
    /// takes the tap, which tells the player what is missing.
    /// </summary>
    public static void ShowPrice(this Label price, int amount, int held)
    {
        price.Text = amount > 0 ? $"{amount}" : UIManager.Instance.FreshLuange(FreeWord) ?? FreeWord;
        if (price.Node.GetAbove<Button>() is { } button)
        {
            button.LooksUnavailable = amount > held;
            button.Node.TryFind("Icon")?.SetActive(amount > 0);
        }
    }

    const string FreeWord = "免费";

    /// <summary>A price drawn on a picture, where the whole entry is the button: in its tone while it can be paid, else grey.</summary>
    public static void ShowAffordable(this Image face, Label amount, bool affordable, Tone tone)
    {
        var shown = affordable ? tone : Tone.Grey;
        face.Sprite = Assets.Sprite($"kit/button-{shown.Name}");
        amount.Outline = shown.Edge;
    }

    /// <summary>A rounded square with an icon.</summary>
    public static Button IconButton(string name, string icon, Tone tone, Action<Node>? onClick, float size = 88) =>
        Picture($"kit/square-{tone.Name}", size, size).AsButton(name, onClick).With(Icon(icon, size * 0.62f).Named("Icon").At(0, size * 0.04f));

    public static Button RoundButton(string name, string icon, Tone tone, Action<Node>? onClick, float size = 76) =>
        Picture($"kit/round-{tone.Name}", size, size).AsButton(name, onClick).With(Icon(icon, size * 0.52f).Named("Icon").At(0, size * 0.04f));

    public static Button CloseButton(string name, Action<Node>? onClick) => RoundButton(name, "close", Tone.Red, onClick).Tagged(CloseTag);

    /// <summary>An invisible button, by default over the whole canvas.</summary>
    public static Button TapArea(string name, Action<Node>? onClick, float width = Canvas.Width, float height = Canvas.Height)
    {
        var area = Blocker(name).Sized(width, height).AsButton(name, onClick);
        area.Sinks = false;
        return area;
    }

    public static Toggle Switch(string name, bool isOn = true)
    {
        var (on, off) = (Picture("kit/switch-on").Node, Picture("kit/switch-off").Node);
        return Blocker(name).Sized(on.Size.X, on.Size.Y).With(off, on).Node.Add(new Toggle(isOn) { OnFace = on, OffFace = off });
    }

    public static TextField Field(string name, string hint, float width = 360)
    {
        var (text, placeholder) = (Value("", 32, width - 40), Words(hint, 26, width - 40).Tinted(Tone.Cream.Edge));
        return Card(width, 72).Named(name).Blocking().With(placeholder, text).Node.Add(new TextField(text, placeholder.Node));
    }

    static Button CaptionedButton(string name, string icon, Label caption, Tone tone, Action<Node>? onClick, float width, float height)
    {
        float iconSize = height * 0.58f, inset = height * 0.22f, lift = height * 0.05f;
        caption.FontSize = height * 0.39f;
        return BlankButton(name, tone, onClick, width, height).With(
            Icon(icon, iconSize).Named("Icon").At(-width / 2 + inset + iconSize / 2, lift),
            caption.Outlined(tone).Sized(width - iconSize - 2 * inset - 6, height * 0.66f).At(iconSize / 2, lift));
    }
}
