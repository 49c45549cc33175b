using Latchkey.Engine.Storage;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    public const string VolumeKey = "_Volume";
    public const string BGVolumeKey = "_BGVolume";
    public const string IsBgMusicOnKey = "_IsBgMusicOn";
    /// <summary>1 while the player has muted every sound; the volumes keep their levels meanwhile.</summary>
    public const string MuteKey = "_Mute";
    public const string FirstEnterLevelKey = "_FirstEnterLevel";
    public const string FirstPlayOpeningAniKey = "_FirstPlayOpeningAni";

    /// <summary>Seeds the sound settings (only on a store without any of them) and binds the data flowchart's variables.</summary>
    public void InitDataVariables()
    {
        if (!Prefs.HasKey(VolumeKey) && !Prefs.HasKey(BGVolumeKey) && !Prefs.HasKey(IsBgMusicOnKey))
        {
            Prefs.SetFloat(VolumeKey, 0.4f);
            Prefs.SetFloat(BGVolumeKey, 0.2f);
            Prefs.SetInt(IsBgMusicOnKey, 1);
        }
        if (!Prefs.HasKey(MuteKey))
        {
            Prefs.SetInt(MuteKey, 0);
        }
        var flowchart = RequireDataFlowchart();
        flowchart.SetBooleanVariable("IsTest", IsTest);
        rMove = flowchart.RequireVariable<Flow.Variables.Vector3Variable>("CamareRMove");
        r2Move = flowchart.RequireVariable<Flow.Variables.Vector3Variable>("CamareR2Move");
        lMove = flowchart.RequireVariable<Flow.Variables.Vector3Variable>("CamareLMove");
    }

    /// <summary>Seeds the first-run flags that are missing.</summary>
    public void InitPrefsData()
    {
        if (!Prefs.HasKey(FirstEnterLevelKey))
        {
            Prefs.SetInt(FirstEnterLevelKey, 0);
        }
        if (!Prefs.HasKey(FirstPlayOpeningAniKey))
        {
            Prefs.SetInt(FirstPlayOpeningAniKey, 0);
        }
    }
}
