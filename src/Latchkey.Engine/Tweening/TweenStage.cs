using System.Runtime.CompilerServices;

namespace Latchkey.Engine.Tweening;

/// <summary>Plugs one tween system into each runtime's update slot, created on the first tween.</summary>
internal sealed class TweenStage : IFrameStage
{
    private static readonly ConditionalWeakTable<EngineRuntime, TweenStage> s_stages = new();

    private readonly EngineRuntime _runtime;

    private TweenStage(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Stages.Add(FrameSlot.Update, this);
    }

    public TweenSystem Tweens { get; } = new();

    public static TweenSystem For(EngineRuntime runtime) => s_stages.GetValue(runtime, static r => new TweenStage(r)).Tweens;

    public void Run(FrameSlot slot) => Tweens.Update(_runtime.Time.DeltaTime);
}
