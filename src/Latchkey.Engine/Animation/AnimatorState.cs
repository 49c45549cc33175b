namespace Latchkey.Engine;

/// <summary>A named state of a layer playing one clip at a speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f);
