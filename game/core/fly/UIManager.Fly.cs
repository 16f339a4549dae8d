namespace Velmira;

// Reward flights: copies of an icon pop up at the source, spread in a ring and fly to the counter that receives them, which
// pulses at each arrival. The three flights differ in when they call back, and the callers credit the reward in that callback:
// CollectCoin when its last copy lands, CollectCoinParkTriffic at once, CollectCoinParkTriffic1 at every landing.
public partial class UIManager
{
    const int ParkCurrencyCopies = 5;
    const float ResultPop = 1.2f, ParkPop = 1.3f, PopSeconds = 0.5f, SpreadSeconds = 0.33f, PulseSeconds = 0.05f;
    const float IconSize = 84;

    /// <summary>The icon templates, one per reward kind.</summary>
    public Node? coinObj_result, diaObj, hpObj, caihongcheObj, baopocheObj, diaocheObj, gouchecheObj, daodanObj, zhuanhuanObj, expObj, takeSelf, add5, star_Collect;

    /// <summary>The sparkle trail behind a flying item.</summary>
    public Node? trailUI;

    /// <summary>Flight targets: the park HUD, the result and revive panels, the office HUD.</summary>
    public Node? coinEnd_Park, diaEnd_Park, hpEnd_Park, TrifficEnd_Park, coinEnd_result, diamoEnd_result, diamoReview_result, diaEnd, coin_Office, dia_Office;

    public bool isScaleCoin;

    /// <summary>Coins (0), diamonds (1) or energy (2) for a result or reward dialog; calls back once, when the last copy has landed.</summary>
    public void CollectCoin(Node startPos, Node endPos, int count, int coin, int type, Action? action, bool isPlay = false)
    {
        if (type == 0)
            SoundManager.Instance.Play(SoundId.CoinsCollect);
        else if (type == 1)
            SoundManager.Instance.Play(SoundId.GetDaimond);
        if (count <= 0)
        {
            action?.Invoke();
            return;
        }
        if (type switch { 0 => coinObj_result, 1 => diaObj, 2 => hpObj, _ => null } is not { } template)
            return;
        int landed = 0;
        for (int i = 0; i < count; i++)
        {
            var copy = template.Copy(Node);
            copy.LocalPosition = startPos.LocalPosition + new Vector3(0, 0, -200);
            copy.SetActive(true);
            float reach = Rng.Float(0.5f, 1.2f), angle = MathF.Tau * i / count;
            new Sequence(copy).Then(copy.ScaleTo(ResultPop, PopSeconds)).Then(copy.ScaleTo(1, PopSeconds));
            copy.TurnBy(new Vector3(0, 180, 0), Rng.Float(0.25f, 0.35f)).Eased(Ease.Linear).Looped();
            new Sequence(copy)
                .Then(copy.MoveTo(copy.Position + Spread(reach, angle), SpreadSeconds))
                .Then(copy.MoveTo(endPos.Position, Rng.Float(0.55f, 1.05f)).Eased(Ease.InSine))
                .Call(() =>
                {
                    if (isPlay)
                        PlayLanding(type);
                    if (!isScaleCoin)
                    {
                        isScaleCoin = true;
                        Pulse(endPos, ResultPop).Call(() => isScaleCoin = false);
                    }
                    copy.Destroy();
                    if (++landed == count)
                        action?.Invoke();
                });
        }

        void PlayLanding(int kind)
        {
            if (kind == 0)
                SoundManager.Instance.Play(SoundId.Coin_collect);
            else if (kind == 1)
                SoundManager.Instance.Play(SoundId.GetDaimond);
        }
    }

    /// <summary>Any reward kind to the hub's counters; calls back right after the copies set off. Gold and diamonds always fly five.</summary>
    public void CollectCoinParkTriffic(Node startPos, Node endPos, int count, int coin, int type, Action? action, bool isPlay = false)
    {
        int copies = type is 0 or 1 ? ParkCurrencyCopies : count;
        if (copies <= 0)
        {
            action?.Invoke();
            return;
        }
        FlyToPark(startPos.Position - new Vector3(0, 0, 10), endPos, copies, count, type, null);
        action?.Invoke();
    }

    /// <summary>Like <see cref="CollectCoinParkTriffic"/>, but exactly <paramref name="count"/> copies, and a callback at every landing.</summary>
    public void CollectCoinParkTriffic1(Node startPos, Node endPos, int count, int coin, int type, Action? action, bool isPlay = false)
    {
        if (count <= 0)
        {
            action?.Invoke();
            return;
        }
        FlyToPark(startPos.Position, endPos, count, count, type, action);
    }

