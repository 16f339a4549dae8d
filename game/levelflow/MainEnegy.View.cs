/*
 * Builds the energy counter and the energy panel around one MainEnegy and fills the fields through
 * which its logic updates them. The component sits on the counter, so it is not tied to the panel,
 * which starts hidden. ShowLiftPanel later reveals one variant of the panel, with the offers
 * beside it unless energy is unlimited.
 */
namespace Velmira;

public sealed partial class MainEnegy
{
    public Label text_EnegyNum = null!, text_Tip = null!, text_Diamond = null!, text_DiamondBuy = null!;
    public List<Node> list_liftType = [];
    public Label typeTime_1 = null!, typeTime_3 = null!, lifeNow = null!;
    public Node lifePanel = null!, Image_enegy = null!, btnTv = null!, btnBuy = null!;

    /// <summary>The hub's energy counter, which carries the model, and the energy panel. Both report clicks to <paramref name="onClick"/> and the panel's own handler.</summary>
    public static (Node Counter, Node Panel) Build(Action<Node> onClick)
    {
        var energy = new MainEnegy();
        // Narrow enough that the display's slide takes it wholly off the screen.
        var counter = Counter("heart", out energy.text_EnegyNum, 150).Named("Image_enegy").Blocking().Node
            .Having(new Button(onClick))
            .With(Picture("kit/round-green", 38, 38).At(68, 0).With(Icon("plus", 22)),
                energy.text_Tip = Value("", 22, 150).Outlined().At(10, -40));
        counter.Add(energy);
        // SetButton looks up a Button on this very node, so the one attached above has to stay on
        // it.
        energy.Image_enegy = counter;

        var panel = Group("lifePanel", Dialog("体力", (580, 640),
                CloseButton("Button_Close", energy.OnBtnListener),
                Icon("heart", 150).At(0, 150).Playing(Motion.Breathe()).With(energy.lifeNow = Value("5", 44, 120).Outlined(Tone.Red).At(0, -4)),
                Variant("HasLife", "体力恢复中", energy.typeTime_1 = Value("", 30, 300)),
                Variant("NoLife", "体力不足", Value("", 30, 300)),
                Variant("Infinite", "无限体力", energy.typeTime_3 = Value("", 30, 300)),
                Group("Offers",
                    energy.btnTv = VideoButton("Btn_Tv", "体力+1", energy.OnBtnListener, 240, 90).At(-130, -200).Node,
                    energy.btnBuy = PriceButton("Btn_Buy", "diamond", out energy.text_DiamondBuy, energy.OnBtnListener, 240, 90).At(130, -200).Node,
                    // Above its button, clear of the card's edge below.
                    Words("补满体力", 26, 240).At(130, -134),
                    energy.text_Diamond = Value("", 24, 100).Hidden())))
            .Having(FlowArt.PopAnimator()).Hidden();
        energy.lifePanel = panel;
        // The order of the variants matters: ShowLiftPanel shows index type - 1, so type 1 is
        // HasLife, 2 is NoLife and 3 is Infinite. Filtering by tag keeps the close button, the
        // heart and the offers out of that numbering.
        energy.list_liftType = [.. panel.Search("Panel").Children.Where(child => child.Tag == VariantTag)];
        return (counter, panel);

        static Node Variant(string name, string title, Label time) =>
            Group(name, Words(title, 34, 460).At(0, 30), time.At(0, -30)).Tagged(VariantTag).Hidden();
    }

    /// <summary>
    /// Variant sets this tag and Build filters by it; a variant without it would miss list_liftType
    /// and stay hidden.
    /// </summary>
    const string VariantTag = "LifeVariant";
}
