namespace Latchkey.Engine;

/// <summary>Where one layer of an animator stands: its state, the clip time and what has been played.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? State;
    public ClipBinding? Binding;

    /// <summary>Seconds into the clip.</summary>
    public float Time;

    /// <summary>True right after entering: events exactly at the start time fire on the next advance.</summary>
    public bool IncludeStart;

    /// <summary>The clip has reached its end (or wrapped once) since the state was entered.</summary>
    public bool PlayedThrough;
}
