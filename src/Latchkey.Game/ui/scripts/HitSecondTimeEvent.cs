using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>A double tap: fires on the second of quick clicks only, so a third quick click fires nothing more.</summary>
public sealed class HitSecondTimeEvent : Behaviour, IPointerClickHandler
{
    public UIEvent OnHitSecondTime { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount == 2)
        {
            OnHitSecondTime.Invoke();
        }
    }
}
