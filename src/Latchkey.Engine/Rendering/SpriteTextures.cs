using Latchkey.Engine.UI;

namespace Latchkey.Engine.Rendering;

using Resources = Latchkey.Engine.Resources.Resources;

/// <summary>
/// Gets the textures of every sprite and UI image under an object ready ahead of their first draw (decoded side
/// by side on worker threads where the backend decodes), for a room or screen that is about to appear.
/// Hidden objects count too: they are shown later in the same screen.
/// </summary>
public static class SpriteTextures
{
    public static void Prepare(SceneObject root)
    {
        if (Resources.Store.Graphics is not { } graphics)
        {
            return;
        }
        var asked = new HashSet<int>();
        foreach (SpriteRenderer renderer in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (renderer.Sprite is { } sprite && asked.Add(sprite.Texture.Id))
            {
                graphics.PrepareTexture(sprite.Texture);
            }
        }
        foreach (Image image in root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite is { } sprite && asked.Add(sprite.Texture.Id))
            {
                graphics.PrepareTexture(sprite.Texture);
            }
        }
    }
}
