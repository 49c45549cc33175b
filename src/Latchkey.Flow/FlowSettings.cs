using Latchkey.Engine;
using Latchkey.Flow.Interaction;

namespace Latchkey.Flow;

/// <summary>What the game tells the flowchart layer once at start-up.</summary>
public static class FlowSettings
{
    /// <summary>The key of the float variable that gives every sound effect its volume.</summary>
    public const string VolumeKey = "Volume";

    /// <summary>The key of the boolean variable that silences every sound while true; a flowchart without it is never muted.</summary>
    public const string MutedKey = "IsMuted";

    /// <summary>The flowchart whose float "Volume" sound effects play at (the game's data flowchart); none plays at 1.</summary>
    public static Flowchart? VolumeSource { get; set; }

    /// <summary>Turns pointer positions into world points; null means through the main camera.</summary>
    public static IPointerProjection? Projection { get; set; }

    /// <summary>The projection in use: the one set, else the main camera's.</summary>
    public static IPointerProjection PointerProjection => Projection ?? MainCameraProjection.Instance;

    /// <summary>The effects volume now: "Volume" of <see cref="VolumeSource"/>; a variable of another type is a cast error.</summary>
    public static float EffectsVolume =>
        EngineObject.IsAlive(VolumeSource) ? EffectsVolumeOf(VolumeSource) : 1f;

    /// <summary>A flowchart's "Volume", or 0 while its "IsMuted" is true; the stored level stays as the player set it.</summary>
    public static float EffectsVolumeOf(Flowchart data) =>
        data.GetVariable<Variables.BooleanVariable>(MutedKey) is { Value: true } ? 0f : data.GetFloatVariable(VolumeKey);
}
