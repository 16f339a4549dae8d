/*
 * Walks one parking level through its states in a single studio session and takes a picture of
 * each. Player data goes in before the scene is built, and the level number before the level is
 * started and its layer shown. Later pictures build on the state the earlier ones leave, so each
 * panel is switched off before the next one opens. The endings are reached by calling the layer's
 * own callbacks, not by playing.
 */
namespace Velmira.Tools;

/// <summary>The parking level in its states: a level under way, the exit, the revive, the loss and the pass.</summary>
public sealed class ParkingPages : IGalleryPages
{
    public void Draw(Gallery gallery) => gallery.Studio("parking", () =>
    {
        var data = AppData.Instance;
        (data.goldNum, data.diamondNum, data._plotIndex, data.isTakeSelf, data.isAdd5, data._takeSelfNum, data._add5Num) = (1240, 36, ParkingRun.StoryDone, true, true, 2, 1);
        data.specialBuild = [false, false, false];
        Stage.Add(GameScene.Build(new SceneSettings(PuzzleMode.Parking) { IsGuide = false }));
        if (!FlowPages.TextsLoaded)
            FlowPages.LoadTexts();
        for (int i = 0; i < 4; i++)
            Stage.Tick();
        var ui = UIManager.Instance;
        data.eliminateLevel = data.showPoint = 40;
        PlayerControl.Instance.Init();
        ui.ShowLayer<ParkingLayer>();
        var screen = ParkingLayer._instance!;
        gallery.Shot("level", 90);
        PlayerControl.Instance.TakeOneSelf(isGuide: true, isMove: false);
        gallery.Shot("hint", 20);
        screen.HideFingers();
        // When no car has a clear way out, nothing is sent and the picture is taken all the same.
        if (ParkingBot.NextMove() is { } move)
            move.Car.MoveInit(move.Way);
        gallery.Shot("leaving", 20);
        foreach (bool wand in new[] { true, false })
        {
            screen.payPropUI.Node.SetActive(true);
            screen.payPropUI.OnShow(wand);
            gallery.Shot(wand ? "buy-wand" : "buy-time", 40);
            screen.payPropUI.Node.SetActive(false);
        }
        screen.OnBtnListener(screen.ReturnBtn.Node);
        gallery.Shot("exit", 40);
        screen.ExitUI.SetActive(false);
        screen.isTimes = true;
        screen.FailCallback();
        gallery.Shot("revive", 40);
        screen.ReviveUI.SetActive(false);
        screen.LoseCallback();
        gallery.Shot("lose", 40);
        screen.LoseUI.SetActive(false);
        screen.Run(screen.Success());
        gallery.Shot("pass", 200);
    });
}
