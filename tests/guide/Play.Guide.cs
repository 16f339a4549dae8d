namespace Velmira.Tests;

// Shortcuts into the tutorial.
public sealed partial class Play
{
    /// <summary>A player who quit at a checkpoint with some levels won, back with the tutorial on and its resume step shown.</summary>
    public static Play InTutorial(int checkpoint, int levelsWon = 0, int gold = 100, bool signedIn = true)
    {
        string save = $$"""{"guideType":{{checkpoint}},"eliminateLevel":{{levelsWon}},"showPoint":{{levelsWon}},"goldNum":{{gold}}}""";
        var game = NewGame(data: FolderWithSave(save), guide: true, signedIn: signedIn).AtHub();
        return game.Wait(GuideManager.ResumeDelay);
    }

    /// <summary>Shows the hub again, as coming back from a level or the office does.</summary>
    public Play BackAtHub()
    {
        UIManager.Instance.ShowLayer<MainLayer>();
        return Wait(0.5f);
    }

    /// <summary>Whether the full-screen blocker takes every tap now.</summary>
    public static bool Blocked => UIManager.Instance.allUIMask is { ActiveSelf: true };
}

// A new player's way through the tutorial: tap what the screen points at, and win the levels it leads to.
public sealed partial class Play
{
    /// <summary>Why the last pointer could not be followed, for reading a journey that stopped.</summary>
    public string LastRefusal { get; private set; } = "";

    /// <summary>The steps shown on the way, in order, each once.</summary>
    public List<int> StepsSeen { get; } = [];

    /// <summary>
    /// Follows the tutorial until <paramref name="done"/> holds, or until it has pointed at nothing for <paramref name="idle"/> seconds.
    /// Every tap goes where a player's would; a pointer at something that cannot be tapped is waited out.
    /// </summary>
    public Play FollowTutorial(Func<bool> done, float idle = 20, bool restartAtEachStep = false)
    {
        HashSet<int> restartedAt = [];
        for (int quiet = 0; !done() && quiet < idle * Clock.FramesPerSecond; quiet++)
        {
            int step = GuideManager.instance.Step;
            if (StepsSeen.LastOrDefault() != step)
                StepsSeen.Add(step);
            // A player who quits at a step and comes back: once at each step, so that the way still goes on.
            if (restartAtEachStep && restartedAt.Add(step))
            {
                Restart().AtHub();
                quiet = 0;
                continue;
            }
            // Where nothing is pointed at for a while, the player plays on: the next level from the hub.
            if ((NextMove() ?? (quiet > FreeAfter * Clock.FramesPerSecond ? PlayOn() : null)) is not { } move)
            {
                Frames(1);
                continue;
            }
            move();
            quiet = 0;
        }
        return this;
    }

    /// <summary>How long the player looks for a pointer before playing on.</summary>
    const float FreeAfter = 3;

    Action? PlayOn()
    {
        if (Blocked)
            return null;
        // A dialog the tutorial opened and leaves to the player: the sign-in, the park's level-up.
        foreach (string leave in new[] { "DaySevenDlg/Panel/Button_exit", "UpgradeDlg/Panel/NextBtn", "ShopDlg/Panel/Btn_ShopExit" })
            if (PlayDriver.Showing(leave) is { } button && button.Get<Button>() is { Enabled: true, Interactable: true })
                return Tappable(button);
        if (PlayDriver.Showing("PlayBtn") is { } play)
            return Tappable(play);
        return MainLayer.Instance is { Node.IsActive: true } && !UIManager.Instance.IsShowDlg() ? Tappable(MainLayer.Instance.btn_Eliminate) : null;
    }

    Action? NextMove()
    {
        var guide = GuideManager.instance;
        if (GameLayer._instance is { Node.IsActive: true } && GameInfo.Instance.isStart && PlaneCreate.Instance is { isEnd: false })
            return () => TrafficWin.Play(Driver);
        if (PlayDriver.Showing("BackMainBtn") is { } collect)
            return Tappable(collect);
        if (guide.Story.IsActive)
            return guide.storyList.FirstOrDefault(panel => panel.IsActive) is { } panel ? Tappable(panel.Children[^1]) : null;
        if (guide.talkDlg.IsActive)
        {
            var next = guide.word1.IsActive ? guide.rawNextBtn : guide.rawNextBtn2;
            return next.IsActive && next.Get<Button>().Enabled ? Tappable(next) : null;
        }
        if (guide.uiShow.IsActive && guide.nextBtn.IsActive)
            return Tappable(guide.nextBtn);
        // The drag finger over a collection card: the card goes onto its building.
        if (guide.FingerAnima.IsActive && UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true } collection
            && collection.itemList.FirstOrDefault() is { } card && guide.ReturnBuild(BuildingType.SpinningFying) is { } ride && Tappable(card) is not null)
            return () => Driver.Drag(Driver.AimAt(card), PlayDriver.CentreOf(ride));
        if (!(guide.Finger.IsActive || guide.Across.IsActive || guide.pressFinger.IsActive))
            return null;
        // What the pointer is on, or else what the spotlight shows around it.
        foreach (var lit in new[] { guide.PointedAt, GuideMaskManager.instance.target }.OfType<Node>())
        {
            if (Tappable(lit) is not { } tap)
                continue;
            return guide.pressFinger.IsActive ? () => Driver.Hold(Driver.AimAt(lit), 1.5f) : tap;
        }
        return null;
    }

    /// <summary>A tap on the object, if a tap can reach it now.</summary>
    Action? Tappable(Node node)
    {
        if (!node.IsActive)
            return null;
        try
        {
            var point = Driver.AimAt(node);
            return () => Driver.Tap(point);
        }
        catch (PlayFailure refused)
        {
            LastRefusal = refused.Message;
            return null;
        }
    }
}
