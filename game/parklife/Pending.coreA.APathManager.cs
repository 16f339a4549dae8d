namespace Velmira;

// TODO(parklife): the path grid and the visitors, as far as the app hooks and the view switch call them.
public sealed partial class APathManager : MonoSingleton<APathManager>
{
    /// <summary>Writes the path grid to its cache file.</summary>
    public void SaveGraphData() { }
}

// TODO(parklife)
public sealed partial class PeopleManager : MonoSingleton<PeopleManager>
{
    /// <summary>Every walking visitor looks for a new path.</summary>
    public void OnSearchPaths() { }
}
