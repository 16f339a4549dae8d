/*
 * Builds the hidden dialog that offers diamonds when the balance is too low, with a balance
 * counter and two packs side by side. The close button and both buy buttons share one listener, so
 * the node names are what tells them apart. Amounts and prices start empty, and the out parameters
 * put their labels into the component's fields to be filled later.
 */
namespace Velmira;

public sealed partial class PropBuyDlg
{
    public Node freeDouble1 = null!, freeDouble2 = null!, diaTrans = null!;
    public Label DiaNum1 = null!, DiaNum2 = null!, Price1 = null!, Price2 = null!, appdateDia = null!, DoublePrice = null!;

    public static PropBuyDlg Build()
    {
        var offer = new PropBuyDlg();
        Group("PropBuyDlg", Dialog("需要钻石", (620, 680),
                CloseButton("Btn_Exit", offer.OnBtnListerner),
                offer.diaTrans = Counter("diamond", out offer.appdateDia, 200).At(0, 220).Node,
                Pack("Btn_BuyF", -140, out offer.DiaNum1, out offer.Price1, out offer.freeDouble1, out _),
                Pack("Btn_BuyS", 140, out offer.DiaNum2, out offer.Price2, out offer.freeDouble2, out offer.DoublePrice)))
            .Having(offer).Hidden();
        return offer;

        // Both packs get a hidden second price label, but only the right one is kept, as
        // DoublePrice; the left one is discarded by its caller.
        Node Pack(string name, float x, out Label diamonds, out Label price, out Node doubled, out Label again)
        {
            var card = Card(250, 360).At(x, -30).With(
                Icon("diamond", 130).At(0, 70),
                diamonds = Value("", 34, 200).At(0, -20),
                doubled = Picture("kit/badge-red", 90, 90).Named("freeDouble").At(90, 150).With(Words("双倍", 22, 80).Outlined(Tone.Red)).Node,
                again = Value("", 22, 120).Hidden(),
                BlankButton(name, Tone.Green, offer.OnBtnListerner, 210, 84).At(0, -130).With(price = Value("", 34, 170).Outlined(Tone.Green).At(0, 4)));
            return card.Node;
        }
    }
}
