namespace Latchkey.Game.Levels.Components;

/// <summary>
/// A lock of number wheels. A tap on a wheel steps it 0→9→0 and the lock checks the code after every tap;
/// a wrong code costs nothing. Once open it ignores its wheels. Each wheel needs a clickable on its object.
/// </summary>
public sealed class CodeLock : TapLock<CodeWheel>
{
    public List<CodeWheel> Wheels = new();

    /// <summary>The digits that open it, one per wheel in order ("285").</summary>
    public string Code = "";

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
        }
    }
}
