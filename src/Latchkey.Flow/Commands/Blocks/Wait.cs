using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow.Data;

namespace Latchkey.Flow.Commands.Blocks;

/// <summary>Holds the block for a number of seconds of game time (a zero time scale holds it for good).</summary>
[Serializable]
public sealed class Wait : Command
{
    public FloatData Duration = new(1f);

    private double _endTime;

    public override void OnEnter()
    {
        var seconds = Duration.Value;
        if (seconds <= 0f)
        {
            Continue();
            return;
        }
        _endTime = Time.GameTime + (double)seconds;
    }

    public override void OnFrame()
    {
        // Game time is latched per frame, so the wait ends on the first frame at or past its end.
        if (Time.GameTime >= _endTime - 1e-6)
        {
            Continue();
        }
    }

    public override string GetSummary() => Duration + " s";

    public override ColorRgba GetButtonColor() => CommandColors.Flow;
}
