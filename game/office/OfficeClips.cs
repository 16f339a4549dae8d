/*
 * Builds the animators for three kinds of office cat from shared CatClips poses and from clips
 * defined here as functions of time. Each public factory gathers its named clips, then links the
 * one-shot ones back to a resting state with Then, so a caller only has to play a name. The
 * private helpers each make one pose, mostly by adding joint swings on top of CatClips.Alive.
 * Joint paths start at Rig and use the joint names that outfits also rely on, so renaming a joint
 * breaks both.
 */
namespace Velmira;

/// <summary>The poses of the office cats: the staff's thirteen states, the turntable's five and the administrator's nine.</summary>
public static class OfficeClips
{
    /// <summary>The path from a figure's animator to its jointed cat.</summary>
    public const string Rig = "Cat";

    /// <summary>
    /// Names the clips of Staff in the same order; a state added or renamed here needs the same
    /// change there.
    /// </summary>
    public static readonly string[] StaffStates =
        ["stand", "admission", "left", "wave", "stand02", "talk01_0", "talk01_2", "talk02_0", "talk02_2", "talk03_0", "talk03_2", "talk04_0", "talk04_2"];

    /// <summary>
    /// Each talk pose comes as a pair: the name ending in _0 loops, the one ending in _2 is shorter
    /// and plays once.
    /// </summary>
    public static Animator Staff()
    {
        var animator = new Animator(
            CatClips.Stand("stand", Rig),
            CatClips.Cheer("admission", Rig, 1.3f, loops: false),
            CatClips.Wave("left", Rig, 1.5f),
            CatClips.Wave("wave", Rig, 1.6f),
            Stretch("stand02"),
            Chatty("talk01_0", 1, loops: true), Chatty("talk01_2", 1, loops: false),
            Nod("talk02_0", loops: true), Nod("talk02_2", loops: false),
            HandsOnHips("talk03_0", loops: true), HandsOnHips("talk03_2", loops: false),
            Scratch("talk04_0", loops: true), Scratch("talk04_2", loops: false));
        // The looping talks and "left" are not linked back to "stand", so they hold until another
        // state is played.
        foreach (string once in new[] { "admission", "wave", "stand02", "talk01_2", "talk02_2", "talk03_2", "talk04_2" })
            animator.Then(once, "stand");
        return animator;
    }

    /// <summary>
    /// OfficeControl.ChangeMesh plays "happy" or "show" by name after dressing a model, and the
    /// link to "idle" brings the cat back to rest.
    /// </summary>
    public static Animator Turntable()
    {
        var animator = new Animator(CatClips.Stand("idle", Rig), Look("stand_01"), Stretch("stand_02"), CatClips.Cheer("happy", Rig, 1.3f, loops: false), CatClips.Wave("show", Rig, 1.6f));
        foreach (string once in new[] { "stand_01", "stand_02", "happy", "show" })
            animator.Then(once, "idle");
        return animator;
    }

    /// <summary>
    /// The resting state "stand" is in fact a sitting pose. Walking, reaching and carrying have no
    /// link back, so the caller must end them by playing another state.
    /// </summary>
    public static Animator Chief()
    {
        var animator = new Animator(
            CatClips.Sit("stand", Rig), CatClips.Walk("walk", Rig), Reach("beverage"), CarryCan("beverage_walk"), Drink("beverage_drink"),
            CatClips.Cheer("praise", Rig, 1.4f, loops: false), Angry("anger"), CatClips.Wave("wave", Rig, 1.6f), Stretch("stand02"));
        foreach (string once in new[] { "beverage_drink", "praise", "anger", "wave", "stand02" })
            animator.Then(once, "stand");
        return animator;
    }

    /// <summary>
    /// Both arms follow one curve with opposite signs, which keeps the stretch symmetrical, while
    /// the body scales along its height only.
    /// </summary>
    static Clip Stretch(string name) => CatClips.Alive(new Clip(name, 1.8f), Rig)
        .Swing($"{Rig}/Body/ArmR", t => new Vector3(0, 0, 150 * Maths.Wave(t * 0.5f)))
        .Swing($"{Rig}/Body/ArmL", t => new Vector3(0, 0, -150 * Maths.Wave(t * 0.5f)))
        .Scale($"{Rig}/Body", t => new Vector3(1, 1 + 0.06f * Maths.Wave(t * 0.5f), 1));

