/*
 * Looks up a clip's animated objects and their components once, so that Animator.Sample can write
 * poses by index without searching the hierarchy. Each array runs parallel to the clip's curves or
 * sprite tracks as they stood at construction.
 */
namespace Latchkey.Engine;

/// <summary>One clip's curves and sprite tracks resolved against an animator's object; made once per clip.</summary>
internal sealed class ClipBinding
{
    public ClipBinding(AnimationClip clip, Transform root)
    {
        Clip = clip;
        CurveTargets = new Transform?[clip.Curves.Count];
        ColorTargets = new IColorTarget?[clip.Curves.Count];
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var target = AnimationPath.Resolve(root, clip.Curves[i].Segments);
            // A null target stays in its slot to keep the indices aligned; Sample skips it.
            CurveTargets[i] = target;
            ColorTargets[i] = target?.SceneObject.GetComponent<IColorTarget>();
        }
        SpriteTargets = new ISpriteTarget?[clip.SpriteTracks.Count];
        for (int i = 0; i < clip.SpriteTracks.Count; i++)
        {
            SpriteTargets[i] = AnimationPath.Resolve(root, clip.SpriteTracks[i].Segments)?.SceneObject.GetComponent<ISpriteTarget>();
        }
    }

    public AnimationClip Clip { get; }

    public Transform?[] CurveTargets { get; }

    public IColorTarget?[] ColorTargets { get; }

    public ISpriteTarget?[] SpriteTargets { get; }
}
