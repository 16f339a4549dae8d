namespace Velmira;

/// <summary>The building manager and its helpers, made before the park so that the planes find them when they load.</summary>
public sealed class BuildingsContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.World;

    public int Order => -1;

    public ISceneItem Build(SceneSettings settings)
    {
        ConfigManager.Instance.shopPanelConfig.shopIconList = [.. Enumerable.Range(0, BuildingTemplates.Footprints.Length).Select(type => Assets.Sprite($"park/shop/{type}"))];
        return new Node("Buildings").With(
            new Node(nameof(BuildingController)).Having(new BuildingController()),
            new Node(nameof(BuildPeopleManager)).Having(new BuildPeopleManager()),
            new Node(nameof(AnimationBuildManager)).Having(new AnimationBuildManager()));
    }
}

/// <summary>The park's own widgets over the hub and under the dialogs: the income bubbles and panel, the "+n" label and the fireworks.</summary>
public sealed class BuildingsUiContent : ISceneContent
{
    public SceneSlot Slot => SceneSlot.OverLayers;

    public ISceneItem Build(SceneSettings settings)
    {
        var label = Value("+0", 34, 160).Outlined(Tone.Yellow).Named("profitNum");
        label.Node.Add(new DesCoinnum());
        var bubbles = Group("ProfitRoot",
            ProfitUpdate.Build().Hidden(),
            label.Node.Hidden(),
            ProfitShowInfo.Build(),
            Group("Fireword", Motion.Burst(220, 24), Motion.Twinkle(260, 200, 10)).Having(new WorldPin()).Hidden(),
            // Each mood bobs inside the group that follows its building: a bob holds its node where it first played.
            Group("buildEmjoy",
                Bubble(84, 76).Named("Machine").With(Icon("heart", 52).At(0, 4)).Playing(Motion.Bob(6, 1.6f)).Node.Hidden(),
                Bubble(84, 76).Named("Seat").With(Icon("clock", 52).At(0, 4)).Playing(Motion.Bob(6, 1.6f)).Node.Hidden()).Hidden())
            .Having(new OnlyOverPark());
        if (BuildingController.Instance.Exists())
        {
            var controller = BuildingController.Instance;
            (controller.firParent, controller.profit, controller.profitNum) = (bubbles, bubbles.Find("profit"), label.Node);
            controller.ProfitShow = bubbles.Find("ProfitShow").Get<ProfitShowInfo>();
            controller.Fireword = bubbles.Find("Fireword");
            controller.moodBubble = bubbles.Find("buildEmjoy");
        }
        return bubbles;
    }
}

/// <summary>
/// The park's widgets stand over the park only: not over a level, the office or the wardrobe, whose buttons they would cover, nor
/// over the hub's own panels, which lie under them.
/// </summary>
public sealed partial class OnlyOverPark : Component
{
    protected override void OnTick()
    {
        bool parkInView = MainLayer.Instance is { } hub && hub.Exists() && hub.Node.IsActive && !hub.CoversPark;
        Node.LocalScale = new Vector3(parkInView ? 1 : 0);
    }
}

/// <summary>Keeps a widget over a point of the park as the camera moves.</summary>
public sealed partial class WorldPin : Component
{
    public Vector3 Point;

    /// <summary>Moves the pin to a point of the park and shows it there.</summary>
    public void Show(Vector3 point)
    {
        Point = point;
        Node.SetActive(true);
        Place();
        Later(1.5f, () => Node.SetActive(false));
    }

    protected override void OnLateTick() => Place();

    void Place()
    {
        if (CameraManager.Instance?.CurCamera is { } view)
            Node.Position = Canvas.ScreenToWorld(view.WorldToScreen(Point)).WithZ(Node.Position.Z);
    }
}
