using System.Text;

namespace Latchkey.AssetGen.Rooms;

/// <summary>Writes a generated file inside the tool's own folder (placements, sprite lists), only when it changes.</summary>
public static class ToolFile
{
    public static void Write(GeneratorContext context, string relative, string text)
    {
        var root = Path.Combine(Path.GetDirectoryName(context.DataRoot)!, "tools", "Latchkey.AssetGen");
        var path = Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar));
        var bytes = Encoding.UTF8.GetBytes(text);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"wrote tools/Latchkey.AssetGen/{relative}");
    }
}
