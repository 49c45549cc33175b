using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Flow.Audio;

namespace Latchkey.Flow.Commands.Audio;

/// <summary>Plays a sound once at the effects volume ("Volume" of the game's data flowchart).</summary>
[Serializable]
public sealed class PlaySound : Command
{
    public AudioClip? Sound;

    public override void OnEnter()
    {
        SoundPlayer.PlaySound(Sound, FlowSettings.EffectsVolume);
        Continue();
    }

    public override string GetSummary() => Sound is null ? "Error: No sound clip selected" : Sound.Name;

    public override ColorRgba GetButtonColor() => CommandColors.Audio;
}
