namespace Velmira.Tests;

public sealed partial class Play
{
    /// <summary>The hub as it shows after start-up, with the level screens beside it.</summary>
    public Play AtHub()
    {
        // The screen manager registers the screens and shows the hub in its first frames.
        if (PlayDriver.Running<MainLayer>() is null && !MainLayer.Instance.Exists())
        {
            FlowScene.Build();
            FlowPages.LoadTexts();
        }
        return Until<MainLayer>().Wait(1);
    }



    /// <summary>From the hub into the level through the pre-level panel and the curtain.</summary>
    public Play IntoLevel() => Tap("Btn_Eliminate").Until("PlayBtn").Wait(0.5f).Tap("PlayBtn").Until<GameLayer>().Wait(0.5f);

    /// <summary>Ends the running level as passed with some moves left, as the board does after its pass bonus.</summary>
    public Play PassLevel(int movesLeft, int coins)
    {
        var board = PlaneCreate.Instance;
        (board.isPass, board.isLest, board._moveNum, board.getCoin) = (true, movesLeft > 0, movesLeft, coins);
        UIManager.Instance.ShowLayer<ResultLayer>();
        return this;
    }
}
