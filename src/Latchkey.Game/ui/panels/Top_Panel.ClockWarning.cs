using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Tweening;
using Latchkey.Flow;
using Latchkey.Flow.Audio;

namespace Latchkey.Game.Ui;

public sealed partial class Top_Panel
{
    /// <summary>Seconds before a timed day runs out at which the clock starts to warn.</summary>
    public const float WarningSeconds = 10f;

    public const string TickSound = "Audios/click";

    private const float PulseGrowth = 0.12f;

    private int _lastTick = -1;

    /// <summary>True while the clock pulses and ticks through a timed day's last seconds.</summary>
    public bool IsWarning => _lastTick >= 0;

    // The day's own script turns the hand once over the day's time; the time left is that turn's.
    protected override void Update()
    {
        float left = Zhong_Img is { IsActiveAndEnabled: true } && Zhen_Img is { } hand ? Tween.SecondsLeft(hand.SceneObject) : 0f;
        if (left <= 0f || left > WarningSeconds)
        {
            StopWarning();
            return;
        }
        int tick = (int)MathF.Ceiling(left);
        if (tick != _lastTick)
        {
            _lastTick = tick;
            SoundPlayer.PlaySound(Resources.Load<AudioClip>(TickSound), FlowSettings.EffectsVolume);
        }
        // One beat a second, strongest on the tick.
        float beat = left - MathF.Floor(left);
        Zhong_Img!.Transform.LocalScale = Vector3.One * (1f + PulseGrowth * beat * beat);
    }

    private void StopWarning()
    {
        if (_lastTick < 0)
        {
            return;
        }
        _lastTick = -1;
        if (Zhong_Img is not null)
        {
            Zhong_Img.Transform.LocalScale = Vector3.One;
        }
    }
}
