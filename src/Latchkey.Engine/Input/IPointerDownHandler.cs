namespace Latchkey.Engine;

/// <summary>Told when the pointer is pressed over this object (or the nearest ancestor with a handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
