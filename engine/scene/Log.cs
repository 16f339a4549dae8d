namespace Velmira.Engine;

/// <summary>How serious a log line is. Only a fault is a defect of the program; it fails a test.</summary>
public enum LogLevel
{
    Info,
    Error,
    Fault,
}

/// <summary>The game's log.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(object? message) => Written?.Invoke(LogLevel.Info, $"{message}");

    public static void Error(object? message) => Written?.Invoke(LogLevel.Error, $"{message}");

    public static void Fault(object problem) => Written?.Invoke(LogLevel.Fault, $"{problem}");

    /// <summary>Runs a callback so that an exception in it is logged and the game goes on.</summary>
    public static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception problem)
        {
            Fault(problem);
        }
    }

    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());
}

/// <summary>Something was asked for by name and is not there. Making one reports it, so that a caller who copes still leaves a trace.</summary>
public sealed class MissingContentException : Exception
{
    public MissingContentException(string kind, string name)
        : base($"Missing {kind} \"{name}\"") => Assets.ReportMissing($"{kind} \"{name}\"");
}
