using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Flow.Variables;

namespace Latchkey.Game.Ui;

/// <summary>The menu: a volume slider over the room mask, a way home and a close button.</summary>
public sealed class CaiDan_Panel : CanvasGroupPanel
{
    public Slider? VolumeSlider;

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
    }

    public override void OnEnter()
    {
        Show();
        Controls_Page?.SetActive(false);
        SetText(ControlsButton_Text, ControlsTitleKey);
        SetRoomMask(true);
    }

    public override void OnResume() => SetRoomMask(true);

    public override void OnExit()
    {
        Hide();
        SetRoomMask(false);
    }

    /// <summary>A slider move by the player sets "Volume" and half of it as "BGVolume", then runs "Volume_Changed".</summary>
    public void OnVolumeChanged(bool byDrag)
    {
        if (!byDrag || VolumeSlider is null)
        {
            return;
        }
        var host = IPanelHost.Current!;
        var flowchart = host.DataFlowchart!;
        volumeVariable = flowchart.RequireVariable<FloatVariable>("Volume");
        bgVolumeVariable = flowchart.RequireVariable<FloatVariable>("BGVolume");
        volumeVariable.Value = VolumeSlider.Value;
        bgVolumeVariable.Value = VolumeSlider.Value / 2f;
        host.BlockStartExecution("Volume_Changed");
    }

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

    private void OnSliderChanged(float value, bool byPlayer) => OnVolumeChanged(byPlayer);
}
