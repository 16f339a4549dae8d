using System.Diagnostics;
using System.Globalization;

namespace Velmira.Bake;

/// <summary>Turns the sources in content/ into the files that ship. The build runs it.</summary>
static class Program
{
    static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var oven = new Oven(Path.GetFullPath(args[0]), Path.GetFullPath(args[1]), Path.GetFullPath(args[2]));
        try
        {
            foreach (var step in Oven.FindAll<IBakeStep>().OrderBy(step => step.NeedsAssets))
            {
                var watch = Stopwatch.StartNew();
                if (step.NeedsAssets)
                    oven.WriteBundles();
                step.Bake(oven);
                Console.WriteLine($"{step.GetType().Name}: {watch.Elapsed.TotalSeconds:0.0} s");
            }
            oven.WriteBundles();
            oven.RemoveLeftovers();
            return 0;
        }
        catch (Exception problem)
        {
            // In the form that the build shows as an error of that file.
            foreach (var fault in (problem as AggregateException)?.Flatten().InnerExceptions ?? [problem])
                Console.Error.WriteLine(fault is ContentException known ? $"{known.Place}: error BAKE: {known.Message}" : $"content: error BAKE: {fault.ToString().ReplaceLineEndings(" ")}");
            return 1;
        }
    }
}

/// <summary>A source file is wrong; the place is its path, perhaps with "(row,column)".</summary>
public sealed class ContentException(string place, string message) : Exception(message)
{
    public string Place => place;
}
