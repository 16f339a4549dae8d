using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>
/// The office: each of the six staff cats has a voice of its own, heard when picked (the first clip) and while idling
/// in the wardrobe (the second); and the jingles of hiring, sending out and welcoming back.
/// </summary>
sealed class StaffSounds : ISoundSet
{
    // The chef: bright and brisk. The nurse: small, soft and breathy. The singer: clear, with a wide vibrato.
    // The police cat: low and gruff. The volleyball player: quick and bouncy. The farmer: old, slow and rough.
    static readonly CatVoice Sushi = new(620, 0.1f, 0, 0.02f, 1.0);
    static readonly CatVoice Nurse = new(820, 0.22f, 0, 0.01f, 1.18);
    static readonly CatVoice Singer = new(700, 0.06f, 0, 0.045f, 1.05);
    static readonly CatVoice Police = new(420, 0.1f, 0.28f, 0, 0.88);
    static readonly CatVoice Player = new(720, 0.12f, 0, 0, 1.1);
    static readonly CatVoice Farmer = new(340, 0.2f, 0.4f, 0.015f, 0.82);

    public void Describe(SoundShelf shelf)
    {
        // "Mrrp-meow!", and a taste of something good: "mmm", then a purr.
        shelf.Effect(SoundId.Sushi_1, () => Meow(Sushi, 0.14f, "mru", t => 0.9 + 0.3 * t).Add(Meow(Sushi, 0.42f, "meau", t => 1.05 + 0.3 * Math.Sin(Math.PI * t)), 0.16));
        shelf.Effect(SoundId.Sushi_2, () => Meow(Sushi, 0.5f, "mmu", t => 0.95 - 0.1 * t, 0.7f).Add(Meow(Sushi, 0.35f, "mau", t => 1.1 - 0.2 * t), 0.55).Add(Purr(Sushi, 1), 0.8, 0.5f));

        // A gentle "mew?", and a sleepy hum that sighs out.
        shelf.Effect(SoundId.Nurse_1, () => Meow(Nurse, 0.5f, "mie", t => 0.95 + 0.3 * t * t, 0.9f));
        shelf.Effect(SoundId.Nurse_2, () => Meow(Nurse, 0.8f, "mmiau", t => 1.05 - 0.25 * t, 0.7f).Add(PinkNoise(0.5f).BandPass(1500, 0.8).Shape(Perc(0.1f, 0.15f)), 0.8, 0.15f));

        // The singer sings a meow up a chord, and later a little tune.
        shelf.Effect(SoundId.Singsingstar_1, () => Sung(Singer, [("c5", 0.18f, "me"), ("e5", 0.18f, "eo"), ("g5", 0.45f, "au")]).Add(Sparkle(0.5f, 5, "g6", 6), 0.4, 0.2f));
        shelf.Effect(SoundId.Singsingstar_2, () => Sung(Singer, [("g5", 0.2f, "ma"), ("a5", 0.2f, "ae"), ("g5", 0.2f, "ea"), ("e5", 0.2f, "ao"), ("c5", 0.5f, "ou")]));

        // The police cat: a firm "mrow!" with a blow of the whistle, and a grumble on the beat.
        shelf.Effect(SoundId.Police_1, () => Meow(Police, 0.32f, "mrau", t => 1.1 - 0.25 * t).Add(PoliceWhistle(0.45f), 0.38, 0.5f));
        shelf.Effect(SoundId.Police_2, () => Meow(Police, 0.45f, "mrro", t => 0.9, 0.8f).Add(Meow(Police, 0.3f, "mau", t => 1.05 - 0.15 * t), 0.5));

        // The volleyball player: "mip, mip, MEOW!", and a ball bounced with a "hup".
        shelf.Effect(SoundId.Volleyball_1, () => Meow(Player, 0.1f, "mi", t => 1.1).Add(Meow(Player, 0.1f, "mi", t => 1.2), 0.14)
            .Add(Meow(Player, 0.35f, "meau", t => 1.3 + 0.3 * Math.Sin(Math.PI * t)), 0.28));
        shelf.Effect(SoundId.Volleyball_2, () => Bounce(0).Add(Bounce(1), 0.38).Add(Meow(Player, 0.16f, "ue", t => 1.2 + 0.3 * t), 0.42, 0.8f).Add(Bounce(2), 0.66));

        // The farmer: a long drawl, and a great yawn with a purr after it.
        shelf.Effect(SoundId.Farmer_1, () => Meow(Farmer, 0.9f, "mrraaou", t => 1.05 - 0.3 * t));
        shelf.Effect(SoundId.Farmer_2, () => Meow(Farmer, 1.1f, "maaauu", t => 1.2 - 0.5 * t, 0.8f).Add(Purr(Farmer, 1.2f), 1.05, 0.6f));

        // Hiring, going out to work, coming back, and a job's reward ticked off.
        shelf.Effect(SoundId.GetRole, () => Arpeggio(Glock, 0.08, 0.8f, "c6", "e6", "g6").Add(Chord(Bell, 1.5f, "c5", "g5", "c6"), 0.24, 0.6f)
            .Add(Meow(new CatVoice(660, 0.1f, 0, 0.02f, 1.05), 0.4f, "meau"), 0.3, 0.6f));
        shelf.Effect(SoundId.RoleOut, () => Whoosh(0.4f, 2000, 600, 0.3f).Add(Arpeggio(Marimba, 0.1, 0.5f, "g5", "e5", "c5"), 0.05, 0.7f));
        shelf.Effect(SoundId.Work_back, () => Arpeggio(Marimba, 0.09, 0.5f, "c5", "g5", "e6").Add(Chord(Glock, 1, "c6", "g6"), 0.27, 0.6f).Add(Hat(0.1f), 0.27, 0.3f));
        shelf.Effect(SoundId.Work_check, () => Glock(Note("g6"), 0.5f).Add(Glock(Note("c7"), 0.8f), 0.1).Add(Block(Note("c6"), 0.08f), 0, 0.4f));
    }

    /// <summary>Sung syllables: each a note of its own, with the mouth moving through its sounds.</summary>
    static Wave Sung(CatVoice cat, (string Note, float Seconds, string Shape)[] notes)
    {
        var wave = new Wave(0);
        double at = 0;
        foreach (var (note, seconds, shape) in notes)
        {
            wave.Add(Meow(cat with { Pitch = Note(note) }, seconds + 0.05f, shape, t => 1), at);
            at += seconds;
        }
        return wave.Reverb(0.4f, 0.15f, 0.4f);
    }

    static Wave PoliceWhistle(float seconds) =>
        (Osc(t => 2900 + 250 * Math.Sin(Tau * 32 * t), seconds) + Noise(seconds).BandPass(2900, 3).Gain(0.4f)).Shape(Adsr(0.02f, 0.05f, 0.8f, seconds - 0.06f, 0.06f)).Gain(0.5f);

    static Wave Bounce(int hit) => Thump(140 + 10 * hit, 0.18f).Add(Block(Note("d5"), 0.08f), 0, 0.3f);
}
