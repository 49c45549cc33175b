/*
 * Entry point of the asset tool: it finds the data folder, separates the sheets option from the
 * generator names, and builds one GeneratorContext that the chosen generators share. Generators
 * are discovered by reflection, so a new IGenerator class needs no registration. They run one
 * after another, and an exception from one ends the run before the later ones start.
 */
using System.Reflection;
using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen;

/// <summary>
/// Runs every generator found in this assembly, or the ones named on the command line; <c>--sheets</c>
/// also writes the review pictures (contact sheets, room previews) to the temp folder.
/// </summary>
public static class Program
{
    public const string SheetsOption = "--sheets";

    public static int Main(string[] args)
    {
        var dataRoot = FindDataRoot();
        bool sheets = args.Contains(SheetsOption);
        // The option must go before names are matched: "--sheets" alone then leaves an empty list,
        // which selects every generator.
        args = [.. args.Where(a => a != SheetsOption)];
        var context = new GeneratorContext(dataRoot) { SheetFolder = sheets ? ContactSheet.DefaultFolder : null };
        var generators = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IGenerator).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IGenerator)Activator.CreateInstance(t)!)
            .Where(g => args.Length == 0 || args.Contains(g.Name))
            .OrderBy(g => g.Order).ThenBy(g => g.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var generator in generators)
        {
            Console.WriteLine($"[{generator.Name}]");
            generator.Run(context);
        }
        return 0;
    }

    private static string FindDataRoot()
    {
        // Climbs from the program's own folder, not the working directory, until a folder holds
        // the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx")))
                return Path.Combine(dir.FullName, "data");
        }
        throw new InvalidOperationException("cannot find the repository root (Latchkey.slnx) above " + AppContext.BaseDirectory);
    }
}
