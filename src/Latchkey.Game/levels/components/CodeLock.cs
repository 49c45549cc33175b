using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Flow.Audio;

namespace Latchkey.Game.Levels.Components;

/// <summary>
/// A lock of number wheels. A tap on a wheel steps it 0→9→0 and the lock checks the code after every tap;
/// a wrong code costs nothing. Once open it ignores its wheels. Each wheel needs a clickable on its object.
/// The right code is told at once, before the door is tried: a click, and the plate and wheels lit mint.
/// </summary>
public sealed class CodeLock : TapLock<CodeWheel>
{
    public List<CodeWheel> Wheels = new();

    /// <summary>The digits that open it, one per wheel in order ("285").</summary>
    public string Code = "";

    public const string SetRightSound = "Audios/click";

    /// <summary>The soft mint of the house style's revealed marks.</summary>
    public static readonly Color LitTint = new(0.78f, 1f, 0.86f, 1f);

    protected override List<CodeWheel> Parts => Wheels;

    /// <summary>The digits the wheels show now.</summary>
    public string Shown()
    {
        var digits = new char[Wheels.Count];
        for (int i = 0; i < Wheels.Count; i++)
        {
            digits[i] = (char)('0' + Wheels[i].Value);
        }
        return new string(digits);
    }

    protected override void PartTapped(int index)
    {
        Wheels[index].Step();
        if (Code.Length == Wheels.Count && Shown() == Code)
        {
            Open();
            ShowSetRight();
        }
    }

    private void ShowSetRight()
    {
        SoundPlayer.PlaySound(Resources.Load<AudioClip>(SetRightSound), FlowSettings.EffectsVolume);
        Light(GetComponent<SpriteRenderer>());
        for (int i = 0; i < Wheels.Count; i++)
        {
            Light(Wheels[i].GetComponent<SpriteRenderer>());
        }
    }

    private static void Light(SpriteRenderer? renderer)
    {
        if (renderer is not null)
        {
            renderer.Color = LitTint;
        }
    }
}
