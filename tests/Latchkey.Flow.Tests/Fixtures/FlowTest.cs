using Latchkey.Engine;
using Latchkey.Engine.Headless;

namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>A test that runs on a fresh headless engine.</summary>
public abstract class FlowTest : IDisposable
{
    protected FlowTest()
    {
        Host = new HeadlessHost();
        Events.EventDispatcher.Global.Clear();
        FlowSettings.VolumeSource = null;
        FlowSettings.Projection = new PixelProjection();
    }

    protected HeadlessHost Host { get; }

    /// <summary>A flowchart on a new active object of that name.</summary>
    protected static Flowchart NewFlowchart(string name = "Script") => new SceneObject(name).AddComponent<Flowchart>();

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
