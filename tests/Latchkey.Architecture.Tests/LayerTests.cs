using System.Reflection;
using System.Xml.Linq;

namespace Latchkey.Architecture.Tests;

/// <summary>
/// Dependencies between the layers point one way, Engine ← Flow ← Game ← Desktop, both as the compiled
/// assemblies reference each other and as the project files declare it; a shipped assembly uses no
/// development assembly and no package beyond its own.
/// </summary>
public sealed class LayerTests
{
    public static TheoryData<string> Shipped => [.. ShippedAssemblies.Layers.Select(l => l.Assembly)];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_shipped_assembly_references_only_lower_layers_and_its_own_packages(string assembly)
    {
        var layer = ShippedAssemblies.Layers.Single(l => l.Assembly == assembly);
        var allowed = layer.MayUse
            .Concat(ShippedAssemblies.Packages.Where(p => p.UsedBy == assembly).Select(p => p.Assembly))
            .Concat(ShippedAssemblies.DevelopmentExceptions.Where(e => e.UsedBy == assembly).Select(e => e.Assembly))
            .ToHashSet(StringComparer.Ordinal);

        var wrong = Assembly.Load(assembly).GetReferencedAssemblies()
            .Select(r => r.Name!)
            .Where(name => !ShippedAssemblies.IsDotNet(name) && !allowed.Contains(name))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(wrong.Count == 0, $"{assembly} references {string.Join(", ", wrong)}; it may use only {string.Join(", ", allowed.Order(StringComparer.Ordinal))} and the .NET libraries");
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_shipped_project_declares_only_lower_layers(string assembly)
    {
        var layer = ShippedAssemblies.Layers.Single(l => l.Assembly == assembly);
        string root = ShippedAssemblies.RepositoryRoot();
        var allowed = ShippedAssemblies.Layers.Where(l => layer.MayUse.Contains(l.Assembly)).Select(l => l.Project)
            .Concat(ShippedAssemblies.DevelopmentExceptions.Where(e => e.UsedBy == assembly).Select(e => e.Project))
            .ToHashSet(StringComparer.Ordinal);
        string projectFile = Path.Combine(root, layer.Project);

        var wrong = XDocument.Load(projectFile).Descendants("ProjectReference")
            .Select(r => Path.GetRelativePath(root, Path.GetFullPath(Path.Combine(Path.GetDirectoryName(projectFile)!, (string)r.Attribute("Include")!))).Replace('\\', '/'))
            // The layer directly below brings the ones under it, so a project may name any of them.
            .Where(reference => !allowed.Contains(reference))
            .ToList();

        Assert.True(wrong.Count == 0, $"{layer.Project} references {string.Join(", ", wrong)}");
    }
}
