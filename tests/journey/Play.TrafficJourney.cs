using Velmira.Tools;

namespace Velmira.Tests;

// A traffic player's whole way: the tutorial's pointers first, then the levels, the shop, the income, the collections and the office.
public sealed partial class Play
{
    /// <summary>How long the screen may offer nothing to do before the journey counts as stuck.</summary>
    const float StuckAfter = 90;

    /// <summary>The buttons that close a dialog or take what it gives for nothing, in the order a player would try them.</summary>
    static readonly string[] Dismissals =
    [
        "NextBtn", "Btn_Ok_2", "Btn_Ok", "Btn_Get", "Btn_Close", "Button_Back", "Button_exit", "Btn_Exit", "Btn_ShopExit", "CloseBtn", "Btn_Colse", "Button_Close",
        "CloseTaskBtn", "Btn_BgExit", "BlackBg", "ReturnBtn", "Button_Show",
    ];

    /// <summary>Plays on as a new traffic player until <paramref name="done"/> holds; fails where the game offers nothing to do.</summary>
    public Play TrafficJourney(Func<bool> done) => Journey(TrafficMove, done);

    /// <summary>Makes the player's moves until <paramref name="done"/> holds, with a break now and then; fails where the game offers
    /// nothing to do, or where the player goes round in circles without passing a level.</summary>
    Play Journey(Func<bool> move, Func<bool> done)
    {
        int moves = 0, wins = Tally.Wins;
        while (!done())
        {
            if (move())
            {
                quiet = 0;
                if (++moves > RoundInCircles * (1 + lossesHere))
                    throw Stuck("goes round in circles");
            }
            else if (++quiet > StuckAfter * Clock.FramesPerSecond)
                throw Stuck("finds nothing to do");
            else
                Frames(1);
            if (Tally.Wins == wins)
                continue;
            (moves, lossesHere, wins) = (0, 0, Tally.Wins);
            if (wins % RestartEvery == 0)
                relaunchFor ??= "a break";
        }
        return this;
    }

    /// <summary>Levels between two times the player closes the game and opens it again.</summary>
    const int RestartEvery = 40;

    /// <summary>Why the player will close the game and open it again, the next time the hub is free.</summary>
    string? relaunchFor;

    /// <summary>Closes the game and opens it again on the same saves, back at the hub.</summary>
    void Relaunch(string why)
    {
        relaunchFor = null;
        AwayFor(BreakSeconds);
        Tally.Restarts++;
        Tally.Note($"restart: {why}");
        Restart().Until<MainLayer>().Wait(2);
        // The new game's clock starts again from its first frame.
        tutorialMovedAt = long.MinValue / 2;
    }

    /// <summary>How long the player waits after a move the tutorial led for it to point at the next thing.</summary>
    const float TutorialGrace = 8;

    const float DialogGrace = 2;

    /// <summary>The tutorial's last checkpoint, that of free play.</summary>
    const int LastChapter = 26;

    /// <summary>The frame of the last move the tutorial led.</summary>
    long tutorialMovedAt = long.MinValue / 2;

    /// <summary>Frames in a row in which the player found nothing to do.</summary>
    int quiet;

    /// <summary>How many moves a player may make between two passed levels before the journey counts as going round in circles.</summary>
    const int RoundInCircles = 300;

    PlayFailure Stuck(string how) => new($"At frame {Clock.Frame} the journey {how} at level {AppData.Instance.eliminateLevel + 1}, tutorial step {GuideManager.instance.Step}, story checkpoint {Saved._plotIndex}; "
        + $"{Tally}; the last pointer refused: {LastRefusal}\n  {string.Join("\n  ", Tally.Recent)}\nWhat can be tapped now:\n  {string.Join("\n  ", PlayScript.Tappable().Take(12))}");

    /// <summary>One thing a player does on what shows now; false when there is nothing to do yet.</summary>
    bool TrafficMove()
    {
        if (GameLayer._instance is { Node.IsActive: true } && PlaneCreate.Instance is { isEnd: false } board && (GameInfo.Instance.isStart || board.isCreate))
        {
            PlayBoard(board);
            return true;
        }
        if (LevelEndMove())
            return true;
        if (GameInfo.Instance.isGuide && NextMove() is { } pointed)
        {
            if (Tally.Recent.LastOrDefault() is not { } last || last != $"tutorial step {GuideManager.instance.Step}")
                Tally.Note($"tutorial step {GuideManager.instance.Step}");
            pointed();
            tutorialMovedAt = Clock.Frame;
            return true;
        }
        // Where the tutorial shows something, or has just led somewhere, and points at nothing for a while, the player goes on by themselves.
        if (Blocked || TutorialBusy() && quiet < FreeAfter * Clock.FramesPerSecond || Clock.Frame - tutorialMovedAt < TutorialGrace * Clock.FramesPerSecond)
            return false;
        if (Dismiss())
        {
            // What a closed dialog leads the tutorial to next is waited for a moment as well.
            if (GameInfo.Instance.isGuide)
                tutorialMovedAt = Math.Max(tutorialMovedAt, Clock.Frame - (int)((TutorialGrace - DialogGrace) * Clock.FramesPerSecond));
            return true;
        }
        // The pre-level panel, opened by the hub's button or by the tutorial, leads into the level.
        if (PlayDriver.Showing("PlayBtn") is { } play && TapIfShown(play, "play"))
        {
            Wait(1);
            return true;
        }
        return AtFreeHub && HubMove();
    }

