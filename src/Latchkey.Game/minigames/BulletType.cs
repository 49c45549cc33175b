namespace Latchkey.Game.Minigames;

/// <summary>The kind of a shooter's projectile: a plain bullet bounces off enemies, a bomb destroys them.</summary>
public enum BulletType
{
    ZiDan = 0,
    ZhaDan = 1,
}
