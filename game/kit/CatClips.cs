namespace Velmira;

/// <summary>
/// Clips for the jointed cat of the model kit. Each call makes a new clip, so its user can name it and add events.
/// <c>rig</c> is the path from the playing node to the model.
/// </summary>
public static class CatClips
{
    public static Clip Stand(string name = "stand", string rig = "") => Alive(new Clip(name, 2.4f, loops: true), rig)
        .Scale($"{rig}/Body", t => new Vector3(1, 1 + 0.02f * Maths.Wave(t * 2), 1))
        .Swing($"{rig}/Body/Head", t => new Vector3(0, 7 * Maths.Wave(t), 3 * Maths.Wave(t + 0.2f)));

    public static Clip Walk(string name = "walk", string rig = "") => Gait(name, rig, seconds: 0.8f, stride: 32, bounce: 0.025f, lean: 2);

    public static Clip Run(string name = "run", string rig = "") => Gait(name, rig, seconds: 0.42f, stride: 55, bounce: 0.07f, lean: 12);

    public static Clip Wave(string name = "wave", string rig = "", float seconds = 1.6f, bool loops = false) => Alive(new Clip(name, seconds, loops), rig)
        .Swing($"{rig}/Body/ArmR", t => new Vector3(0, 18, 88 + 22 * Maths.Wave(t * 4)))
        .Swing($"{rig}/Body/Head", t => new Vector3(-6, 0, 10 + 3 * Maths.Wave(t * 2)));

    public static Clip Cheer(string name = "cheer", string rig = "", float seconds = 1.2f, bool loops = true) => Alive(new Clip(name, seconds, loops), rig)
        .Shift($"{rig}/Body", Hop).Shift($"{rig}/LegL", Hop).Shift($"{rig}/LegR", Hop)
        .Swing($"{rig}/Body/ArmR", t => new Vector3(0, 15, 85 + 18 * Maths.Wave(t * 2)))
        .Swing($"{rig}/Body/ArmL", t => new Vector3(0, -15, -85 - 18 * Maths.Wave(t * 2)))
        .Swing($"{rig}/Body/Head", _ => new Vector3(-10, 0, 0));

    /// <summary>Sits at the model's own origin, dangling its legs.</summary>
    public static Clip Sit(string name = "sit", string rig = "", float seconds = 2.4f, bool loops = true)
    {
        var lowered = new Vector3(0, -0.13f, 0);
        int kicks = Math.Max(1, (int)(seconds / 1.2f));
        return Alive(new Clip(name, seconds, loops), rig)
            .Shift($"{rig}/Body", _ => lowered).Shift($"{rig}/LegL", _ => lowered.WithZ(0.1f)).Shift($"{rig}/LegR", _ => lowered.WithZ(0.1f))
            .Swing($"{rig}/LegL", t => new Vector3(-78 + 12 * Maths.Wave(t * kicks), -12, 0))
            .Swing($"{rig}/LegR", t => new Vector3(-78 - 12 * Maths.Wave(t * kicks), 12, 0))
            .Swing($"{rig}/Body/ArmL", _ => new Vector3(-30, 0, 8))
            .Swing($"{rig}/Body/ArmR", _ => new Vector3(-30, 0, -8))
            .Swing($"{rig}/Body/Head", t => new Vector3(0, 0, 5 * Maths.Wave(t)));
    }

    /// <summary>A slow shuffle, leaning into the broom in the right paw: two steps and one stroke a loop.</summary>
    public static Clip SweepWalk(string name = "walk", string rig = "") => Alive(new Clip(name, SweepSeconds, loops: true), rig)
        .Shift($"{rig}/Body", t => Vector3.UnitY * 0.015f * MathF.Abs(Maths.Wave(t)))
        .Swing($"{rig}/Body", t => new Vector3(10, 0, 3 * Maths.Wave(t)))
        .Swing($"{rig}/LegL", t => Vector3.UnitX * 24 * Maths.Wave(t))
        .Swing($"{rig}/LegR", t => Vector3.UnitX * -24 * Maths.Wave(t))
        .Swing($"{rig}/Body/ArmL", t => Vector3.UnitX * -12 * Maths.Wave(t))
        .Swing($"{rig}/Body/ArmR", t => new Vector3(-35, 0, 40 * Maths.Wave(t)));

    /// <summary>A loop of <see cref="SweepWalk"/>; its stroke ends a quarter into it.</summary>
    public const float SweepSeconds = 1.6f;

    /// <summary>Adds the swinging tail that every pose has.</summary>
    public static Clip Alive(Clip clip, string rig = "") =>
        clip.Swing($"{rig}/Body/Tail", t => new Vector3(0, 0, 20 * Maths.Wave(t * MathF.Ceiling(clip.Length / 1.3f))));

    static Vector3 Hop(float t) => Vector3.UnitY * 0.16f * MathF.Abs(Maths.Wave(t));

    static Clip Gait(string name, string rig, float seconds, float stride, float bounce, float lean) => Alive(new Clip(name, seconds, loops: true), rig)
        .Shift($"{rig}/Body", t => Vector3.UnitY * bounce * MathF.Abs(Maths.Wave(t)))
        .Swing($"{rig}/Body", t => new Vector3(lean, 0, 4 * Maths.Wave(t)))
        .Swing($"{rig}/LegL", t => Vector3.UnitX * stride * Maths.Wave(t))
        .Swing($"{rig}/LegR", t => Vector3.UnitX * -stride * Maths.Wave(t))
        .Swing($"{rig}/Body/ArmL", t => Vector3.UnitX * -stride * Maths.Wave(t))
        .Swing($"{rig}/Body/ArmR", t => Vector3.UnitX * stride * Maths.Wave(t));
}
