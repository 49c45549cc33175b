namespace Latchkey.Engine;

/// <summary>Told when the pointer is pressed and released over this object; ClickCount counts quick repeats.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
