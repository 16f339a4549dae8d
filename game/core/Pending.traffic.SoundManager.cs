namespace Velmira;

// TODO(core): the sound manager; the board only asks it to play effects by id.
public partial class SoundManager : MonoSingleton<SoundManager>
{
    public void Play(SoundId id, bool loop = false, Action? callback = null) => Log.Info($"sound {id}");
}