    static Clip Look(string name) => CatClips.Alive(new Clip(name, 2), Rig)
        .Swing($"{Rig}/Body/Head", t => new Vector3(0, 35 * Maths.Wave(t), 0));

    /// <summary>
    /// beats multiplies the rate of the arms but not of the head. The left arm runs half a wave
    /// apart from the right, so the two do not gesture in unison.
    /// </summary>
    static Clip Chatty(string name, int beats, bool loops) => CatClips.Alive(new Clip(name, loops ? 1.6f : 0.8f, loops), Rig)
        .Swing($"{Rig}/Body/ArmR", t => new Vector3(-40, 0, 30 + 25 * Maths.Wave(t * 2 * beats)))
        .Swing($"{Rig}/Body/ArmL", t => new Vector3(-30, 0, -20 - 20 * Maths.Wave(t * 2 * beats + 0.5f)))
        .Swing($"{Rig}/Body/Head", t => new Vector3(-4 * Maths.Wave(t * 4), 0, 6 * Maths.Wave(t * 2)));

    /// <summary>
    /// The absolute value keeps the head tipping to one side of level, so each half of the wave
    /// gives a nod.
    /// </summary>
    static Clip Nod(string name, bool loops) => CatClips.Alive(new Clip(name, loops ? 1.2f : 0.6f, loops), Rig)
        .Swing($"{Rig}/Body/Head", t => new Vector3(14 * MathF.Abs(Maths.Wave(t * 2)), 0, 0));

    /// <summary>
    /// The arms hold a constant angle; only the head adds movement of its own here.
    /// </summary>
    static Clip HandsOnHips(string name, bool loops) => CatClips.Alive(new Clip(name, loops ? 2 : 0.8f, loops), Rig)
        .Swing($"{Rig}/Body/ArmR", _ => new Vector3(0, 0, 35)).Swing($"{Rig}/Body/ArmL", _ => new Vector3(0, 0, -35))
        .Swing($"{Rig}/Body/Head", t => new Vector3(0, 12 * Maths.Wave(t), 8 * Maths.Wave(t * 2)));

    static Clip Scratch(string name, bool loops) => CatClips.Alive(new Clip(name, loops ? 1.4f : 0.7f, loops), Rig)
        .Swing($"{Rig}/Body/ArmR", t => new Vector3(-20, 0, 140 + 12 * Maths.Wave(t * 4)))
        .Swing($"{Rig}/Body/Head", _ => new Vector3(0, 0, -10));

    static Clip Reach(string name) => CatClips.Alive(new Clip(name, 2.2f), Rig)
        .Swing($"{Rig}/Body/ArmR", t => new Vector3(-80 * Maths.Wave(t * 0.5f), 0, 10))
        .Swing($"{Rig}/Body/Head", t => new Vector3(8, 0, 0));

    /// <summary>
    /// Takes the whole walk cycle and adds a constant raised pose for the right arm, independent of
    /// time.
    /// </summary>
    static Clip CarryCan(string name) => CatClips.Walk(name, Rig).Swing($"{Rig}/Body/ArmR", _ => new Vector3(-70, 0, 10));

    /// <summary>
    /// Arm and head share the same half-rate wave, so the head tips in step with the rising can.
    /// </summary>
    static Clip Drink(string name) => CatClips.Alive(new Clip(name, 2.4f), Rig)
        .Swing($"{Rig}/Body/ArmR", t => new Vector3(-110 * Maths.Wave(t * 0.5f), 0, 25 * Maths.Wave(t * 0.5f)))
        .Swing($"{Rig}/Body/Head", t => new Vector3(-20 * Maths.Wave(t * 0.5f), 0, 0));

    /// <summary>
    /// The arm shakes at twice the rate of the head, 6 against 3, while the left arm stays still.
    /// </summary>
    static Clip Angry(string name) => CatClips.Alive(new Clip(name, 1.6f), Rig)
        .Swing($"{Rig}/Body/ArmR", t => new Vector3(-60, 0, 20 + 20 * Maths.Wave(t * 6)))
        .Swing($"{Rig}/Body/ArmL", _ => new Vector3(0, 0, -35))
        .Swing($"{Rig}/Body/Head", t => new Vector3(-6, 10 * Maths.Wave(t * 3), 0));
}
