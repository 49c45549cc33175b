using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Flow;
using Latchkey.Flow.Commands.Variables;
using Latchkey.Flow.Interaction;
using Latchkey.Flow.Variables;

namespace Latchkey.Levels.Tests.Components;

/// <summary>A headless engine with a room script whose blocks count how often they ran.</summary>
public abstract class ComponentTest : IDisposable
{
    protected ComponentTest()
    {
        Host = new HeadlessHost();
        Script = new SceneObject("Script").AddComponent<Flowchart>();
    }

    protected HeadlessHost Host { get; }

    protected Flowchart Script { get; }

    /// <summary>A block that adds one to the integer variable of its own name each time it runs.</summary>
    protected void CountingBlock(string name)
    {
        Script.AddVariable<IntegerVariable>(name);
        var block = Script.AddBlock(name);
        var add = block.Add(new SetVariable { Variable = name, Operator = SetOperator.Add });
        add.IntegerValue.Constant = 1;
    }

    protected int Runs(string block) => Script.GetIntegerVariable(block);

    /// <summary>An object with a clickable, for a lock part or a close-up.</summary>
    protected static T Tappable<T>(string name) where T : Component => TappableObject(name).AddComponent<T>();

    protected static SceneObject TappableObject(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<BoxCollider2D>();
        obj.AddComponent<Clickable2D>();
        return obj;
    }

    protected static void Tap(Component part) => part.SceneObject.GetComponent<Clickable2D>()!.OnPointerClick();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
