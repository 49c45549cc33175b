using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Templates;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>What the mini-game fixture rooms share: reading a room as the level loader does, and counting blocks.</summary>
public static class MinigameRooms
{
    /// <summary>Reads a room file strictly, with its file named in every error; its sounds play on the running engine.</summary>
    public static SceneObject Read(string json, string file)
    {
        Latchkey.Game.Core.GameDataTypes.Register();
        var store = new ResourceStore(DataRootLocator.Find(), audio: EngineRuntime.Current?.Platform.Audio);
        return TemplateReader.ReadTemplate(json, file, store);
    }

    /// <summary>A block that adds one to an integer variable each time it runs.</summary>
    public static object CountBlock(string block, string variable) => new
    {
        Name = block,
        Commands = new[] { new { type = "SetVariable", Variable = variable, Operator = "Add", IntegerValue = new { Constant = 1 } } },
    };
}
