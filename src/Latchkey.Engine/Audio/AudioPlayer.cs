using System.Numerics;
using Latchkey.Engine.Resources;

namespace Latchkey.Engine;

/// <summary>Fire-and-forget sounds on the effects channel; quiet without a device.</summary>
public static class AudioPlayer
{
    /// <summary>Plays the clip once at volume (clamped to 0..1). A null clip or a silent machine plays nothing.</summary>
    public static void PlayOnce(AudioClip? clip, float volume = 1f)
    {
        if (clip is null || AudioOutput.Current is not { } audio)
        {
            return;
        }
        audio.PlayOnce(clip.Sound, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Plays the clip once; the position is accepted for callers that have one, but sound here is not placed.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f) => PlayOnce(clip, volume);
}
