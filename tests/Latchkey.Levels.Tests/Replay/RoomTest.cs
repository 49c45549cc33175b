/*
 * Boots the game in a headless host, instantiates one level template there and steps once, so that
 * a derived test can find the room's objects by path and tap them.
 */
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Flow.Interaction;
using Latchkey.Game.Core;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Levels.Tests.Replay;

/// <summary>One day's template in a headless engine without the game around it; taps reach its clickables directly.</summary>
public abstract class RoomTest : IDisposable
{
    private readonly HeadlessHost host = new(HeadlessAudioMode.Unavailable);
    private readonly SceneObject level;

    protected RoomTest(string levelName)
    {
        GameBootstrap.Start(host.Platform.Graphics, host.Platform.Audio);
        level = EngineObject.Instantiate(Resources.LoadStrict<SceneObject>("Templates/Levels/" + levelName)!);
        host.Step();
    }

    protected HeadlessHost Host => host;

    protected SceneObject At(string path) => level.Transform.Find(path)!.SceneObject;

    protected void Tap(string path, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // Each tap looks the object up anew and then runs three frames, so a repeated tap
            // meets the room as the one before left it.
            At(path).GetComponent<Clickable2D>()!.OnPointerClick();
            host.Steps(3);
        }
    }

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
