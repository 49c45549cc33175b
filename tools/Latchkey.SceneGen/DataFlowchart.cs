using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Flow;
using Latchkey.Flow.Commands.Audio;
using Latchkey.Flow.Variables;
using Latchkey.Game.Commands;
using Latchkey.Game.Core;

namespace Latchkey.SceneGen;

/// <summary>
/// The data flowchart under "UICanvas": the game-wide variables, and the blocks the game starts by name.
/// The button blocks (room moves, menu, hint close) are added by the panels that own the buttons.
/// </summary>
public static class DataFlowchart
{
    public const string ObjectName = "DataFlowchart";

    public static Flowchart Build(Transform canvas)
    {
        var data = new SceneObject(ObjectName, canvas).AddComponent<Flowchart>();
        data.AddVariable<BooleanVariable>("IsTest");
        data.AddVariable<Vector3Variable>("CamareRMove");
        data.AddVariable<Vector3Variable>("CamareR2Move");
        data.AddVariable<Vector3Variable>("CamareLMove");
        data.AddVariable<IntegerVariable>(GameFacade.CurrScreenTypeVariable);
        data.AddVariable<IntegerVariable>(GameFacade.CurrScreenVariable).Value = 1;
        data.AddVariable<FloatVariable>(FlowSettings.VolumeKey).Value = VolumeSettings.DefaultVolume;
        data.AddVariable<FloatVariable>(VolumeSettings.BGVolumeVariable).Value = VolumeSettings.DefaultBGVolume;
        data.AddVariable<BooleanVariable>("IsBgMusicOn").Value = true;
        data.AddVariable<BooleanVariable>(FlowSettings.MutedKey);

        // The menu has set "Volume", "BGVolume" or "IsMuted": the music follows, all three are stored.
        data.AddBlock("Volume_Changed").Add(Call(ObjectName, nameof(VolumeSettings.ApplyVolumes)));
        // The bird-defence room sends the camera back to the left screen.
        data.AddBlock("LMoveBtn").Add(Call(GameFacade.ObjectName, nameof(GameFacade.MoveRoomLeft)));
        // A door panel opens.
        data.AddBlock("KaiMenClip").Add(new PlaySound { Sound = Assets.Load<AudioClip>("Audios/KaiGuiZi") });
        return data;
    }

    /// <summary>The volume keeper beside the flowchart, once the music player and the menu's sliders exist.</summary>
    public static void AddVolumeSettings(Flowchart data, AudioSource music, Latchkey.Engine.UI.Slider? slider, Latchkey.Engine.UI.Slider? musicSlider)
    {
        var settings = data.SceneObject.AddComponent<VolumeSettings>();
        settings.Data = data;
        settings.Music = music;
        settings.VolumeSlider = slider;
        settings.MusicSlider = musicSlider;
    }

    private static CallMethodByName Call(string target, string method) =>
        new() { targetObjectName = target, methodName = new(method) };
}
