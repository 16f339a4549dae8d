using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>Winning, losing, praise, coins, diamonds, gifts and the lucky egg.</summary>
sealed class RewardSounds : ISoundSet
{
    public void Describe(SoundShelf shelf)
    {
        // The task card at the start of a level: "here we go".
        shelf.Effect(SoundId.Win, () => Arpeggio(Marimba, 0.09, 0.5f, "c5", "e5", "g5").Add(Chord(Glock, 1, "c6", "e6", "g6"), 0.27, 0.7f)
            .Add(Hat(), 0.27, 0.3f).Add(Kick(), 0.27, 0.3f));

        // Out of moves: a gentle falling figure, sad but not sour.
        shelf.Effect(SoundId.Lose, () => Arpeggio(Vibes, 0.22, 1.2f, "g5", "e5", "c#5").Add(Chord(Vibes, 1.6f, "d4", "f4", "a4", "c5"), 0.66, 0.8f));

        // The result screen of a pass: a jackpot of coins over a major chord.
        shelf.Effect(SoundId.Final_win_coin, () =>
        {
            var wave = Chord(Bell, 1.8f, "c5", "e5", "g5", "c6").Gain(0.6f);
            for (int i = 0; i < 12; i++)
                wave.Add(Coin(Climb("e6", i % 8), 0.4f), 0.05 + i * 0.06, 0.35f);
            return wave.Add(Sparkle(1.2f, 12, "c7"), 0.2, 0.3f);
        });

        // Coins and diamonds.
        shelf.Effect(SoundId.Coin_collect, () => Coin(Note("b6"), 0.35f));
        shelf.Effect(SoundId.CoinsCollect, () => CoinShower(8, 0.05, "g6"));
        shelf.Effect(SoundId.GetCoins, () => CoinShower(14, 0.045, "c6").Add(Chord(Glock, 1, "c6", "e6", "g6"), 0.6, 0.5f));
        shelf.Effect(SoundId.Coin_Result, () =>
        {
            var wave = new Wave(0);
            for (int i = 0; i < 10; i++)
                wave.Add(Coin(Climb("c6", i), 0.25f), i * 0.07, 0.5f + 0.04f * i);
            return wave.Add(Bell(Note("c7"), 1), 0.72, 0.5f);
        });
        shelf.Effect(SoundId.Crystal_appears, () => Whoosh(0.6f, 2000, 9000, 0.8f).Gain(0.5f).Add(Crystal("e6", 1.2f), 0.35).Add(Crystal("b6", 1), 0.45, 0.7f));
        shelf.Effect(SoundId.Diamond, () => Crystal("a6", 1).Add(Crystal("e7", 0.8f), 0.07, 0.6f));
        shelf.Effect(SoundId.GetDaimond, () =>
        {
            var wave = new Wave(0);
            for (int i = 0; i < 6; i++)
                wave.Add(Crystal(new[] { "e6", "a6", "c#7", "e7", "a7", "e7" }[i], 0.7f), i * 0.07, 0.6f);
            return wave;
        });

        // A prop flies into its slot.
        shelf.Effect(SoundId.GetPops, () => Pop(Note("c6"), 0.15f, 1.8).Add(Glock(Note("g6"), 0.5f), 0.04, 0.5f).Add(Sparkle(0.3f, 4, "c7", 5), 0.06, 0.3f));

        // The praise words, from a nod to a cheer: longer and brighter as the combo grows.
        shelf.Effect(SoundId.yes, () => Praise(["e5", "a5"], "meeu", 0.3f));
        shelf.Effect(SoundId.good, () => Praise(["c5", "e5", "g5"], "mau", 0.35f));
        shelf.Effect(SoundId.great, () => Praise(["d5", "f#5", "a5", "d6"], "mrau", 0.4f));
        shelf.Effect(SoundId.wonderful, () => Praise(["c5", "e5", "g5", "b5", "e6"], "maau", 0.5f).Add(Sparkle(0.6f, 8, "e7"), 0.3, 0.3f));
        shelf.Effect(SoundId.fantastic, () => Praise(["f5", "a5", "c6", "e6", "f6", "a6"], "meau", 0.55f).Add(Sparkle(0.7f, 10, "f7"), 0.3, 0.35f));
        shelf.Effect(SoundId.excellent, () => Praise(["g4", "b4", "d5", "g5", "b5", "d6", "g6"], "miau", 0.6f).Add(Triangle(1.4f), 0.4, 0.2f).Add(Sparkle(0.9f, 12, "g7"), 0.35, 0.35f));

        // The gift box opens.
        shelf.Effect(SoundId.GetGift, () => Pop(Note("g4"), 0.2f, 2.5).Add(Rustle(0.3f, 300, 4000), 0, 0.4f).Add(Arpeggio(Glock, 0.06, 0.8f, "c6", "e6", "g6", "c7"), 0.12, 0.6f)
            .Add(Sparkle(0.8f, 10, "c7"), 0.2, 0.3f));
        shelf.Effect(SoundId.Bling, () => Crystal("e7", 0.9f).Add(Glock(Note("b7"), 0.5f), 0.05, 0.4f).Add(Whoosh(0.3f, 4000, 10000, 0.6f), 0, 0.25f));
        shelf.Effect(SoundId.Confetti, () =>
        {
            var wave = Pop(Note("c5"), 0.12f, 0.5).Add(Noise(0.04f).BandPass(2500, 1).Shape(Perc(0.001f, 0.01f)), 0, 0.7f);
            return wave.Add(Rustle(1.2f, 180, 6000).Shape(t => MathF.Exp(-t * 2.5f)), 0.03, 0.8f).Add(Sparkle(0.8f, 8, "c7"), 0.05, 0.25f);
        });

        // The lucky egg charges up, then bursts open.
        shelf.Effect(SoundId.SlyXuneng, () => Osc(Glide(200, 1200, 1.4f), 1.5f, Waveform.Saw).Sweep(t => 400 + 3000 * t, 3)
            .Shape(t => MathF.Min(1, t / 1.2f) * (0.7f + 0.3f * MathF.Sin(Tau * 9 * t))).Gain(0.5f).Add(Sparkle(1.4f, 18, "c6", 14, 2)).Fade(0.01f, 0.08f));
        shelf.Effect(SoundId.SlyBaokai, () => Pop(Note("e4"), 0.2f, 3).Add(Blast(0.5f, 0.4f), 0, 0.4f).Add(Arpeggio(Glock, 0.05, 0.8f, "g6", "c7", "e7", "g7"), 0.05, 0.6f)
            .Add(Confetti(), 0.05, 0.4f));
    }

