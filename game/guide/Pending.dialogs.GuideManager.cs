namespace Velmira;

// TODO(guide): resumes the tutorial at a checkpoint; the step machine's own start-up takes this over.
public sealed partial class GuideManager
{
    public void SetStepStart(int step) => Log.Info($"guide resumes at {step}");
}

