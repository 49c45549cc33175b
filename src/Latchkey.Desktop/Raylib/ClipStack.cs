using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>Nested clips as raylib's single scissor: each clip is cut to the one around it, and ending it restores the outer.</summary>
internal sealed class ClipStack
{
    private readonly List<(int X, int Y, int Width, int Height)> _stack = new(8);

    public void Push(int x, int y, int width, int height)
    {
        if (_stack.Count > 0)
        {
            var outer = _stack[^1];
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
        if (_stack.Count > 0) Apply();
        else RL.EndScissorMode();
    }

    /// <summary>Drops every clip still open at the end of a frame.</summary>
    public void Clear()
    {
        if (_stack.Count == 0) return;
        _stack.Clear();
        RL.EndScissorMode();
    }

    private void Apply()
    {
        var top = _stack[^1];
        RL.BeginScissorMode(top.X, top.Y, top.Width, top.Height);
    }
}
