using Latchkey.Desktop.Raylib;
using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Tests;

/// <summary>A key the game reacts to but the window does not map would read as never pressed.</summary>
public sealed class RaylibKeyTests
{
    [Fact]
    public void Every_game_key_has_its_own_window_key()
    {
        var mapped = Enum.GetValues<Key>().Select(RaylibInput.ToRaylib).ToList();

        // The window's "no key" is its zero value.
        Assert.DoesNotContain(default, mapped);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
    }
}
