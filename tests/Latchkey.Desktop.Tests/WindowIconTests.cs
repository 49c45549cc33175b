/*
 * Walks the sizes the window icon code lists and opens each shipped PNG with the project's own
 * decoder, so a missing file, an unsupported format or wrong dimensions fails here.
 */
using Latchkey.Desktop.Raylib;
using Latchkey.Engine.Resources;

namespace Latchkey.Desktop.Tests;

public sealed class WindowIconTests
{
    [Fact]
    public void Every_size_the_window_hands_over_is_shipped_at_that_size()
    {
        string data = DataRootLocator.Find();
        foreach (int size in WindowIcon.Sizes)
        {
            string path = WindowIcon.PathOf(data, size);
            Assert.True(File.Exists(path), path);
            using var rows = PngDecoder.TryOpen(File.ReadAllBytes(path));
            Assert.NotNull(rows);
            Assert.Equal((size, size), (rows.Width, rows.Height));
        }
    }
}
