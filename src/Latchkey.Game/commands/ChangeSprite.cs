using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Flow;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Commands;

/// <summary>Changes a UI picture to <see cref="sprite"/> or the sprite at <see cref="SpritePath"/>, at its native size; with neither the block stalls.</summary>
[Serializable]
public class ChangeSprite : Command
{
    public Image? Img;

    /// <summary>Resource path of a single sprite; null when not set at all.</summary>
    public string? SpritePath;

    public Sprite? sprite;

    public override void OnEnter()
    {
        var image = Img ?? throw new InvalidOperationException("no target image specified");
        if (sprite is null && string.IsNullOrEmpty(SpritePath))
        {
            return;
        }
        // A path that finds nothing is a broken template, not a reason to wait forever in silence.
        image.Sprite = sprite ?? Resources.Load<Sprite>(SpritePath!)
            ?? throw new InvalidOperationException($"no sprite at '{SpritePath}'");
        image.SetNativeSize();
        Continue();
    }

    public override string GetSummary()
    {
        if (Img is null)
        {
            return "Error: No target Img specified";
        }
        return SpritePath is null && sprite is null ? "Error: No sprite or SpritePath specified" : "";
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;
}
