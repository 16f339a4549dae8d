/*
 * Runs the lost-level dialog as one sequence: each activation locks the buttons, plays the opening
 * clip, then the heart, and only then unlocks them. The first press sets the chosen flag, plays
 * the closing clip and hands over to Again or Return. Both swap to the hub layer behind the closed
 * curtain, but Return leaves the level first, while Again restarts through that layer.
 */
namespace Velmira;

/// <summary>The lost level: try again from the pre-level panel, or go back to the hub.</summary>
public sealed partial class LoseUI : Component
{
    bool chosen;

    protected override void OnActivate()
    {
        chosen = false;
        SetButtons(false);
        Aixin.Node.SetActive(false);
        var clips = Node.Get<ClipPlayer>();
        clips.Restart("QuitCheckUI");
        Run(UIManager.Instance.AnimListener(clips, "QuitCheckUI", () =>
        {
            SoundManager.Instance.Play(SoundId.lose_Aixin);
            Aixin.Node.SetActive(true);
            Aixin.Restart("LoseAixinAnima");
            Run(UIManager.Instance.AnimListener(Aixin, "LoseAixinAnima", () => SetButtons(true)));
        }));
    }

    void SetButtons(bool on) => AgainBtn.Interactable = ReturnBtn.Interactable = on;

    public void OnBtnListener(Node btn)
    {
        bool again = btn.Name == "AgainBtn";
        if (!again && btn.Name != "ReturnBtn")
            return;
        SoundManager.Instance.Play(SoundId.UIBtn);
        if (chosen)
            return;
        // Set before the closing clip starts, so a further press during it gets its click sound
        // and nothing else.
        chosen = true;
        SetButtons(false);
        var clips = Node.Get<ClipPlayer>();
        UIManager.Instance.Leave(this, clips, "BackCheckUI", again ? Again : Return);
    }

    void Again() => LevelExit.CloseCurtain(() =>
    {
        UIManager.Instance.ShowLayer<MainLayer>(true);
        MainLayer.Instance.Restart();
        Node.SetActive(false);
    });

    void Return()
    {
        GameLayer.LeaveLevel();
        GameLayer.CheckTimes();
        LevelExit.CloseCurtain(() =>
        {
            UIManager.Instance.ShowLayer<MainLayer>(true);
            Node.SetActive(false);
            // Comes last, so that a gift dialog that is due opens once the hub is shown.
            LevelExit.CheckGiftPool();
        });
    }
}
