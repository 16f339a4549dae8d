namespace Velmira;

/// <summary>Measures the frame rate over each second of real time.</summary>
public sealed partial class FPS : Component
{
    public float fps;

    int frames;
    double since;

    protected override void OnTick()
    {
        frames++;
        double now = Environment.TickCount64 / 1000.0;
        if (since == 0)
            since = now;
        if (now - since < 1)
            return;
        fps = (float)(frames / (now - since));
        (frames, since) = (0, now);
    }
}
