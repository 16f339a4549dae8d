namespace Velmira.Tests;

/// <summary>
/// The real game, driven as a player drives it, for a test. Each step runs frames of a hand-driven clock and fails the test if
/// what it asks for is missing, hidden or covered, or if the game logs a fault. Areas add their own shortcuts in partial files.
/// </summary>
public sealed partial class Play : IDisposable
{
    Play(PlayDriver driver) => Driver = driver;

    /// <summary>What the steps run on, for shortcuts that need more than the steps.</summary>
    public PlayDriver Driver { get; }

    public string DataFolder => Driver.DataFolder;

    /// <summary>The game's wall clock.</summary>
    public DateTime Now => Driver.Now;

    /// <summary>Starts the game from start-up, on a fresh data folder unless one is given, on a device set to a language such as "en-GB"; the tutorial only when asked, and
    /// with the day's sign-in taken unless <paramref name="signedIn"/> is false.</summary>
    public static Play NewGame(
        PuzzleMode mode = PuzzleMode.Traffic,
        string? data = null,
        int seed = 1,
        DateTime? now = null,
        bool guide = false,
        string locale = "zh-CN",
        bool signedIn = true) =>
        new(new PlayDriver(new PlayOptions
        {
            Mode = mode,
            DataFolder = data,
            Seed = seed,
            Start = now ?? PlayOptions.DefaultStart,
            Guide = guide,
            Locale = locale,
            SignedIn = signedIn,
        }));

    /// <summary>An empty stage with the shipped assets and no game, driven like the game, for trying out engine parts and widgets.</summary>
    public static Play EmptyStage(int seed = 1) => new(new PlayDriver(new PlayOptions { Empty = true, Seed = seed }));

    /// <summary>A cat's bubble put over the park at a screen point, after it has stepped aside for the frame as the park's bubbles do.</summary>
    public static Node ParkBubbleAt(Vector2 screen)
    {
        var bubble = Ui.Picture("kit/dot", 30, 30).Node;
        MainLayer.Instance.Node.Append(bubble);
        bubble.Position = Canvas.ScreenToWorld(screen);
        MainLayer.StepAside(bubble);
        return bubble;
    }

    /// <summary>Presses and releases on an object, which must be showing and not covered.</summary>
    public Play Tap(string name) => Step(() => Driver.Tap(name));

    /// <summary>Taps one particular object, for those that share a name, such as copies of a template.</summary>
    public Play Tap(Node node) => Step(() => Driver.Tap(node));

    /// <summary>Taps at a point in canvas units from the centre, y up.</summary>
    public Play Tap(float x, float y) => Step(() => Driver.Tap(PlayDriver.FromCentre(x, y)));

    public Play Hold(string name, float seconds) => Step(() => Driver.Hold(name, seconds));

    public Play Drag(string from, string to) => Step(() => Driver.Drag(from, to));

    public Play Drag(string from, float dx, float dy) => Step(() =>
    {
        var start = Driver.AimAt(from);
        Driver.Drag(start, start + new Vector2(dx, dy));
    });

    /// <summary>Presses on one object and lets go after moving by an offset in canvas units.</summary>
    public Play Drag(Node from, float dx, float dy) => Step(() =>
    {
        var start = Driver.AimAt(from);
        Driver.Drag(start, start + new Vector2(dx, dy));
    });

    public Play Wheel(float notches) => Step(() => Driver.Wheel(notches));

    public Play Type(string text) => Step(() => Driver.Type(text));

    public Play Press(Key key) => Step(() => Driver.Press(key));

    public Play Wait(float seconds) => Step(() => Driver.Wait(seconds));

    public Play Frames(int count) => Step(() => Driver.Frames(count));

    /// <summary>Runs until a component of the type is running; fails after 120 s of game time.</summary>
    public Play Until<T>() where T : class => Step(Driver.Until<T>);

    /// <summary>Runs until an object of that name is showing; fails after 120 s of game time.</summary>
    public Play Until(string name) => Step(() => Driver.Until(name));

    public Play Until(Func<bool> condition, string what) => Step(() => Driver.Until(condition, what));

    /// <summary>Loses focus, lets the wall clock run on while the game stands still, and comes back.</summary>
    public Play Away(float seconds) => Step(() => Driver.Away(seconds));

    /// <summary>Closes the game with its quit hooks and starts it again on the same data folder.</summary>
    public Play Restart() => Step(Driver.Restart);

    /// <summary>The first showing object of that name; fails if there is none.</summary>
    public Node Find(string name) => Driver.Find(name);

    public bool Shows(string name) => PlayDriver.Showing(name) is not null;

    /// <summary>The first running component of the type; fails if there is none.</summary>
    public T Get<T>() where T : class => PlayDriver.Running<T>() ?? throw new PlayFailure($"No {typeof(T).Name} is running");

    /// <summary>Lets pass the faults logged so far that contain a text, for a test of a refusal.</summary>
    public Play Forgive(string fragment) => Step(() => Driver.Forgive(fragment));

    public void Dispose() => Driver.Dispose();

    Play Step(Action step)
    {
        step();
        return this;
    }
}
