namespace Velmira;

// TODO(core): the save field by which each park area counts once towards the area achievements.
public sealed partial class AppData
{
    /// <summary>Which of the left, right and centre areas the area count has counted.</summary>
    public List<bool> lockAreaCounted = [false, false, false];
}
