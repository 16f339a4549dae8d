using System.Diagnostics;

namespace Velmira.Desktop;

/// <summary>
/// Whether the desktop has a program for an address. The window's opener reports success even where nothing takes the
/// address (it does not wait for the launcher), so a Linux desktop is asked beforehand; other systems are trusted.
/// </summary>
public static class UrlHandlers
{
    const int AnswerMilliseconds = 2000;

    public static bool HasHandler(string url)
    {
        if (!OperatingSystem.IsLinux() || !Uri.TryCreate(url, UriKind.Absolute, out var address) || address.IsFile)
            return true;
        return Ask("xdg-mime", "query", "default", $"x-scheme-handler/{address.Scheme}") is { Length: > 0 };
    }

    // The program's first line of output, or null when it is missing, fails or takes too long.
    static string? Ask(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string argument in arguments)
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            string answer = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(AnswerMilliseconds) || process.ExitCode != 0)
                return null;
            return answer;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
