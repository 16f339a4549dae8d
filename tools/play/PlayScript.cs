using System.Globalization;

namespace Velmira.Tools;

/// <summary>
/// Plays a script of steps, one a line, on a driven game. Blank lines and lines that begin with "#" are skipped.
/// What the steps print is the transcript; the same script, seed and start give the same transcript.
/// </summary>
public sealed class PlayScript(PlayDriver game, Action<string> write)
{
    /// <summary>The steps and how each is written, for the help text.</summary>
    public static readonly (string Name, string Usage)[] Steps =
    [
        ("wait", "wait SECONDS"),
        ("until", "until NAME"),
        ("tap", "tap T"),
        ("hold", "hold T SECONDS"),
        ("drag", "drag T T"),
        ("wheel", "wheel N"),
        ("type", "type TEXT"),
        ("away", "away SECONDS"),
        ("restart", "restart"),
        ("follow", "follow NAME"),
        ("print", "print PATH"),
        ("expect", "expect PATH VALUE"),
        ("set", "set PATH VALUE"),
        ("tree", "tree"),
        ("shot", "shot FILE"),
        ("win", "win [CARS]"),
        ("play", "play"),
        ("lose", "lose"),
    ];

    /// <summary>Writes a picture of the screen; null where nothing is drawn.</summary>
    public Action<string>? Shoot { get; init; }

    /// <summary>Told of each step as it begins, with its line number.</summary>
    public Action<int, string>? Progress { get; init; }

    /// <summary>Told, after each step, of what then covers a control, overlaps or runs off the window, each fault once; null to not look.</summary>
    public Action<string>? Covered { get; init; }

    readonly HashSet<string> coversSeen = [];

