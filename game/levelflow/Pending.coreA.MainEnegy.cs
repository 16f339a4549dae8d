namespace Velmira;

// TODO(levelflow): the energy model's catch-up, as far as the app's focus and quit hooks call it.
public sealed partial class MainEnegy : Component
{
    public static MainEnegy Instance { get; private set; } = null!;

    public uint FullRecoverTime;

    protected override void OnCreate() => Instance = this;

    public void TakeTimes() { }

    public void SaveTimes() { }

    public void InitInfo() { }
}
