/*
 * Builds the table that connects painter names in room files to static methods. Find scans the
 * whole assembly once, on the first use of All, and accepts public static methods that carry
 * PainterAttribute. PainterCall looks painters up here, and ContentReadme walks the same table to
 * document them.
 */
using System.Reflection;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Catalogue;

/// <summary>Every painter of the shared library by the name room files use.</summary>
public static class PainterCatalogue
{
    /// <summary>
    /// Lazy also remembers a failure, so after a bad painter definition each later use throws the
    /// same exception.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, MethodInfo>> Found = new(Find);

    public static IReadOnlyDictionary<string, MethodInfo> All => Found.Value;

    /// <summary>
    /// The method must come from All, where the attribute is known to be present; another method
    /// would cause a null reference here.
    /// </summary>
    public static string Draws(MethodInfo method) => method.GetCustomAttribute<PainterAttribute>()!.Draws;

    public static bool PicturesOnly(MethodInfo method) => method.GetCustomAttribute<PainterAttribute>()!.PicturesOnly;

    private static IReadOnlyDictionary<string, MethodInfo> Find()
    {
        var painters = new SortedDictionary<string, MethodInfo>(StringComparer.Ordinal);
        // Types need not be public, only the methods: the internal ItemKit still provides
        // "Lettering".
        foreach (var method in typeof(PainterCatalogue).Assembly.GetTypes().SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static)))
        {
            if (method.GetCustomAttribute<PainterAttribute>() is not { } attribute)
                continue;
            var name = attribute.Name ?? method.Name;
            if (method.GetParameters() is not [{ ParameterType: var first }, ..] || first != typeof(SKCanvas))
                throw new InvalidOperationException($"painter {name}: its first parameter must be the canvas");
            // Overloads share a method name, so at most one can be registered without its own Name
            // in the attribute.
            if (!painters.TryAdd(name, method))
                throw new InvalidOperationException($"painter {name} is defined twice ({method.DeclaringType!.Name} and {painters[name].DeclaringType!.Name})");
        }
        return painters;
    }
}
