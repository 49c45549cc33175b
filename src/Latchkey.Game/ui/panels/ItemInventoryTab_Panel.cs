namespace Latchkey.Game.Ui;

/// <summary>The inventory bar's panel; the level run switches its group's touches while the room mask is up alone.</summary>
public sealed class ItemInventoryTab_Panel : CanvasGroupPanel
{
}
