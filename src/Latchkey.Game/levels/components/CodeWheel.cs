using Latchkey.Engine;
using Latchkey.Engine.Resources;

namespace Latchkey.Game.Levels.Components;

/// <summary>
/// One number wheel of a code lock: shows its digit with one face picture per digit (Faces[0] for 0 ...
/// Faces[9] for 9). The lock that owns it turns it; the wheel itself takes no taps.
/// </summary>
public sealed class CodeWheel : Behaviour
{
    /// <summary>The ten faces, 0 to 9.</summary>
    public List<Sprite> Faces = new();

    /// <summary>Where the face shows; the wheel's own renderer when unset.</summary>
    public SpriteRenderer? Renderer;

    /// <summary>The digit shown, 0 to 9; the template sets the starting digit.</summary>
    public int Value;

    protected override void Awake() => ShowFace();

    /// <summary>One tap: 0 → 1 → ... → 9 → 0.</summary>
    public void Step()
    {
        Value = (Value + 1) % 10;
        ShowFace();
    }

    private void ShowFace()
    {
        Value = ((Value % 10) + 10) % 10;
        var renderer = Renderer ??= GetComponent<SpriteRenderer>();
        if (renderer is not null && Value < Faces.Count)
        {
            renderer.Sprite = Faces[Value];
        }
    }
}
