using System.Collections;
using Latchkey.Engine;

namespace Latchkey.Bench.Scene;

/// <summary>A routine that dims and restores its sprite on a timer, as a level's timed sequences do.</summary>
public sealed class Blinker : Behaviour
{
    private SpriteRenderer? spriteRenderer;

    protected override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    public IEnumerator Blink(float seconds)
    {
        var wait = new WaitForSeconds(seconds);
        while (true)
        {
            yield return wait;
            if (spriteRenderer is not null)
            {
                spriteRenderer.Grey = !spriteRenderer.Grey;
            }
            yield return null;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
