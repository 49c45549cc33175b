using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Flow;
using Latchkey.Flow.Variables;

namespace Latchkey.Game.Ui;

/// <summary>The menu: effects and music sliders and a mute button, the window choices, over the room mask; a way home and a close button.</summary>
public sealed partial class CaiDan_Panel : CanvasGroupPanel
{
    /// <summary>The effects volume ("Volume").</summary>
    public Slider? VolumeSlider;

    /// <summary>The music volume ("BGVolume").</summary>
    public Slider? MusicSlider;

    /// <summary>The mute button's muted face, over its own picture while every sound is off.</summary>
    public SceneObject? Muted_Img;

    public const string ControlsTitleKey = "controls_title";
    public const string ControlsKeysKey = "controls_keys";

    /// <summary>The keys page over the card, hidden until its button is pressed.</summary>
    public SceneObject? Controls_Page;

    public Text? ControlsButton_Text;
    public Text? ControlsTitle_Text;
    public Text? Controls_Text;

    private FloatVariable? volumeVariable;
    private FloatVariable? bgVolumeVariable;

    protected override void Start()
    {
        base.Start();
        VolumeSlider?.OnValueChanged.AddListener(OnSliderChanged);
        MusicSlider?.OnValueChanged.AddListener(OnMusicSliderChanged);
    }

    public override void OnEnter()
    {
        Show();
        Controls_Page?.SetActive(false);
        SetText(ControlsButton_Text, ControlsTitleKey);
        SetRoomMask(true);
        ShowMuteState();
        ShowWindowState();
    }

    public override void OnResume() => SetRoomMask(true);

    public override void OnExit()
    {
        Hide();
        SetRoomMask(false);
    }

    /// <summary>A move of the effects slider by the player sets "Volume", unmutes, then runs "Volume_Changed".</summary>
    public void OnVolumeChanged(bool byDrag)
    {
        if (!byDrag || VolumeSlider is null)
        {
            return;
        }
        volumeVariable = RequireData().RequireVariable<FloatVariable>(FlowSettings.VolumeKey);
        volumeVariable.Value = VolumeSlider.Value;
        SoundChanged(muted: false);
    }

    /// <summary>A move of the music slider by the player sets "BGVolume", unmutes, then runs "Volume_Changed".</summary>
    public void OnMusicVolumeChanged(bool byDrag)
    {
        if (!byDrag || MusicSlider is null)
        {
            return;
        }
        bgVolumeVariable = RequireData().RequireVariable<FloatVariable>("BGVolume");
        bgVolumeVariable.Value = MusicSlider.Value;
        SoundChanged(muted: false);
    }

    /// <summary>Mutes every sound, or brings it back at the levels the sliders show.</summary>
    public void OnClickMute_Bt() => SoundChanged(!IsMuted());

    /// <summary>Shows the keys page in the player's language, or puts it away.</summary>
    public void OnClickControls_Bt()
    {
        if (Controls_Page is not { } page)
        {
            return;
        }
        bool show = !page.ActiveSelf;
        if (show)
        {
            SetText(ControlsTitle_Text, ControlsTitleKey);
            SetText(Controls_Text, ControlsKeysKey);
        }
        page.SetActive(show);
    }

    private static void SetText(Text? text, string key)
    {
        if (text is not null)
        {
            text.Value = LTLocalization.GetText(key);
        }
    }

    /// <summary>Closes the menu (the top panel).</summary>
    public void OnClickClose_Bt() => UIManager.Instance.PopPanel();

    /// <summary>Leaves the level for the level map: every panel closes, the map opens.</summary>
    public void OnClickHome_Bt() => IPanelHost.Current?.ReturnToLevelMap();

    private void SoundChanged(bool muted)
    {
        RequireData().SetBooleanVariable(FlowSettings.MutedKey, muted);
        ShowMuteState();
        IPanelHost.Current!.BlockStartExecution("Volume_Changed");
    }

    private bool IsMuted() => RequireData().GetVariable<BooleanVariable>(FlowSettings.MutedKey) is { Value: true };

    private void ShowMuteState()
    {
        if (IPanelHost.Current?.DataFlowchart is null)
        {
            return;
        }
        Muted_Img?.SetActive(IsMuted());
    }

    private static Flowchart RequireData() => IPanelHost.Current!.DataFlowchart!;

    private void OnSliderChanged(float value, bool byPlayer) => OnVolumeChanged(byPlayer);

    private void OnMusicSliderChanged(float value, bool byPlayer) => OnMusicVolumeChanged(byPlayer);
}
