namespace Velmira;

/// <summary>
/// The screen of a running parking level: the opening curtain, the level and the countdown, the wand and the time prop with
/// their unlock scenes, the story lines of the first levels, the revive offer at a time-out, and the exit confirmation.
/// Time here counts frames, sixty to the second.
/// </summary>
public sealed partial class ParkingLayer : BaseLayer
{
    public const int ReviveDiamonds = 18, TimerLevel = 8, WandLevel = 9, TimePropLevel = 10, SkipLevel = 10, HintSeconds = 3;
    const int FramesPerSecond = Clock.FramesPerSecond, TenSeconds = 10 * FramesPerSecond, HurryFrames = 4 * FramesPerSecond;
    const float TimeOutPause = 1;
    const int SpotlightFactor = 2;

    public static ParkingLayer? _instance;

    public int _times, _maxTimes;
    public bool isTimes;
    public bool isT;
    public float _tt;
    public int _reviveTimes;
    public bool isTen;

    /// <summary>The guided first use of a prop has been accepted; a second tap during its clip is not.</summary>
    bool guiding;

    // Lighting of the park that the car park does without while it shows.
    bool parkFog;

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
        Stage.AtEnd(static () => _instance = null);
    }

    /// <summary>Whether the level's cars and the player's drags run: always while the timer is locked, then only while it counts or
    /// once the level is passed. Below the timer's level it counts as locked, also after the levels start again from the first.</summary>
    public static bool CarsMayMove(PlayerControl player) => !TimerUnlocked(player) || _instance is { isTimes: true } || player.isPass;

    static bool TimerUnlocked(PlayerControl player) => AppData.Instance.isLockTimes && player._currentPoint >= TimerLevel;

    public override void OnShow(object? param)
    {
        Effect.SetActive(false);
        base.OnShow(param);
        // Diamonds bought in the store over the level fly to this screen's counter.
        UIManager.Instance.diaEnd = mainDiamond.Node;
        parkFog = Lighting.Fog;
        Lighting.Fog = false;
        ParkCamera ??= PlayerControl.Instance.mCamera;
        ParkCamera?.Node.SetActive(true);
        Init();
    }

    public override void OnHide(Action? callback = null)
    {
        SoundManager.Instance.PoliceCar?.SetActive(false);
        SDKControl.Instance.HideAd(AdType.BANNER);
        Lighting.Fog = parkFog;
        ParkCamera?.Node.SetActive(false);
        base.OnHide(callback);
    }

    /// <summary>Prepares the screen for the level just built.</summary>
    public void Init()
    {
        var save = AppData.Instance;
        var player = PlayerControl.Instance;
        int level = player._currentPoint;
        isTen = false;
        NextBtn.Node.SetActive(level > 1);
        NextBtn.Interactable = DoubleBtn.Interactable = GetBtn.Interactable = true;
        DoubleBtn.Node.LocalPosition = new Vector3(level > 1 ? -155 : 0, -130, 0);
        bool skips = level > SkipLevel;
        takeSelfBtn.LocalPosition = takeSelfBtn.LocalPosition with { X = skips ? 0 : 120 };
        add5Btn.LocalPosition = add5Btn.LocalPosition with { X = skips ? -200 : -120 };
        gameAdNextBtn.Node.SetActive(skips);
        gameAdNextBtn.Interactable = true;
        takeSelfObj.SetActive(false);
        add5Obj.SetActive(false);
        timeShow.Sprite = timeBgList[0];
        timesText.Node.LocalScale = Vector3.One;
        _reviveTimes = 0;
        ReviveUI.SetActive(false);
        ExitUI.SetActive(false);
        payPropUI.Node.SetActive(false);
        // The title is the same word in every language; the lose panel names the level in the player's own.
        currentPoint.Text = $"LEVEL {level + 1}";
        loseLVText.Text = FlowUi.Format("第{0}关", level + 1);
        diaPrice.Text = $"{ReviveDiamonds}";
        if (level > TimerLevel)
            save.isLockTimes = true;
        if (level > WandLevel)
            save.isTakeSelf = true;
        if (level > TimePropLevel)
            save.isAdd5 = true;
        ReturnBtn.Node.SetActive(level > 1);
        // The story's first two levels offer no way out.
        restartBtn.SetActive(level > 1);
        ReturnBtn.Interactable = true;
        ShowCover(upDaojishi, !TimerUnlocked(player));
        ShowProp(save.isAdd5, add5Anima, add5PropObj);
        ShowProp(save.isTakeSelf, takeSelfAnima, selfPropObj);
        RefreshPropNum();
        _tt = 0;
        isT = level is 1 or 2 or 6;
        HideFingers();
        PassUI.SetActive(false);
        LoseUI.SetActive(false);
        guiding = false;
        RefreshInfo();
        _times = _maxTimes = player._times * FramesPerSecond;
        ShowTime();
        isTimes = false;
        OpenCurtain(player);
    }

    static void ShowProp(bool unlocked, ClipPlayer cover, Node counter)
    {
        ShowCover(cover, !unlocked);
        counter.SetActive(unlocked);
    }

    // A lock's opening leaves it shrunk and clear: one shown again, as after the levels wrap round, is whole.
    static void ShowCover(ClipPlayer cover, bool shown)
    {
        cover.Node.SetActive(shown);
        cover.Node.Opacity = 1;
        cover.Node.LocalScale = Vector3.One;
        cover.Node.LocalAngles = Vector3.Zero;
    }

    void OpenCurtain(PlayerControl player)
    {
        JumpUI = global::Velmira.JumpUI.Player;
        UIManager.Instance.JumpUI?.SetActive(false);
        global::Velmira.JumpUI.Open(this, JumpUI, () =>
        {
            player.gameStart = true;
            PlotInit();
        });
    }

    /// <summary>Redraws the counters and the park level.</summary>
    public void RefreshInfo()
    {
        mainGold.RefreshUINum(0);
        mainDiamond.RefreshUINum(0);
        var park = AppData.Instance.parkLevelExpInfo;
        c_level.Text = $"{park.level + 1}";
        image_progress.Value = ConfigManager.Instance.levelExpConfig.Progress(park);
    }

    public void RefreshPropNum()
    {
        add5PropText.Text = $"{AppData.Instance._add5Num}";
        selfPropText.Text = $"{AppData.Instance._takeSelfNum}";
    }

    /// <summary>The story and unlock scenes of the level, and whether its countdown runs.</summary>
    public void PlotInit()
    {
        var save = AppData.Instance;
        var player = PlayerControl.Instance;
        int level = player._currentPoint;
        if (save._plotIndex == 1)
            Talk(5, isTwo: false);
        if (level < TimerLevel)
            isTimes = false;
        else if (level == TimerLevel && !save.isLockTimes)
            Unlock(upDaojishi, () =>
            {
                player.gameStart = true;
                save.isLockTimes = true;
                Talk(70, isTwo: true, timerFace);
            });
        else if (level == WandLevel && !save.isTakeSelf)
            Unlock(takeSelfAnima, () =>
            {
                save.isTakeSelf = true;
                save._takeSelfNum++;
                selfPropObj.SetActive(true);
                RefreshPropNum();
                Talk(71, isTwo: true, takeSelfBtn);
            });
        else if (level == TimePropLevel && !save.isAdd5)
            Unlock(add5Anima, () =>
            {
                save.isAdd5 = true;
                save._add5Num++;
                add5PropObj.SetActive(true);
                RefreshPropNum();
                Talk(72, isTwo: true, add5Btn);
            });
        else
            isTimes = true;
        if (level == 6)
            Talk(54, isTwo: false);
    }

    void Unlock(ClipPlayer cover, Action opened)
    {
        isTimes = false;
        PlayerControl.Instance.gameStart = false;
        cover.Node.SetActive(true);
        cover.Restart("PropLock");
        Run(UIManager.Instance.AnimListener(cover, "PropLock", () =>
        {
            cover.Node.SetActive(false);
            opened();
        }));
    }

    /// <summary>Opens the story dialogue at one line; where the dialogue cannot show, the level goes on as the line's end would have it.</summary>
    public void Talk(int line, bool isTwo, Node? spotlight = null)
    {
        var ui = UIManager.Instance;
        if (ui.GetDlg<TalkDlg>() is { } talk)
        {
            (talk.isTwo, talk._talkIndex, talk._targetIndex) = (isTwo, line, line);
            ui.ShowDlg<TalkDlg>();
            talk.ShowTalk();
            if (spotlight is not null && GuideMaskManager.Instance.Exists())
                GuideMaskManager.Instance.SetTarget(spotlight, Camera.Main, SpotlightFactor, true);
            if (talk.Node.IsActive)
                return;
        }
        TalkEnded(line);
    }

    /// <summary>What the end of a story line means for the level, where the level waits for it.</summary>
    public void TalkEnded(int line)
    {
        var player = PlayerControl.Instance;
        switch (line)
        {
            case 70:
                isTimes = true;
                break;
            case 71 or 72:
                player.gameStart = true;
                isTimes = true;
                break;
            case 73:
                FailCallback();
                break;
        }
    }

    protected override void OnTick()
    {
        Hints();
        var player = PlayerControl.Instance;
        if (!isTimes || !player.gameStart || _times <= 0 || !Node.IsActive)
            return;
        _times--;
        ShowTime();
        if (_times % FramesPerSecond == 0)
        {
            timeShow.Sprite = timeBgList[_times < HurryFrames ? 1 : 0];
            if (_times is 180 or 120 or 60 or 0)
            {
                SoundManager.Instance.Play(SoundId.Timer);
                Pulse(timesText.Node, 1.2f, 0.3f, 0.2f);
            }
        }
        if (_times > 0 || player.isPass)
            return;
        isTimes = false;
        Log.Info("计时结束..失败.....");
        Run(TimeOut());
    }

    void ShowTime()
    {
        timesText.Text = $"{_times / FramesPerSecond}S";
        timeSlider.FillAmount = _maxTimes > 0 ? (float)_times / _maxTimes : 0;
    }

    IEnumerator TimeOut()
    {
        PlayerControl.Instance.gameStart = false;
        yield return Wait.Seconds(TimeOutPause);
        var save = AppData.Instance;
        if (save.isFirsFail)
        {
            FailCallback();
            yield break;
        }
        save.isFirsFail = true;
        Talk(73, isTwo: true, timerFace);
    }

    /// <summary>The revive offer, once a level; a second time-out loses at once.</summary>
    public void FailCallback()
    {
        if (PlayerControl.Instance.isOver)
            return;
        if (_reviveTimes != 0)
        {
            LoseCallback();
            return;
        }
        _reviveTimes = 1;
        bool free = AppData.Instance.parkingNum > 0;
        FreeBtn.Interactable = free;
        NoTimes.SetActive(!free);
        DiaBtn.Interactable = CloseReviveBtn.Interactable = true;
        ReviveUI.SetActive(true);
        ReviveAnima.Restart("QuitCheckUI");
    }

    void Revive()
    {
        PlayerControl.Instance.isRevive = true;
        FreeBtn.Interactable = DiaBtn.Interactable = CloseReviveBtn.Interactable = false;
        _maxTimes = Math.Max(_maxTimes, _times + 2 * TenSeconds);
        _times += TenSeconds;
        ShowTime();
        ClosePanel(ReviveAnima, ReviveUI, () =>
        {
            PlayerControl.Instance.gameStart = true;
            isTimes = true;
        });
    }

    void ClosePanel(ClipPlayer clips, Node panel, Action closed)
    {
        UIManager.Instance.Leave(this, clips, "BackCheckUI", () =>
        {
            panel.SetActive(false);
            closed();
        });
    }

    /// <summary>Ten more seconds, counted up on the clock.</summary>
    public void AddTImes()
    {
        timesText.Node.LocalScale = Vector3.One;
        Pulse(timesText.Node, 1.2f, 0.3f, 0.2f);
        int from = _times, to = _times + TenSeconds;
        _maxTimes = Math.Max(_maxTimes, to);
        Tween.Count(Node, from, to, 0.5f, value => (_times, timesText.Text) = (value, $"{value / FramesPerSecond}S"));
        timeSlider.FillTo((float)to / _maxTimes, 0.5f).OnDone(() =>
        {
            isTimes = true;
            PlayerControl.Instance.gameStart = true;
        });
    }

    static void Pulse(Node node, float scale, float up, float down) =>
        new Sequence(node).Then(node.ScaleTo(scale, up)).Then(node.ScaleTo(1, down));

    public void PayAdd5Callback() => FlyIntoButton(add5Obj, add5Btn, add5PropText);

    public void PayTakeSelfCallback() => FlyIntoButton(takeSelfObj, takeSelfBtn, selfPropText);

    void FlyIntoButton(Node icon, Node button, Label counter)
    {
        counter.Node.LocalScale = Vector3.One;
        icon.LocalPosition = Vector3.Zero;
        icon.SetActive(true);
        icon.MoveTo(button.Position, 0.5f).OnDone(() =>
        {
            icon.SetActive(false);
            new Sequence(counter.Node).Then(counter.Node.ScaleTo(1.2f, 0.2f)).Then(counter.Node.ScaleTo(1, 0.1f)).Call(() => isTimes = true);
        });
    }

    /// <summary>Where a point of the car park shows on this screen.</summary>
    public Vector2 WorldToUI(Vector3 world)
    {
        Log.Info("-------------------------");
        return ParkCamera is null ? Vector2.Zero : ParkCamera.WorldToScreen(world) - Canvas.Size / 2;
    }

    /// <summary>The spherical blend of two offsets, for the arcs of flying things.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float a = from.Length(), b = to.Length();
        if (a < 1e-5f || b < 1e-5f)
            return Vector3.Lerp(from, to, t);
        var (u, v) = (from / a, to / b);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(u, v), -1, 1));
        var direction = angle < 1e-4f ? Vector3.Lerp(u, v, t) : (MathF.Sin((1 - t) * angle) * u + MathF.Sin(t * angle) * v) / MathF.Sin(angle);
        return direction.Unit() * float.Lerp(a, b, t);
    }
}
