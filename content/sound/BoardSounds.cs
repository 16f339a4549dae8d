using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>The traffic board: gates, cars, lines, blasts, obstacles, the train, the helicopter and the props.</summary>
sealed class BoardSounds : ISoundSet
{
    public void Describe(SoundShelf shelf)
    {
        // A gate is pressed, and the new car rolls in through it.
        shelf.Effect(SoundId.Car_click, () => Block(Note("c6"), 0.1f).Add(Pop(Note("g5"), 0.1f, 1.5), 0.01, 0.5f));
        shelf.Effect(SoundId.Car_in, () => Motor(Glide(30, 55, 0.25f), 0.35f, 0.3f, 1400).Shape(Perc(0.02f, 0.12f)).Gain(0.6f)
            .Add(Whoosh(0.3f, 900, 3000, 0.5f), 0, 0.6f).Add(Pop(Note("c6"), 0.1f), 0.22, 0.4f));

        // Obstacles settle on the board: grass springs up, snow drifts down.
        shelf.Effect(SoundId.Grass_in, () => Rustle(0.35f, 400, 3500).Shape(Perc(0.03f, 0.12f)).Add(Pluck(Note("d5"), 0.5f, 0.4f), 0.03, 0.5f).Add(Pluck(Note("a5"), 0.5f, 0.4f), 0.1, 0.35f));
        shelf.Effect(SoundId.Snow_in, () => Rustle(0.4f, 250, 7000).Shape(Perc(0.01f, 0.12f)).Gain(0.8f).Add(Sparkle(0.5f, 6, "e6", 8), 0.02, 0.5f));

        // The railing is lifted: a ratchet that climbs to a bell.
        shelf.Effect(SoundId.Barrier_up, () =>
        {
            var wave = new Wave(0);
            for (int i = 0; i < 6; i++)
                wave.Add(Block(Climb("c5", i), 0.06f), i * 0.045, 0.7f);
            return wave.Add(Bell(Note("c6"), 0.8f), 0.28, 0.4f);
        });

        // Smog rolls over a cell in a low dark puff; cleared, it blows away with a glint.
        shelf.Effect(SoundId.Smog_on, () => Whoosh(0.7f, 200, 700, 0.3f).Add(Thump(60, 0.4f), 0, 0.5f).LowPass(1500));
        shelf.Effect(SoundId.Smog_off, () => Whoosh(0.5f, 700, 5000, 0.4f).Add(Sparkle(0.35f, 5, "g6", 6), 0.15, 0.4f));

        // A repair station is served: spanner clinks on metal.
        shelf.Effect(SoundId.Repair, () => Coin(Note("d6"), 0.2f).Add(Block(Note("f5"), 0.08f), 0.1, 0.6f).Add(Coin(Note("a6"), 0.25f), 0.2, 0.8f)
            .Add(Glock(Note("d7"), 0.5f), 0.3, 0.4f));

        // Scoring: a car, and a special piece.
        shelf.Effect(SoundId.Point, () => Glock(Note("a6"), 0.35f).Add(Pop(Note("e6"), 0.08f), 0, 0.4f));
        shelf.Effect(SoundId.Point_special, () => Glock(Note("e6"), 0.6f).Add(Glock(Note("b6"), 0.6f), 0.05, 0.8f).Add(Sparkle(0.4f, 7, "e7", 5), 0.06, 0.4f));

        // A helicopter lifts a car off the board.
        shelf.Effect(SoundId.Heli, () => Rotor(1.6f, 13).Shape(Line(0, 0.2f, 0.3f, 1, 1.1f, 1, 1.6f, 0)).Add(Whoosh(1.2f, 300, 1500, 0.8f), 0.3, 0.4f));

        // The train: its whistle, its first puffs, its stop and its departure.
        shelf.Effect(SoundId.Train_on, () => Whistle(Note("a5"), 0.7f).Add(Chuff(), 0.6, 0.5f));
        shelf.Effect(SoundId.Train_move1, () => Puffs(4, 0.2f).Add(Whistle(Note("c6"), 0.3f), 0, 0.3f));
        shelf.Effect(SoundId.Train_move2, () => Noise(0.8f).HighPass(3000).Shape(Adsr(0.01f, 0.2f, 0.4f, 0.5f, 0.3f)).Gain(0.4f)
            .Add(Screech(0.35f, 2200).Gain(0.3f)).Add(Block(Note("g4"), 0.1f), 0.35, 0.5f));
        shelf.Effect(SoundId.Train_out, () => Whistle(Note("d6"), 0.5f).Add(Whistle(Note("a5"), 0.6f), 0.55).Add(Puffs(6, 0.15f).Shape(t => MathF.Exp(-t * 1.5f)), 0.1, 0.5f));

        // The score bar's three stars, climbing.
        string[] stars = ["e6", "g6", "c7"];
        shelf.Effect(SoundId.Star1, () => Star(stars[0]));
        shelf.Effect(SoundId.Star2, () => Star(stars[1]));
        shelf.Effect(SoundId.Star3, () => Star(stars[2]).Add(Sparkle(0.7f, 10, "c7"), 0.1, 0.4f));

        // Cars drive off the board one after another, each a step higher.
        SoundId[] carsOut = [SoundId.Car_out1, SoundId.Car_out2, SoundId.Car_out3, SoundId.Car_out4, SoundId.Car_out5, SoundId.Car_out6, SoundId.Car_out7, SoundId.Car_out8, SoundId.Car_out9];
        for (int i = 0; i < carsOut.Length; i++)
        {
            int step = i;
            shelf.Effect(carsOut[i], () => Pop(Climb("c5", step), 0.14f, 1.5).Add(Whoosh(0.22f, 1200 + 150 * step, 4000, 0.3f), 0, 0.35f)
                .Add(Marimba(Climb("c6", step), 0.3f), 0.03, 0.35f));
        }

        // The combo: every further line in a turn rings a step higher, with a chord under it.
        SoundId[] combos = [SoundId.Match3_1, SoundId.Match3_2, SoundId.Match3_3, SoundId.Match3_4, SoundId.Match3_5, SoundId.Match3_6, SoundId.Match3_7, SoundId.Match3_8, SoundId.Match3_9];
        for (int i = 0; i < combos.Length; i++)
        {
            int step = i;
            shelf.Effect(combos[i], () => Match(step, 3));
        }
        shelf.Effect(SoundId.Match4, () => Match(4, 4).Add(Sparkle(0.5f, 8, "g6"), 0.05, 0.35f));
        shelf.Effect(SoundId.Match5, () => Match(7, 5).Add(Arpeggio(Glock, 0.04, 0.6f, "c6", "e6", "g6", "c7", "e7", "g7"), 0.05, 0.5f));

        // Blasts: the cross clears a row and a column, the blasting car its 3 x 3 square.
        shelf.Effect(SoundId.CrossBomb, () => Blast(1, 1.2f).Add(Whoosh(0.5f, 600, 6000, 0.2f), 0, 0.5f).Add(Whoosh(0.5f, 6000, 600, 0.1f), 0.05, 0.4f)
            .Add(Sparkle(0.6f, 8, "c6"), 0.1, 0.3f));
        shelf.Effect(SoundId.SmallBomb, () => Blast(0.7f, 0.8f).Add(Pop(Note("g4"), 0.15f, 0.6), 0, 0.4f));

        // The rainbow car takes a colour: a glissando up the rainbow.
        shelf.Effect(SoundId.RainbowCreate, () =>
        {
            var wave = new Wave(0);
            for (int i = 0; i < 10; i++)
                wave.Add(Glock(Climb("c6", i), 0.6f), i * 0.035, 0.5f);
            return wave.Add(Whoosh(0.5f, 1000, 7000, 0.8f), 0, 0.3f);
        });

        // A car becomes a cross car: a quick swirl.
        shelf.Effect(SoundId.Move_turn, () => Whoosh(0.35f, 800, 3000, 0.5f).Add(Whoosh(0.3f, 3000, 900, 0.5f), 0.12, 0.7f).Add(Glock(Note("g6"), 0.5f), 0.25, 0.4f));

        // The pass spiral's shower of coins as the last cars fall away.
        shelf.Effect(SoundId.Final_fall_loop, () =>
        {
            var wave = new Wave(0);
            for (int i = 0; i < 18; i++)
                wave.Add(Coin(Climb("c7", Dice.Next(5)), 0.35f), i * 0.09 + Between(0, 0.03f), 0.4f + 0.3f * MathF.Sin(i * 0.5f));
            return wave;
        });

        // The exchange prop: the first car is raised, then the two swap places.
        shelf.Effect(SoundId.Exchange_1, () => Pop(Note("e5"), 0.16f, 1.5).Add(Vibes(Note("b5"), 0.5f), 0.04, 0.4f));
        shelf.Effect(SoundId.Exchange_2, () => Whoosh(0.3f, 700, 2500, 0.5f).Add(Whoosh(0.3f, 2500, 700, 0.5f), 0.15).Add(Pop(Note("b5"), 0.12f), 0.4, 0.5f)
            .Add(Pop(Note("e6"), 0.12f), 0.46, 0.4f));

        // The crane: a winch runs, the hook clanks.
        shelf.Effect(SoundId.Crane, () => Motor(Glide(40, 60, 0.6f), 0.8f, 0.2f, 2500).Shape(Perc(0.05f, 0.5f)).Gain(0.5f)
            .Add(Coin(Note("c6"), 0.3f), 0.55, 0.5f).Add(Block(Note("e4"), 0.1f), 0.58, 0.6f));

        // The tow truck takes a car away.
        shelf.Effect(SoundId.Trailer, () => Motor(Glide(25, 45, 0.8f), 1.1f, 0.4f, 900).Shape(Line(0, 0, 0.1f, 1, 0.8f, 0.8f, 1.1f, 0)).Gain(0.7f)
            .Add(Thump(70, 0.25f), 0, 0.6f).Add(Block(Note("c5"), 0.1f), 0.05, 0.5f).Add(Horn(Note("f4"), 0.15f), 0.6, 0.35f));

        // The energy prop is thrown out of the garage: the door rolls up.
        shelf.Effect(SoundId.Garage_Open, () =>
        {
            var rattle = new Wave(0);
            for (int i = 0; i < 10; i++)
                rattle.Add(Block(Note("d4") * (1 + 0.03 * i), 0.05f), i * 0.05, 0.4f);
            return rattle.Add(Noise(0.6f).BandPass(1200, 0.8).Shape(Perc(0.05f, 0.3f)).Gain(0.2f)).Add(Bell(Note("g5"), 0.8f), 0.5, 0.5f);
        });

        // The energy trail: a zip of light.
        shelf.Effect(SoundId.Energy_trail, () => Osc(Glide(400, 2400, 0.35f), 0.45f, Waveform.Saw).LowPass(3000).Shape(Perc(0.01f, 0.15f)).Gain(0.4f)
            .Add(Sparkle(0.4f, 8, "g6", 8), 0.15, 0.5f));

        // The pass banner: a short triumphant fanfare.
        shelf.Effect(SoundId.BattleComplete, () =>
        {
            var wave = Arpeggio(Pluck, 0.1, 0.4f, "g4", "c5", "e5");
            wave.Add(Chord(Bell, 1.8f, "g5", "c6", "e6"), 0.32, 0.9f).Add(Chord(Pluck, 1.2f, "c4", "g4", "e5"), 0.32, 0.7f);
            wave.Add(Kick(), 0.32, 0.5f).Add(Triangle(1.2f), 0.32, 0.15f);
            return wave.Add(Sparkle(1.2f, 16, "c7"), 0.34, 0.35f);
        });
    }

    static Wave Star(string note) => Bell(Note(note), 1.2f).Add(Glock(Note(note) * 2, 0.6f), 0.02, 0.4f);

    /// <summary>A line clears: a bar and a bell a step up the scale for every line of the combo, over its chord.</summary>
    static Wave Match(int step, int size)
    {
        var wave = Marimba(Climb("c5", step), 0.7f, 1.2f).Add(Marimba(Climb("c5", step + 2), 0.6f), 0.04, 0.6f).Add(Marimba(Climb("c5", step + 4), 0.6f), 0.08, 0.5f);
        wave.Add(Glock(Climb("c6", step + 4), 0.6f), 0.09, 0.4f).Add(Pop(Climb("c5", step), 0.1f, 2), 0, 0.4f);
        return size > 3 ? wave.Add(Bell(Climb("c5", step + 7), 1.1f), 0.12, 0.4f) : wave;
    }

    static Wave Puffs(int count, float gap)
    {
        var wave = new Wave(0);
        for (int i = 0; i < count; i++)
            wave.Add(Chuff(0.16f, 900 + 100 * (i % 2)), i * gap, 0.6f + 0.4f * (i % 2));
        return wave;
    }
}
