using System.Runtime.CompilerServices;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine;

/// <summary>
/// The running engine's audio as sources and one-shots see it: null when there is no device, which is
/// said once per engine in the log, the first time something asks to play.
/// </summary>
internal static class AudioOutput
{
    public const string SilentMessage = "audio device unavailable; running silent";

    private static readonly ConditionalWeakTable<EngineRuntime, object> s_toldSilent = new();

    /// <summary>The device, or null when running silent (or with no engine running).</summary>
    public static IAudio? Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (runtime is null)
            {
                return null;
            }
            var audio = runtime.Platform.Audio;
            if (audio.IsAvailable)
            {
                return audio;
            }
            if (!s_toldSilent.TryGetValue(runtime, out _))
            {
                s_toldSilent.Add(runtime, SilentMessage);
                Log.Warning(SilentMessage);
            }
            return null;
        }
    }
}
