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
        var picture = sprite ?? (string.IsNullOrEmpty(SpritePath) ? null : Resources.Load<Sprite>(SpritePath));
        if (picture is null)
        {
            return;
        }
        image.Sprite = picture;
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
