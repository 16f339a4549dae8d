using Velmira.Tools;

namespace Velmira.Tests;

// A parking player's way on from the story: the levels with real drags, the talks the story still has, and the hub between.
public sealed partial class Play
{
    /// <summary>Plays on as a parking player until <paramref name="done"/> holds; fails where the game offers nothing to do.</summary>
    public Play ParkingJourney(Func<bool> done) => Journey(ParkingMove, done);

    /// <summary>One thing a parking player does on what shows now; false when there is nothing to do yet.</summary>
    bool ParkingMove()
    {
        if (TalkMove())
            return true;
        if (ParkingLayer._instance is { Node.IsActive: true } screen)
            return ParkingLevelMove(screen) || StoryPointerMove();
        if (StoryPointerMove() || Dismiss())
            return true;
        if (PlayDriver.Showing("PlayBtn") is { } play && TapIfShown(play, "play"))
        {
            Wait(1);
            return true;
        }
        return AtFreeHub && HubMove();
    }

    /// <summary>The story's dialogue is read on: each line typed out, then the next.</summary>
    bool TalkMove()
    {
        if (TalkDlg._instance is not { Node.IsActive: true } talk)
            return false;
        // A line that taps do not move on is left alone: the player has nothing to do there.
        tapsOnLine = talk._talkIndex == talkLine ? tapsOnLine + 1 : 0;
        talkLine = talk._talkIndex;
        if (tapsOnLine > TapsPerLine)
            return false;
        // The next button is pressed where it shows, even under the story's spotlight, which lights what the line is about.
        if (talk.NextBtn.IsActive && Canvas.ScreenRect(talk.NextBtn).Centre is var next && new Rect(Vector2.Zero, Canvas.Size).Contains(next))
        {
            Tally.Note($"talk line {talk._talkIndex}: next");
            Driver.Tap(next);
        }
        else if (!((talk.talkInfo.IsActive || talk.guideInfo.IsActive) && talk.bg.Enabled && TapIfShown(talk.bg.Node, $"talk line {talk._talkIndex}")))
            return false;
        Wait(0.6f);
        return true;
    }

    int talkLine = -1, tapsOnLine;

    /// <summary>How many taps a line of the story may take before the player gives up on it.</summary>
    const int TapsPerLine = 12;

    /// <summary>What the story lights on the hub or in the office is tapped where the light is.</summary>
    bool StoryPointerMove()
    {
        if (GuideMaskManager.instance is not { GuideMsk.IsActive: true, target: { IsActive: true } lit })
            return false;
        var point = PlayDriver.CentreOf(lit);
        if (!new Rect(Vector2.Zero, Canvas.Size).Contains(point))
            return false;
        // The dialogue's press finger asks for a long press, which lifts a building.
        bool press = TalkDlg._instance is { Node.IsActive: true, pressFinger.IsActive: true };
        Tally.Note($"story checkpoint {Saved._plotIndex}: {(press ? "press" : "tap")} the light on {lit.Name}");
        if (press)
            Driver.Hold(point, 1.5f);
        else
            Driver.Tap(point);
        Wait(1);
        return true;
    }

    /// <summary>In a parking level: the bot drags the cars out, and the panels after it are answered.</summary>
    bool ParkingLevelMove(ParkingLayer screen)
    {
        var player = PlayerControl.Instance;
        if (!player.isOver && player.gameStart && ParkingLayer.CarsMayMove(player))
        {
            int level = player._currentPoint;
            bool won = ParkingBot.Win(Driver);
            Tally.Note($"parking level {level + 1} {(won ? "won" : "lost")}");
            if (won)
            {
                Tally.Wins++;
                Tally.LevelsWon.Add(level);
            }
            return true;
        }
        if (screen.ReviveUI.IsActive && TapIfShown(Active(screen.ReviveUI, "CloseReviveBtn"), "no more time"))
        {
            Wait(1);
            return true;
        }
        if (screen.LoseUI.IsActive && TapIfShown(Active(screen.LoseUI, "ReturnMainBtn"), "back after a loss"))
        {
            Tally.Losses++;
            Wait(1);
            return true;
        }
        if (screen.PassUI.IsActive && TapIfShown(Active(screen.PassUI, "GetBtn"), "collect the level's coins"))
        {
            Wait(2);
            return true;
        }
        return false;
    }
}