    /// <summary>Runs every line; a failing step fails with its line number.</summary>
    public void Run(IReadOnlyList<string> lines)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            Progress?.Invoke(i + 1, line);
            try
            {
                Do(line);
            }
            catch (PlayFailure failure)
            {
                throw new PlayFailure($"line {i + 1} ({line}): {failure.Message}");
            }
            if (Covered is { } tell && !game.HasClosed)
                foreach (string fault in CoverCheck.Faults().Where(coversSeen.Add))
                    tell($"line {i + 1} ({line}): {fault}");
        }
    }

    /// <summary>Every object that a tap reaches now, with the point where it does, in canvas units from the centre.</summary>
    public static IEnumerable<string> Tappable() =>
        TappableNodes().Select(tappable => $"{tappable.Node.Path}  at {Written(tappable.At - Canvas.Size / 2)}");

    /// <summary>Every object that a tap reaches now, with the screen point where it does.</summary>
    public static IEnumerable<(Node Node, Vector2 At)> TappableNodes()
    {
        foreach (var node in Stage.Root.Tree())
        {
            if (!node.IsActive || !TakesPresses(node) || PlayDriver.Aim(node) is not (var at, null))
                continue;
            yield return (node, at);
        }
    }

    /// <summary>A point as a step gives it: "x,y" in whole canvas units from the centre.</summary>
    public static string Written(Vector2 fromCentre) => string.Create(CultureInfo.InvariantCulture, $"{fromCentre.X:0},{fromCentre.Y:0}");

    static bool TakesPresses(Node node) =>
        node.Components.Any(component => component is { IsRunning: true } and (ITapHandler or IPressHandler or IDragHandler))
        || (node.GetAbove<Canvas>() is null && node.TryGet<Collider>() is { IsRunning: true });

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : throw new PlayFailure($"\"{text}\" is not a number");

    static string[] Split(string rest, int count, string usage)
    {
        var parts = rest.Split(' ', count, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return parts.Length == count ? parts : throw new PlayFailure($"write it as \"{usage}\"");
    }

    void Do(string line)
    {
        var (name, rest) = line.IndexOf(' ') is var space and > 0 ? (line[..space], line[(space + 1)..].Trim()) : (line, "");
        string usage = Steps.FirstOrDefault(step => step.Name == name).Usage ?? throw new PlayFailure($"there is no step \"{name}\"");
        switch (name)
        {
            case "wait":
                game.Wait(Number(rest));
                break;
            case "until":
                game.Until(Split(rest, 1, usage)[0]);
                break;
            case "tap":
                game.Tap(Target(Split(rest, 1, usage)[0]));
                break;
            case "hold":
                var held = Split(rest, 2, usage);
                game.Hold(Target(held[0]), Number(held[1]));
                break;
            case "drag":
                var ends = Split(rest, 2, usage);
                game.Drag(Target(ends[0]), Place(ends[1]));
                break;
            case "wheel":
                game.Wheel(Number(rest));
                break;
            case "type":
                game.Type(rest);
                break;
            case "away":
                game.Away(Number(rest));
                break;
            case "follow":
                Follow(Split(rest, 1, usage)[0]);
                break;
            case "restart":
                game.Restart();
                break;
            case "print":
                write($"{rest} = {StatePath.Format(StatePath.Parse(Split(rest, 1, usage)[0]).Read())}");
                break;
            case "expect":
                var expected = Split(rest, 2, usage);
                string actual = StatePath.Format(StatePath.Parse(expected[0]).Read()), wanted = Unquote(expected[1]);
                if (actual != wanted)
                    throw new PlayFailure($"{expected[0]} is {actual}, not {wanted}");
                break;
            case "set":
                var change = Split(rest, 2, usage);
                StatePath.Parse(change[0]).Write(change[1]);
                break;
            case "tree":
                foreach (string entry in Tappable())
                    write(entry);
                break;
            case "win" when GameInfo.Instance.isTraffic:
                var (level, moves) = TrafficWin.Play(game);
                write($"won level {level + 1} in {moves} moves");
                break;
            case "shot":
                (Shoot ?? throw new PlayFailure("shot needs --window"))(Split(rest, 1, usage)[0]);
                break;
            case "win":
                Win(rest.Length > 0 ? (int)Number(rest) : null);
                break;
            case "play" or "lose" when GameInfo.Instance.isTraffic:
                var (played, used, passed) = TrafficWin.PlayOut(game, name == "play" ? TrafficBots.Greedy : TrafficBots.Random);
                write($"{(passed ? "won" : "lost")} level {played + 1} in {used} moves");
                break;
            case "play":
                game.Until<ParkingLayer>();
                int started = PlayerControl.Instance._currentPoint;
                write($"{(ParkingBot.Win(game) ? "won" : "lost")} level {started + 1}");
                break;
            case "lose":
                RunOutTheClock();
                break;
        }
    }

    // Plays the level on screen to its pass as a player would, or sends only so many of its cars.
    void Win(int? cars)
    {
        game.Until<ParkingLayer>();
        int level = PlayerControl.Instance._currentPoint;
        if (!ParkingBot.Win(game, cars: cars))
            throw new PlayFailure($"the bot lost level {level + 1}");
        if (cars is null)
            write($"won level {level + 1}");
    }

    /// <summary>How long a parking level's clock may take to run out, in seconds.</summary>
    const int LongestClock = 15 * 60;

    // A parking player who moves no car: the level ends when its clock does, with the offer of more time.
    void RunOutTheClock()
    {
        game.Until<ParkingLayer>();
        var (player, screen) = (PlayerControl.Instance, ParkingLayer._instance!);
        for (int waited = 0; !(player.isOver || screen._times <= 0 || screen.ReviveUI.IsActive || screen.LoseUI.IsActive); waited++)
        {
            if (waited == LongestClock)
                throw new PlayFailure($"the clock of level {player._currentPoint + 1} did not run out within {LongestClock} s");
            game.Wait(1);
        }
        write($"ran out of time on level {player._currentPoint + 1}");
    }

    /// <summary>How many taps a follow step may take before it gives up.</summary>
    const int FollowTaps = 200;

    /// <summary>How many half seconds a follow step waits for the tutorial to point where several things could be tapped.</summary>
    const int FollowPatience = 12;

    /// <summary>
    /// Taps what the screen offers until an object of that name can be tapped: what the tutorial's finger points at (held or
    /// dragged where its lesson asks for that), or else the one thing that takes a tap, or the tutorial's one button among
    /// several; fails where the screen offers several and points at none.
    /// </summary>
    void Follow(string name)
    {
        int undecided = 0;
        for (int taps = 0; taps < FollowTaps; taps++)
        {
            if (PlayDriver.Reachable(name) is not null)
                return;
            if (GuideManager.Instance is { } shown && shown.Exists() && ShownMove(shown) is { } move)
            {
                write($"follow: {move.What}");
                move.Do();
                game.Wait(0.5f);
                continue;
            }
            if (GuideManager.Instance is { } guide && guide.Exists() && Pointed(guide) is { IsActive: true } pointed && PlayDriver.Aim(pointed).Problem is null)
            {
                write($"follow: {pointed.Path}");
                game.Tap(pointed);
                game.Wait(0.5f);
                continue;
            }
            var offered = Tappable().ToList();
            // The tutorial's own buttons (its next button, its talk panel) lead where several things could be tapped.
            if (offered.Count > 1 && offered.Where(entry => entry.Contains("/GuideManager/", StringComparison.Ordinal)).ToList() is { Count: 1 } guided)
                offered = guided;
            if (offered.Count == 1)
            {
                string path = offered[0][..offered[0].IndexOf("  at ", StringComparison.Ordinal)];
                write($"follow: {path}");
                game.Tap(game.AimAt(path));
                game.Wait(0.5f);
                continue;
            }
            // The tutorial may take a moment to point after a screen changes.
            if (offered.Count > 1 && ++undecided > FollowPatience)
                throw new PlayFailure($"the screen offers {offered.Count} things and points at none:\n  {string.Join("\n  ", offered.Take(8))}");
            game.Wait(0.5f);
        }
        throw new PlayFailure($"\"{name}\" did not come within {FollowTaps} taps");
    }

    /// <summary>
    /// The lessons that ask for more than a tap: a card dragged onto its ride, a building held until it lifts, the lifted
    /// building dragged onto its marker.
    /// </summary>
    (string What, Action Do)? ShownMove(GuideManager guide)
    {
        if (guide.FingerAnima.IsActive && UIManager.Instance.GetDlg<CollectDlg>() is { Node.IsActive: true } collection
            && collection.itemList.FirstOrDefault() is { } card && guide.ReturnBuild(BuildingType.SpinningFying) is { } ride)
            return ($"drag {card.Path} onto {ride.Path}", () => game.Drag(PlayDriver.CentreOf(card), PlayDriver.CentreOf(ride)));
        if (guide.pressFinger.IsActive && guide.PointedAt is { IsActive: true } held && PlayDriver.Aim(held) is (var at, null))
            return ($"hold {held.Path}", () => game.Hold(at, 1.5f));
        if (guide.guideBuild.IsActive && CameraManager.Instance?.tempBuildings is { } lifted && Camera.Main is { } eye)
        {
            var from = eye.WorldToScreen(lifted.Node.Position + (lifted.buildingsInfo.ColliderCenter with { Y = 0 }));
            return ($"drag {lifted.Node.Path} onto the marker", () => game.Drag(from, PlayDriver.CentreOf(guide.guideBuild)));
        }
        return null;
    }

    /// <summary>What the tutorial's finger or arrow shows is to be tapped: the office's marker, or the step's own target.</summary>
    static Node? Pointed(GuideManager guide) =>
        guide.FingerTarget ?? (guide.Finger.IsActive || guide.Across.IsActive ? guide.PointedAt : null);

    static string Unquote(string text) => text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    /// <summary>A point given as "x,y" from the centre, or the point where a press reaches an object.</summary>
    Vector2 Target(string text) => Point(text) ?? game.AimAt(text);

    /// <summary>A point given as "x,y", or the middle of an object, which need not take presses.</summary>
    Vector2 Place(string text) => Point(text) ?? PlayDriver.CentreOf(game.Find(text));

    static Vector2? Point(string text)
    {
        var parts = text.Split(',');
        return parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            ? PlayDriver.FromCentre(x, y)
            : null;
    }
}
