using System.CommandLine;
using System.Globalization;

namespace Velmira.Tools;

/// <summary>One command of the development tool. Every class that implements this is offered.</summary>
public interface ITool
{
    Command Describe();
}

/// <summary>The development tool's entry point.</summary>
public static class Program
{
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
        return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }
}
