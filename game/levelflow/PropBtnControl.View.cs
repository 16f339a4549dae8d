/*
 * Builds the node tree for the prop row: three buttons, the recommendation marker, the lock bubble
 * and the purchase panel, all attached to one component. The buttons are created without a handler
 * and with every look they can have; Rebuild in the component's logic later picks the look and
 * attaches the tap. The logic finds parts of a button by node name, so those names are a contract
 * between the two.
 */
namespace Velmira;

public sealed partial class PropBtnControl
{
    public Node PropShopUI = null!, PayBtn = null!, Btn_Exit = null!, propTip = null!, LockTip = null!, ExchangeBtn = null!, CraneBtn = null!, CrossBtn = null!;
    public Label _priceText = null!, propName = null!, propLock = null!, diaNumPropText = null!;
    public Image propShow = null!;
    public List<Sprite> propList = [];

    /// <summary>The row of prop buttons (crane, exchange, cross from the left) and the purchase panel.</summary>
    public static PropBtnControl Build(GameLayer hud)
    {
        // Offer indexes this list with the numeric value of PropType, so the sprites must keep the
        // order exchange, crane, cross, the same as Props.
        var props = new PropBtnControl { propList = [FlowArt.Sprite("levelflow/prop-exchange"), FlowArt.Sprite("levelflow/prop-crane"), FlowArt.Sprite("levelflow/prop-cross")] };
        // The places -140, 0 and 140 are repeated in Props and in OnActivate and have to move
        // together. The ×3 in the panel is fixed text and goes with PackOfThree.
        Group("PropBtnControl",
                Group("btnParent",
                    props.CraneBtn = PropButton("CraneBtn", "crane", -140),
                    props.ExchangeBtn = PropButton("ExchangeBtn", "exchange", 0),
                    props.CrossBtn = PropButton("CrossBtn", "cross", 140)),
                props.propTip = FlowArt.RecommendTip(130, 46, 22, 5).Hidden(),
                props.LockTip = Bubble(250, 96).Named("LockTip").With(props.propName = Value("", 26, 220).At(0, 16), props.propLock = Value("", 22, 220).At(0, -20)).Hidden().Node,
                props.PropShopUI = Group("PropShopUI", Dialog("购买道具", (540, 560),
                    props.Btn_Exit = CloseButton("Btn_Exit", _ => props.ExitShop()).Node,
                    props.propShow = FlowArt.Picture("levelflow/prop-crane", 170, 170).At(0, 90),
                    Words("道具×3", 30, 300).At(0, -20),
                    Counter("diamond", out props.diaNumPropText, 170).At(0, -90),
                    props.PayBtn = PriceButton("PayBtn", "diamond", out props._priceText, _ => props.Pay(), 260).At(0, -190).Node)).At(0, 520).Hidden())
            .Having(props);
        return props;

        static Node PropButton(string name, string icon, float x)
        {
            // The null handler is filled in by Rebuild; the clip is the pulse that Pay restarts
            // after a purchase.
            var button = Picture("kit/square-cream", 120, 120).AsButton(name, null).At(x, 0).Having(new ClipPlayer(FlowArt.Pulsing(new Clip("PropBtnAnima", 0.4f), 0.15f)));
            button.Node.With(
                FlowArt.Picture($"levelflow/prop-{icon}", 96, 96).Named("Icon"),
                FlowArt.LockedLook($"levelflow/prop-{icon}", 96, 56).Having(new ClipPlayer(new Clip("PropLock", 0.9f).Scale("", (0, 1), (0.3f, 1.25f), (0.9f, 0)))),
                Badge(out var count, Tone.Red).Named("Count").At(44, -44),
                Picture("kit/round-green", 44, 44).Named("Add").At(44, -44).With(Icon("plus", 26)));
            // Rebuild searches for "Text" below "Count" to write the number.
            count.Node.Name = "Text";
            return button.Node;
        }
    }
}
