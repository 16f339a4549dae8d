/*
 * Hands the shelf a function that builds a 24-bar score in three-four time, 72 beats. Each theme
 * lasts eight bars, or 24 beats, so the sections start at 0, 24 and 48, and ThemeA comes back in
 * the last with the flute.
 */
using static Velmira.Bake.Synth;

namespace Velmira.Bake.Sounds;

/// <summary>The story's music: a music-box waltz in D, a flute taking over the tune, soft strings and a plucked bass.</summary>
sealed class StoryTheme : ISoundSet
{
    const string ThemeA =
        "a5:1 f#5:1 d5:1 | b5:2 a5:1 | g5:1 b5:1 d6:1 | c#6:2 e5:1 | f#5:1 a5:1 d6:1 | c#6:1.5 b5:.5 a5:1 | b5:1 g5:1 e5:1 | a5:3 |";

    const string ThemeB =
        "d6:1 b5:1 g5:1 | e6:2 c#6:1 | a5:1 c#6:1 f#6:1 | d6:2 b5:1 | g5:1 b5:1 e6:1 | c#6:1 b5:1 a5:1 | f#5:2 a5:1 | g5:1 e5:1 c#5:1 |";

    public void Describe(SoundShelf shelf) => shelf.Music(SoundId.StoryMusic, () =>
    {
        // Each chord states its three beats; sixteen of them make 48, the length of ThemeA and
        // ThemeB together.
        var score = new Score(96, 24, beatsPerBar: 3)
            .Chords("D:3 Bm:3 G:3 A:3 D:3 F#m:3 G:3 A7:3  G:3 A:3 F#m:3 Bm:3 Em:3 A:3 D:3 A7:3");
        score.Part((f, s) => MusicBox(f, s * 2), ThemeA, 0.5f).Part((f, s) => MusicBox(f, s * 2), ThemeB, 0.45f, from: 24)
            .Part((f, s) => Flute(f, s), ThemeA, 0.4f, from: 48).Part((f, s) => MusicBox(f, s * 2), ThemeA, 0.2f, from: 48, transpose: 12);
        // Six steps at two a beat fill one bar. The basses take the first beat and the pluck, on
        // steps 2 and 4, the second and third, which gives the waltz its lilt.
        score.Comp((f, s) => Pad(f, s, 0.25f), "0-----", 4, 2, 0.1f).Comp((f, s) => Pad(f, s, 0.25f), "2-----", 4, 2, 0.08f)
            .Comp((f, s) => Pluck(f, s, 0.4f), "..1.2.", 4, 2, 0.2f)
            .Comp(Pizz, "b.....", 2, 2, 0.55f).Comp((f, s) => Bass(f, s, 0.1f), "b-----", 2, 2, 0.22f);
        score.Drum(() => Triangle(1), "x.....................................................", 1, 0.1f)
            .Drum(() => Shaker(0.07f), "..o.o.", 2, 0.05f, from: 24);
        return score;
    }, room: 0.6f, wet: 0.2f);
}
