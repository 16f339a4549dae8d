using Velmira.SDKs;

namespace Velmira;

/// <summary>The pause menu of a traffic level: music and effect switches, going on, trying again, and giving up. Game time
/// stands still while it shows; every way out lets it run again.</summary>
public sealed partial class SetUI : Component
{
    const float KnobX = 50;

    // The first way out taken is the only one: a second click during the leaving would end the level twice.
    bool leaving;

    static AppData Save => AppData.Instance;

    /// <summary>Each time the menu opens: the give-up question hidden, and the switches as the settings stand.</summary>
    public void Init()
    {
        leaving = false;
        ExitTip.SetActive(false);
        ShowSwitch(music_di, musicAnima, musicBtn, Save.isMusicOn);
        ShowSwitch(sound_di, soundAnima, soundBtn, Save.isEffectOn);
    }

    protected override void OnActivate() => Init();

    void ShowSwitch(Image background, Animator anima, Node knob, bool on)
    {
        background.Sprite = on ? open_sprite : off_sprite;
        knob.LocalPosition = knob.LocalPosition.WithX(on ? KnobX : -KnobX);
        anima.Play(on ? "OpenAnima" : "OffAnima");
    }

    public void OnBtnListener(Node button)
    {
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (leaving)
            return;
        switch (button.Name)
        {
            case "MusicBtn":
                Save.isMusicOn = !Save.isMusicOn;
                SoundManager.Instance.isMusicOn = Save.isMusicOn;
                ShowSwitch(music_di, musicAnima, musicBtn, Save.isMusicOn);
                break;
            case "SoundBtn":
                Save.isEffectOn = !Save.isEffectOn;
                ShowSwitch(sound_di, soundAnima, soundBtn, Save.isEffectOn);
                break;
            case "CloseBtn":
                leaving = true;
                AfterBack(() =>
                {
                    Clock.Scale = 1;
                    Node.SetActive(false);
                });
                break;
            case "ReStartBtn":
                leaving = true;
                PlaneCreate.Instance.FailSet();
                AfterBack(() => Leave(exit: false, MainLayer.Instance.Restart));
                break;
            case "ReturnBtn":
                if (Save.FullRecoverTime == 0)
                {
                    ExitTip.SetActive(true);
                    return;
                }
                leaving = true;
                ExitTip.SetActive(false);
                AfterBack(() => Leave(exit: false, null));
                break;
            case "ExitBtn":
                leaving = true;
                SDKControl.Instance.DoStatisticsLevel(PlaneCreate.Instance._currentPoint + 1, LevelStatus.GiveUp);
                PlaneCreate.Instance.FailSet();
                ExitTip.SetActive(false);
                AfterBack(() => Leave(exit: true, LevelExit.CheckGiftPool));
                break;
            case "NoBtn":
                ExitTip.SetActive(false);
                break;
        }
    }

    /// <summary>The menu's leaving clip, then the next step.</summary>
    void AfterBack(Action then)
    {
        anima.Play("BackSetUI");
        Run(UIManager.Instance.AnimatorListener(anima, "BackSetUI", then));
    }

    /// <summary>Ends the level and closes the curtain over it; back on the hub, <paramref name="onHub"/> runs.</summary>
    static void Leave(bool exit, Action? onHub)
    {
        Clock.Scale = 1;
        GameLayer.LeaveLevel();
        if (exit)
            GameLayer.CheckTimes();
        LevelExit.CloseCurtain(() =>
        {
            UIManager.Instance.ShowLayer<MainLayer>(true);
            onHub?.Invoke();
        });
    }
}
