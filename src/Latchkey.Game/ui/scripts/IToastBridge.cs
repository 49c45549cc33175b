namespace Latchkey.Game.Ui;

/// <summary>Where a short passing message goes: the screen on the desktop, a recorder in tests.</summary>
public interface IToastBridge
{
    void Show(string text);
}
