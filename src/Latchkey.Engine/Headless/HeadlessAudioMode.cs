namespace Latchkey.Engine.Headless;

public enum HeadlessAudioMode
{
    /// <summary>Like a machine without a sound card: IsAvailable is false and every call does nothing.</summary>
    Unavailable,

    /// <summary>Available, and every play is recorded for tests.</summary>
    Recording,
}
