namespace Velmira;

// TODO(park): the park planes and buildings, as far as the app's focus and quit hooks call them.
public sealed partial class PlaneRootManager : MonoSingleton<PlaneRootManager>
{
    /// <summary>Writes every park plane to its file.</summary>
    public void WriteMapsDataToJson() { }
}

// TODO(park)
public sealed partial class BuildingRootManager : MonoSingleton<BuildingRootManager>
{
    /// <summary>Every building's income timer resumes, with the time away added.</summary>
    public void InitInfo() { }
}
