using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Core;

/// <summary>The loading scene's switch: after two seconds of game time the named scene replaces it.</summary>
public sealed class Loading : Behaviour
{
    /// <summary>Seconds the loading scene stays up; the loading bar fills over the same time.</summary>
    public const float WaitSeconds = 2f;

    public string sceneName = "Game";

    protected override void Start()
    {
        Log.Info("loadloadloadload" + sceneName);
        StartRoutine(LoadAfterWait());
    }

    private IEnumerator LoadAfterWait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        SceneManager.Instance.LoadScene(sceneName);
    }
}
