namespace Velmira;

// TODO(park): the park planes and buildings, as far as the app's focus and quit hooks call them.
public sealed partial class PlaneRootManager : MonoSingleton<PlaneRootManager>
{
    /// <summary>Writes every park plane to its file.</summary>
    public void WriteMapsDataToJson() { }
}
