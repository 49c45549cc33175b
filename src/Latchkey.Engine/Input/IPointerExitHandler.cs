namespace Latchkey.Engine;

/// <summary>Told when the pointer leaves this object and all its descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
