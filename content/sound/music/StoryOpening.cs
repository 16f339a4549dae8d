/*
 * Hands the shelf a function that builds a 20-bar score from one melody string of the same length.
 * Short repeating patterns carry the pulse beneath it, and from beat 32 a glockenspiel and a
 * triangle brighten the sound.
 */
using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>The opening comic's music: a tiptoeing pizzicato tune in A minor with a bassoon, wood block and glockenspiel.</summary>
sealed class StoryOpening : ISoundSet
{
    const string Tune =
        "e5:.5 a5:.5 c6:.5 a5:.5 e5:1 a4:1 | f5:.5 a5:.5 d6:.5 a5:.5 f5:1 d5:1 | e5:.5 g#5:.5 b5:.5 d6:.5 b5:1 g#5:1 | a5:1 e5:1 a4:2 |" +
        "c6:.5 a5:.5 f5:1 a5:.5 c6:.5 f6:1 | d6:.5 b5:.5 g5:1 b5:.5 d6:.5 g6:1 | e6:1 c6:1 g5:1 e5:1 | g#5:1 b5:1 e6:2 |" +
        "g5:1 c6:.5 e6:.5 d6:1 c6:1 | b5:1 d6:.5 b5:.5 g5:2 | a5:.5 b5:.5 c6:1 e6:1 c6:1 | b5:2 g5:1 e5:1 |" +
        "f5:.5 g5:.5 a5:1 c6:1 a5:1 | g5:1 e5:1 c5:2 | d5:.5 e5:.5 f5:.5 a5:.5 d6:1 f5:1 | e5:1 g#5:1 b5:1 d6:1 |" +
        "c6:1 b5:.5 a5:.5 e5:2 | a5:1 g5:.5 f5:.5 c5:2 | d5:1 f5:1 a5:1 d6:1 | b5:1 g#5:1 e5:2 |";

    public void Describe(SoundShelf shelf) => shelf.Music(SoundId.StoryBGM, () =>
    {
        // Chords change once a bar, 8 + 8 + 4. The last is E7, the dominant of A minor, so a
        // return to the opening Am resolves it.
        var score = new Score(104, 20)
            .Chords("Am Dm E7 Am F G C E7  C G Am Em F C Dm E7  Am F Dm E7");
        score.Part(Pizz, Tune, 0.6f, legato: 0.5f)
            .Part((f, s) => Glock(f, s), Tune, 0.15f, from: 32, transpose: 12);
        // At two steps a beat the bassoon sounds on all four beats, and the pizzicato joins it on
        // the second and fourth.
        score.Comp(Bassoon, "b.2.0.2.", 2, 2, 0.42f, legato: 0.6f)
            .Comp(Pizz, "..1...2.", 4, 2, 0.25f);
        score.Drum(() => Block(Note("c5"), 0.08f), "x...x...x...x...", 4, 0.18f)
            .Drum(() => Block(Note("g5"), 0.06f), "......x.......x.", 4, 0.12f)
            .Drum(() => Triangle(0.6f), "x...............................", 4, 0.12f, from: 32);
        return score;
    }, room: 0.4f, wet: 0.14f);
}
