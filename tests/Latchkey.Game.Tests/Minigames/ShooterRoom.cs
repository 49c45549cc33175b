using System.Numerics;
using System.Text.Json;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Templates;
using Latchkey.Flow;
using Latchkey.Game.Minigames;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>
/// A room file with a plane shooter as a day writes one: the plane low on the screen with its muzzle,
/// a projectile template and an explosion kept switched off, held controls (◀ ▶ ● ◆) bound through the
/// gesture components, enemies placed above, and a script whose "win" and "lose" blocks count their runs.
/// </summary>
public static class ShooterRoom
{
    public const string RoomFile = "data/Templates/Levels/DayShooter.json";
    public const string GameAt = "$.children[0].components[0]";
    public const string BulletAt = "$.children[0].children[1].components[2]";
    public const string ShotSound = "Audios/click";
    public const string BurstSound = "Audios/delete";
    public const string CrashSound = "Audios/lose";
    public const float PlaneY = -5f;
    public const float MuzzleHeight = 0.7f;

    /// <summary>The first enemy's place in the file; the others follow.</summary>
    public static string EnemyAt(int index) => $"$.children[0].children[{ControlNames.Length + 3 + index}].components[2]";

    public static readonly string[] ControlNames = { "Left", "Right", "ZiDanButton", "ZhaDanButton" };
    private static readonly string[] ControlMethods = { "CtrlLeftMove", "CtrlRightMove", "OnZiDan_BtClick", "OnZhaDan_BtClick" };

    /// <summary>Enemies straight above the plane, far enough apart that one bomb's burst cannot reach the next.</summary>
    public static readonly Vector3[] Column = { new(0f, 0f, 0.5f), new(0f, 2f, 0.5f), new(0f, 4f, 0.5f) };

    /// <summary>One still enemy well beside the plane's lane, so every shot flies to the top of the screen.</summary>
    public static readonly Vector3[] Aside = { new(3.2f, 4f, 0f) };

    /// <summary>The room's JSON; each enemy is (x, y, speed).</summary>
    public static string Json(
        Vector3[]? enemies = null, int enemyCount = 3, float cd = 0.2f, float planeSpeed = 4f, float bulletSpeed = 7f)
    {
        enemies ??= Column;
        var shooter = new List<object>
        {
            new
            {
                name = "Plane", tag = "Player",
                transform = new { position = new[] { 0f, PlaneY, 0f } },
                components = new object[] { Picture("d1_hb"), new { type = "BoxCollider2D", size = new[] { 1f, 1f } } },
                children = new[] { new { name = "Muzzle", transform = new { position = new[] { 0f, MuzzleHeight, 0f } } } },
            },
            new
            {
                name = "BulletTemplate", active = false,
                transform = new { scale = new[] { 0.25f, 0.25f, 1f } },
                components = new object[]
                {
                    new { type = "SpriteRenderer" },
                    new { type = "BoxCollider2D", size = new[] { 1f, 1f }, isTrigger = true },
                    new
                    {
                        type = "Bullet", Speed = bulletSpeed, ShootDiretion = new[] { 0f, 1f }, EffectAC = BurstSound,
                        HitEffect = "@Shooter/BulletTemplate/Burst",
                    },
                },
                children = new[] { new { name = "Burst", active = false, components = new object[] { Picture("d22_hp") } } },
            },
            new { name = "Explosion", active = false, components = new object[] { Picture("d22_sz") } },
        };
        for (int i = 0; i < ControlNames.Length; i++)
        {
            shooter.Add(Control(ControlNames[i], ControlMethods[i], -3f + 2f * i));
        }
        for (int i = 0; i < enemies.Length; i++)
        {
            shooter.Add(new
            {
                name = "Enemy" + (i + 1), tag = "Enemy",
                transform = new { position = new[] { enemies[i].X, enemies[i].Y, 0f } },
                components = new object[]
                {
                    Picture("d3_qiu"),
                    new { type = "BoxCollider2D", size = new[] { 1f, 1f }, isTrigger = true },
                    new
                    {
                        type = "Enemy", speed = enemies[i].Z, DaFeiJiComponent = "@Shooter", EffectAC = CrashSound,
                        ZhaDan_Effect = "@Shooter/Explosion",
                    },
                },
            });
        }
        var children = new object[]
        {
            new
            {
                name = "Shooter",
                components = new object[]
                {
                    new
                    {
                        type = "DaFeiJiComponent", Flowchart = "@Script", ZiDan_Bt = "@Shooter/ZiDanButton",
                        ZhaDan_Bt = "@Shooter/ZhaDanButton", ZiDan_Go = "@Shooter/BulletTemplate",
                        ZidanSprite = "Sprites/Items:d1_yj", ZhaDanSprite = "Sprites/Items:d3_ykq", Player = "@Shooter/Plane",
                        BulletAC = ShotSound, Speed = planeSpeed, CD = cd, EnemyCount = enemyCount,
                    },
                },
                children = shooter,
            },
            new
            {
                name = "Script",
                components = new[]
                {
                    new
                    {
                        type = "Flowchart",
                        Variables = new[] { new { type = "IntegerVariable", Key = "Wins" }, new { type = "IntegerVariable", Key = "Losses" } },
                        Blocks = new[] { Count("win", "Wins"), Count("lose", "Losses") },
                    },
                },
            },
        };
        return JsonSerializer.Serialize(new { name = "DayShooter", children });
    }

    private static object Picture(string name) => new { type = "SpriteRenderer", sprite = "Sprites/Items:" + name };

    /// <summary>A control at the foot of the screen: a tap or a hold (repeating every frame) calls the game by name.</summary>
    private static object Control(string name, string method, float x) => new
    {
        name,
        transform = new { position = new[] { x, -7f, 0f } },
        components = new object[]
        {
            new { type = "BoxCollider2D", size = new[] { 1f, 1f } },
            new { type = "ContinueClickDownEventTrigger", durationThreshold = 0f },
            new { type = "GestureCall", Event = "onClick", Target = "@Shooter", Method = method },
            new { type = "GestureCall", Event = "onContinuePress", Target = "@Shooter", Method = method },
        },
    };

    private static object Count(string block, string variable) => new
    {
        Name = block,
        Commands = new[] { new { type = "SetVariable", Variable = variable, Operator = "Add", IntegerValue = new { Constant = 1 } } },
    };

    /// <summary>Reads a room file as the level loader would: strictly, with its file named in every error; its sounds play on the running engine.</summary>
    public static SceneObject Read(string json)
    {
        Latchkey.Game.Core.GameDataTypes.Register();
        var store = new ResourceStore(DataRootLocator.Find(), audio: EngineRuntime.Current?.Platform.Audio);
        return TemplateReader.ReadTemplate(json, RoomFile, store);
    }

    public static SceneObject Place(string json) => EngineObject.Instantiate(Read(json));

    public static DaFeiJiComponent Shooter(SceneObject room) => room.GetComponentInChildren<DaFeiJiComponent>(includeInactive: true)!;

    public static Flowchart Script(SceneObject room) => room.GetComponentInChildren<Flowchart>()!;

    public static (int Wins, int Losses) Outcomes(SceneObject room) =>
        (Script(room).GetIntegerVariable("Wins"), Script(room).GetIntegerVariable("Losses"));

    public static SceneObject Find(SceneObject room, string path) => room.Transform.Find(path)!.SceneObject;
}
