using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.Resources;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Levels;

public sealed partial class LevelSystem
{
    /// <summary>Loads a level template by resource path; tests hand in prototypes built in code.</summary>
    internal Func<string, SceneObject?> LoadTemplate { get; set; } = Resources.Load<SceneObject>;

    /// <summary>
    /// Records a win of l: passed, and on its first unlocking win the first locked level opens. The file is
    /// written in every case.
    /// </summary>
    public void UpdateLevelInfo2(Level l)
    {
        if (!l.Pass)
        {
            LevelGOList[l.Id - 1].pass_Img?.SetActive(true);
            l.Pass = true;
        }
        if (!l.UsedUnLockNewLv)
        {
            var locked = FirstLocked();
            if (locked is not null)
            {
                l.UsedUnLockNewLv = true;
                locked.UnLock = true;
                for (int i = 0; i < LevelGOList.Count; i++)
                {
                    var button = LevelGOList[i];
                    if (button.level is not null && button.level.Id == locked.Id)
                    {
                        button.level = locked;
                        if (button.mImage is not null)
                        {
                            button.mImage.Grey = false;
                        }
                        break;
                    }
                }
            }
        }
        SaveProgress();
    }

    /// <summary>Puts the catalogue on disk, or keeps it for a retry when the folder cannot be written; a file that was not read is left alone.</summary>
    public void SaveProgress() => LevelProgressFile.Keep(filePath, Levels);

    /// <summary>Creates the template of a level at the world origin, named as the template; null when it is missing.</summary>
    public SceneObject? LoadLevelGo(string levelName)
    {
        var copy = SceneTool.InstantiateGO(levelPath + levelName, LoadTemplate);
        if (copy is null)
        {
            return null;
        }
        copy.Transform.Position = Vector3.Zero;
        copy.Name = copy.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        CurrLevel_Go = copy;
        return copy;
    }

    public void RemoveCurrLevelGo()
    {
        if (EngineObject.IsAlive(CurrLevel_Go) && !CurrLevel_Go.IsDestroyRequested)
        {
            // The room's pictures go with it, unless the next screen draws them too.
            SpriteTextures.Release(CurrLevel_Go);
            EngineObject.Destroy(CurrLevel_Go);
            GC.Collect();
        }
    }

    private Level? FirstLocked()
    {
        for (int i = 0; i < Levels.Count; i++)
        {
            if (!Levels[i].UnLock)
            {
                return Levels[i];
            }
        }
        return null;
    }
}
