namespace Latchkey.Game.Ui;

/// <summary>A panel that only shows and hides; the scene uses it for a panel whose own behaviour is not in the build.</summary>
public sealed class EmptyPanel : CanvasGroupPanel
{
}
