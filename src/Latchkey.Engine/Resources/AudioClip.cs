using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Resources;

/// <summary>A loaded sound with its name; audio sources and play-once take it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, SoundHandle sound)
    {
        Name = name;
        Sound = sound;
    }

    /// <summary>The file's name without extension ("Get", "KaiGuiZi").</summary>
    public string Name { get; }

    public SoundHandle Sound { get; }

    /// <summary>Length in seconds, as the backend measured it (0 when running silent).</summary>
    public float Length => Sound.LengthSeconds;

    public override string ToString() => Name;
}
