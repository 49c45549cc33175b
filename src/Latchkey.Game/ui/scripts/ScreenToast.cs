namespace Latchkey.Game.Ui;

/// <summary>Shows toasts on the running engine's screen through its <see cref="ToastView"/>.</summary>
public sealed class ScreenToast : IToastBridge
{
    public void Show(string text) => ToastView.Ensure().Show(text);
}
