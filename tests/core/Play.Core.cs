namespace Velmira.Tests;

// The core managers for tests of the screens, sound, language and services, on top of whatever the scene has already.
public sealed partial class Play
{
    /// <summary>A new game with the core managers standing and their first frames run.</summary>
    public static Play WithCore(PuzzleMode mode = PuzzleMode.Traffic)
    {
        var game = NewGame(mode);
        Ensure<ConfigManager>();
        Ensure<EventManager>();
        Ensure<GameInfo>();
        Ensure<ResourceManager>();
        if (!SoundManager.Instance.Exists())
            Stage.Add(SoundManager.Create());
        if (!UIManager.Instance.Exists())
            Stage.Add(UIManager.Create());
        if (!LoadingAciton.instance.Exists())
            UIManager.Instance.Node.Append(LoadingAciton.Create());
        game.Frames(4);
        // The hub takes the loading card away when it first shows.
        UIManager.Instance.JumpUI?.SetActive(false);
        return game;

        static void Ensure<T>() where T : Component, new()
        {
            if (Stage.Root.GetBelow<T>().FirstOrDefault() is null)
                Stage.Add(new Node(typeof(T).Name)).Add(new T());
        }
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
