/*
 * Hands the shelf a function that builds a 20-bar score, 80 beats at four to the bar. One melody
 * string spans the whole length, so variety comes from parts that join at beats 32 and 64 instead
 * of from new themes.
 */
using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>The office's music: an easy swing in B flat, electric piano and vibraphone over a walking bass and brushes.</summary>
sealed class OfficeTheme : ISoundSet
{
    /// <summary>
    /// Each bar sums to four beats, as 1.5 + .5 + 1 + 1 in the first; a short bar would pull the
    /// rest of the tune off its chords.
    /// </summary>
    const string Tune =
        "d5:1.5 f5:.5 a5:1 g5:1 | f5:1 d5:1 bb4:2 | eb5:1 g5:1 bb5:1.5 a5:.5 | g5:1 f5:1 eb5:1 c5:1 |" +
        "d5:1.5 f5:.5 a5:2 | b5:1 a5:.5 g5:.5 f5:1 d5:1 | eb5:1 c5:1 g5:1 bb5:1 | a5:3 r:1 |" +
        "f5:1 a5:1 c6:1.5 bb5:.5 | ab5:1 f5:1 d5:2 | g5:1.5 bb5:.5 d6:2 | c6:1 bb5:1 gb5:2 |" +
        "f5:1.5 a5:.5 c6:1 a5:1 | b5:1 d6:1 f5:2 | eb5:1 g5:1 bb5:1 d6:1 | c6:2 a5:1 f5:1 |" +
        "d6:2 bb5:2 | b5:1 g5:1 d5:2 | eb5:1 g5:1 c6:1 bb5:1 | a5:1 f5:1 eb5:1 c5:1 |";

    public void Describe(SoundShelf shelf) => shelf.Music(SoundId.Music_Office, () =>
    {
        // Half a beat plus a swing of one sixth is two thirds, the place of a triplet's last note.
        var score = new Score(96, 20) { Swing = 1 / 6.0 }
            .Chords("Bbmaj7 Gm7 Cm7 F7 Dm7 G7 Cm7 F7  Bbmaj7 Bb7 Ebmaj7 Ebm6 Dm7 G7 Cm7 F7  Bbmaj7 G7 Cm7 F7");
        score.Part((f, s) => Vibes(f, s + 0.4f), Tune, 0.5f)
            .Part((f, s) => EPiano(f, s, 0.7f), Tune, 0.15f, from: 32, transpose: -12);
        score.Strum((f, s) => EPiano(f, s, 0.6f), "x-.o.x-.", 3, 2, 0.35f)
            .Comp((f, s) => Bass(f, s, 0.2f), "b 1 2 1", 2, 1, 0.42f, legato: 0.85f);
        score.Drum(() => Brush(0.22f), "x.o.x.o.", 2, 0.2f)
            .Drum(() => Hat(0.12f), "x..xx..x", 2, 0.08f)
            .Drum(() => Kick(0.3f), "x.......", 2, 0.2f)
            .Drum(() => Block(Note("g5"), 0.05f), "..x...x.", 2, 0.06f, from: 64);
        return score;
    }, room: 0.5f, wet: 0.16f);
}
