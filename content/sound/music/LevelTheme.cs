/*
 * Hands the shelf a function that builds a 28-bar score under one sound id. The melody strings are
 * written as note and beats, and their lengths fix where each part enters: ThemeA fills beats 0 to
 * 32, ThemeB 32 to 64, ThemeA again up to 96, and Bridge up to 112. Chords, accompaniment and
 * drums share these borders, so a section that changes length moves the chord line and the from
 * and until values with it.
 */
using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>The level's music: a busy harp ostinato in B minor and D under a vibraphone tune, for thinking on the move.</summary>
sealed class LevelTheme : ISoundSet
{
    const string ThemeA =
        "f#5:1.5 d5:.5 b4:1 d5:1 | e5:.5 f#5:.5 g5:1 b5:1.5 a5:.5 | f#5:1 a5:1 d6:1.5 c#6:.5 | e5:3 r:1 |" +
        "f#5:1.5 b5:.5 a5:1 f#5:1 | g5:1 e5:.5 f#5:.5 g5:1 b5:1 | a5:1.5 f#5:.5 d5:1 f#5:1 | e5:2 c#5:1 e5:1 |";

    const string ThemeB =
        "g5:1 b5:1 e6:1.5 d6:.5 | b5:1 g5:1 d5:2 | f#5:.5 g5:.5 a5:1 d6:1 a5:1 | c#6:2 e6:1 c#6:1 |" +
        "b5:1.5 g5:.5 e5:1 g5:1 | a5:1.5 f#5:.5 c#5:1 f#5:1 | b5:1 a5:1 g5:1 d5:1 | e5:1 f#5:1 g5:1 a5:1 |";

    /// <summary>
    /// Four bars of four beats: entering at 96, it ends at 112, where the score ends.
    /// </summary>
    const string Bridge = "b5:2 a5:2 | c#6:2 e5:2 | d5:1 f#5:1 b5:2 | a5:2 c#6:1 e6:1 |";

    public void Describe(SoundShelf shelf) => shelf.Music(SoundId.SoundGame, () =>
    {
        // One chord a bar: 8 + 8 + 8 + 4 names make 28 bars. The third group repeats the first
        // because ThemeA returns over it.
        var score = new Score(124, 28)
            .Chords("Bm G D A Bm G D A  Em G D A Em F#m G A  Bm G D A Bm G D A  G A Bm A");
        score.Part((f, s) => Vibes(f, s * 1.6f), ThemeA, 0.45f, from: 0).Part((f, s) => Vibes(f, s * 1.6f), ThemeB, 0.45f, from: 32)
            .Part((f, s) => Vibes(f, s * 1.6f), ThemeA, 0.4f, from: 64).Part((f, s) => Pluck(f, s, 0.8f), ThemeA, 0.3f, from: 64, transpose: 12)
            .Part((f, s) => Flute(f, s), Bridge, 0.35f, from: 96);
        // The harp runs until the bridge, which breathes on held chords.
        score.Comp((f, s) => Pluck(f, s, 0.75f), "0 1 2 4 2 1 0 1 | 0 2 4 5 4 2 1 2", 4, 4, 0.2f, until: 96)
            .Strum((f, s) => EPiano(f, s, 0.5f), "x-------x---x---", 4, 4, 0.3f, from: 96)
            .Comp((f, s) => EPiano(f, s, 0.5f), "......1-......2-", 4, 4, 0.12f)
            .Comp(Bass, "b..b ..b. b..2 ..0.", 2, 4, 0.38f);
        // The kick thins out at the bridge: the first row's until is the second row's from, so
        // move both together.
        score.Drum(() => Kick(), "x.....x...x.....", 4, 0.32f, until: 96).Drum(() => Kick(), "x.......x.......", 4, 0.28f, from: 96)
            .Drum(() => Snare(), "....x.......x...", 4, 0.16f, from: 16, until: 96)
            .Drum(() => Block(Note("e5"), 0.06f), "..x..x....x..x.x", 4, 0.12f)
            .Drum(() => Hat(0.03f), "xoxoxoxoxoxoxoxo", 4, 0.1f)
            .Drum(() => Hat(0.18f), "..............x.", 4, 0.08f, from: 32);
        // Fills into the bridge and back to the top.
        score.Drum(() => Snare(0.6f), "x.oxoxxx", 4, 0.16f, from: 94, until: 96)
            .Drum(() => Snare(0.6f), "oxxx", 4, 0.14f, from: 111, until: 112);
        return score;
    });
}
