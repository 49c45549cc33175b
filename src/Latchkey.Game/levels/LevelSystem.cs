using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Services;
using Latchkey.Game.Core;

namespace Latchkey.Game.Levels;

/// <summary>
/// The level catalogue with the player's progress, bound one to one to the level map's buttons, and the one
/// level template in the scene at a time. Every change of progress is in "Level.json" before the call returns.
/// </summary>
public sealed partial class LevelSystem : IGameSystem
{
    /// <summary>Resource folder of the level templates.</summary>
    public const string LevelTemplateFolder = "Templates/Levels/";

    private string filePath = "";
    private string levelPath = LevelTemplateFolder;
    private Transform? changLevel_Grid;
    private Level? currLevel;
    private LevelEvent[] levelGOArry = Array.Empty<LevelEvent>();

    public List<Level> Levels { get; private set; } = new();

    /// <summary>Position i is the button of Levels[i].</summary>
    public List<LevelEvent> LevelGOList { get; private set; } = new();

    /// <summary>The level template in the scene; stale after removal (reads as gone).</summary>
    public SceneObject? CurrLevel_Go { get; set; }

    public string FilePath => filePath;

    /// <summary>The current level; the first record until a level has been entered.</summary>
    public Level CurrLevel
    {
        get => currLevel ??= FindCurrLevelInfo()!;
        set => currLevel = value;
    }

    public override void Init()
    {
        base.Init();
        levelPath = LevelTemplateFolder;
        changLevel_Grid ??= mGameFacade?.LevelPanel?.ChangLevel_Grid?.Transform
            ?? throw new InvalidOperationException("the level map has no grid of level buttons");
        // The grid is inactive once the map has been created and closed; its buttons are still its own.
        levelGOArry = changLevel_Grid.SceneObject.GetComponentsInChildren<LevelEvent>(includeInactive: true);
        Levels = new List<Level>();
        LevelGOList = new List<LevelEvent>(levelGOArry);
        LoadLevels();
        InitLevelInfo();
    }

    /// <summary>Binds to a grid directly; for tools and tests that have no facade.</summary>
    internal void UseGrid(Transform grid) => changLevel_Grid = grid;

    public Level? FindCurrLevelInfo() => Levels is null ? null : Levels[0];

    /// <summary>The record at position Id: the level after the one whose Id is given.</summary>
    public Level FindLevelById(int Id) => Levels[Id];

    /// <summary>
    /// The level after l when the catalogue has it in its place, the map shows it and it is unlocked; null
    /// otherwise (a save shorter than the map, the last day, a next day still locked).
    /// </summary>
    public Level? FindEnterableNext(Level l)
    {
        int position = l.Id;
        if (position < 1 || position >= Levels.Count || position >= LevelGOList.Count)
        {
            return null;
        }
        Level next = Levels[position];
        return next.Id == l.Id + 1 && next.UnLock ? next : null;
    }

    public Level? FindLevelbyName(string levelName)
    {
        for (int i = 0; i < Levels.Count; i++)
        {
            if (string.Equals(Levels[i].Name, levelName, StringComparison.Ordinal))
            {
                return Levels[i];
            }
        }
        return null;
    }

    private void LoadLevels()
    {
        filePath = Application.PersistentDataPath + "/" + LevelProgressFile.FileName;
        Levels = LevelProgressFile.Load(filePath);
    }

    private void InitLevelInfo()
    {
        if (LevelGOList.Count > Levels.Count)
        {
            // A damaged catalogue must not keep the game from starting: the map shows only what it can open.
            Log.Error($"关卡表只有 {Levels.Count} 关，地图上的 {LevelGOList.Count} 个关卡按钮中多余的已隐藏");
        }
        bool grey = mGameFacade?.LevelPanel?.GreyTexture ?? true;
        for (int i = 0; i < LevelGOList.Count; i++)
        {
            var button = LevelGOList[i];
            if (i >= Levels.Count)
            {
                button.SceneObject.SetActive(false);
                continue;
            }
            button.Resolve();
            button.level = Levels[i];
            if (button.mImage is not null)
            {
                button.mImage.Grey = !Levels[i].UnLock && grey;
            }
            button.pass_Img?.SetActive(Levels[i].Pass);
        }
    }
}
