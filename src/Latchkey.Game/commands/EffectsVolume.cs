using Latchkey.Flow;
using Latchkey.Game.Core;

namespace Latchkey.Game.Commands;

/// <summary>The sound-effect volume now: the data flowchart's float "Volume", silent while muted.</summary>
internal static class EffectsVolume
{
    public static float Current =>
        GameFacade.Instance?.DataFlowchart is { } data ? FlowSettings.EffectsVolumeOf(data) : FlowSettings.EffectsVolume;
}
