namespace Latchkey.Game.Ui;

/// <summary>Which axis the UI keeps when the screen's shape differs from the reference.</summary>
public enum ScreenAdaptationEnum
{
    FixHeight = 0,
    FixWidth = 1,
}