    void FlyToPark(Vector3 start, Node given, int copies, int count, int type, Action? onEachLanding)
    {
        var target = type switch
        {
            0 => coinEnd_Park,
            1 when given == TrifficEnd_Park => diaEnd_Park,
            9 => hpEnd_Park,
            _ => given,
        };
        if (ParkTemplate(type) is not { } template || target is null)
            return;
        var clip = target.TryGet<ClipHost>();
        clip?.Enabled = false;
        for (int i = 0; i < copies; i++)
        {
            var copy = template.Copy(Node);
            var trail = type switch
            {
                12 => target.Copy(copy),
                >= 2 => trailUI?.Copy(copy),
                _ => null,
            };
            trail?.LocalPosition = Vector3.Zero;
            trail?.SetActive(false);
            copy.Position = start;
            copy.SetActive(true);
            // The ring divides by the count asked for, so five coins for one reward all set off the same way.
            float reach = Rng.Float(0.5f, 1.2f), angle = MathF.Tau * i / count;
            new Sequence(copy).Then(copy.ScaleTo(ParkPop, PopSeconds)).Then(copy.ScaleTo(1, PopSeconds));
            new Sequence(copy)
                .Pause(PopSeconds)
                .Call(() => trail?.SetActive(true))
                .Then(copy.MoveTo(start + Spread(reach, angle), SpreadSeconds))
                .Then(copy.MoveTo(target.Position, Rng.Float(0.25f, 0.5f)).Eased(Ease.InSine))
                .Call(() =>
                {
                    isScaleCoin = true;
                    Pulse(target, ParkPop).Call(() =>
                    {
                        if (type is 0 or 1)
                            SoundManager.Instance.Play(SoundId.CoinsCollect);
                        else if (type is >= 2 and <= 7 or 9)
                            SoundManager.Instance.Play(SoundId.GetPops);
                        clip?.Enabled = true;
                        isScaleCoin = false;
                    });
                    copy.Destroy();
                    onEachLanding?.Invoke();
                });
        }
    }

    Node? ParkTemplate(int type) => type switch
    {
        0 => coinObj_result,
        1 => diaObj,
        2 => caihongcheObj,
        3 => baopocheObj,
        4 => diaocheObj,
        5 => gouchecheObj,
        6 => daodanObj,
        7 => zhuanhuanObj,
        8 => expObj,
        9 => hpObj,
        10 => takeSelf,
        11 => add5,
        12 => star_Collect,
        _ => null,
    };

    static Vector3 Spread(float reach, float angle) => new(reach * MathF.Sin(angle), reach * MathF.Cos(angle), 0);

    /// <summary>A counter swells as a reward lands on it, as far as the window's edge and the items beside it leave room.</summary>
    static Sequence Pulse(Node target, float scale)
    {
        // The flying copies go under the manager: a counter that stands there too has them beside it, not the display, and
        // a flight with no counter to land on lands on the manager itself, whose neighbours are no counters either.
        var layer = Instance.Node;
        bool besides = target != layer && target.Parent != layer;
        scale = MathF.Max(1, MathF.Min(scale, Motion.GrowRoom(target, besides) * target.LocalScale.X));
        return new Sequence(target).Then(target.ScaleTo(scale, PulseSeconds)).Then(target.ScaleTo(1, PulseSeconds));
    }

    /// <summary>The flying icons and the trail, kept hidden under the manager.</summary>
    Node FlyTemplates()
    {
        var templates = Group("FlyTemplates").Hidden();
        Node Make(string name, string icon) => templates.Append(Group(name).Sized(IconSize, IconSize).With(Icon(icon, IconSize)));
        coinObj_result = Make(nameof(coinObj_result), "coin");
        diaObj = Make(nameof(diaObj), "diamond");
        hpObj = Make(nameof(hpObj), "heart");
        caihongcheObj = Make(nameof(caihongcheObj), "rainbow");
        baopocheObj = Make(nameof(baopocheObj), "blasting");
        diaocheObj = Make(nameof(diaocheObj), "tow");
        gouchecheObj = Make(nameof(gouchecheObj), "crane");
        daodanObj = Make(nameof(daodanObj), "cross");
        zhuanhuanObj = Make(nameof(zhuanhuanObj), "exchange");
        expObj = Make(nameof(expObj), "exp");
        takeSelf = Make(nameof(takeSelf), CoreArt.Name("drive-out"));
        add5 = Make(nameof(add5), "add-time");
        star_Collect = Make(nameof(star_Collect), "star");
        trailUI = templates.Append(Group(nameof(trailUI)).Add(new Trail { Life = 0.3f, Width = 34, Color = Tone.Yellow.Light.WithAlpha(0.8f) }).Node);
        return templates;
    }
}
