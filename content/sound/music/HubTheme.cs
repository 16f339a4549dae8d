using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>The hub's music: a sunny marimba tune in F over plucked chords, a round bass and a light kit.</summary>
sealed class HubTheme : ISoundSet
{
    const string ThemeA =
        "c5:1 f5:.5 g5:.5 a5:1 f5:1 | g5:1.5 e5:.5 c5:2 | d5:.5 e5:.5 f5:1 a5:1 d6:1 | c6:1.5 bb5:.5 a5:1 g5:1 |" +
        "a5:1 c6:.5 a5:.5 f5:1 a5:1 | bb5:1 a5:.5 g5:.5 f5:1 d5:1 | e5:1 g5:1 bb5:1 e5:1 | f5:3 r:1 |";

    const string ThemeB =
        "d6:1 c6:.5 bb5:.5 f5:2 | e5:.5 f5:.5 g5:1 c6:2 | c6:1 a5:.5 g5:.5 e5:2 | f5:.5 g5:.5 a5:1 d6:1 f6:1 |" +
        "f6:1 d6:1 bb5:1 g5:1 | a5:.5 bb5:.5 c6:2 g5:1 | a5:1 f5:1 c5:1 f5:1 | g5:2 e5:1 c5:1 |";

    // The last two bars turn back to the top, so the loop comes round on a dominant.
    const string ThemeEnd =
        "c5:1 f5:.5 g5:.5 a5:1 f5:1 | g5:1.5 e5:.5 c5:2 | d5:.5 e5:.5 f5:1 a5:1 d6:1 | c6:1.5 bb5:.5 a5:1 g5:1 |" +
        "a5:1 c6:.5 a5:.5 f5:1 a5:1 | bb5:1 a5:.5 g5:.5 f5:1 d5:1 | g5:1 e5:1 c5:1 d5:1 | e5:2 g5:1 c5:1 |";

    public void Describe(SoundShelf shelf) => shelf.Music(SoundId.SoundMain, () =>
    {
        var score = new Score(116, 24)
            .Chords("F C/E Dm Bb F Gm7 C7 F  Bb C Am Dm Gm7 C F/A C7  F C/E Dm Bb F Gm7 C C7");
        score.Part(Marimba, ThemeA, 0.55f, from: 0)
            .Part((f, s) => Glock(f, s * 1.5f), ThemeB, 0.3f, from: 32).Part((f, s) => Pluck(f, s, 0.7f), ThemeB, 0.4f, from: 32)
            .Part(Marimba, ThemeEnd, 0.5f, from: 64).Part((f, s) => Glock(f, s), ThemeEnd, 0.18f, from: 64, transpose: 12);
        // The second tune skips along on a lighter, off-beat strum.
        score.Comp((f, s) => Pluck(f, s, 0.45f), "0 2 1 2 3 2 1 2", 4, 2, 0.28f, until: 32).Comp((f, s) => Pluck(f, s, 0.45f), "0 2 1 2 3 2 1 2", 4, 2, 0.28f, from: 64)
            .Strum((f, s) => Pluck(f, s, 0.5f), ".x.x.x.o", 4, 2, 0.3f, from: 32, until: 64)
            .Comp((f, s) => Pad(f, s, 0.3f), "0-------", 4, 2, 0.12f, from: 32).Comp((f, s) => Pad(f, s, 0.3f), "2-------", 4, 2, 0.1f, from: 32)
            .Comp(Bass, "b-.b 2.0.", 2, 2, 0.38f);
        score.Drum(() => Kick(0.6f), "x.......x.x.....", 4, 0.32f)
            .Drum(() => Clap(), "....x.......x...", 4, 0.2f, from: 8)
            .Drum(() => Hat(0.04f), "x.o.x.o.x.o.x.oo", 4, 0.14f)
            .Drum(() => Shaker(), "oxoxoxoxoxoxoxox", 4, 0.05f, from: 32);
        // A roll into the second tune, and a run of bells that leads back to the top.
        score.Drum(() => Snare(0.3f), "oxox", 4, 0.18f, from: 63, until: 64)
            .Part((f, s) => Glock(f, 0.6f), "c6:.25 d6:.25 e6:.25 g6:.25", 0.2f, from: 95);
        return score;
    });
}
