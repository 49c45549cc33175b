using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;
using Latchkey.Flow;

namespace Latchkey.Game.Core;

/// <summary>
/// Beside the data flowchart: loads the stored effects volume, music volume and mute into "Volume",
/// "BGVolume" and "IsMuted" at start, makes "Volume" the volume of every sound effect, and on
/// "Volume_Changed" gives the music player "BGVolume" and stores all three. The music stays silent while
/// "_IsBgMusicOn" is 0 or the game is muted.
/// </summary>
public sealed class VolumeSettings : Behaviour
{
    public const string BGVolumeVariable = "BGVolume";
    public const float DefaultVolume = 0.4f;
    public const float DefaultBGVolume = 0.2f;

    public Flowchart? Data;

    /// <summary>The background-music player.</summary>
    public AudioSource? Music;

    /// <summary>The menu's effects slider, set to the stored volume without reporting a change.</summary>
    public Slider? VolumeSlider;

    /// <summary>The menu's music slider, set the same way.</summary>
    public Slider? MusicSlider;

    protected override void Awake()
    {
        if (Data is not null)
        {
            FlowSettings.VolumeSource = Data;
        }
    }

    protected override void Start() => LoadStoredVolumes();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(FlowSettings.VolumeSource, Data))
        {
            FlowSettings.VolumeSource = null;
        }
    }

    public void LoadStoredVolumes()
    {
        var data = RequireData();
        float volume = Prefs.GetFloat(GameFacade.VolumeKey, DefaultVolume);
        float music = Prefs.GetFloat(GameFacade.BGVolumeKey, DefaultBGVolume);
        data.SetFloatVariable(FlowSettings.VolumeKey, volume);
        data.SetFloatVariable(BGVolumeVariable, music);
        data.SetBooleanVariable(FlowSettings.MutedKey, Prefs.GetInt(GameFacade.MuteKey, 0) == 1);
        VolumeSlider?.SetValueWithoutNotify(volume);
        MusicSlider?.SetValueWithoutNotify(music);
        ApplyMusicVolume();
    }

    /// <summary>Called by the "Volume_Changed" block after a slider of the menu or its mute button changed.</summary>
    public void ApplyVolumes()
    {
        var data = RequireData();
        ApplyMusicVolume();
        Prefs.SetFloat(GameFacade.VolumeKey, data.GetFloatVariable(FlowSettings.VolumeKey));
        Prefs.SetFloat(GameFacade.BGVolumeKey, data.GetFloatVariable(BGVolumeVariable));
        Prefs.SetInt(GameFacade.MuteKey, data.GetBooleanVariable(FlowSettings.MutedKey) ? 1 : 0);
    }

    private void ApplyMusicVolume()
    {
        if (Music is null)
        {
            return;
        }
        var data = RequireData();
        bool on = Prefs.GetInt(GameFacade.IsBgMusicOnKey, 1) == 1 && !data.GetBooleanVariable(FlowSettings.MutedKey);
        Music.Volume = on ? data.GetFloatVariable(BGVolumeVariable) : 0f;
    }

    private Flowchart RequireData() => Data ?? throw new InvalidOperationException($"'{Name}' has no data flowchart set");
}
