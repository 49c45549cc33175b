using System.Numerics;
using System.Text.Json;
using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Game.Minigames;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>
/// A room file with a defence game as a day writes one: a drop point above a protected flame tagged
/// "Enemy", a falling object kept switched off as the pool's template, and a script whose "Begin" and
/// "End" blocks call the game by name and whose "lose" and "Sw15_fsHide" blocks count their runs. The
/// gliding room adds the frosted screen ("sw15_xp"), the warm air ("sw15_jk2", switched off) and the fan.
/// </summary>
public static class DefenceRoom
{
    public const string RoomFile = "data/Templates/Levels/DayDefence.json";
    public const string DropSound = "Audios/click";
    public const string BurstSound = "Audios/delete";
    /// <summary>A flame height far below the drop point: nothing reaches it while a test watches the drops.</summary>
    public const float OutOfReach = -1e5f;

    public static readonly Vector2 DropPoint = new(0f, 4f);
    public static readonly Vector2 GlideFrom = new(3f, 1f);
    public static readonly Vector2 GlideTo = new(-3f, 1f);

    /// <summary>The plain room; the flame's top edge is at flameY + 0.2.</summary>
    public static string Json(float flameY = -2f, float cd = 0.4f, float speed = 3f, float speedRate = 0.2f, float speedCD = 2f,
        float speedRateCD = 2f, bool random = false, float xMin = -1f, float xMax = 1f, string kind = "ZiDan") =>
        Room(Bird("Brid_Bullet", speed), flameY, cd, speedRate, speedCD, speedRateCD, random, xMin, xMax, kind, gliding: false);

    /// <summary>The gliding room: objects glide from the right to the switch on the left, past the warm air and the screen.</summary>
    public static string GlidingJson(float cd = 0.9f) =>
        Room(Bird("Gq_Bullet", 3f), GlideTo.Y, cd, 0.2f, 2f, 2f, false, 0f, 0f, "ZiDan", gliding: true);

    private static object Bird(string type, float speed) => new
    {
        name = "Bird",
        active = false,
        components = new object[]
        {
            new { type = "SpriteRenderer" },
            new { type = "BoxCollider2D", size = new[] { 0.4f, 0.4f }, isTrigger = true },
            type == "Gq_Bullet"
                ? new { type, Speed = speed, EffectAC = BurstSound, TriPos = new[] { GlideTo.X, GlideTo.Y } }
                : (object)new { type, Speed = speed, EffectAC = BurstSound },
        },
        children = new[] { new { name = "Burst", active = false } },
    };

    private static string Room(object bird, float flameY, float cd, float speedRate, float speedCD, float speedRateCD,
        bool random, float xMin, float xMax, string kind, bool gliding)
    {
        Vector2 drop = gliding ? GlideFrom : DropPoint;
        var children = new List<object>
        {
            new
            {
                name = "Game",
                components = new object[]
                {
                    new
                    {
                        type = "BaoHuGameComponet", Flowchart = "@Script", ZiDan_Go = "@Bird", BulletAC = DropSound,
                        ZidanSprite = "Sprites/Items:d4_sz2", ZhaDanSprite = "Sprites/Items:d4_sz3",
                        sw15_fs = gliding ? "@Fan" : null, shootPointXMin = xMin, shootPointXMax = xMax, IsRandomPoint = random,
                        ShootPoint = "@Game/DropPoint", CD = cd, SpeedRateCD = speedRateCD, SpeedRate = speedRate, SpeedCD = speedCD,
                        currBulletType = kind,
                    },
                },
                children = new[] { new { name = "DropPoint", transform = new { position = new[] { drop.X, drop.Y, 0f } } } },
            },
            bird,
            Box("Flame", "Enemy", gliding ? GlideTo.X : 0f, flameY, 2f, 0.4f),
        };
        if (gliding)
        {
            children.Add(Box("Screen", "sw15_xp", -1f, GlideTo.Y, 0.4f, 4f, sprite: true));
            children.Add(Box("WarmAir", "sw15_jk2", 1f, GlideTo.Y, 0.4f, 4f, enabled: false));
            children.Add(new
            {
                name = "Fan",
                transform = new { position = new[] { -2.94f, 0.184f, 0f } },
                components = new[] { new { type = "SpriteRenderer" } },
            });
        }
        children.Add(new
        {
            name = "Script",
            components = new[]
            {
                new
                {
                    type = "Flowchart",
                    Variables = new object[]
                    {
                        new { type = "BooleanVariable", Key = "IsLose" },
                        new { type = "IntegerVariable", Key = "Losses" },
                        new { type = "IntegerVariable", Key = "Hides" },
                    },
                    Blocks = new[]
                    {
                        Call("Begin", "StartGame"),
                        Call("End", "GameOver"),
                        MinigameRooms.CountBlock("lose", "Losses"),
                        MinigameRooms.CountBlock("Sw15_fsHide", "Hides"),
                    },
                },
            },
        });
        return JsonSerializer.Serialize(new { name = "DayDefence", children });
    }

    private static object Box(string name, string tag, float x, float y, float width, float height, bool enabled = true, bool sprite = false)
    {
        var components = new List<object> { new { type = "BoxCollider2D", size = new[] { width, height }, enabled } };
        if (sprite)
        {
            components.Add(new { type = "SpriteRenderer" });
        }
        return new { name, tag, transform = new { position = new[] { x, y, 0f } }, components };
    }

    /// <summary>A block that calls the game by name, as a room's script does.</summary>
    private static object Call(string block, string method) => new
    {
        Name = block,
        Commands = new[] { new { type = "CallMethodByName", targetObjectName = "Game", methodName = new { Constant = method } } },
    };

    /// <summary>Reads the room as the level loader would.</summary>
    public static SceneObject Read(string json) => MinigameRooms.Read(json, RoomFile);

    public static SceneObject Place(string json) => EngineObject.Instantiate(Read(json));

    public static BaoHuGameComponet Game(SceneObject room) => room.GetComponentInChildren<BaoHuGameComponet>()!;

    public static Flowchart Script(SceneObject room) => room.GetComponentInChildren<Flowchart>()!;

    public static SceneObject Part(SceneObject room, string path) => room.Transform.Find(path)!.SceneObject;
}
