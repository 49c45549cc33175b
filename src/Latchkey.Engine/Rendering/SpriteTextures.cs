using Latchkey.Engine.Platform;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Rendering;

using Resources = Latchkey.Engine.Resources.Resources;

/// <summary>
/// The textures of every sprite and UI image under an object: got ready ahead of their first draw (decoded side
/// by side on worker threads where the backend decodes) for a room or screen that is about to appear, and let
/// go when it leaves. Hidden objects count too: they are shown later in the same screen.
/// </summary>
public static class SpriteTextures
{
    public static void Prepare(SceneObject root) => ForEachTexture(root, static (graphics, texture) => graphics.PrepareTexture(texture));

    /// <summary>The object's screen is going: its textures may give their pixels back unless something still draws them.</summary>
    public static void Release(SceneObject root) => ForEachTexture(root, static (graphics, texture) => graphics.ReleaseTexture(texture));

    private static void ForEachTexture(SceneObject root, Action<IGraphics, TextureHandle> act)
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
                act(graphics, sprite.Texture);
            }
        }
        foreach (Image image in root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite is { } sprite && asked.Add(sprite.Texture.Id))
            {
                act(graphics, sprite.Texture);
            }
        }
    }
}
