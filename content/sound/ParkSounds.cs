/*
 * Gives the shelf one synthesis recipe per sound id for the park, the comic and the parking
 * puzzle. Describe is the entry point: it passes each recipe as a function that returns a Wave,
 * and the shelf decides when to run it. A recipe starts from one layer, or from an empty wave
 * filled in a loop, and mixes further layers in with Add, whose numbers are the start time in
 * seconds and the gain. Sweep and Confetti are helper layers for the broom and the park's welcome.
 */
using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>The park, the hub's opening scene, the story's comic, and the parking puzzle's cars.</summary>
sealed class ParkSounds : ISoundSet
{
    public void Describe(SoundShelf shelf)
    {
        // The waterfall by the hub, heard every now and then: it swells in and ebbs away, a little under the other sounds.
        shelf.Effect(SoundId.falls, () => Water(6, 40, 0.7f).Add(PinkNoise(6).LowPass(500).Gain(0.5f)).Shape(Line(0, 0, 1.5f, 1, 4, 1, 6, 0)), level: -2.5f);

        // Birdsong: a few calls and answers.
        shelf.Effect(SoundId.Birds, () =>
        {
            // Add mixes into the wave it is called on, which is why the loop below can ignore its
            // result.
            var song = new Wave(0);
            double[] starts = [0, 0.35, 0.9, 1.2, 1.55];
            for (int k = 0; k < starts.Length; k++)
            {
                // One top pitch is drawn per call, so its notes belong together. Odd calls use 0.8
                // of theirs, which makes them sound like a lower bird answering.
                double high = Between(3200, 4800);
                // Two to five notes, 0.08 s apart. A five-note call from 0.9 starts its last note
                // at 1.22, just after the answer at 1.2 has begun, so calls may overlap slightly.
                int notes = 2 + Dice.Next(4);
                for (int i = 0; i < notes; i++)
                    song.Add(Chirp(high * (k % 2 == 0 ? 1 : 0.8), high * Between(0.55f, 0.8f), Between(0.05f, 0.09f), 0.02f), starts[k] + i * 0.08, Between(0.4f, 0.8f));
            }
            return song.Add(Chirp(2600, 4200, 0.25f, 0.04f), 1.9, 0.6f).Reverb(0.3f, 0.15f, 0.3f);
        });

        // A traffic jam in the opening scene: engines idling and horns losing patience.
        shelf.Effect(SoundId.TrafficJam, () => Motor(t => 22 + 3 * Math.Sin(Tau * 0.5 * t), 2.4f, 0.5f, 700).Gain(0.4f)
            .Add(Horn(Note("e4"), 0.25f), 0.2).Add(Horn(Note("a4"), 0.12f), 0.7, 0.8f).Add(Horn(Note("a4"), 0.3f), 0.86, 0.8f)
            .Add(Horn(Note("c4"), 0.5f), 1.4, 0.9f).Shape(Line(0, 0, 0.1f, 1, 2, 1, 2.4f, 0)));

        // Building in the cut-scene: hammer blows and a house that pops up.
        shelf.Effect(SoundId.HammerAndHouse, () =>
        {
            var wave = new Wave(0);
            // Blows fall at 0, 0.22, 0.44 and 0.66 s, each 5% of g4 higher than the last, so the
            // house at 0.95 comes after a rise.
            for (int i = 0; i < 4; i++)
                wave.Add(Block(Note("g4") * (1 + 0.05 * i), 0.15f).Add(Thump(120, 0.15f), 0, 0.6f), i * 0.22, 0.8f);
            return wave.Add(Pop(Note("c5"), 0.25f, 2), 0.95, 0.6f).Add(Arpeggio(Marimba, 0.07, 0.6f, "c5", "e5", "g5", "c6"), 1, 0.6f);
        });

        // A thing in the way disappears in a puff.
        shelf.Effect(SoundId.HouseIsGone, () => Whoosh(0.35f, 600, 2500, 0.2f).Add(Pop(Note("g4"), 0.18f, 0.6), 0, 0.6f).Add(Glock(Note("g6"), 0.4f), 0.1, 0.3f));

        // The story's comic: the bus, its doors, the bell, the camera and the park's welcome.
        shelf.Effect(SoundId.StorybusGo, () => Motor(Glide(18, 48, 1.6f), 2, 0.5f, 800).Shape(Line(0, 0, 0.2f, 0.8f, 1.4f, 1, 2, 0))
            .Add(Noise(0.4f).HighPass(2500).Shape(Perc(0.01f, 0.12f)).Gain(0.3f)).Add(Horn(Note("g4"), 0.18f), 0.3, 0.5f));
        shelf.Effect(SoundId.StorybusOpen, () => Noise(0.7f).HighPass(2000).LowPass(9000).Shape(Adsr(0.02f, 0.1f, 0.5f, 0.45f, 0.25f)).Gain(0.5f)
            .Add(Thump(110, 0.2f), 0.5, 0.6f).Add(Chord(Bell, 1.2f, "e5", "c5"), 0.65, 0.4f));
        shelf.Effect(SoundId.StoryCloseDoor, () => Whoosh(0.25f, 400, 1200, 0.8f).Gain(0.5f).Add(Thump(75, 0.35f), 0.22).Add(Block(Note("d5"), 0.08f), 0.26, 0.6f));
        shelf.Effect(SoundId.StoryDing, () => Bell(Note("e6"), 1.4f).Add(Bell(Note("c6"), 1.6f), 0.45, 0.9f));
        shelf.Effect(SoundId.StoryCamera, () => Block(Note("c6"), 0.05f).Add(Noise(0.05f).BandPass(4000, 1).Shape(Perc(0.001f, 0.01f)), 0.06, 0.6f)
            .Add(Block(Note("g5"), 0.05f), 0.11, 0.8f).Add(Osc(Glide(900, 1400, 0.3f), 0.35f, Waveform.Square).LowPass(2000).Shape(Adsr(0.02f, 0.05f, 0.6f, 0.28f, 0.06f)).Gain(0.08f), 0.16));
        shelf.Effect(SoundId.StoryPark, () =>
        {
            // Four notes 0.12 s apart start at 0 to 0.36, so the chord, triangle and confetti at
            // 0.48 land on the next beat. Change the gap and 0.48 must follow.
            var wave = Arpeggio(Glock, 0.12, 0.8f, "g5", "c6", "e6", "g6");
            wave.Add(Chord(Bell, 2, "c5", "e5", "g5", "c6"), 0.48, 0.8f).Add(Triangle(1.6f), 0.48, 0.15f);
            for (int i = 0; i < 4; i++)
                wave.Add(Chirp(3000, 4200, 0.07f), 0.9 + i * 0.12, 0.2f);
            return wave.Add(Confetti(), 0.48, 0.3f);
        });

        // The sweeping cat's broom: two strokes.
        shelf.Effect(SoundId.Broom, () => Sweep(0).Add(Sweep(1), 0.32, 0.8f));

        // The parking puzzle.
        shelf.Effect(SoundId.Car_drift, () => Screech(0.6f, 1300).Add(Motor(Glide(45, 35, 0.6f), 0.6f, 0.3f), 0, 0.4f));
        // The engine idles at 25 for a quarter second, then climbs without a jump, since both
        // branches give 25 at 0.25; at 1.3 s it reaches 77.5.
        shelf.Effect(SoundId.Car_engine, () => Motor(t => t < 0.25 ? 25 : 25 + 50 * (t - 0.25), 1.3f, 0.4f, 1200).Shape(Line(0, 0, 0.05f, 1, 0.9f, 0.9f, 1.3f, 0)));
        shelf.Effect(SoundId.Car_hit, () => Thump(130, 0.2f).Add(Osc(Glide(500, 260, 0.15f), 0.2f, Waveform.Triangle).Shape(Perc(0.002f, 0.06f)), 0, 0.7f)
            .Add(Block(Note("a4"), 0.1f), 0, 0.4f));
        shelf.Effect(SoundId.CarHorn, () => Horn(Note("f4"), 0.16f).Add(Horn(Note("f4"), 0.32f), 0.22));
        shelf.Effect(SoundId.Parking_Win, () => Arpeggio(Pluck, 0.08, 0.6f, "c5", "e5", "g5", "c6").Add(Horn(Note("c5"), 0.12f), 0.34, 0.3f)
            .Add(Horn(Note("c5"), 0.3f), 0.5, 0.3f).Add(Chord(Glock, 1.2f, "e6", "g6", "c7"), 0.5, 0.6f));
        // The horns sink by semitones and overlap by 0.05 s, while the vibes fall by semitones
        // above them.
        shelf.Effect(SoundId.Parking_Fail, () => Horn(Note("c4"), 0.5f).Add(Horn(Note("b3"), 0.5f), 0.45).Add(Horn(Note("a#3"), 0.9f), 0.9)
            .Add(Arpeggio(Vibes, 0.25, 1, "e5", "d#5", "d5"), 0, 0.5f));
        // A one-shot that fades to silence by 1.6 s, separate from the seamless loop registered
        // under the name "PoliceCar".
        shelf.Effect(SoundId.PoliceCar, () => Siren(1.6f, 650, 1100, 2, twoTone: true).Shape(Line(0, 0, 0.05f, 1, 1.3f, 1, 1.6f, 0)));
        shelf.Effect(SoundId.GoodJob, () => Arpeggio(Marimba, 0.08, 0.6f, "g5", "c6", "e6").Add(Meow(new CatVoice(Note("g5"), 0.1f, 0, 0.03f, 1.05), 0.5f, "meau", t => 1 + 0.3 * t), 0.2, 0.5f)
            .Add(Chord(Glock, 1, "c6", "e6", "g6"), 0.3, 0.5f));
    }

    /// <summary>
    /// Half a sine swells and dies within 0.3 s; the Min holds it at the end, as a longer tail
    /// would otherwise turn negative. Stroke 1 is duller: its whoosh ends at 2500 instead of 4000.
    /// </summary>
    static Wave Sweep(int stroke) => Rustle(0.3f, 500, stroke == 0 ? 4500 : 3500).Shape(t => MathF.Sin(MathF.PI * Math.Min(1, t / 0.3f))).Add(Whoosh(0.3f, 1500, 4000 - 1500 * stroke, 0.5f), 0, 0.5f);

    /// <summary>
    /// The rustle decays to about 5% by the end of its second.
    /// </summary>
    static Wave Confetti() => Rustle(1, 150, 6000).Shape(t => MathF.Exp(-t * 3));
}
