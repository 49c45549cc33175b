using Latchkey.Engine.Services;

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>What a replay needs before the game scene loads: a fresh save folder.</summary>
public static class WalkthroughSetup
{
    /// <summary>A new empty save folder made the persistent data path, so every replay starts as a first launch.</summary>
    public static string FreshSave()
    {
        string folder = Path.Combine(Path.GetTempPath(), "latchkey-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        return folder;
    }
}
