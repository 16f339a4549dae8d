/*
 * Decides between the revive panel and the lose panel, and carries a revive through to the added
 * moves. Diamonds (Revive) and a video (WatchRevive) both claim the choice with ChooseOnce, return
 * it through Unchoose when payment fails, and meet in StartRevive. From there the flying +5 leads
 * to ReviveCallBack, which closes the panel, and IErevive, which adds the moves and lets the board
 * check itself.
 */
namespace Velmira;

// Out of moves: one revive per level, then the lose panel.
public sealed partial class GameLayer
{
    const int ReviveMoves = 5;
    const float ReviveStepSeconds = 0.2f;

    ReviveUI Revival => _reviveUI.Get<ReviveUI>();

    public void LoseSet()
    {
        SoundManager.Instance.TrainMove?.SetActive(false);
        (Board.isRainbow, Board.isBlasting, Board.isTrail) = (false, false, false);
        UIinfoPool._instance?.DesObjAll();
        UI_EffectPool._instance?.DesObjAll();
        // While isStart is false OnTick, PropMode and OnBtnListener return early; StartRevive sets
        // it again.
        GameInfo.Instance.isStart = false;
        if (Board._reviveTime != 0)
        {
            _loseUI.SetActive(true);
            Board.FailSet();
        }
        else
        {
            reviveChosen = false;
            _reviveUI.SetActive(true);
            SetReviveBtn();
        }
        SliderEffect.SetActive(false);
    }

    public void SetReviveBtn()
    {
        // WatchRevive stores showPoint in trifficLevel after a rewarded video, so the second test
        // refuses another video for that same level.
        bool offered = AppData.trifficNum != 0 && AppData.showPoint != AppData.trifficLevel;
        watchTvBtn.Children[0].SetActive(!offered);
        watchTvBtn.Get<Button>().Interactable = offered;
    }

    /// <summary>The first choice accepted on the panel switches all its buttons off, so a second click takes nothing and gives nothing.</summary>
    bool ChooseOnce()
    {
        if (reviveChosen)
            return false;
        reviveChosen = true;
        Revival.SetButtons(false);
        watchTvBtn.Get<Button>().Interactable = false;
        return true;
    }

    void Unchoose()
    {
        reviveChosen = false;
        Revival.SetButtons(true);
        // The video button is worked out again instead of simply switched on, because its offer
        // may not hold.
        SetReviveBtn();
    }

    public void Revive()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (!ChooseOnce())
            return;
        // Exactly 60 diamonds are enough and leave 0.
        if (AppData.diamondNum >= ReviveDiamonds)
        {
            AppData.diamondNum -= ReviveDiamonds;
            Revival.RefeshDia();
            StartRevive();
            return;
        }
        Unchoose();
        FlowUi.Toast("钻石不足");
        if (GameInfo.Instance.isShowStore)
            UIManager.Instance.ShowDlg<StoreDlg>();
    }

    public void WatchRevive()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (!ChooseOnce())
            return;
        // The choice stays claimed while the ad runs, so a diamond payment cannot slip in before
        // the callback.
        SDKControl.Instance.ShowAd(AdType.VIDEO, "", "iaa_5steps_", watched =>
        {
            if (!watched)
            {
                Unchoose();
                FlowUi.Toast("广告播放失败");
                return;
            }
            // The count is read again once the ad ends, so the decrement below cannot take it
            // under zero.
            if (AppData.trifficNum <= 0)
            {
                Unchoose();
                return;
            }
            AppData.trifficNum--;
            WatchTv();
            AppData.trifficLevel = AppData.showPoint;
        });
    }

    public void WatchTv()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        Revival.SetButtons(false);
        StartRevive();
    }

    /// <summary>Whether a choice on the revive panel has been taken; the panel's way out asks before it leaves.</summary>
    public bool TakeReviveChoice() => ChooseOnce();

    void StartRevive()
    {
        Board.isRevive = true;
        // A non-zero _reviveTime sends the next LoseSet straight to the lose panel.
        Board._reviveTime++;
        GameInfo.Instance.isStart = true;
        Board.isEnd = false;
        // Add5 starts where the panel's own label sits and that label is hidden, so the label
        // itself seems to lift off.
        Add5.Position = Revival.add5_1.Position;
        Add5.SetActive(true);
        Revival.add5_1.SetActive(false);
        new Sequence(Add5)
            .Then(Add5.ScaleTo(1.5f, 0.5f))
            .Then(Add5.MoveTo(addPos.Position, 1)).Also(Add5.ScaleTo(1, 1))
            .Call(() =>
            {
                Add5.SetActive(false);
                ReviveCallBack();
            });
    }

    public void ReviveCallBack()
    {
        var clips = _reviveUI.Get<ClipPlayer>();
        UIManager.Instance.Leave(this, clips, "BackCheckUI", () =>
        {
            _reviveUI.SetActive(false);
            moveNumObj.SetParent(noteachParent_move, keepWorld: false);
            Run(IErevive());
        });
    }

    public IEnumerator IErevive()
    {
        // The first move comes at once and the other four 0.2 s apart; with the last wait the
        // board checks after 1 s. From 0 moves the counter shows 1, 2, 3, 4, 5.
        for (int i = 0; i < ReviveMoves; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(ReviveStepSeconds);
            SoundManager.Instance.Play(SoundId.add_Moves);
            Board._moveNum++;
            ChangeMoves(Board._moveNum);
        }
        yield return Wait.Seconds(ReviveStepSeconds);
        yield return Board.Check();
    }

    public void Back()
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        var clips = _loseUI.Get<ClipPlayer>();
        // The level is torn down in the callback, once the panel's exit clip is done.
        UIManager.Instance.Leave(this, clips, "BackCheckUI", () =>
        {
            LeaveLevel();
            UIManager.Instance.ShowLayer<MainLayer>(true);
        });
    }
}
