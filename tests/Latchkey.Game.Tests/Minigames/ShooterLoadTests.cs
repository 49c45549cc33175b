/*
 * Breaks a playable shooter room in one way per row and expects reading it to throw a
 * DataException. Broken builds the rows, either by replacing text through Edit or by passing a bad
 * value to Json. The test then looks for one reported problem that has both the expected place and
 * a telling piece of the message.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.ShooterRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>A room file whose shooter could not be played or won is refused as it loads, naming the file and the place.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShooterLoadTests : IDisposable
{
    /// <summary>
    /// No test calls it; it is here so that a headless engine exists while the room is read. xUnit
    /// makes a new instance of the class for each row, so each gets its own host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The check matters because Replace returns the text unchanged when nothing matches: after a
    /// change to the room's layout, the row would quietly test an unbroken room. Replace also
    /// changes every match, so the text to find must be specific enough to hit only the intended
    /// object.
    /// </summary>
    private static string Edit(string from, string to)
    {
        string json = Json();
        Assert.Contains(from, json);
        return json.Replace(from, to);
    }

    /// <summary>
    /// Each row holds the broken room, the place the error must name and a fragment of its message.
    /// EnemyAt counts from zero, so Enemy2 is EnemyAt(1). The room has three enemies, which makes
    /// goals of 0 and 4 the nearest values outside the allowed 1 to 3.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { Edit("\"Name\":\"lose\"", "\"Name\":\"crash\""), GameAt + ".Flowchart", "no block \"lose\"" },
        { Edit("\"Flowchart\":\"@Script\",", ""), GameAt + ".Flowchart", "script flowchart" },
        { Edit("\"ZiDan_Go\":\"@Shooter/BulletTemplate\"", "\"ZiDan_Go\":\"@Shooter/Explosion\""), GameAt + ".ZiDan_Go", "with a Bullet" },
        { Edit("{\"name\":\"BulletTemplate\",\"active\":false,", "{\"name\":\"BulletTemplate\","), GameAt + ".ZiDan_Go", "switched off" },
        { Edit("\"ZhaDanSprite\":\"Sprites/Items:d3_ykq\",", ""), GameAt + ".ZhaDanSprite", "bomb's picture" },
        { Edit(",\"children\":[{\"name\":\"Muzzle\",\"transform\":{\"position\":[0,0.7,0]}}]", ""), GameAt + ".Player", "muzzle" },
        { Edit("\"name\":\"Plane\",\"tag\":\"Player\"", "\"name\":\"Plane\""), GameAt + ".Player", "tag \"Player\"" },
        { Json(planeSpeed: 0f), GameAt + ".Speed", "positive" },
        { Json(cd: -1f), GameAt + ".CD", "zero or more" },
        { Json(enemyCount: 4), GameAt + ".EnemyCount", "destroying 4 enemies; it needs 1 to the 3" },
        { Json(enemyCount: 0), GameAt + ".EnemyCount", "destroying 0" },
        { Json(bulletSpeed: 0f), BulletAt + ".Speed", "positive" },
        { Edit("\"ShootDiretion\":[0,1]", "\"ShootDiretion\":[0,0]"), BulletAt + ".ShootDiretion", "direction" },
        { Edit("{\"name\":\"Enemy2\",\"tag\":\"Enemy\"", "{\"name\":\"Enemy2\""), EnemyAt(1), "trigger collider" },
        { Edit("\"speed\":0.5,\"DaFeiJiComponent\":\"@Shooter\",", "\"speed\":0.5,"), EnemyAt(0) + ".DaFeiJiComponent", "belongs to" },
        { Edit("\"speed\":0.5,", "\"speed\":-1,"), EnemyAt(0) + ".speed", "zero or more" },
        { Edit("{\"name\":\"Explosion\",\"active\":false,", "{\"name\":\"Explosion\","), EnemyAt(2) + ".ZhaDan_Effect", "switched off" },
        { Json(new[] { ShooterRoom.Column[0], new System.Numerics.Vector3(2f, PlaneY, 1f), ShooterRoom.Column[2] }), EnemyAt(1), "below its plane" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_shooter_that_could_not_be_played_or_won_fails_the_load_at_its_place(string json, string place, string detail)
    {
        var error = Assert.Throws<DataException>(() => Read(json));

        // One matching problem is enough, since a single edit may cause several. The colon after
        // the place makes it match in full: a problem at an enemy's speed field does not satisfy a
        // row that expects the enemy itself.
        Assert.Contains(error.Problems, p => p.Message.StartsWith(RoomFile + ": " + place + ":", StringComparison.Ordinal)
            && p.Message.Contains(detail, StringComparison.Ordinal));
    }
}
