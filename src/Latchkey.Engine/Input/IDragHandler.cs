namespace Latchkey.Engine;

/// <summary>Told every frame the dragged pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
