namespace Velmira.Tools;

/// <summary>The traffic board's effects and popups caught mid-way, for judging how they read and feel.</summary>
sealed class BoardEffectPages : IGalleryPages
{
    static readonly string[] Names = ["burst", "blast", "spark", "snow", "car entry", "cross burst", "cross ray", "conversion", "smoke", "marker"];

    public void Draw(Gallery gallery) => gallery.Studio("traffic/effects", () =>
    {
        var canvas = Stage.Add(Canvas.Make("Canvas"));
        canvas.Node.Append(Ui.Cover("Floor", Tone.Asphalt));
        Stage.Add(new Node("GameInfo").Add(new GameInfo()));
        AppData.Instance.isEnergy = true;
        var effects = canvas.Node.Append(UI_EffectPool.Make());
        foreach (int frames in new[] { 6, 14, 30 })
        {
            for (int index = 0; index < Names.Length; index++)
            {
                var at = new Vector2(-180 + index % 3 * 180, 420 - index / 3 * 240);
                canvas.Node.Append(Ui.Value(Names[index], 24, 170).Tinted(Color.White).At(at.X, at.Y - 100));
                var effect = effects.CreateOne(Canvas.ScreenToWorld(at + Canvas.Size / 2), index, false);
                if (index == 6)
                    effect.Node.LocalAngles = new Vector3(0, 0, 90);
            }
            for (int frame = 0; frame < frames; frame++)
                Stage.Tick();
            gallery.Shot($"effects-{frames}");
            effects.DesObjAll();
            foreach (var label in canvas.Node.Children.Where(child => child.Name == "Text").ToArray())
                label.DestroyNow();
        }

        var popups = canvas.Node.Append(UIinfoPool.Make());
        foreach (var (kind, y) in new[] { (UIType.praise_good, 380f), (UIType.praise_excellent, 80f) })
            popups.CreatePraise(new Vector2(0, y), kind);
        popups.CreateOne(new Vector2(-200, -260), Vector3.Zero, Vector3.One, UIType.animaTip, 0, ColorType.white);
        popups.CreateRoadTip(new Vector2(80, -260), UIType.mapTip, TrafficType.CarBlue, 280, 70);
        popups.CreateRoadTip(new Vector2(80, -360), UIType.roadTip, TrafficType.CarBlue, 280, 70);
        for (int frame = 0; frame < 24; frame++)
            Stage.Tick();
        gallery.Shot("popups");
    });
}
