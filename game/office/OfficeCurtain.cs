namespace Velmira;

/// <summary>The curtain in front of the office and the wardrobe: it opens when either screen shows and closes before it leaves.</summary>
public static class OfficeCurtain
{
    /// <summary>Plays the opening with its sound, hides the curtain when it has run and then calls <paramref name="then"/>.</summary>
    public static void Open(Component screen, Node curtain, Action then) => Play(screen, curtain, "BackJumpUI", SoundId.Start_curtain, then);

    /// <summary>Plays the closing with its sound, hides the curtain when it has run and then calls <paramref name="then"/>.</summary>
    public static void Close(Component screen, Node curtain, Action then) => Play(screen, curtain, "QuitJumpUI", SoundId.Close_curtain, then);

    static void Play(Component screen, Node curtain, string clip, SoundId sound, Action then)
    {
        curtain.SetActive(true);
        var player = curtain.Get<ClipPlayer>();
        player.Restart(clip);
        SoundManager.Instance.Play(sound);
        screen.Run(UIManager.Instance.AnimListener(player, clip, () =>
        {
            curtain.SetActive(false);
            then();
        }));
    }
}
