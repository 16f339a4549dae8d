using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>Buttons, panels, curtains and the collection cards: soft wooden taps, airy slides and little chimes.</summary>
sealed class UiSounds : ISoundSet
{
    public void Describe(SoundShelf shelf)
    {
        // The sound heard most often: a light double tap of two marimba bars a fifth apart.
        shelf.Effect(SoundId.UIBtn, () => Marimba(Note("g5"), 0.35f, 0.8f).Add(Marimba(Note("d6"), 0.3f, 0.6f), 0.035, 0.45f));
        shelf.Effect(SoundId.Click, () => Block(Note("e5")).Add(Marimba(Note("e6"), 0.25f), 0, 0.5f));
        shelf.Effect(SoundId.Click2, () => Block(Note("a5")).Add(Marimba(Note("c#7"), 0.25f), 0.02, 0.4f));

        // The task card slides in and away.
        shelf.Effect(SoundId.UI_in, () => Whoosh(0.35f, 500, 3500, 0.7f).Add(Glock(Note("e6"), 0.5f), 0.26, 0.35f));
        shelf.Effect(SoundId.UI_out, () => Whoosh(0.32f, 3200, 400, 0.3f).Add(Marimba(Note("b4"), 0.3f), 0.02, 0.3f));

        // The curtain: cloth swept aside with a bright chord, or drawn shut with a soft landing.
        shelf.Effect(SoundId.Start_curtain, () => Whoosh(0.6f, 300, 2500, 0.55f).Gain(0.8f)
            .Add(Glock(Note("c6"), 0.9f), 0.3, 0.3f).Add(Glock(Note("e6"), 0.9f), 0.34, 0.25f).Add(Glock(Note("g6"), 0.9f), 0.38, 0.25f));
        shelf.Effect(SoundId.Close_curtain, () => Whoosh(0.55f, 2400, 300, 0.4f).Gain(0.8f).Add(Thump(80, 0.3f), 0.45, 0.7f).Add(Marimba(Note("c4"), 0.5f), 0.46, 0.4f));

        // The revive offer bounces in on a spring.
        shelf.Effect(SoundId.bounce_buy, () => Osc(t => 220 * (1.6 + 0.6 * Math.Sin(Tau * 9 * t) * Math.Exp(-t * 5)), 0.55f, Waveform.Triangle)
            .LowPass(1500).Shape(Perc(0.005f, 0.18f)).Add(Pop(Note("g5"), 0.12f), 0, 0.5f));

        // A building lifted off the ground and set down again. The lift also ticks while a building is dragged, so it is
        // short and light enough to repeat.
        shelf.Effect(SoundId.PickUp, () => Pop(Note("d5"), 0.09f, 1.5).Add(Block(Note("a5"), 0.06f), 0, 0.35f));
        shelf.Effect(SoundId.PutDown, () => Thump(95, 0.22f).Add(Block(Note("g4"), 0.12f), 0.01, 0.6f).Add(Marimba(Note("g5"), 0.3f), 0.02, 0.25f));

        // Paying: coins spill downward.
        shelf.Effect(SoundId.ReduceCoin, () => Coin(Note("e7"), 0.3f).Add(Coin(Note("c7"), 0.3f), 0.07, 0.8f).Add(Coin(Note("a6"), 0.4f), 0.14, 0.7f).Add(Marimba(Note("c5"), 0.3f), 0.14, 0.4f));

        // The experience star lands on the level bar.
        shelf.Effect(SoundId.addExp, () => Glock(Note("c6"), 0.5f).Add(Glock(Note("g6"), 0.6f), 0.06, 0.8f).Add(Sparkle(0.4f, 6, "c7", 7), 0.08, 0.5f));

        // The last seconds of a parking level: a clock's tick with a bright edge.
        shelf.Effect(SoundId.Timer, () => Block(Note("b5"), 0.08f).Add(Block(Note("e6"), 0.08f), 0.0, 0.4f).Add(Osc(Note("e7"), 0.05f).Shape(Perc(0.001f, 0.012f)), 0, 0.2f));

        // Something new is open: a rising sweep of bells.
        shelf.Effect(SoundId.New_unlock, () => Arpeggio(Glock, 0.05, 0.8f, "c6", "e6", "g6", "c7").Add(Whoosh(0.4f, 600, 6000, 0.9f), 0, 0.3f));

        // The collection cards.
        shelf.Effect(SoundId.CollectLock, () => Block(Note("d5"), 0.1f).Add(Block(Note("a5"), 0.08f), 0.06, 0.6f).Add(Bell(Note("a5"), 1), 0.1, 0.35f));
        shelf.Effect(SoundId.CollectBack, () => Whoosh(0.3f, 1800, 500, 0.35f).Add(Marimba(Note("e5"), 0.3f), 0.22, 0.35f));
        shelf.Effect(SoundId.CollectPut, () => Thump(110, 0.2f).Gain(0.6f).Add(Glock(Note("e6"), 0.7f), 0.01, 0.5f).Add(Glock(Note("b6"), 0.7f), 0.06, 0.35f));
        shelf.Effect(SoundId.CollectSong, () => Arpeggio(MusicBox, 0.09, 0.9f, "g5", "c6", "e6", "d6", "g6"));
        shelf.Effect(SoundId.CollectSelect, () => Vibes(Note("a5"), 0.6f).Add(Vibes(Note("e6"), 0.6f), 0.05, 0.5f));

        // Level rises: staff and park.
        shelf.Effect(SoundId.Level_up, () => Arpeggio(Marimba, 0.07, 0.6f, "c5", "e5", "g5", "c6").Add(Chord(Bell, 1.4f, "c6", "e6", "g6"), 0.3, 0.6f)
            .Add(Sparkle(0.8f, 10, "c7"), 0.3, 0.3f));
        shelf.Effect(SoundId.City_up, () => Fanfare());

        // The booster heart beats and bursts into light.
        shelf.Effect(SoundId.Heart_start, () => Thump(70, 0.25f).Add(Thump(80, 0.25f), 0.18, 0.8f).Add(Pop(Note("e5"), 0.2f, 2.2), 0.36, 0.6f).Add(Sparkle(0.6f, 8, "e6"), 0.38, 0.4f));

        // The lose panel's heart cracks and sinks.
        shelf.Effect(SoundId.lose_Aixin, () => Noise(0.05f).BandPass(3000, 2).Shape(Perc(0.001f, 0.01f)).Gain(0.6f)
            .Add(Arpeggio(Vibes, 0.16, 0.9f, "e5", "c5", "a4", "f4"), 0.05));

        // Each of the five moves given back pops into the counter.
        shelf.Effect(SoundId.add_Moves, () => Pop(Note("a5"), 0.12f, 1.5).Add(Glock(Note("e6"), 0.35f), 0.02, 0.3f));
    }

    /// <summary>The park grows: brass-like chords on bells, a roll and a shower of sparks.</summary>
    static Wave Fanfare()
    {
        var wave = Chord(Pluck, 0.4f, "g4", "c5", "e5").Gain(0.8f);
        wave.Add(Chord(Pluck, 0.4f, "a4", "d5", "f5"), 0.18, 0.8f);
        wave.Add(Chord(Bell, 1.6f, "c5", "e5", "g5", "c6"), 0.36, 0.9f);
        for (int i = 0; i < 8; i++)
            wave.Add(Snare(0.3f), 0.36 + i * 0.035, 0.15f + 0.03f * i);
        return wave.Add(Sparkle(1, 14, "c7"), 0.4, 0.4f);
    }
}
