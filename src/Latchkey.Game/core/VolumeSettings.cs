using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;
using Latchkey.Flow;

namespace Latchkey.Game.Core;

/// <summary>
/// Beside the data flowchart: loads the stored volumes into "Volume" and "BGVolume" at start, makes "Volume"
/// the volume of every sound effect, and on "Volume_Changed" gives the music player "BGVolume" and stores
/// both. The music stays silent while "_IsBgMusicOn" is 0.
/// </summary>
public sealed class VolumeSettings : Behaviour
{
    public const string BGVolumeVariable = "BGVolume";
    public const float DefaultVolume = 0.4f;
    public const float DefaultBGVolume = 0.2f;

    public Flowchart? Data;

    /// <summary>The background-music player.</summary>
    public AudioSource? Music;

    /// <summary>The menu's slider, set to the stored volume without reporting a change.</summary>
    public Slider? VolumeSlider;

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
        data.SetFloatVariable(FlowSettings.VolumeKey, volume);
        data.SetFloatVariable(BGVolumeVariable, Prefs.GetFloat(GameFacade.BGVolumeKey, DefaultBGVolume));
        VolumeSlider?.SetValueWithoutNotify(volume);
        ApplyMusicVolume();
    }

    /// <summary>Called by the "Volume_Changed" block after the menu's slider moved.</summary>
    public void ApplyVolumes()
    {
        var data = RequireData();
        ApplyMusicVolume();
        Prefs.SetFloat(GameFacade.VolumeKey, data.GetFloatVariable(FlowSettings.VolumeKey));
        Prefs.SetFloat(GameFacade.BGVolumeKey, data.GetFloatVariable(BGVolumeVariable));
    }

    private void ApplyMusicVolume()
    {
        if (Music is null)
        {
            return;
        }
        bool on = Prefs.GetInt(GameFacade.IsBgMusicOnKey, 1) == 1;
        Music.Volume = on ? RequireData().GetFloatVariable(BGVolumeVariable) : 0f;
    }

    private Flowchart RequireData() => Data ?? throw new InvalidOperationException($"'{Name}' has no data flowchart set");
}
