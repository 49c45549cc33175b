using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Commands;

/// <summary>
/// Changes a room sprite: to <see cref="Sprite"/> (moving and turning it as given), else to the sprite at
/// <see cref="SpritePath"/> in place; with neither the block stalls.
/// </summary>
[Serializable]
public class Change2DSprite : Command
{
    public SpriteRenderer? TargetRenderer;

    /// <summary>Resource path of a single sprite; null when not set at all.</summary>
    public string? SpritePath;

    public Sprite? Sprite;

    /// <summary>Where to move the renderer's object; (0, 0, 0) leaves it.</summary>
    public Vector3 NewPos;

    public Vector3 EulerAngles;

    public bool IsLocal;

    public override void OnEnter()
    {
        var renderer = TargetRenderer ?? throw new InvalidOperationException("no target renderer specified");
        if (Sprite is not null)
        {
            var t = renderer.Transform;
            if (NewPos != Vector3.Zero)
            {
                if (IsLocal)
                {
                    t.LocalPosition = NewPos;
                }
                else
                {
                    t.Position = NewPos;
                }
            }
            if (IsLocal)
            {
                t.LocalEulerAngles = EulerAngles;
            }
            else
            {
                t.EulerAngles = EulerAngles;
            }
            if (renderer.Sprite != Sprite)
            {
                renderer.Sprite = Sprite;
            }
            Continue();
            return;
        }
        if (!string.IsNullOrEmpty(SpritePath))
        {
            // A path that finds nothing would blank the picture and carry on as if it had worked.
            renderer.Sprite = Resources.Load<Sprite>(SpritePath)
                ?? throw new InvalidOperationException($"no sprite at '{SpritePath}'");
            Continue();
        }
    }

    public override string GetSummary()
    {
        if (TargetRenderer is null)
        {
            return "Error: No target Img specified";
        }
        if (SpritePath is null && Sprite is null)
        {
            return "Error: No sprite or SpritePath specified";
        }
        return Sprite is null ? "" : TargetRenderer.SceneObject.Name + "更换图片为： " + Sprite.Name;
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;
}
