namespace Velmira;

/// <summary>
/// The toy car of the level's task card and the camera that films it, in the world away from the park. Its clips hand on
/// from one to the next through their events: it drives in, bounces, pauses and idles; it backs off, and it cheers at a pass.
/// </summary>
public sealed class TaskCarScene : ISceneContent
{
    const float CardSize = 1.2f;

    /// <summary>Far below the park's ground, where no other camera looks.</summary>
    static readonly Vector3 Stand = new(0, -200, 0);

    public SceneSlot Slot => SceneSlot.World;

    /// <summary>The rig last put into a scene; the board takes its camera and animator from it.</summary>
    public static (Camera Camera, Animator Car)? Built { get; private set; }

    public ISceneItem Build(SceneSettings settings)
    {
        var car = Assets.Model("traffic/task-car").Named("TaskCar").Turned(y: 90);
        var animator = car.Add(new Animator(
            new Clip("idle", 1, loops: true),
            new Clip("startgame", 1).Move("", (0, -3, 0, 0), (0.8f, 0.2f, 0, 0), (1, 0, 0, 0)).Roll("Body", (0, 0), (0.8f, 6), (1, 0))
                .Call<TakeCarAnimaControl>(1, control => control.TakeCar()),
            new Clip("che_01", 0.5f).Shift("Body", (0, 0, 0, 0), (0.25f, 0, 0.15f, 0), (0.5f, 0, 0, 0))
                .Call<TakeCarAnimaControl>(0.5f, control => control.PauseCar()),
            new Clip("che_02", 0.6f).Roll("Body", (0, 0), (0.3f, -5), (0.6f, 0))
                .Call<TakeCarAnimaControl>(0.6f, control => control.IdleCar()),
            new Clip("che_03", 1.4f, loops: true).Shift("Body", t => Vector3.UnitY * 0.03f * Maths.Wave(t)),
            new Clip("che_04", 0.8f).Move("", (0, 0, 0, 0), (0.8f, 3, 0, 0)),
            new Clip("che_05", 0.7f, loops: true).Shift("Body", t => Vector3.UnitY * 0.12f * MathF.Abs(Maths.Wave(t)))));
        car.Add(new TakeCarAnimaControl());
        var rig = new Node("TaskCarRig").At(Stand).With(car);
        var camera = rig.Append(new Node("TaskCamera").At(0, 1.6f, -4).Turned(18))
            .Add(new Camera { OrthographicSize = CardSize, DrawsScreen = false, Subject = rig, Enabled = false });
        Built = (camera, animator);
        Stage.AtEnd(static () => Built = null);
        return rig;
    }
}
