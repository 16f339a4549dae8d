namespace Velmira;

/// <summary>
/// The clips and animator states that the board's clearing, props, intro and pass play on its tiles and curtain. Overlay clips
/// move only the overlay's own scale, turn and opacity (and its children), so that putting the overlay back at rest is enough
/// to use it again.
/// </summary>
public static class TileClips
{
    /// <summary>The chain shakes, springs open and drops away.</summary>
    public static Clip TakeLock() => new Clip("takeLock", 0.45f)
        .Roll("", (0, 0), (0.08f, 12), (0.16f, -12), (0.24f, 8), (0.45f, -30))
        .Scale("", (0, 1), (0.24f, 1.15f), (0.45f, 0.6f))
        .Fade("", (0, 1), (0.26f, 1), (0.45f, 0));

    /// <summary>The sleep mark floats up and fades as the car wakes.</summary>
    public static Clip SleepAnima() => new Clip("sleepAnima", 0.5f)
        .Scale("", (0, 1), (0.15f, 1.3f), (0.5f, 0.4f))
        .Roll("", (0, 0), (0.5f, 25))
        .Fade("", (0, 1), (0.2f, 1), (0.5f, 0));

    /// <summary>The box wobbles, its lid flies off and the box falls apart.</summary>
    public static Clip TakeBoxAnima() => new Clip("takeBoxAnima", 0.55f)
        .Roll("", (0, 0), (0.08f, -8), (0.16f, 8), (0.24f, -5), (0.32f, 0))
        .Scale("", (0, 1), (0.3f, 1.12f), (0.55f, 1.3f))
        .Fade("", (0, 1), (0.32f, 1), (0.55f, 0))
        .Shift("Lid", (0, 0, 0), (0.24f, 0, 0), (0.55f, 30, 70))
        .Roll("Lid", (0, 0), (0.24f, 0), (0.55f, -60));

    /// <summary>The barrier's bar swings up and away.</summary>
    public static Clip RailAnima() => new Clip("railAnima", 0.45f).Eased(Ease.InOutQuad)
        .Scale("Rail", (0, 1, 1), (0.3f, 1.05f, 0.15f), (0.45f, 1.05f, 0))
        .Fade("Rail", (0, 1), (0.3f, 1), (0.45f, 0));

    /// <summary>The smog puffs up and blows away.</summary>
    public static Clip DesSmog() => new Clip("desSmog", 0.5f)
        .Scale(PlaneCreate.SmogCloud, (0, 1), (0.15f, 1.25f), (0.5f, 1.6f))
        .Shift(PlaneCreate.SmogCloud, (0, 0, 0), (0.5f, 30, 24))
        .Fade(PlaneCreate.SmogCloud, (0, 1), (0.15f, 1), (0.5f, 0));

    /// <summary>The standing smog swells and leans a little, so that it seems to roll.</summary>
    public static Clip SmogRoll() => new Clip("smogRoll", 2.4f, loops: true)
        .Scale("", t => new Vector3(1 + 0.06f * Maths.Wave(t), 1 + 0.04f * Maths.Wave(t + 0.3f), 1))
        .Roll("", (0, -3), (1.2f, 3), (2.4f, -3));

    /// <summary>The sparkle over a repair station: twinkling while it waits, a bright pop at each repair.</summary>
    public static Animator RepairStates() => new Animator(
            new Clip("idleAnima", 1.6f, loops: true).Scale("", t => new Vector3(0.8f + 0.2f * MathF.Abs(Maths.Wave(t)))).Roll("", (0, 0), (1.6f, 180)))
        .State("repairAnima", new Clip("repairAnima", 0.4f).Scale("", (0, 1), (0.12f, 2.2f), (0.4f, 1)).Roll("", (0, 0), (0.4f, 200)))
        .Then("repairAnima", "idleAnima");

    /// <summary>A car's states for the board: the drop at a board's start, the lift by the crane and rest.</summary>
    public static (string Name, Clip Clip)[] CarStates() =>
    [
        ("ShowCarAnima", new Clip("ShowCarAnima", 0.35f).Eased(Ease.OutCubic)
            .Shift("Skin", (0, 0, 46), (0.22f, 0, -4), (0.35f, 0, 0))
            .Scale("Skin", (0, 1.3f, 1.3f), (0.22f, 0.92f, 1.08f), (0.35f, 1, 1))
            .Fade("Skin", (0, 0), (0.12f, 1))),
        ("CraneCarAnima", new Clip("CraneCarAnima", 1.5f).Roll("Skin", (0, 0), (1, 0), (1.15f, 6), (1.3f, -6), (1.5f, 0))),
        ("CarIdleAnima", new Clip("CarIdleAnima", 0.1f)),
    ];

    /// <summary>A task piece's entrance at the start of a level: it pops up from the floor.</summary>
    public static Clip Entrance(string name) => new Clip(name, 0.45f).Eased(Ease.OutBack)
        .Scale("Skin", (0, 0.2f), (0.45f, 1))
        .Fade("Skin", (0, 0), (0.15f, 1));

    /// <summary>An ambulance or train tile rolls in: a short bounce.</summary>
    public static Clip Arrival(string name) => new Clip(name, 0.4f)
        .Scale("Skin", (0, 0.6f), (0.25f, 1.12f), (0.4f, 1))
        .Fade("Skin", (0, 0), (0.1f, 1));

    /// <summary>The board's cat cheers a pass: it hops and sways.</summary>
    public static Clip CatWin() => new Clip("stand_win", 0.8f, loops: true)
        .Shift("", t => new Vector3(0, 22 * MathF.Abs(Maths.Wave(t)), 0))
        .Swing("", t => new Vector3(0, 0, 6 * Maths.Wave(t)));

    /// <summary>The board's cat droops at a loss.</summary>
    public static Clip CatLose() => new Clip("stand_lose", 1.2f).Eased(Ease.OutCubic)
        .Scale("", (0, 1, 1), (0.4f, 1.06f, 0.88f), (1.2f, 1.02f, 0.92f))
        .Roll("", (0, 0), (0.4f, -6), (1.2f, -4));

    /// <summary>The curtain lifts off a newly built board.</summary>
    public static Clip BackJumpUI() => new Clip("BackJumpUI", 0.5f).Eased(Ease.InQuad).Fade("", (0, 1), (0.5f, 0));

    /// <summary>Puts an overlay back at rest after its clip, so that its next use starts from its own pose.</summary>
    public static void Rest(Node overlay)
    {
        overlay.Opacity = 1;
        overlay.LocalScale = Vector3.One;
        overlay.LocalAngles = Vector3.Zero;
    }
}
