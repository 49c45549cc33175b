namespace Latchkey.Game.Levels.Components;

/// <summary>
/// A lock of push buttons pressed in one order. A right press keeps its button down; a wrong press (or a
/// button already down) lets every button up and starts again. Each button needs a clickable on its object.
/// </summary>
public sealed class ButtonLock : TapLock<LockButton>
{
    public List<LockButton> Buttons = new();

    /// <summary>The buttons to press, by position from 0, in order ("2013").</summary>
    public string Order = "";

    /// <summary>How many presses of the order are done.</summary>
    public int Progress;

    protected override List<LockButton> Parts => Buttons;

    protected override void PartTapped(int index)
    {
        if (Progress < Order.Length && Order[Progress] - '0' == index && !Buttons[index].IsDown)
        {
            Buttons[index].Press(true);
            if (++Progress == Order.Length)
            {
                Open();
            }
            return;
        }
        Progress = 0;
        for (int i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].Press(false);
        }
        Script.Start(Script.RefuseBlock);
    }
}
