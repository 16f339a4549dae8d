namespace Velmira;

/// <summary>The names of the baked clips: every sound by its id, and the looping sounds of the four scene objects.</summary>
public static partial class SoundNames
{
    /// <summary>The scene objects that sound while they are active.</summary>
    public static readonly string[] LoopObjects = ["TrainMove", "CarComein", "CarResult", "PoliceCar"];

    /// <summary>The sounds that play on the music channel.</summary>
    public static readonly SoundId[] MusicIds = [SoundId.SoundMain, SoundId.SoundGame, SoundId.Music_Office, SoundId.StoryMusic, SoundId.StoryBGM];

    public static SoundType TypeOf(SoundId id) => MusicIds.Contains(id) ? SoundType.SoundMusic : SoundType.SoundEffect;

    /// <summary>Such as "music/SoundMain" or "sfx/UIBtn".</summary>
    public static string Of(SoundId id) => (TypeOf(id) == SoundType.SoundMusic ? "music/" : "sfx/") + id;

    /// <summary>Such as "loop/TrainMove".</summary>
    public static string LoopOf(string objectName) => "loop/" + objectName;
}
