using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Demo;

/// <summary>Throw-away assets for the demo tools, written to a temporary folder, and the shipped font to test with.</summary>
internal sealed class DemoAssets : IDisposable
{
    private DemoAssets(string folder) => Folder = folder;

    public string Folder { get; }

    public static DemoAssets Create() =>
        new(Directory.CreateTempSubdirectory("latchkey-demo-").FullName);

    /// <summary>A colourful picture with hard edges, so filtering, tint and grey are all visible.</summary>
    public string WriteTestPicture()
    {
        string path = Path.Combine(Folder, "test.png");
        Image image = RL.GenImageGradientLinear(128, 128, 45, new Color(230, 40, 60, 255), new Color(40, 90, 230, 255));
        RL.ImageDrawRectangle(ref image, 8, 8, 40, 40, new Color(250, 220, 40, 255));
        RL.ImageDrawCircle(ref image, 88, 88, 28, new Color(40, 200, 90, 255));
        RL.ImageDrawRectangle(ref image, 0, 0, 128, 3, Color.White);
        bool written = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (!written) throw new IOException($"{path}: could not write the test picture");
        return path;
    }

    /// <summary>A quarter second of 440 Hz, 16-bit mono PCM.</summary>
    public string WriteTestTone()
    {
        const int rate = 22050;
        const int frames = rate / 4;
        string path = Path.Combine(Folder, "tone.wav");
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + frames * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * 2);
        for (int i = 0; i < frames; i++)
            writer.Write((short)(Math.Sin(2 * Math.PI * 440 * i / rate) * 8000));
        return path;
    }

    /// <summary>The game's own font under data/Fonts (it carries CJK and Latin letters alike), or null outside a checkout.</summary>
    public static string? FindCjkFont() => FindShippedFont();

    /// <summary>Latin text is drawn with the same shipped font, loaded a second time without a CJK glyph set.</summary>
    public static string? FindLatinFont() => FindShippedFont();

    private static string? FindShippedFont()
    {
        foreach (string start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (DirectoryInfo? dir = new(start); dir is not null; dir = dir.Parent)
            {
                string fonts = Path.Combine(dir.FullName, "data", "Fonts");
                if (!Directory.Exists(fonts)) continue;
                string? shipped = Directory.EnumerateFiles(fonts, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault();
                if (shipped is not null) return shipped;
            }
        }
        return null;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
