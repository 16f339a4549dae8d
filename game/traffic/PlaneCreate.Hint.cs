namespace Velmira;

// The idle hint: after five seconds without a car, the gate arrows flash one after another.
public sealed partial class PlaneCreate
{
    const float HintGap = 0.03f, HintGrow = 0.2f, HintShrink = 0.1f;

    /// <summary>Flashes every gate once, in gate order; the level screen starts it after five idle seconds.</summary>
    public IEnumerator IEDirAnima()
    {
        foreach (var gate in createCars.ToArray())
        {
            yield return Engine.Wait.Seconds(HintGap);
            if (gate._skin is not { } arrow)
                continue;
            arrow.Sprite = _gameInfo.Arrow_Light;
            arrow.Color = Color.White.WithAlpha(0.3f);
            new Sequence(gate.Node)
                .Then(gate.Node.ScaleTo(1.2f, HintGrow))
                .Then(gate.Node.ScaleTo(1, HintShrink))
                .OnDone(() => arrow.Sprite = _gameInfo.Arrow_Dark);
            new Sequence(gate.Node)
                .Then(arrow.FadeTo(0.7f, HintGrow))
                .Then(arrow.FadeTo(0.3f, HintShrink))
                .OnDone(() => arrow.Color = Color.White);
        }
    }
}
