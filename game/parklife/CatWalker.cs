namespace Velmira;

/// <summary>A cat's grid walker: it answers the crowd's search call only while it is switched on.</summary>
public sealed partial class CatWalker(NavGrid grid) : Walker(grid)
{
    /// <summary>Switched on and standing at the end of its path, or with no path at all.</summary>
    public bool ReachedEnd => IsRunning && !HasPath;

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PeopleManager.Instance.Exists() && !PeopleManager.Instance.iAsearchHandler.Contains(SearchNow))
            PeopleManager.Instance.iAsearchHandler.Add(SearchNow);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (PeopleManager.Instance.Exists())
            PeopleManager.Instance.iAsearchHandler.Remove(SearchNow);
    }
}
