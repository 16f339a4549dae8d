using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>Buttons, panels and curtains: soft wooden taps and airy slides.</summary>
sealed class UiSounds : ISoundSet
{
    public void Describe(SoundShelf shelf)
    {
        // A light two-bar tap, the one sound heard most often.
        shelf.Effect(SoundId.UIBtn, () => Marimba(Note("g5"), 0.35f, 0.8f).Add(Marimba(Note("d6"), 0.3f, 0.6f), 0.035, 0.5f));
        shelf.Effect(SoundId.Click, () => Block(Note("e5"), 0.1f).Add(Marimba(Note("e6"), 0.2f), 0.0, 0.4f));
        shelf.Effect(SoundId.Click2, () => Block(Note("a5"), 0.1f).Add(Marimba(Note("a6"), 0.2f), 0.0, 0.4f));
    }
}
