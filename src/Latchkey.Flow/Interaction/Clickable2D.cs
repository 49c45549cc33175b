using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Flow.Audio;
using Latchkey.Flow.Events;

namespace Latchkey.Flow.Interaction;

/// <summary>
/// Makes a 2D object tappable: a pointer click on its collider plays its click sound at the effects
/// volume and raises object clicked. Switched off, it ignores clicks.
/// </summary>
public class Clickable2D : Behaviour, IPointerClickHandler, IPointerReactive
{
    public bool ClickEnabled = true;

    public AudioClip? ClickSound;

    /// <summary>The pointer clicked the object's collider.</summary>
    public void OnPointerClick()
    {
        if (!ClickEnabled || !IsActiveAndEnabled)
        {
            return;
        }
        if (ClickSound is not null)
        {
            SoundPlayer.PlaySound(ClickSound, FlowSettings.EffectsVolume);
        }
        EventDispatcher.Global.ObjectClicked.Raise(this);
    }

    bool IPointerReactive.ReactsToPointer => ClickEnabled;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnPointerClick();
}
