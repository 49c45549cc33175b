using System.Globalization;

namespace Latchkey.Game.Levels;

/// <summary>One level of the catalogue with the player's flags; the JSON keys are the member names.</summary>
public sealed class Level
{
    /// <summary>Level number from 1; the n-th record is bound to the n-th button of the map.</summary>
    public int Id { get; private set; }

    /// <summary>Name of the level template under the level folder.</summary>
    public string Name { get; private set; } = "";

    /// <summary>Carried and written back; read by nothing.</summary>
    public string KeySprites { get; private set; } = "";

    /// <summary>True once winning this level has unlocked another one.</summary>
    public bool UsedUnLockNewLv;

    public bool Pass;

    /// <summary>Room layout 0-4: one screen; two normal; two wide; three normal; three wide.</summary>
    public int SizeType;

    /// <summary>Screen the level opens on: 1 left, 2 right, 3 second right.</summary>
    public int InitScreen { get; private set; }

    /// <summary>A timed level: the top bar shows the clock instead of the level number.</summary>
    public bool NeedTime { get; private set; }

    public bool UnLock;

    public Level()
    {
    }

    /// <summary>A record made in code (tests, tools).</summary>
    public Level(int id, string name, int sizeType = 0, int initScreen = 1, bool needTime = false, bool unLock = false)
    {
        Id = id;
        Name = name;
        KeySprites = "lv_" + name;
        SizeType = sizeType;
        InitScreen = initScreen;
        NeedTime = needTime;
        UnLock = unLock;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Id: {0}, Name: {1},KeySprites: {2},UsedUnLockNewLv: {3},Pass:{4},SizeType: {5},InitScreen: {6},NeedTime:{7}, UnLock:{8}",
        Id, Name, KeySprites, UsedUnLockNewLv, Pass, SizeType, InitScreen, NeedTime, UnLock);
}
