using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Nested clips as raylib's single scissor: each clip is cut to the one around it, and ending it restores the
/// outer. A frame may start with a base clip (the game's viewport) that every clip is cut to and that stays.
/// </summary>
internal sealed class ClipStack
{
    private readonly List<(int X, int Y, int Width, int Height)> _stack = new(8);
    private (int X, int Y, int Width, int Height)? _base;

    /// <summary>Clips the whole frame to the rectangle until <see cref="Clear"/>.</summary>
    public void SetBase(int x, int y, int width, int height)
    {
        _base = (x, y, Math.Max(0, width), Math.Max(0, height));
        Apply();
    }

    public void Push(int x, int y, int width, int height)
    {
        if (Outer is { } outer)
        {
            int left = Math.Max(x, outer.X);
            int top = Math.Max(y, outer.Y);
            int right = Math.Min(x + width, outer.X + outer.Width);
            int bottom = Math.Min(y + height, outer.Y + outer.Height);
            (x, y, width, height) = (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }
        _stack.Add((x, y, Math.Max(0, width), Math.Max(0, height)));
        Apply();
    }

    public void Pop()
    {
        if (_stack.Count == 0) return;
        _stack.RemoveAt(_stack.Count - 1);
        if (Outer is not null) Apply();
        else RL.EndScissorMode();
    }

    /// <summary>Drops every clip still open at the end of a frame, the base clip too.</summary>
    public void Clear()
    {
        bool any = _stack.Count > 0 || _base is not null;
        _stack.Clear();
        _base = null;
        if (any) RL.EndScissorMode();
    }

    private (int X, int Y, int Width, int Height)? Outer => _stack.Count > 0 ? _stack[^1] : _base;

    private void Apply()
    {
        var top = Outer!.Value;
        RL.BeginScissorMode(top.X, top.Y, top.Width, top.Height);
    }
}
