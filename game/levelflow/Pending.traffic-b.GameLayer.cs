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

    // A plain pass banner for the board to drive until the level screen draws its own.
    protected override IEnumerable<ISceneItem> View()
    {
        var banner = Group("PassUI").Hidden();
        passAnima = banner.Add(new ClipPlayer(
            new Clip("QuitPassUIAnima", 0.4f).Scale("", (0, 0.6f), (0.4f, 1)),
            new Clip("PassCarIdleAnima", 1.6f, loops: true).Scale("", t => new Vector3(1 + 0.02f * Maths.Wave(t))),
            new Clip("BackPassUIAnima", 0.4f).Shift("", (0, 0, 0), (0.4f, 0, -200)),
            new Clip("ClosePassUIAnima", 0.3f).Fade("", (0, 1), (0.3f, 0))));
        PassUI = banner;
        return [banner];
    }
}
