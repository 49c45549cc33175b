using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Flow.Audio;

namespace Latchkey.Flow.Triggers;

/// <summary>Starts its block when a UI button is clicked, playing the click sound at the effects volume.</summary>
[Serializable]
public class ButtonClickedTrigger : BlockTrigger
{
    /// <summary>The sound every button click plays unless a trigger names its own.</summary>
    public const string DefaultClickSoundPath = "Audios/click";

    public Button? TargetButton;

    /// <summary>Played on each click; the shared click sound when unset.</summary>
    public AudioClip? ClickSound;

    private Action? _onClick;
    private Button? _subscribed;

    protected override void OnActive()
    {
        if (TargetButton is null)
        {
            return;
        }
        _onClick ??= OnClicked;
        TargetButton.OnClick.AddListener(_onClick);
        _subscribed = TargetButton;
    }

    protected override void OnInactive()
    {
        if (_subscribed is not null && _onClick is not null)
        {
            _subscribed.OnClick.RemoveListener(_onClick);
        }
        _subscribed = null;
    }

    private void OnClicked()
    {
        var sound = ClickSound ?? Resources.Load<AudioClip>(DefaultClickSoundPath);
        if (sound is not null)
        {
            SoundPlayer.PlaySound(sound, FlowSettings.EffectsVolume);
        }
        ExecuteBlock();
    }

    public override string GetSummary() => TargetButton is null ? "None" : TargetButton.Name;
}
