namespace Velmira.Tests;

// The core managers for tests of the screens, sound, language and services, on top of whatever the scene has already.
public sealed partial class Play
{
    /// <summary>A new game past its splash, with the screen manager's registration done.</summary>
    public static Play WithCore(PuzzleMode mode = PuzzleMode.Traffic)
    {
        var game = NewGame(mode).Until<UIManager>().Frames(4);
        // The hub takes the loading card away when it first shows, and its curtain takes every tap until it has opened.
        UIManager.Instance.JumpUI?.SetActive(false);
        return game.Until(() => PlaneCreate.Instance.JumpUI is not { Node.ActiveSelf: true }, "the hub's curtain open");
    }

    /// <summary>Runs frames, with real time between them, until what is read or fetched on the side has arrived.</summary>
    public Play UntilArrived(Func<bool> condition, string what, double seconds = 10)
    {
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new PlayFailure($"{what} did not arrive within {seconds} s");
            Frames(1);
        }
        return this;
    }

    /// <summary>Puts a dialog of a test class among the registered ones.</summary>
    public static T AddDialog<T>() where T : BaseDlg, new()
    {
        var ui = UIManager.Instance;
        var dlg = ui.dlgRoot.Append(new Node(typeof(T).Name)).Add(new T());
        dlg.Node.SetActive(false);
        ui.dlgs[typeof(T)] = dlg;
        return dlg;
    }
}
