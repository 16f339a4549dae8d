namespace Velmira;

/// <summary>The ring that fills over a building while it is long-pressed, on the interface above the screens.</summary>
public sealed class LongTapRing : ISceneContent
{
    const float Size = 120;

    public SceneSlot Slot => SceneSlot.OverLayers;

    public ISceneItem Build(SceneSettings settings)
    {
        var track = Picture("kit/ring", Size, Size).Named("Track").Tinted(Tone.Cream.Light).Faded(0.7f);
        var fill = Picture("kit/ring", Size, Size).Named("Fill").Tinted(Tone.Green);
        (fill.Fill, fill.FillAmount) = (Fill.Clockwise, 0);
        return Group("LongTapObj").With(track, fill).Having(new longTapCtrl { longTapImage = fill }).Hidden();
    }
}

public sealed partial class longTapCtrl
{
    protected override void OnCreate()
    {
        if (UIManager.Instance.Exists())
            UIManager.Instance.LongTapObj = Node;
    }
}
