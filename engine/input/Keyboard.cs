namespace Velmira.Engine;

/// <summary>The keys that the game tells apart.</summary>
public enum Key
{
    Backspace,
    Enter,
    Escape,
    Space,
}

/// <summary>Typed text and key presses.</summary>
public static class Keyboard
{
    static readonly Queue<(Key? Key, string Text)> Events = new();
    static readonly HashSet<Key> PressedNow = [];

    /// <summary>The field that takes typed text.</summary>
    public static TextField? Focus { get; internal set; }

    /// <summary>What an input method shows of a word that is not finished yet.</summary>
    public static string Composition { get; set; } = "";

    public static void Press(Key key) => Events.Enqueue((key, ""));

    public static void Type(string text) => Events.Enqueue((null, text));

    public static bool WentDown(Key key) => PressedNow.Contains(key);

    internal static void Reset()
    {
        Events.Clear();
        (Focus, Composition) = (null, "");
    }

    internal static void Step()
    {
        PressedNow.Clear();
        while (Events.TryDequeue(out var next))
            Log.Guard(next, Deliver);
    }

    static void Deliver((Key? Key, string Text) input)
    {
        if (input.Key is not { } key)
            Focus?.Type(input.Text);
        else if (Focus is null)
            PressedNow.Add(key);
        else if (key == Key.Backspace)
            Focus.Backspace();
        else if (key is Key.Enter or Key.Escape)
            Focus.EndEdit();
    }
}
