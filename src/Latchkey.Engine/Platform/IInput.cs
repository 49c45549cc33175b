namespace Latchkey.Engine.Platform;

/// <summary>Polled input state for the current frame: one pointer and a few keys.</summary>
public interface IInput
{
    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    System.Numerics.Vector2 PointerPosition { get; }

    /// <summary>True while the primary button or touch is held.</summary>
    bool PointerHeld { get; }

    /// <summary>Whether a mouse or a touch moves the pointer this frame.</summary>
    PointerKind PointerKind { get; }

    /// <summary>True in the frame the key went down.</summary>
    bool WasKeyPressed(Key key);

    /// <summary>True in every frame the key is held down, the frame it went down included.</summary>
    bool IsKeyDown(Key key);

    /// <summary>Called once at the start of every frame, before anything reads the state.</summary>
    void Poll();
}
