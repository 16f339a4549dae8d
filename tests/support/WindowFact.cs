namespace Velmira.Tests;

/// <summary>A test that opens a window. Where there is no display it is skipped and says so; ./test always gives it one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Displays.Missing;
}

/// <summary>A table of cases that open a window; see <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = Displays.Missing;
}

static class Displays
{
    /// <summary>Why window tests cannot run here, or null if they can.</summary>
    public static string? Missing =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
            ? "There is no display; ./test provides one."
            : null;
}
