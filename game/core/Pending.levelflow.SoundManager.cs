namespace Velmira;

// TODO(core): plays nothing until the sound manager lands; remembers what was asked for.
public sealed partial class SoundManager : MonoSingleton<SoundManager>
{
    public Node TrainMove = new("TrainMove");

    public SoundId? lastPlayed;

    public void Play(SoundId id, bool loop = false, Action? callback = null)
    {
        lastPlayed = id;
        callback?.Invoke();
    }
}
