using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>
/// The sounds of the four scene objects that are heard for as long as they are shown. Each is a loop: what happens in
/// it repeats exactly, and steady layers are crossed over at the seam.
/// </summary>
sealed class LoopSounds : ISoundSet
{
    public void Describe(SoundShelf shelf)
    {
        // A toy steam train: eight puffs to the bar, the rails' double clack, a low rumble.
        shelf.Loop("TrainMove", 2, () =>
        {
            var wave = PinkNoise(2.4f).LowPass(180).Gain(0.35f).Seamless(2);
            for (int i = 0; i < 8; i++)
                wave.Add(Chuff(0.15f, 1000 + 150 * (i % 2)), i * 0.25, i % 2 == 0 ? 0.8f : 0.5f);
            foreach (double at in (double[])[0.1, 0.22, 1.1, 1.22])
                wave.Add(Block(Note("d4"), 0.08f).Add(Coin(Note("a5"), 0.1f), 0, 0.15f), at, 0.4f);
            return wave;
        });

        // The cars of a new level pop onto the board one after another.
        shelf.Loop("CarComein", 1, () =>
        {
            var wave = PinkNoise(1.3f).BandPass(1500, 0.6).Gain(0.12f).Seamless(1);
            string[] run = ["c5", "d5", "e5", "g5", "a5", "c6", "a5", "g5", "e5", "g5", "a5", "d6"];
            for (int i = 0; i < run.Length; i++)
                wave.Add(Pop(Note(run[i]), 0.1f, 1.6).Add(Marimba(Note(run[i]) * 2, 0.15f), 0, 0.3f), i / 12.0, 0.55f);
            return wave;
        });

        // The cars left on the board drive off in a spiral: cars passing by over a merry shaker.
        shelf.Loop("CarResult", 1.6f, () =>
        {
            var wave = Motor(t => 32, 1.9f, 0.3f, 700).Gain(0.25f).Seamless(1.6f);
            for (int i = 0; i < 4; i++)
            {
                double at = i * 0.4;
                var pass = Motor(Glide(40, 30, 0.4f), 0.45f, 0.2f, 1600).Shape(t => MathF.Sin(MathF.PI * Math.Min(1, t / 0.45f))).Gain(0.5f);
                wave.Add(pass.Add(Whoosh(0.45f, 2500, 900, 0.45f), 0, 0.6f), at);
            }
            for (int i = 0; i < 16; i++)
                wave.Add(Shaker(), i * 0.1, i % 2 == 0 ? 0.25f : 0.15f);
            return wave;
        });

        // The police car's siren, wailing twice a loop; it repeats every 4 s, so the two sides of the crossing agree.
        shelf.Loop("PoliceCar", 4, () => Siren(4.3f, 650, 1100, 0.5).Gain(0.8f).Seamless(4).Add(Motor(t => 30, 4.3f, 0.3f, 600).Gain(0.2f).Seamless(4)));
    }
}
