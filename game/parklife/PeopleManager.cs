namespace Velmira;

/// <summary>The crowd: every walking cat of the park, under one root, and the call that sends them all searching at once.</summary>
public sealed partial class PeopleManager : MonoSingleton<PeopleManager>
{
    /// <summary>Each enabled grid walker's search-now; walkers join on enabling and leave on disabling.</summary>
    public readonly List<Action> iAsearchHandler = [];

    /// <summary>Nothing removes entries: other parts of the park walk this list by index.</summary>
    public readonly List<Node> list_Peoples = [];

    public Node _transform = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = Node;
    }

    protected override void OnStart()
    {
        foreach (var child in Node.Children)
            if (!list_Peoples.Contains(child))
                list_Peoples.Add(child);
    }

    /// <summary>Shows or hides every cat, passengers included.</summary>
    public void ShowPeople(bool isShow)
    {
        foreach (var cat in list_Peoples)
            cat.SetActive(isShow);
        if (isShow)
            OnSearchPaths();
    }

    /// <summary>Brings the crowd out once the grid is ready. Riders stay inside their vehicle: shown, they would board twice.</summary>
    public void InitInfo()
    {
        foreach (var cat in list_Peoples)
            if (cat.TryGet<PeopleMove>() is not { isBus: true })
                cat.SetActive(true);
    }

    public void OnSearchPaths()
    {
        // A search may switch walkers on or off, which changes the list.
        foreach (var search in iAsearchHandler.ToArray())
            search();
    }

    /// <summary>The cats' behaviours, in crowd order.</summary>
    public IEnumerable<CatAnimationEvent> Cats => list_Peoples.Select(cat => cat.TryGet<CatAnimationEvent>()).OfType<CatAnimationEvent>();
}
