namespace Velmira;

// TODO(traffic): the states that the level screens play on the board's cat (the task card's "startgame", the result's
// "che_05") and on a shadow car of the idle hint ("TipCarAnima"); the board gives its cat and its car tiles these states.
public sealed partial class PlaneCreate
{
    public static readonly Clip[] TipCatStates = [new Clip("startgame", 1.2f), new Clip("che_05", 1)];
}

public sealed partial class CarInfoItem
{
    public static readonly Clip TipCarState = new Clip("TipCarAnima", 0.5f, loops: true).Fade("", (0, 0.6f), (0.25f, 0.35f), (0.5f, 0.6f));
}
