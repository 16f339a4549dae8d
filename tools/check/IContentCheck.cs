namespace Velmira.Tools;

/// <summary>One family of content faults that `tool check` looks for. Every class that implements this is run.</summary>
public interface IContentCheck
{
    /// <summary>A short name for the progress line and the summary, such as "sounds".</summary>
    string Name { get; }

    /// <summary>Each fault found, as one line that names the file or asset at fault.</summary>
    IEnumerable<string> Faults();
}
