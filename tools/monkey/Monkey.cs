using System.Globalization;

namespace Velmira.Tools;

/// <summary>The save a monkey starts from.</summary>
public enum MonkeyStart
{
    /// <summary>An empty data folder, with the tutorial leading.</summary>
    New,

    /// <summary>A player forty levels in, as <see cref="MonkeySave"/> makes one.</summary>
    Mid,

    /// <summary>A player near the last level, as <see cref="MonkeySave"/> makes one.</summary>
    Late,
}

/// <summary>
/// Plays the real game at random: taps (mostly on what can be tapped, sometimes anywhere), double taps, drags (parking cars
/// among them), the wheel, typing, holds, time away with the clock jumping either way, and restarts; a video's card that a
/// tap closes early is a failed video. Every action is written as a step of a play script, so
/// that a failure can be replayed. It fails, as a <see cref="PlayFailure"/>, on a fault the game logs, a missing asset, a
/// negative balance, or a screen on which nothing can be tapped for a minute of game time.
/// </summary>
public sealed partial class Monkey(PlayDriver game, int seed, MonkeyStart start, Action<string> write)
{
    /// <summary>How long a screen may take no input at all before it counts as stuck, in seconds of game time.</summary>
    public const float StuckSeconds = 60;

    static readonly string[] Typed = ["咪咪", "Tom", "阿花猫", "Kitty 7", "", "很长很长很长很长的名字", "x"];

    static readonly float[] AwaySeconds = [5, 90, 1800, 3 * 3600, 26 * 3600, -600, -26 * 3600];

    // Each save gets its own course of play from the same seed.
    readonly Random random = new(seed * 3 + (int)start);

    /// <summary>Whether the monkey closes and starts the game again now and then.</summary>
    public bool Restarts { get; init; } = true;

    /// <summary>Told after each step what the screen and the save are then.</summary>
    public Action<string>? Traced { get; init; }

    double sinceTappable;

    /// <summary>Plays until that much game time has passed.</summary>
    public void Run(double seconds)
    {
        for (double played = 0; played < seconds && !(Wanders && WayDone());)
        {
            int before = Clock.Frame;
            if (Wanders)
                Wander();
            else
                Act();
            // A restart begins the frames again from 0.
            double elapsed = (double)(Clock.Frame >= before ? Clock.Frame - before : Clock.Frame) / Clock.FramesPerSecond;
            played += elapsed;
            Check(elapsed);
        }
    }

    /// <summary>What the screen and the save are now, to tell where a replay parts from the run it replays.</summary>
    /// <remarks>It only reads: a hit test can move the spotlight's stand-in for a world target, and so change the game it watches.</remarks>
    public static string Screen
    {
        get
        {
            var save = AppData.Loaded;
            return string.Create(CultureInfo.InvariantCulture,
                $"frame {Clock.Frame}, {Stage.Root.Tree().Count(node => node.IsActive)} nodes;"
                + $" gold {save?.goldNum}, diamonds {save?.diamondNum}, level {save?.eliminateLevel}; {string.Join(" ", Open())}");
        }
    }

    void Act()
    {
        var tappable = PlayScript.Tappable().Select(entry => entry[(entry.LastIndexOf(" at ", StringComparison.Ordinal) + 4)..]).ToList();
        string? spotlit = SpotlitPoint() is { } lit ? PlayScript.Written(lit - Canvas.Size / 2) : null;
        if (spotlit is not null)
            tappable.Add(spotlit);
        var cars = Cars().ToList();
        int roll = random.Next(1000);
        switch (roll)
        {
            case < 560 when tappable.Count + cars.Count > 0:
                int pick = random.Next(tappable.Count + cars.Count);
                if (pick < tappable.Count)
                    Step($"tap {tappable[pick]}");
                else
                    DragCar(cars[pick - tappable.Count]);
                break;
            case < 700:
                Step($"tap {AnyPoint()}");
                break;
            case < 760:
                string twice = tappable.Count > 0 && random.Next(2) == 0 ? tappable[random.Next(tappable.Count)] : AnyPoint();
                Step($"tap {twice}");
                Step($"tap {twice}");
                break;
            case < 830:
                string from = tappable.Count > 0 && random.Next(2) == 0 ? tappable[random.Next(tappable.Count)] : AnyPoint();
                Step($"drag {from} {AnyPoint()}");
                break;
            case < 850:
                Step($"wheel {random.Next(-3, 4)}");
                break;
            case < 870:
                Step($"type {Typed[random.Next(Typed.Length)]}");
                break;
            case < 880:
                // The tutorial asks for a long press on a building now and then.
                Step($"hold {(spotlit is not null && random.Next(2) == 0 ? spotlit : AnyPoint())} {1 + random.Next(3)}");
                break;
            case < 890:
                Step($"away {AwaySeconds[random.Next(AwaySeconds.Length)].ToString(CultureInfo.InvariantCulture)}");
                break;
            case < 894 when Restarts:
                Step("restart");
                break;
            default:
                Step($"wait {(0.2 + random.NextDouble() * 3).ToString("0.0", CultureInfo.InvariantCulture)}");
                break;
        }
    }

    /// <summary>The cars of a parking level that a finger pressing on them would pick now, with the point to press.</summary>
    /// <remarks>The level picks a car by its own ray through its own camera, so no tap list can find them.</remarks>
    static IEnumerable<(CarItem Car, Vector2 At)> Cars()
    {
        if (CarControl.instance is not { } cars || PlayerControl.Instance is not { gameStart: true } player
            || !ParkingLayer.CarsMayMove(player))
            yield break;
        foreach (var car in cars.allCars)
        {
            var at = ParkingBot.PressPoint(car);
            if (!car.moveIng && new Rect(Vector2.Zero, Canvas.Size).Contains(at) && Canvas.HitTest(at) is null && player.CarAt(at) == car)
                yield return (car, at);
        }
    }

