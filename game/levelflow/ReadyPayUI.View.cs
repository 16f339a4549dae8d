namespace Velmira;

public sealed partial class ReadyPayUI
{
    public Node PayUI = null!, _propSelf = null!, _propAdd = null!, lockSelf = null!, lockAdd = null!, PaySelfBtn = null!, PayAddBtn = null!;
    public Node selfBadge = null!, addBadge = null!;
    public Label propInfo = null!, priceText = null!, selfNum = null!, addNum = null!;

    /// <summary>The strip of the two parking props under the pre-level panel, and its purchase window.</summary>
    public static ReadyPayUI Build()
    {
        var strip = new ReadyPayUI();
        Group("ReadyPayUI",
                strip.PaySelfBtn = StripButton(strip, "PaySelfBtn", "wand", ParkingProps.Wand.Name, -110, out strip.selfNum, out strip.selfBadge, out strip.lockSelf),
                strip.PayAddBtn = StripButton(strip, "PayAddBtn", "add-time", ParkingProps.Time.Name, 110, out strip.addNum, out strip.addBadge, out strip.lockAdd),
                strip.PayUI = PurchaseWindow(strip.OnBtnListener, out strip._propSelf, out strip._propAdd, out strip.propInfo, out strip.priceText, out _)
                    .Having(new Animator(FlowArt.Popping(new Clip("ScaleDlg", 0.3f)), FlowArt.Closing(new Clip("scaleDlgExit", 0.2f)))).Hidden())
            .Having(strip);
        return strip;
    }

    /// <summary>A prop's slot with its name under it; a locked slot shows its padlock and no count.</summary>
    static Node StripButton(ReadyPayUI strip, string name, string icon, string caption, float x, out Label count, out Node badge, out Node cover)
    {
        var button = Picture("kit/square-cream", 120, 120).AsButton(name, strip.OnBtnListener).At(x, 0);
        button.Node.With(Icon(icon, 84), badge = Badge(out count, Tone.Blue).At(44, -44).Node,
            cover = Group("Lock", Picture("kit/square-grey", 120, 120).Faded(0.6f), Icon("lock", 56).At(28, 28)),
            Words(caption, 24, 190).Named("Caption").At(0, -90));
        return button.Node;
    }

    /// <summary>The window both prop purchases show: the prop, what it does, a diamond price and a video.</summary>
    public static Node PurchaseWindow(Action<Node> onClick, out Node wand, out Node time, out Label info, out Label price, out Label name) =>
        Group("PayUI", Dialog("购买道具", (560, 620),
            CloseButton("Btn_Exit", onClick),
            wand = Icon("wand", 160).Named("takeSelfPropShow").At(0, 130).Node,
            time = Icon("add-time", 160).Named("add5PropShow").At(0, 130).Node,
            name = Value("", 34, 400).At(0, 20),
            info = Value("", 26, 460).At(0, -30),
            PriceButton("PayBtn", "diamond", out price, onClick, 230, 90).At(-125, -190),
            VideoButton("AdBtn", "免费", onClick, 230, 90).At(125, -190)));
}
