namespace Velmira;

// The ten effect templates, by index. The burst (0) is drawn at one seventieth of its size, since it is shown at scale 70.
public sealed partial class UI_EffectPool
{
    /// <summary>The pool with its templates, to be hung over the board and the level screen.</summary>
    public static UI_EffectPool Make(string name = "UI_EffectPool")
    {
        var pool = Group(name).Add(new UI_EffectPool());
        pool.planeList = Templates();
        return pool;
    }

    /// <summary>The ten templates, which a pool made without them draws for itself.</summary>
    static List<Node> Templates() => [Burst(), Blast(), Spark(), SnowIn(), CarIn(), CrossBurst(), CrossRay(), Conversion(), SmokePuff(), MarkerGlow()];

    static Node Effect(string name, params ISceneItem[] parts) => Group(name, parts).Add(new UI_EffectItem()).Node;

    static Node Timed(Node effect, Clip clip) => effect.Having(new ClipPlayer(clip) { AutoPlay = true });

    /// <summary>A picture that grows and fades once.</summary>
    static Clip Pop(string name, float seconds, params (string Path, float From, float To, float Fade)[] parts)
    {
        var clip = new Clip(name, seconds).Eased(Ease.OutCubic);
        foreach (var (path, from, to, fade) in parts)
            clip.Scale(path, (0, from), (seconds * fade, to)).Fade(path, (0, 1), (seconds * fade * 0.45f, 1), (seconds * fade, 0));
        return clip;
    }

    /// <summary>A kit picture by its full name, or a board picture by its name in the names list.</summary>
    static Sprite Art(string name) => Assets.Sprite(name.Contains('/') ? name : $"traffic/{name}");

    static Image Art(string name, float size, string part) => Picture($"traffic/{name}", size, size).Named(part);

    static Image Soft(string sprite, float size, Color color, string name) => Picture(sprite, size, size).Named(name).Tinted(color);

    static Particles Spray(string name, string[] sprites, int count, float life, (float, float) speed, (float, float) width, Color[] colors,
        float drag = 3, float endScale = 0.3f, bool loops = false, Vector3? direction = null, float spread = 180, Vector3 area = default) =>
        Group(name).Add(new Particles([.. sprites.Select(Art)])
        {
            Count = count,
            Life = life,
            Speed = speed,
            Width = width,
            Colors = colors,
            Drag = drag,
            EndScale = endScale,
            Loops = loops,
            Direction = direction ?? Vector3.UnitY,
            Spread = spread,
            Area = area,
        });

    // 0: where a tile vanishes. About 150 units across at its scale of 70.
    static Node Burst() => Timed(Effect("Fx_Burst",
            Soft("kit/glow", 2, Tone.Yellow.Light, "Glow"),
            Art("fx-burst", 1.6f, "Core"),
            Soft("kit/ring", 1.1f, Tone.Yellow.Light, "Ring"),
            Spray("Stars", ["kit/sparkle", "kit/star"], 12, 0.6f, (2, 6), (0.2f, 0.38f), [Color.White, Tone.Yellow.Light, Tone.Yellow], drag: 4.5f)),
        Pop("burst", 0.45f, ("Glow", 0.3f, 1.1f, 0.8f), ("Core", 0.4f, 1.1f, 0.7f), ("Ring", 0.4f, 1.35f, 0.9f)));

    // 1: a blasting car going off over its 3 x 3 square.
    static Node Blast() => Timed(Effect("Fx_Blast",
            Soft("kit/glow", 320, Tone.Yellow.Light, "Flash"),
            Art("fx-blast", 210, "Fire"),
            Soft("traffic/fx-shock", 250, Tone.Orange.Light, "Ring"),
            Spray("Smoke", ["kit/puff"], 9, 0.9f, (110, 240), (50, 90), [Tone.Cream.Light, Tone.Grey.Light, Tone.Cream], drag: 3.5f, endScale: 1.4f),
            Spray("Sparks", ["kit/sparkle", "kit/star"], 18, 0.7f, (260, 620), (20, 40), [Color.White, Tone.Yellow, Tone.Orange], drag: 4.5f)),
        Pop("blast", 0.5f, ("Flash", 0.2f, 1.15f, 0.6f), ("Fire", 0.3f, 1.25f, 0.55f), ("Ring", 0.3f, 1.45f, 1)));

    // 2: a spark with a trail; the score spark flies it to the level screen.
    static Node Spark()
    {
        var effect = Effect("Fx_Spark",
            Soft("kit/glow", 76, Tone.Yellow.Light, "Glow").Playing(Motion.Breathe(0.18f, 0.5f)),
            Art("fx-spark", 48, "Star").Playing(Motion.Spin(0.9f)));
        var trail = effect.Add(new Trail { Life = 0.3f, Width = 22, Color = Tone.Yellow.Light.WithAlpha(0.8f) });
        effect.Get<UI_EffectItem>().trailRenderers = [trail];
        return effect;
    }

