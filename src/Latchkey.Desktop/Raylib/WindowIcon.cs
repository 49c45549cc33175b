using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// The game's icon on its window (title bar, task switcher): every painted size up to 128 px is handed
/// over, and the window system picks the one it draws.
/// </summary>
public static class WindowIcon
{
    public const string Folder = "Icons";

    public static readonly int[] Sizes = [16, 32, 48, 64, 128];

    public static string PathOf(string dataRoot, int size) => Path.Combine(dataRoot, Folder, $"latchkey-{size}.png");

    /// <summary>Sets what can be read; a missing or unreadable icon is only worth a warning, never a failed start.</summary>
    public static unsafe void Set(string dataRoot, Action<string> warn)
    {
        var images = new List<Image>(Sizes.Length);
        var missing = new List<string>();
        try
        {
            foreach (int size in Sizes)
            {
                string path = PathOf(dataRoot, size);
                Image image = File.Exists(path) ? RL.LoadImageFromMemory(".png", File.ReadAllBytes(path)) : default;
                if (image.Data == null || image.Width <= 0)
                {
                    missing.Add(path);
                    continue;
                }
                images.Add(image);
            }
            if (missing.Count > 0) warn($"window icon: missing or unreadable: {string.Join(", ", missing)}");
            if (images.Count == 0) return;
            Image[] array = [.. images];
            fixed (Image* first = array)
            {
                RL.SetWindowIcons(first, array.Length);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"window icon: {e.Message}");
        }
        finally
        {
            foreach (var image in images) RL.UnloadImage(image);
        }
    }
}