    /// <summary>The tutorial is showing something of its own that its pointers have not reached yet.</summary>
    static bool TutorialBusy() => GameInfo.Instance.isGuide && GuideManager.instance is { } guide
        && (guide.Finger.IsActive || guide.Across.IsActive || guide.pressFinger.IsActive || guide.talkDlg.IsActive || guide.Story.IsActive || guide.FingerAnima.IsActive);

    /// <summary>The bot plays the board on screen to its end, as a player taps the gates.</summary>
    void PlayBoard(PlaneCreate board)
    {
        int level = board._currentPoint;
        Until(() => board.isEnd || GameInfo.Instance.isStart && board.isCreate, "the level to start");
        TrafficStand.FinishTeaching(Driver);
        Until(() => TrafficStand.IsWaiting(board), "the first car");
        while (!board.isEnd)
        {
            if (TrafficBots.Greedy(board) is not { } gate)
            {
                Until(() => board.isEnd, "the level to end with no gate open");
                break;
            }
            TrafficStand.Send(Driver, board, gate);
        }
        if (board.isPass)
        {
            Tally.Wins++;
            Tally.LevelsWon.Add(level);
        }
        else
        {
            Tally.Losses++;
            if (++lossesHere > LossesAllowed)
                throw Stuck($"ran out of moves on level {level + 1} {LossesAllowed} times and");
            // A player who keeps losing takes a break and comes back to the game later.
            if (lossesHere % LossesBeforeBreak == 0)
                relaunchFor ??= $"a break after losing level {level + 1} {lossesHere} times";
        }
        Tally.Note($"level {level + 1} {(board.isPass ? "won" : "out of moves")}");
    }

    /// <summary>How often a level may be lost before the journey gives up on it.</summary>
    const int LossesAllowed = 30;

    int lossesHere;

    /// <summary>Losses in a row after which the player leaves the game for a while.</summary>
    const int LossesBeforeBreak = 4;

    /// <summary>How long such a break lasts.</summary>
    const float BreakSeconds = 2 * 3600;

    /// <summary>After a level: five more moves for diamonds earned in the park, else back to the hub; a pass is collected.</summary>
    bool LevelEndMove()
    {
        if (PlayDriver.Running<ReviveUI>() is { Node.IsActive: true } revive)
        {
            bool paid = Saved.diamondNum >= GameLayer.ReviveDiamonds && revive.reviveBtn.Interactable;
            if (TapIfShown(paid ? revive.reviveBtn.Node : revive.returnBtn.Node, paid ? "five more moves for diamonds" : "no revive"))
            {
                Wait(1);
                return true;
            }
        }
        if (PlayDriver.Running<LoseUI>() is { Node.IsActive: true } lose && TapIfShown(lose.ReturnBtn.Node, "back after a loss"))
        {
            Wait(1);
            return true;
        }
        return PlayDriver.Running<ResultLayer>() is { Node.IsActive: true } result && TapIfShown(Active(result.Node, "BackMainBtn"), "collect the level's coins") || TapIfShown(PlayDriver.Showing("PassUI/ResultBtn"), "on to the result");
    }

    string? upgradedOn;

    int? cardTriedOn;

    /// <summary>Closes the top dialog, or takes what it gives for nothing; the energy panel too.</summary>
    bool Dismiss()
    {
        if (PlayDriver.Showing("lifePanel") is { } energy && TapIfShown(energy.Search("Button_Close"), "close the energy panel"))
        {
            Wait(1);
            // Out of energy, the player leaves until a point has come back.
            if (Saved.enegyNowNum == 0)
                AwayFor(MainEnegy.SecondsPerPoint + 5);
            return true;
        }
        // A ride's income panel, which comes as its cards are put away, is closed as a player would.
        if (BuildingController.Instance?.ProfitShow?.Node is { IsActive: true } income && TapIfShown(income.Search("Btn_Close"), "close the income panel"))
            return true;
        var open = UIManager.Instance.showDlgs.LastOrDefault(dlg => dlg.Node.ActiveSelf && dlg is not TipDlg);
        if (open is null)
            return false;
        // The one-tap collection takes the park's income for nothing.
        if (open is GetAllCoinDlg all && TapIfShown(all.Node.Search("DiaBtn"), $"collect {all.Coin} coins at once"))
        {
            Tally.Collected += all.Coin > 0 ? 1 : 0;
            Wait(2);
            return true;
        }
        // A collection opened by the story or the tutorial gets its next card first, once while it is open.
        if (open is CollectDlg collection && cardTriedOn != collection.GetHashCode() + Saved.collectDragInfo[collection.buildType])
        {
            cardTriedOn = collection.GetHashCode() + Saved.collectDragInfo[collection.buildType];
            PullUpNextCard(collection);
            return true;
        }
        // A staff card left open is used first: one upgrade while the gold reaches.
        if (open is UpPeopleDlg card && card.upBtn.Interactable && card._coinPrice <= Saved.goldNum && upgradedOn != card.Node.Path + Saved.peopleLv.Sum())
        {
            upgradedOn = card.Node.Path + Saved.peopleLv.Sum();
            int levels = Saved.peopleLv.Sum();
            if (TapIfShown(card.upBtn.Node, "upgrade from the card"))
            {
                Wait(2);
                Tally.Upgrades += Saved.peopleLv.Sum() > levels ? 1 : 0;
                return true;
            }
        }
        foreach (string name in Dismissals)
        {
            if (open.Node.Tree().FirstOrDefault(node => node.Name == name && node.IsActive) is { } button
                && button.TryGet<Button>() is not { Interactable: false } && TapIfShown(button, $"{open.GetType().Name}: {name}"))
            {
                Wait(0.5f);
                return true;
            }
        }
        return false;
    }
}
