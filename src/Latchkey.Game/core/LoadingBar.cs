using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Core;

/// <summary>The loading scene's progress bar: fills over the seconds the scene stays up, in game time.</summary>
public sealed class LoadingBar : Behaviour
{
    /// <summary>A filled image; its fill amount goes from 0 to 1.</summary>
    public Image? Fill;

    public float Seconds = Loading.WaitSeconds;

    private float elapsed;

    protected override void Start() => Show();

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        if (Fill is not null)
        {
            Fill.FillAmount = Seconds <= 0f ? 1f : Math.Clamp(elapsed / Seconds, 0f, 1f);
        }
    }
}
