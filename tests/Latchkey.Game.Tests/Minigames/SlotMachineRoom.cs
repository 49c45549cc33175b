using System.Text.Json;
using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Flow.Interaction;
using Latchkey.Game.Minigames;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>
/// A room file with a slot machine as a day writes one: three reels of three symbols (the first of each
/// reel in the window at y 0, the others above and below), a tappable front per reel, a coin slot and a
/// lever, and a script whose success and losing blocks count their runs.
/// </summary>
public static class SlotMachineRoom
{
    public const string RoomFile = "data/Templates/Levels/DaySlots.json";
    public static readonly string[] Pictures = { "d4_sz2", "d4_sz3", "d4_sz4" };
    private static readonly float[] SymbolHeights = { 0f, 1f, -1f };

    /// <summary>The room's JSON; kinds holds each reel's starting kind ("One Two Three").</summary>
    public static string Json(string kinds, float waitTime = 3f, float speed = 10f, int symbolsPerReel = 3)
    {
        string[] reelKinds = kinds.Split(' ');
        var children = new List<object>
        {
            new
            {
                name = "Machine",
                components = new object[]
                {
                    new
                    {
                        type = "LaoHuJiComponent", Flowchart = "@Script", WaitTime = waitTime, Speed = speed,
                        TxSprite = Pictures.Select(p => "Sprites/Items:" + p).ToArray(), BaShou = "@Machine/Lever",
                    },
                },
                children = Enumerable.Range(0, 3).Select(r => (object)new
                {
                    name = "Reel" + (r + 1),
                    transform = new { position = new[] { r - 1f, 0f, 0f } },
                    children = Enumerable.Range(0, symbolsPerReel).Select(s => new
                    {
                        name = $"Symbol{r + 1}{s + 1}",
                        transform = new { position = new[] { 0f, SymbolHeights[s], 0f } },
                        components = new object[] { new { type = "SpriteRenderer" }, new { type = "TuXing", CurrTxType = reelKinds[r] } },
                    }),
                }).Append(new { name = "Lever", components = new[] { new { type = "Animator" } } }),
            },
        };
        var blocks = new List<object>();
        for (int r = 1; r <= 3; r++)
        {
            children.Add(Tappable("Front" + r, r - 2f));
            blocks.Add(CallOnTap("TapReel" + r, "Front" + r, "OnClickRow" + r));
        }
        children.Add(Tappable("CoinSlot", 2f));
        blocks.Add(CallOnTap("Coin", "CoinSlot", "OnTrrigerTouBi"));
        blocks.Add(MinigameRooms.CountBlock("ys-showAni", "Wins"));
        blocks.Add(MinigameRooms.CountBlock("lose-zhadan-Ani", "Losses"));
        children.Add(new
        {
            name = "Script",
            components = new[]
            {
                new
                {
                    type = "Flowchart",
                    Variables = new[] { new { type = "IntegerVariable", Key = "Wins" }, new { type = "IntegerVariable", Key = "Losses" } },
                    Blocks = blocks,
                },
            },
        });
        return JsonSerializer.Serialize(new { name = "DaySlots", children });
    }

    private static object Tappable(string name, float x) => new
    {
        name,
        transform = new { position = new[] { x, -3f, 0f } },
        components = new object[] { new { type = "BoxCollider2D", size = new[] { 1f, 1f } }, new { type = "Clickable2D" } },
    };

    /// <summary>A block that a tap on the object starts, calling the machine by name as a room's script does.</summary>
    private static object CallOnTap(string block, string tapped, string method) => new
    {
        Name = block,
        Trigger = new { type = "ObjectClickedTrigger", ClickableObject = "@" + tapped },
        Commands = new[] { new { type = "CallMethodByName", targetObjectName = "Machine", methodName = new { Constant = method } } },
    };

    /// <summary>Reads the room as the level loader would.</summary>
    public static SceneObject Read(string json) => MinigameRooms.Read(json, RoomFile);

    /// <summary>The room read and placed in the scene, its lever given a controller with the shake switch.</summary>
    public static SceneObject Place(string json)
    {
        SceneObject room = EngineObject.Instantiate(Read(json));
        var controller = new AnimatorController("Lever");
        controller.Parameters.Add(new KeyValuePair<string, bool>("IsYao", false));
        room.Transform.Find("Machine/Lever")!.SceneObject.GetComponent<Animator>()!.Controller = controller;
        return room;
    }

    public static LaoHuJiComponent Machine(SceneObject room) => room.GetComponentInChildren<LaoHuJiComponent>()!;

    public static Flowchart Script(SceneObject room) => room.GetComponentInChildren<Flowchart>()!;

    public static void Tap(SceneObject room, string name) => room.Transform.Find(name)!.SceneObject.GetComponent<Clickable2D>()!.OnPointerClick();
}