    static Wave Confetti() => Rustle(0.9f, 150, 6000).Shape(t => MathF.Exp(-t * 3));

    /// <summary>Glass struck: a high pure ring with a faint inharmonic shimmer and a slow beat.</summary>
    static Wave Crystal(string note, float seconds) =>
        Partials(Note(note), seconds, 0.0008f, (1, 1, seconds * 0.35f), (1.003, 0.6f, seconds * 0.35f), (2.32, 0.3f, seconds * 0.15f), (4.25, 0.15f, 0.08f));

    static Wave CoinShower(int count, double gap, string low)
    {
        var wave = new Wave(0);
        for (int i = 0; i < count; i++)
            wave.Add(Coin(Climb(low, Dice.Next(6)), 0.3f), i * gap + Between(0, (float)gap * 0.4f), 0.5f + Between(0, 0.3f));
        return wave;
    }

    /// <summary>A quick run up a chord on marimba and bells, with a happy little cat sound on top.</summary>
    static Wave Praise(string[] notes, string call, float voice)
    {
        var wave = Arpeggio(Marimba, 0.06, 0.5f, notes).Add(Chord(Glock, 0.9f, notes[^2..]), 0.06 * (notes.Length - 1), 0.6f);
        var cat = new CatVoice(Note(notes[^1]) / 2, 0.1f, 0, 0.02f, 1.1);
        return wave.Add(Meow(cat, voice, call, t => 0.9 + 0.35 * t), 0.04, 0.35f);
    }
}
