using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow;

namespace Latchkey.Game.Inventory;

/// <summary>
/// Moves a UI element by the pointer's movement and, released over its trigger area, sets the script's
/// flag "IsCanTri". The element's pointer-down, drag and up events and the area's enter and exit events
/// are bound to the public steps in the scene. The pointer's pixels are turned into world units through
/// the main camera, so the element stays under the finger on the camera-space canvas.
/// </summary>
public class ItemFollowMouse : Behaviour
{
    public const string FlagKey = "IsCanTri";

    /// <summary>Pointer position in screen pixels at the previous step.</summary>
    public Vector3 Mousevec3;

    public Vector3 pos;

    public RectTransform? rectTransform;

    public bool _isCanTri;

    public Flowchart? Flowchart;

    protected override void Start() => rectTransform = SceneObject.RectTransform;

    public void PointerDown()
    {
        Mousevec3 = PointerNow();
        pos = Transform.Position;
    }

    public void MoveItem()
    {
        var now = PointerNow();
        var delta = WorldDelta(Mousevec3, now);
        Mousevec3 = now;
        pos += delta;
        Transform.Position = pos;
    }

    public void PointerUp()
    {
        if (_isCanTri)
        {
            (Flowchart ?? throw new InvalidOperationException($"'{Name}' has no flowchart for '{FlagKey}'")).SetBooleanVariable(FlagKey, true);
            _isCanTri = false;
        }
    }

    public void TriPointerEnter() => _isCanTri = true;

    public void TriPointerExit() => _isCanTri = false;

    private static Vector3 PointerNow()
    {
        var pointer = EngineRuntime.Current?.Platform.Input.PointerPosition ?? Vector2.Zero;
        return new Vector3(pointer.X, pointer.Y, 0f);
    }

    // Screen y grows downwards and a pixel is not a world unit; without a camera the pixels are used as they are.
    private static Vector3 WorldDelta(Vector3 previous, Vector3 current)
    {
        if (Camera.Main is not { } camera)
        {
            return current - previous;
        }
        var a = camera.ScreenToWorldPoint(previous with { Z = 10f });
        var b = camera.ScreenToWorldPoint(current with { Z = 10f });
        return new Vector3(b.X - a.X, b.Y - a.Y, 0f);
    }
}
