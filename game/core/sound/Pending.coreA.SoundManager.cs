namespace Velmira;

// TODO(core-b): the sound manager, as far as the cut-scene events use it.
public sealed partial class SoundManager : MonoSingleton<SoundManager>
{
    public void Play(SoundId id, bool isLoop = false, Action? callback = null) { }
}
