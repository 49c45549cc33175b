namespace Latchkey.Architecture.Tests;

/// <summary>
/// What ships, layer by layer, and what each shipped assembly may reference. Everything else in the
/// repository (tools, bench, tests, developer tools) is a development assembly: it may reference any shipped
/// one, and no shipped one may reference it.
/// </summary>
internal static class ShippedAssemblies
{
    /// <summary>Each shipped assembly with the project that builds it and the shipped assemblies it may use.</summary>
    public static readonly (string Assembly, string Project, string[] MayUse)[] Layers =
    [
        ("Latchkey.Engine", "src/Latchkey.Engine/Latchkey.Engine.csproj", []),
        ("Latchkey.Flow", "src/Latchkey.Flow/Latchkey.Flow.csproj", ["Latchkey.Engine"]),
        ("Latchkey.Game", "src/Latchkey.Game/Latchkey.Game.csproj", ["Latchkey.Engine", "Latchkey.Flow"]),
        ("latchkey", "src/Latchkey.Desktop/Latchkey.Desktop.csproj", ["Latchkey.Engine", "Latchkey.Flow", "Latchkey.Game"]),
    ];

    /// <summary>Packages a shipped assembly may use besides the .NET libraries, and who may use them.</summary>
    public static readonly (string Assembly, string UsedBy)[] Packages =
    [
        ("Raylib-cs", "latchkey"),
        ("StbImageWriteSharp", "Latchkey.Game"),
    ];

    /// <summary>
    /// Development assemblies a shipped one still references, with the reason. The list only shrinks; it is
    /// empty since the developer tools and the bench harness left the executable.
    /// </summary>
    public static readonly (string Assembly, string UsedBy, string Project)[] DevelopmentExceptions = [];

    public static bool IsDotNet(string name) =>
        name is "netstandard" or "mscorlib" || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal);

    /// <summary>The repository root: the folder above the test binaries that holds Latchkey.slnx.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("no folder holding Latchkey.slnx above " + AppContext.BaseDirectory);
    }
}
