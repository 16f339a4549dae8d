namespace Velmira;

public sealed partial class JumpUI
{
    // TODO(levelflow): fold into Play with a flag that leaves the curtain up.
    /// <summary>Shows a curtain and plays its closing with its sound, and leaves it shut: <paramref name="then"/> runs once it
    /// has closed, and the caller takes it down when what it covers is ready.</summary>
    public static void Shut(Component runner, ClipPlayer curtain, Action then)
    {
        curtain.Node.SetActive(true);
        curtain.Restart("QuitJumpUI");
        SoundManager.Instance.Play(SoundId.Close_curtain);
        runner.Run(UIManager.Instance.AnimListener(curtain, "QuitJumpUI", then));
    }
}
