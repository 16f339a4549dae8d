namespace Velmira;

/// <summary>The two cats of the parking story in the park, and the way Pip walks in by at the end of the opening.</summary>
public sealed class StoryActors : ISceneContent
{
    public const string Name = "StoryActors";

    /// <summary>Where Nougat waits, just inside the park's gate, as the camera's return flight ends; the cats' places count from here.</summary>
    static readonly Vector3 Place = new(7.35f, 0, -21.9f);

    /// <summary>Pip's way from the gate to Nougat.</summary>
    static readonly Vector3[] WalkIn = [new(-1.15f, 0, -6.1f), new(-0.85f, 0, -4.6f), new(-0.75f, 0, -3.1f), new(-1.05f, 0, -1.7f), new(-1.45f, 0, -0.4f)];

    // Nougat turns to the camera and to Pip coming in.
    const float NougatFacing = 150;

    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings)
    {
        var nougat = Assets.Model("story/nougat").Named("admister").Turned(y: NougatFacing)
            .Having(new Animator(CatClips.Stand("idle")).State("wave", CatClips.Wave(loops: true)));
        var pip = Assets.Model("story/pip").Named("player").Having(new Animator().State("walk", CatClips.Walk()).State("stand", CatClips.Stand()));
        return new Node(Name).At(Place).With(
            nougat.Hidden(),
            pip.Hidden(),
            new Node("moveList").With(WalkIn.Select((point, i) => new Node($"Point{i}").At(point))));
    }
}
