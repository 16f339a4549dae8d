/*
 * Routes taps on the level screen by button name and carries out what they start: leaving or
 * restarting, the two props, the skip and the revive. The handlers share isTimes: steps that
 * interrupt play clear it, several taps are refused while it is false, and some callbacks set it
 * again. A prop takes a guided or an ordinary branch, then Fly starts a Flight whose landing
 * callback applies the prop. Leaving and restarting go through CurtainExit, which stops play
 * before the level is taken down.
 */
namespace Velmira;

public sealed partial class ParkingLayer
{
    const float FlightStep = 0.08f, WandStep = 0.09f, FlightDone = 0.3f, WandDone = 5;

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        var player = PlayerControl.Instance;
        // A false isTimes counts as paused only when TimerUnlocked holds, so without the timer it
        // does not block back or restart.
        bool paused = TimerUnlocked(player) && !isTimes;
        switch (button.Name)
        {
            // A case whose guard fails drops to default, so a refused tap still reaches
            // ResultButton under its own name.
            case "BackBtn" when !paused && !player.isPass:
                isTimes = false;
                ShowExit();
                break;
            case "NoBtn":
                ClosePanel(ExitAnima, ExitUI, () =>
                {
                    if (TimerUnlocked(player))
                        isTimes = true;
                });
                break;
            case "ExitBtn" or "ReturnMainBtn":
                CurtainExit(TakeDownToHub);
                break;
            // The guard belongs to RestartBtn alone; AgainBtn shares the body and runs whatever
            // the pause or pass state.
            case "RestartBtn" when !paused && !player.isPass:
            case "AgainBtn":
                CurtainExit(() =>
                {
                    TakeDownToHub();
                    MainLayer.Instance.Restart();
                });
                break;
            case "AddTimeBtn" when !player.isPass:
                UseTimeProp(player);
                break;
            case "SelfPropBtn" when !player.isPass:
                UseWand(player);
                break;
            case "GameAdNextBtn" when !player.isPass && !player.isOver && player.gameStart:
                SkipByVideo();
                break;
            case "FreeBtn":
                ReviveByVideo();
                break;
            case "DiaBtn":
                ReviveForDiamonds();
                break;
            case "CloseReviveBtn":
                // All three are disabled before the panel starts to close, so no revive can be
                // tapped while LoseCallback is pending.
                FreeBtn.Interactable = DiaBtn.Interactable = CloseReviveBtn.Interactable = false;
                ClosePanel(ReviveAnima, ReviveUI, LoseCallback);
                break;
            default:
                ResultButton(button.Name);
                break;
        }
    }

    /// <summary>The question before leaving, with what leaving costs: the energy point, unless energy is endless, and the cars out so far.</summary>
    void ShowExit()
    {
        bool endless = AppData.Instance.FullRecoverTime != 0;
        exitEnergy.SetActive(!endless);
        exitEndless.SetActive(endless);
        var cars = CarControl.instance;
        int total = cars?.parkingData?.pointInfo.carinfos.Count ?? 0;
        // CarItem.FirstLeg removes a car from allCars as it reaches the road, so the difference is
        // the cars already out: 12 in the level with 9 left shows 3/12. Without a CarControl it
        // shows 0/0.
        exitCars.Text = $"{total - (cars?.allCars.Count ?? 0)}/{total}";
        ExitUI.SetActive(true);
        ExitAnima.Restart("QuitCheckUI");
    }

    void CurtainExit(Action closed)
    {
        SoundManager.Instance.PoliceCar?.SetActive(false);
        // CarItem.OnUpdate returns early while gameStart is false, so the cars stand still behind
        // the closing curtain.
        PlayerControl.Instance.gameStart = false;
        isTimes = false;
        LevelExit.CloseCurtain(closed);
    }

    /// <summary>The level's cars, obstacles and road go back to their pools and the hub shows.</summary>
    static void TakeDownToHub()
    {
        PlayerControl.TakeDown();
        EffectPool.instance?.RestoreAll();
        UIManager.Instance.ShowLayer<MainLayer>(true);
    }

    // Open and shown by the story: the tap is the guided first use of the prop.
    static bool InGuidedUse() => UIManager.Instance.GetDlg<TalkDlg>() is { Node.IsActive: true, IsRunning: true };

    void UseTimeProp(PlayerControl player)
    {
        var save = AppData.Instance;
        // Under its lock a prop is not there yet: its lesson hands it over.
        if (!save.isAdd5)
            return;
        // The guided branch skips the stock and isTimes checks, and spends one prop without
        // setting isProp or raising UseProp.
        if (InGuidedUse())
        {
            Guided(() =>
            {
                save._add5Num--;
                RefreshPropNum();
                UIManager.Instance.HideDlg<TalkDlg>();
                isTimes = false;
                Fly(add5Btn, upDaojishi.Node.Position, arc: false, AddTimeLanded);
            });
            return;
        }
        if (!isTimes)
            return;
        // Cleared before the stock check, so it stays false through the purchase panel as well as
        // the flight, and a second tap stops at the test above.
        isTimes = false;
        if (save._add5Num < 1)
        {
            OpenPurchase(wand: false);
            return;
        }
        player.isProp = true;
        save._add5Num--;
        save.UseProp++;
        RefreshPropNum();
        Fly(add5Btn, upDaojishi.Node.Position, arc: false, AddTimeLanded);
    }

    void AddTimeLanded()
    {
        Effect.SetActive(false);
        AddTImes();
    }

    void UseWand(PlayerControl player)
    {
        var save = AppData.Instance;
        if (!save.isTakeSelf)
            return;
        if (InGuidedUse())
        {
            Guided(() =>
            {
                // The lookup comes first, so nothing is spent and the dialog stays open when no
                // car is found.
                if (player.TakeOneSelf(false, false) is not { } car)
                    return;
                save._takeSelfNum--;
                RefreshPropNum();
                UIManager.Instance.HideDlg<TalkDlg>();
                isTimes = false;
                SendByWand(player, car);
            });
            return;
        }
        if (!isTimes && TimerUnlocked(player))
            return;
        if (save._takeSelfNum < 1)
        {
            isTimes = false;
            OpenPurchase(wand: true);
            return;
        }
        // Both tests precede the charge, so a wand without a car to send costs nothing.
        if (CarControl.instance is not { currentList.Count: > 0 } || player.TakeOneSelf(false, false) is not { } found)
            return;
        player.isProp = true;
        save._takeSelfNum--;
        save.UseProp++;
        RefreshPropNum();
        isTimes = false;
        SendByWand(player, found);
    }

    /// <summary>
    /// The car passed in only sets where the effect flies; on landing TakeOneSelf is called again,
    /// this time with true as its second argument.
    /// </summary>
    void SendByWand(PlayerControl player, CarItem car)
    {
        // Half the canvas size shifts the origin: on a 1000 by 2000 canvas, (0, 0) becomes (500,
        // 1000).
        var at = Canvas.ScreenToWorld(WorldToUI(car.Node.Position) + Canvas.Size / 2);
        Fly(takeSelfBtn, at, arc: true, () =>
        {
            Effect.SetActive(false);
            player.TakeOneSelf(false, true);
            isTimes = true;
            player.gameStart = true;
        });
    }

    // The story's hand waits for the tap; its clip plays once, however often the button is pressed meanwhile.
    void Guided(Action used)
    {
        if (guiding)
            return;
        guiding = true;
        var talk = UIManager.Instance.GetDlg<TalkDlg>()!;
        // Without that clip the action runs at once, so the guided use does not depend on the
        // animation.
        if (talk.GuideAnima is { } clip && clip.Clips.Any(c => c.Name == "GuideBack"))
        {
            clip.Restart("GuideBack");
            Run(UIManager.Instance.AnimListener(clip, "GuideBack", used));
        }
        else
        {
            used();
        }
    }

    void OpenPurchase(bool wand)
    {
        payPropUI.Node.SetActive(true);
        payPropUI.OnShow(wand);
    }

    /// <summary>The flying effect from a button to a point of the screen; it arrives and runs <paramref name="landed"/> once.</summary>
    void Fly(Node from, Vector3 to, bool arc, Action landed)
    {
        // Both props share this one Effect node; the landing callbacks hide it, not Fly or Flight.
        Effect.Position = from.Position;
        Effect.SetActive(true);
        Run(Flight(to, arc, landed));
    }

    IEnumerator Flight(Vector3 to, bool arc, Action landed)
    {
        var start = Effect.Position;
        // The arc's centre is the midpoint scaled by 0.8 to 1.2, so the curve varies from flight
        // to flight; otherwise it is the exact midpoint.
        var centre = arc ? (to + start) * Rng.Float(0.4f, 0.6f) : (to + start) / 2;
        float close = (arc ? WandDone : FlightDone) / Canvas.UnitsPerWorldUnit * 10;
        // Each step covers only a share of what remains, so the loop ends within a tolerance, and
        // after 240 frames at the latest; the landing is then reached even if the effect never
        // gets close.
        for (int frame = 0; frame < 240 && Vector3.Distance(Effect.Position, to) > close; frame++)
        {
            Effect.Position = Slerp(Effect.Position - centre, to - centre, arc ? WandStep : FlightStep) + centre;
            yield return null;
        }
        Effect.Position = to;
        landed();
    }

    void SkipByVideo()
    {
        gameAdNextBtn.Interactable = false;
        isTimes = false;
        SDKControl.Instance.ShowAd(AdType.VIDEO, "", "MY_REWARDED_GameSkip", watched =>
        {
            // A video watched after the level was lost skips nothing: play resumes below without
            // the failure toast.
            if (watched && !PlayerControl.Instance.isOver)
            {
                SkipPass();
                return;
            }
            isTimes = true;
            gameAdNextBtn.Interactable = true;
            if (!watched)
                FlowUi.Toast("广告播放失败");
        });
    }

    void ReviveByVideo() => SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_5steps_", watched =>
    {
        if (!watched)
        {
            FlowUi.Toast("广告播放失败");
            return;
        }
        // The count stops at zero, and the revive goes ahead either way.
        if (AppData.Instance.parkingNum > 0)
            AppData.Instance.parkingNum--;
        Revive();
    });

    void ReviveForDiamonds()
    {
        // A balance equal to the price is enough; the cost is passed to mainDiamond as a negative
        // change, not subtracted from diamondNum here.
        if (AppData.Instance.diamondNum >= ReviveDiamonds)
        {
            mainDiamond.RefreshUINum(-ReviveDiamonds);
            Revive();
            return;
        }
        FlowUi.Toast("钻石不足");
        if (GameInfo.Instance.isShowStore)
            UIManager.Instance.ShowDlg<StoreDlg>();
    }
}