    /// <summary>Rows and columns of the points tried over a spotlit building.</summary>
    const int SpotGrid = 7;

    /// <summary>
    /// Where a press reaches what the spotlight lights when no tap list finds it: a building in the hole, if not at its middle (a
    /// player presses the part they see, and another building may stand in front of the middle), or a lit picture that passes the
    /// press on to the world behind it.
    /// </summary>
    public static Vector2? SpotlitPoint()
    {
        if (GuideMaskManager.Instance is not { target: { IsActive: true } target } || Camera.Main is not { } camera || PlayDriver.Aim(target).Problem is null)
            return null;
        if (target.GetAbove<Canvas>() is not null)
            return ThroughPicture(target);
        if (target.TryGet<Collider>() is not { } box)
            return null;
        var (min, max) = (box.Bounds.Min, box.Bounds.Max);
        var corners = Enumerable.Range(0, 8).Select(i => camera.WorldToScreen(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z))).ToList();
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        for (int row = 1; row < SpotGrid; row++)
        {
            for (int column = 1; column < SpotGrid; column++)
            {
                var point = low + (high - low) * new Vector2((float)column / SpotGrid, (float)row / SpotGrid);
                point = AsWritten(point);
                if (WorldAt(point) is { } picked && (picked.IsUnder(target) || target.IsUnder(picked)))
                    return point;
            }
        }
        return null;
    }

    /// <summary>
    /// The middle of a lit picture that takes no press of its own, where a press there goes on to a figure of the world behind
    /// it (a staff member behind their portrait, say).
    /// </summary>
    static Vector2? ThroughPicture(Node picture)
    {
        var point = AsWritten(PlayDriver.CentreOf(picture));
        return WorldAt(point) is not null ? point : null;
    }

    /// <summary>The point as the script will give it, so that the run and its replay press at the same place.</summary>
    static Vector2 AsWritten(Vector2 screen) => Vector2.Round(screen - Canvas.Size / 2) + Canvas.Size / 2;

    /// <summary>What of the world a press at that screen point picks, where no part of the interface takes it first.</summary>
    static Node? WorldAt(Vector2 screen) => new Rect(Vector2.Zero, Canvas.Size).Contains(screen) && Canvas.HitTest(screen) is null ? Gestures.Pick(screen) : null;

    // Mostly along the car's length, either way, as a player would; now and then across it.
    void DragCar((CarItem Car, Vector2 At) car)
    {
        var ways = random.Next(5) == 0 ? Enum.GetValues<CarMoveId>() : ParkingSolver.Ways(car.Car.carMoveDirection);
        var from = car.At - Canvas.Size / 2;
        var to = from + ParkingBot.Stroke(ways[random.Next(ways.Length)]);
        Step($"drag {PlayScript.Written(from)} {PlayScript.Written(to)}");
    }

    string AnyPoint()
    {
        var size = Canvas.Size;
        float x = (float)Math.Round((random.NextDouble() - 0.5) * size.X), y = (float)Math.Round((random.NextDouble() - 0.5) * size.Y);
        return PlayScript.Written(new Vector2(x, y));
    }

    void Step(string line)
    {
        if (OnDeveloperSwitch(line))
            line = "wait 0.5";
        write(line);
        new PlayScript(game, _ => { }).Run([line]);
        Traced?.Invoke(Screen);
    }

    /// <summary>
    /// Whether a step would press the settings' switch of the developer tool. The monkey plays as a player, and that tool is for
    /// the game's makers: it turns the puzzle mode over and sets the tutorial's step, which leaves the save no player could reach.
    /// </summary>
    public static bool OnDeveloperSwitch(string line)
    {
        var parts = line.Split(' ');
        if (parts is not ["tap" or "hold" or "drag", var at, ..] || UIManager.Instance?.GetDlg<SettingDlg>() is not { Node.IsActive: true } settings)
            return false;
        var xy = at.Split(',');
        var point = new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)) + Canvas.Size / 2;
        return Canvas.HitTest(point)?.IsUnder(settings.gmToggle.Node) ?? false;
    }

    /// <summary>What covers the middle of the screen and which screens and dialogs are open, to read a stuck screen by.</summary>
    static string Showing()
    {
        var middle = Canvas.HitTest(Canvas.Size / 2);
        return $"the middle is {(middle is null ? "open" : $"covered by {middle.Path}")}; open: {string.Join(", ", Open())}";
    }

    /// <summary>The names of the screens, dialogs and tips that are open.</summary>
    static IEnumerable<string> Open() =>
        Stage.Root.Tree().Where(node => node.IsActive && node.Parent is { Name: "LayerRoot" or "DlgRoot" or "TipsRoot" }).Select(node => node.Name);

    void Check(double elapsed)
    {
        // Asking for the record would read it early, and so change the game being checked.
        if (AppData.Loaded is not { } data)
            return;
        foreach (var (name, value) in new[] { ("gold", data.goldNum), ("diamonds", data.diamondNum), ("energy", data.enegyNowNum) })
            if (value < 0)
                throw new PlayFailure($"At frame {Clock.Frame}: the {name} balance is {value}");
        sinceTappable = PlayScript.Tappable().Any() || Cars().Any() || SpotlitPoint() is not null ? 0 : sinceTappable + elapsed;
        if (sinceTappable > StuckSeconds)
            throw new PlayFailure($"At frame {Clock.Frame}: nothing could be tapped for {sinceTappable:0} s; {Showing()}");
        if (Wanders)
            CheckWay(data, elapsed);
    }
}
