using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    private Action<string, SaveFailure>? onSaveFailed;
    private Action? onSaveRecovered;

    /// <summary>The player hears when a save fails and when it gets through later; held-back saves are retried every few seconds.</summary>
    private void WatchSaves()
    {
        onSaveFailed = (_, why) => SaveNotices.SaveFailed(why);
        onSaveRecovered = SaveNotices.Saved;
        SaveQueue.Shared.Failed += onSaveFailed;
        SaveQueue.Shared.Recovered += onSaveRecovered;
        if (Prefs.Store.LoadProblem is { } problem)
        {
            string path = Prefs.Store.FilePath ?? Prefs.FileName;
            if (problem.State == SavedFileState.Refused)
            {
                SaveNotices.NotRead(path, problem);
            }
            else
            {
                SaveNotices.Damaged(path);
            }
        }
    }

    private void StopWatchingSaves()
    {
        SaveQueue.Shared.Failed -= onSaveFailed;
        SaveQueue.Shared.Recovered -= onSaveRecovered;
    }

    /// <summary>Every frame: a retry when one is due, and any notice about saves as a toast.</summary>
    private static void UpdateSaves()
    {
        SaveQueue.Shared.Update(Time.UnscaledTime);
        SaveNotices.ShowPending();
    }
}
