namespace Velmira;

// The eleven popup templates, by UIType. The two kinds that nothing shows (score digits and the tile-kind popup) are built all the same.
public sealed partial class UIinfoPool
{
    /// <summary>The praise words after a combo, in Simplified Chinese, with the tone of their letters.</summary>
    static readonly (UIType Kind, string Word, Tone Tone)[] Praises =
    [
        (UIType.praise_yes, "不错！", Tone.Green),
        (UIType.praise_good, "很好！", Tone.Blue),
        (UIType.praise_great, "太棒了！", Tone.Orange),
        (UIType.praise_wonderful, "精彩！", Tone.Violet),
        (UIType.praise_fantastic, "神奇！", Tone.Pink),
        (UIType.praise_excellent, "完美！", Tone.Red),
    ];

    /// <summary>The pool with its templates and pictures; <paramref name="layer"/> is where praise and hints are shown.</summary>
    public static UIinfoPool Make(Node? layer = null, string name = "UIinfoPool")
    {
        var pool = Group(name).Add(new UIinfoPool { parent = layer });
        pool.MakeTemplates();
        return pool;
    }

    /// <summary>The popup templates and pictures, which a pool made without them draws for itself.</summary>
    void MakeTemplates()
    {
        var kinds = Enum.GetValues<TrafficType>();
        tipList = [.. kinds.Select(kind => Assets.Sprite(BoardArt.LaneOf(kind)))];
        roadSprite = Assets.Sprite(BoardArt.Road);
        bgList = [.. kinds.Select(_ => Assets.Sprite("kit/glow"))];
        xinList = [.. kinds.Select(_ => Assets.Sprite("kit/star"))];
        uiList = [ScorePopup(), KindPopup(), Preview("Tip_Lane", UIType.mapTip), Preview("Tip_Road", UIType.roadTip), Hint(),
            .. Praises.Select(praise => Praise(praise.Kind, praise.Word, praise.Tone))];
    }

    static UIinfoItem Popup(string name, UIType kind, params ISceneItem[] parts) =>
        Group(name, parts).Sized(70, 70).Add(new UIinfoItem { uiType = kind });

    static Node ScorePopup()
    {
        var digits = Enumerable.Range(0, 4).Select(place => Picture("traffic/digit-cream-0", 30, 42).Named($"Digit{place}").At(-45 + place * 30, 0)).ToArray();
        var frame = Group("Rect", digits);
        var item = Popup("Popup_Score", UIType.add_score, frame);
        (item.rect, item.images) = (frame, [.. digits]);
        return item.Node;
    }

    static Node KindPopup()
    {
        var back = Picture("kit/glow", 110, 110).Named("Bg");
        var marks = Enumerable.Range(0, 3).Select(i => Picture("kit/star", 30, 30).Named($"Xin{i}").At(-34 + i * 34, 40)).ToArray();
        var item = Popup("Popup_Kind", UIType.desAnima, [back, .. marks]);
        (item.bg, item.xins) = (back, [.. marks]);
        return item.Node.Playing(new Clip("desAnima", 1.2f).Scale("", (0, 0.5f), (0.25f, 1.1f), (0.4f, 1)).Fade("", (0.8f, 1), (1.2f, 0)));
    }

    // The picture is the popup itself, so that the frame size given by the gate stretches it over the lane.
    static Node Preview(string name, UIType kind)
    {
        var item = Popup(name, kind);
        item.tip = item.Node.Add(new Image(Assets.Sprite(BoardArt.Road)));
        return item.Node.Playing(Motion.Breathe(0.015f, 1.2f));
    }

    // A paw that taps twice at the gate; the level screen waits for the clip's end.
    static Node Hint()
    {
        var item = Popup("Popup_Hint", UIType.animaTip,
            Picture("traffic/hint-ring", 100, 100).Named("Ring"),
            Icon("hand", 76).Named("Hand").At(18, -30));
        item.anima = item.Node.Add(new ClipPlayer(new Clip("TipAnima", 1.3f)
            .Shift("Hand", (0, 10, -14), (0.25f, 0, 0), (0.45f, 10, -14), (0.7f, 0, 0), (0.95f, 10, -14))
            .Scale("Ring", (0, 0.2f), (0.25f, 0.3f), (0.55f, 1.3f), (0.7f, 0.3f), (1, 1.3f))
            .Fade("Ring", (0, 0), (0.25f, 0.9f), (0.55f, 0), (0.7f, 0.9f), (1, 0))
            .Fade("", (0, 0), (0.1f, 1), (1.1f, 1), (1.3f, 0))));
        return item.Node;
    }

    // A word that pops in over a burst of stars, hangs and floats off; the three higher words stand on turning rays.
    static Node Praise(UIType kind, string word, Tone tone)
    {
        bool higher = kind >= UIType.praise_wonderful;
        var letters = Words(word, higher ? 84 : 72, 560, 110).Outlined(tone).Named("Word");
        letters.Color = higher ? Tone.Yellow.Light : Color.White;
        var parts = new List<ISceneItem>
        {
            Picture($"traffic/praise-{kind.ToString()["praise_".Length..]}", 420, 210).Named("Glow"),
            Motion.Burst(higher ? 240 : 180, higher ? 22 : 14).Node.Named("Stars"),
            letters,
        };
        if (higher)
            parts.Insert(0, Motion.Rays(440).Named("Rays"));
        var item = Popup($"Praise_{kind.ToString()["praise_".Length..]}", kind, [.. parts]);
        return item.Node.Playing(new Clip("praise", 1.9f).Eased(Ease.OutBack)
            .Scale("Word", (0, 0.2f), (0.3f, 1.15f), (0.42f, 1), (1.4f, 1), (1.9f, 0.9f))
            .Shift("Word", (0, 0, -30), (0.3f, 0, 0), (1.3f, 0, 10), (1.9f, 0, 70))
            .Fade("", (0, 0), (0.12f, 1), (1.45f, 1), (1.9f, 0))
            .Scale("Glow", (0, 0.3f), (0.35f, 1), (1.9f, 1.1f)));
    }
}
