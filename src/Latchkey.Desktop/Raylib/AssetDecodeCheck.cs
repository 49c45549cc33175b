using Latchkey.Engine.Imaging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Decodes a picture or a sound file all the way, as the game would on its first use, without a window or a
/// sound device: the content checks call it so a damaged file shows up before a player meets it.
/// </summary>
public static class AssetDecodeCheck
{
    private const int BandRows = 64;

    /// <summary>Null when the picture (PNG or block-compressed DDS) decodes; else why not.</summary>
    public static unsafe string? Picture(string path)
    {
        try
        {
            if (path.EndsWith(".dds", StringComparison.OrdinalIgnoreCase))
            {
                // The head check proves the blocks are all there; any bytes decode to some colour.
                DdsHeader.ReadFile(path);
                return null;
            }
            byte[] file = File.ReadAllBytes(path);
            using var rows = PngDecoder.TryOpen(file);
            if (rows is null)
            {
                // A kind of PNG our decoder leaves to raylib's.
                Image image = RL.LoadImageFromMemory(".png", file);
                bool loaded = image.Data != null && image.Width > 0 && image.Height > 0;
                RL.UnloadImage(image);
                return loaded ? null : "not a picture the game can decode";
            }
            var band = new byte[rows.Width * 4 * BandRows];
            for (int done = 0; done < rows.Height; done += BandRows)
            {
                rows.Read(band, Math.Min(BandRows, rows.Height - done));
            }
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Null when the sound file decodes to samples; else why not.</summary>
    public static string? Sound(string path)
    {
        if (!File.Exists(path))
        {
            return "the file is missing";
        }
        RL.SetTraceLogLevel(TraceLogLevel.None);
        Wave wave = RL.LoadWave(path);
        bool decoded = wave.SampleRate > 0 && wave.SampleCount > 0;
        RL.UnloadWave(wave);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        return decoded ? null : "not a sound the game can decode";
    }
}
