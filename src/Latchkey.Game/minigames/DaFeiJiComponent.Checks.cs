/*
 * Validates a plane shooter's loaded fields, collecting faults in the caller's list instead of
 * stopping at the first. It covers the script blocks, projectile template, pictures, plane and
 * timing, then walks the whole room to see whether the win count can be reached. The test for a
 * template left switched on is shared with the defence game.
 */
using Latchkey.Engine;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;

namespace Latchkey.Game.Minigames;

public sealed partial class DaFeiJiComponent : IDataChecked
{
    /// <summary>A room's shooter is checked as it loads, so a game that could not be played or won names its file.</summary>
    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems)
    {
        void Problem(string field, string detail) => problems.Add(new DataException(sourceName, jsonPath + field, detail));

        ScriptBlockCheck.Check(Flowchart, "a plane shooter", Problem, WinBlock, LoseBlock);
        if (ZiDan_Go is null || ZiDan_Go.GetComponent<Bullet>() is null)
        {
            Problem(".ZiDan_Go", "a plane shooter needs a projectile template with a Bullet on it");
        }
        else if (TemplateShowsInRoom(ZiDan_Go, Transform))
        {
            // Bullet.Update moves the projectile without asking whether it was fired, so an active
            // template would drift off by itself.
            Problem(".ZiDan_Go", "a projectile template kept in the room must start switched off, or it flies from the start");
        }
        if (ZidanSprite is null)
        {
            Problem(".ZidanSprite", "a plane shooter needs the plain bullet's picture");
        }
        if (ZhaDanSprite is null)
        {
            Problem(".ZhaDanSprite", "a plane shooter needs the bomb's picture");
        }
        CheckPlane(Problem);
        if (!(Speed > 0f) || float.IsInfinity(Speed))
        {
            Problem(".Speed", $"the plane's speed must be a positive number, not {Speed}");
        }
        // Zero is allowed here, unlike the plane's speed; NaN, negative and infinite values are
        // refused.
        if (!(CD >= 0f) || float.IsInfinity(CD))
        {
            Problem(".CD", $"the time between shots must be zero or more seconds, not {CD}");
        }
        // Counting starts at the root because enemies may stand anywhere in the room, not only
        // below the game.
        int enemies = CountEnemies(Transform.Root);
        // With three enemies of its own, the game accepts 1 to 3; 4 could not be reached, and with
        // no enemies every value fails.
        if (EnemyCount < 1 || EnemyCount > enemies)
        {
            Problem(".EnemyCount", $"the game is won by destroying {EnemyCount} enemies; it needs 1 to the {enemies} of the room that belong to it");
        }
    }

    /// <summary>True for a template that stands in the same room as the game and is switched on there.</summary>
    internal static bool TemplateShowsInRoom(SceneObject? template, Transform game) =>
        template is not null && template.ActiveSelf && template.Transform.Root == game.Root;

    private void CheckPlane(Action<string, string> problem)
    {
        // The later tests read Player, so a missing plane ends the check here.
        if (Player is null)
        {
            problem(".Player", "a plane shooter needs its plane");
            return;
        }
        if (Player.Transform.ChildCount == 0)
        {
            problem(".Player", "the plane's first child is its muzzle, and it has none");
        }
        if (!Player.CompareTag(PlayerTag) || Player.GetComponent<Collider2D>() is null)
        {
            problem(".Player", $"the plane needs the tag \"{PlayerTag}\" and a collider, which the enemies meet");
        }
    }

    /// <summary>The enemies of the room, switched on or not, that belong to this game.</summary>
    private int CountEnemies(Transform at)
    {
        int count = 0;
        foreach (var component in at.SceneObject.GetComponents<Enemy>())
        {
            // An enemy whose reference is null or names another game adds nothing, so these
            // references must be set before the check runs.
            count += component.DaFeiJiComponent == this ? 1 : 0;
        }
        // Each call counts one object and then recurses, so nested enemies at any depth are
        // included.
        for (int i = 0; i < at.ChildCount; i++)
        {
            count += CountEnemies(at.GetChild(i));
        }
        return count;
    }
}
