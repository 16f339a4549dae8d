namespace Velmira;

// TODO(guide): resumes the office chapter of the tutorial at its checkpoint.
public sealed partial class GuideManager
{
    public void OfficeGuide(int guideType) => Log.Info($"office guide resumes at {guideType}");
}