    // 3: a snow piece appearing.
    static Node SnowIn() => Timed(Effect("Fx_SnowIn",
            Soft("kit/glow", 130, 0xDDF3FF, "Glow"),
            Soft("kit/ring", 90, 0xBFE6FA, "Ring"),
            Spray("Flakes", [BoardArt.Snowflake], 9, 0.9f, (70, 190), (14, 26), [Color.White, 0xDDF3FF], drag: 3, endScale: 0.6f)),
        Pop("snowIn", 0.7f, ("Glow", 0.3f, 1, 0.9f), ("Ring", 0.4f, 1.5f, 1)));

    // 4: sparkles around a car that flies in from the preview, with a streak behind it once it is on its way.
    static Node CarIn()
    {
        var effect = Effect("Fx_CarIn",
            Soft("kit/glow", 110, Tone.Yellow.Light.WithAlpha(0.55f), "Glow").Playing(Motion.Breathe(0.12f, 0.4f)),
            Art("fx-entry", 70, "Lines").Playing(Motion.Bob(5, 0.3f)),
            Spray("Sparkles", ["kit/sparkle"], 10, 0.45f, (20, 70), (10, 20), [Color.White, Tone.Yellow.Light], loops: true, area: new Vector3(60, 60, 0)));
        var trail = effect.Add(new Trail { Life = 0.3f, Width = 30, Color = Tone.Yellow.Light.WithAlpha(0.7f), Enabled = false });
        effect.Get<UI_EffectItem>().trailRenderers = [trail];
        return effect;
    }

    // 5: a cross car or the cross prop going off.
    static Node CrossBurst() => Timed(Effect("Fx_CrossBurst",
            Soft("kit/glow", 260, Tone.Red.Light, "Glow"),
            Picture(BoardArt.CrossFlash, 220, 220).Named("Flash"),
            Soft("traffic/fx-shock", 210, Tone.Yellow.Light, "Ring"),
            Spray("Sparks", ["kit/sparkle", "kit/star"], 16, 0.7f, (240, 560), (18, 36), [Color.White, Tone.Yellow, Tone.Red.Light], drag: 4.5f)),
        Pop("crossBurst", 0.55f, ("Glow", 0.3f, 1.1f, 0.7f), ("Flash", 0.2f, 1.2f, 0.8f), ("Ring", 0.3f, 1.6f, 1))
            .Roll("Flash", (0, -20), (0.55f, 25)));

    // 6: one of a cross's four rays; it runs along its own downward axis, head first.
    static Node CrossRay() => Timed(Effect("Fx_CrossRay",
            Picture(BoardArt.Beam, 60, 340).Named("Beam").Pivoted(0.5f, 0),
            Soft("kit/glow", 90, Tone.Yellow.Light, "Head"),
            Spray("Trail", ["kit/sparkle"], 10, 0.4f, (20, 60), (10, 22), [Color.White, Tone.Yellow.Light], loops: true, area: new Vector3(30, 30, 0))),
        new Clip("crossRay", 0.15f).Fade("Beam", (0, 0), (0.15f, 1)).Scale("Beam", (0, 0.6f, 0.3f), (0.15f, 1, 1)));

    // 7: a car turned into a special car by the pass bonus.
    static Node Conversion() => Timed(Effect("Fx_Convert",
            Soft("kit/glow", 170, Tone.Pink.Light, "Glow"),
            Soft("kit/ring", 130, Tone.Violet.Light, "Ring"),
            Soft("kit/ring", 96, Tone.Teal.Light, "Ring2"),
            Art("fx-convert", 110, "Swirl").Playing(Motion.Spin(0.6f)),
            Spray("Confetti", ["kit/star", "kit/sparkle"], 16, 0.75f, (180, 420), (14, 28), [.. Tone.Brights.Select(tone => (Color)tone.Base)], drag: 4)),
        Pop("convert", 0.6f, ("Glow", 0.3f, 1.1f, 0.8f), ("Ring", 0.2f, 1.5f, 1), ("Ring2", 0.5f, 1.8f, 0.9f)));

    // 8: exhaust behind a car that sets off; hung on the car and turned so that its puffs stream backwards.
    static Node SmokePuff() => Effect("Fx_Smoke",
        Spray("Puffs", ["fx-smoke"], 6, 0.65f, (40, 95), (18, 32), [Color.White.WithAlpha(0.85f), Tone.Grey.Light.WithAlpha(0.8f)],
            drag: 2.5f, endScale: 1.7f, direction: -Vector3.UnitX, spread: 28));

    // 9: the mark of a car turned into a blasting or cross car; it stays until the board is cleared.
    static Node MarkerGlow() => Effect("Fx_Marker",
        Soft("kit/glow", 54, Tone.Yellow.Light, "Glow").Playing(Motion.Breathe(0.25f, 0.7f)),
        Art("fx-marker", 36, "Star").Playing(Motion.Spin(2.4f)),
        Spray("Twinkle", ["kit/sparkle"], 5, 0.8f, (10, 30), (8, 14), [Color.White, Tone.Yellow.Light], loops: true, area: new Vector3(30, 30, 0)));
}
