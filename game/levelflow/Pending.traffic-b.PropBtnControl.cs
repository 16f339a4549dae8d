namespace Velmira;

// TODO(levelflow): the level screen's prop bar, as far as the board uses it.
public partial class PropBtnControl : Component
{
    public static PropBtnControl? _instance;

    public Button? CraneBtn, CrossBtn, ExchangeBtn;

    public void SetValueCrane() { }

    public void SetValueCross() { }

    public void SetValueExchange() { }

    /// <summary>Unlocks a prop for good with three free uses.</summary>
    public void LockProp_Crane() => (AppData.Instance.isCrane, AppData.Instance.CraneProp) = (true, 3);

    public void LockProp_Exchange() => (AppData.Instance.isExchange, AppData.Instance.ExchangeProp) = (true, 3);

    public void LockProp_Cross() => (AppData.Instance.isCross, AppData.Instance.CrossProp) = (true, 3);
}
