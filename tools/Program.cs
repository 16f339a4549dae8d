using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmira.Tools;

/// <summary>One command of the development tool. Every class that implements this is offered.</summary>
public interface ITool
{
    Command Describe();
}

/// <summary>The development tool's entry point.</summary>
public static class Program
{
    const int BadUsage = 2;

    /// <summary>One object of each class of this program that is a <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> FindAll<T>() => typeof(Program).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var root = new RootCommand("Velmira's development tools.");
        foreach (var tool in FindAll<ITool>())
            root.Add(tool.Describe());
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0 || args.Length == 0)
            return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
        Console.Error.WriteLine($"tool: {Regex.Replace(parsed.Errors[0].Message, @"\s+", " ")} (see --help)");
        return BadUsage;
    }
}
