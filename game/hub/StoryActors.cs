namespace Velmira;

/// <summary>The two cats of the parking story in the park, and the way Pip walks in by at the end of the opening.</summary>
public sealed class StoryActors : ISceneContent
{
    public const string Name = "StoryActors";

    static readonly Vector3[] WalkIn = [new(-7, 0, -5), new(-5.6f, 0, -3.4f), new(-4.2f, 0, -2), new(-2.8f, 0, -0.7f), new(-1.7f, 0, 0.1f)];

    public SceneSlot Slot => SceneSlot.World;

    public ISceneItem Build(SceneSettings settings)
    {
        var nougat = Assets.Model("story/nougat").Named("admister")
            .Having(new Animator(CatClips.Stand("idle")).State("wave", CatClips.Wave(loops: true)));
        var pip = Assets.Model("story/pip").Named("player").Having(new Animator().State("walk", CatClips.Walk()).State("stand", CatClips.Stand()));
        return new Node(Name).With(
            nougat.Hidden(),
            pip.Hidden(),
            new Node("moveList").With(WalkIn.Select((point, i) => new Node($"Point{i}").At(point))));
    }
}
