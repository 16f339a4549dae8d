namespace Velmira;

// TODO(levelflow): the level screen's members that the board's clearing, props, intro and level end use; fold into GameLayer.
// The prop buttons' cancel should call PlaneCreate.CancelProp, so that no car stays armed and no first exchange pick is kept.
public partial class GameLayer
{
    public Node? coinPos, coin2, propUI, propParent, _crane, energyObj, SliderEffect, PassUI, ButtonList, ResultBtn, moveNum, PropTeachUI;
    public ClipPlayer? energyLockAnima, passAnima;
    public Label? coinNumT;

    /// <summary>Hangs the three prop buttons back on their bar.</summary>
    public void ResetBtn() { }

    /// <summary>The loss: the revive offer or the lose panel.</summary>
    public void LoseSet() => GameInfo.Instance.isStart = false;

    /// <summary>The pass banner slides back, then the bonus for the moves left begins.</summary>
    public void GoResult() => PlaneCreate.Instance.Run(PlaneCreate.Instance.SetPassEffect());

    /// <summary>The level's task card.</summary>
    public void TaskAnima() { }
}
