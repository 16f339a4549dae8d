namespace Velmira;

/// <summary>The interface side of park life: the cloud and emoji templates, their parent, and the birds' notes.</summary>
public sealed class ParkLifeBubbles : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverLayers;

    public ISceneItem Build(SceneSettings settings)
    {
        var cloud = Picture("parklife/cloud").Named("Cloud").Tagged(LifeLayers.CloudTag);
        var icon = Icon("park/shop/5", 76).Named("BuildIcon").At(4, 6).Playing(Motion.Breathe(0.06f, 1.4f));
        cloud.Node.Append(icon);
        var item = cloud.Node.Add(new CloudItem { BuildIcon = icon });
        cloud.AsButton("Cloud", item.OnBtnListerner);
        var emoji = Picture("parklife/emoji-bubble").Named("Emoji");
        for (int face = 1; face <= 4; face++)
            emoji.Node.Append(Icon($"parklife/emoji-{face}", 56).Named($"{face}").At(0, 10).Node.Hidden());
        emoji.Node.Add(new SelfRemoving());
        var templates = Group("BubbleTemplates", cloud, emoji).Hidden();
        var emojis = Group("EmjoyParent");
        var notes = Group("BirdNotes", Icon("parklife/note", 44).Named("redMusic"), Icon("parklife/note", 44).Named("yellowMusic"), Icon("parklife/note", 44).Named("blueMusic"));
        return Group("ParkLifeBubbles", templates, emojis, notes).Having(new BubbleSetup { Cloud = cloud.Node, Emoji = emoji.Node, EmojiParent = emojis, Notes = notes });
    }
}

/// <summary>Hands the templates to the interface manager, and the notes to the birds.</summary>
public sealed class BubbleSetup : Component
{
    public Node Cloud = null!, Emoji = null!, EmojiParent = null!, Notes = null!;

    protected override void OnStart()
    {
        var ui = UIManager.Instance;
        (ui.Cloud, ui.emjoyBubble, ui.emjoyParent) = (Cloud, Emoji, EmojiParent);
        // The request dialog and the hub's waiting-cat icon each show the asking cat's portrait in a round frame of theirs.
        var frame = ui.dlgRoot.TryFind(nameof(BubbleDlg))?.Tree().FirstOrDefault(node => node.Name == "Cat");
        Node.Add(new CatBubbleManager { bubbleCatList = Portraits(frame, 150) });
        var icon = TargetEventManager.instance.Exists() ? TargetEventManager.instance.catImage : null;
        Node.Add(new CatRawManager { bubbleCatList = Portraits(icon, 100) });
        if (ParkLifeScene.Built is not { } birds)
            return;
        var music = new BirdMusicManager
        {
            redBird = birds.Red,
            yellowBird = birds.Yellow,
            blueBird = birds.Blue,
            redMusic = Notes.Find("redMusic"),
            yellowMusic = Notes.Find("yellowMusic"),
            blueMusic = Notes.Find("blueMusic"),
        };
        Notes.Add(music);
        // The notes float in the park, as the cats' bubbles do: below the hub's counters and buttons.
        if (MainLayer.Instance is { } hub)
            foreach (var note in new[] { music.redMusic, music.yellowMusic, music.blueMusic })
                note.SetParent(hub.CloudParent, keepWorld: true);
    }

    /// <summary>Every asking cat's portrait, hidden, in a frame; none without a frame to put them in.</summary>
    static List<Node> Portraits(Node? frame, float size)
    {
        if (frame is null)
            return [];
        List<Node> pictures = [];
        foreach (string name in Askers)
        {
            var picture = Icon($"cats/portrait/{name}", size).Named(name).Node.Having(new CatBubbleWave { Name = name }).Hidden();
            frame.Append(picture);
            pictures.Add(picture);
        }
        return pictures;
    }

    static readonly string[] Askers = [.. ParkLifeScene.Residents, CatAnimationEvent.Patissier];
}

/// <summary>An emoji bubble pops, floats a moment and removes itself.</summary>
/// <remarks>The cat that shows it sets its size from the camera's height each frame; the pop is a share of that size, so that
/// the two never fight over the scale.</remarks>
public sealed class SelfRemoving : Component
{
    const float Shown = 2, PopSeconds = 0.25f;

    /// <summary>How far the pop has come: 0 when it appears, 1 at its full size, a little past 1 as it overshoots.</summary>
    public float Grown { get; private set; }

    protected override void OnStart()
    {
        if (Node.Parent?.Name == "BubbleTemplates")
            return;
        Grown = 0;
        Tween.Number(Node, 0, 1, PopSeconds, grown => Grown = grown).Eased(Ease.OutBack);
        Later(Shown, Node.Destroy);
    }
}
