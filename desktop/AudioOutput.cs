using SDL;
using static SDL.SDL3;

namespace Velmira.Desktop;

/// <summary>Keeps the audio device supplied with the engine's mix. Without a device it does nothing.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Enough to outlast a slow frame, little enough that a click is heard at once.</summary>
    const int QueuedSamples = SoundClip.SampleRate * 80 / 1000;

    readonly float[] buffer = new float[QueuedSamples];
    readonly SDL_AudioStream* stream;
    bool paused;

    public AudioOutput()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = SoundClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
            Log.Info("No audio device; the game runs silently.");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Feed()
    {
        if (paused && stream is not null)
            paused = !SDL_ResumeAudioStreamDevice(stream);
        int missing = stream is null ? 0 : QueuedSamples - Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float);
        if (missing <= 0)
            return;
        Speaker.Mix(buffer.AsSpan(0, missing));
        fixed (float* samples = buffer)
            SDL_PutAudioStreamData(stream, (nint)samples, missing * sizeof(float));
    }

    /// <summary>Drops what is queued and holds the device, so that nothing more is heard until the next <see cref="Feed"/>.</summary>
    public void Silence()
    {
        if (stream is null || paused)
            return;
        SDL_ClearAudioStream(stream);
        paused = SDL_PauseAudioStreamDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
