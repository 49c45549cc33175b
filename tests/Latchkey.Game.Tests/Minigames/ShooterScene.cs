using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>
/// The world a shooter room plays in: the room camera, the UI canvas whose width bounds the plane, and the
/// facade's effects volume; the room is touched through its controls as a finger (or mouse) would.
/// </summary>
public sealed class ShooterScene : IDisposable
{
    public const float Frame = HeadlessHost.FrameSeconds;
    public const float Volume = 0.4f;

    public ShooterScene(int width = 750, int height = 1334, float referenceWidth = 750f, float referenceHeight = 1334f, bool canvas = true)
    {
        Host.Platform.Window.SetSize(width, height);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, -0.98f, -10f);
        Camera = camera.AddComponent<Camera>();
        Camera.OrthographicSize = 6.67f;
        if (canvas)
        {
            var root = new SceneObject("ScreenRoot");
            root.SetActive(false);
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(referenceWidth, referenceHeight);
            root.AddComponent<ScreenMgr>();
            root.SetActive(true);
        }
        var facade = FacadeFixture.MakeFacade();
        // Only the effects volume is wanted of the facade, not its start-up.
        facade.Enabled = false;
    }

    public HeadlessHost Host { get; } = new();

    public Camera Camera { get; }

    /// <summary>The room placed and its first frame run, so the pool is made and the canvas measured.</summary>
    public SceneObject Play(string json)
    {
        var room = ShooterRoom.Place(json);
        Host.Step();
        return room;
    }

    /// <summary>Shots fired so far: the shot sound's plays, each checked to be at the effects volume.</summary>
    public int Shots => Plays(ShooterRoom.ShotSound);

    public int Plays(string sound)
    {
        string file = sound[(sound.LastIndexOf('/') + 1)..];
        var plays = Host.Platform.Audio.Plays.Where(p => Path.GetFileNameWithoutExtension(p.Path) == file).ToList();
        Assert.All(plays, p => Assert.Equal(Volume, p.Volume, 4));
        return plays.Count;
    }

    public Vector2 ScreenOf(SceneObject obj)
    {
        var screen = Camera.WorldToScreenPoint(obj.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Press and release on a control: two frames.</summary>
    public void Tap(SceneObject room, string control)
    {
        var at = ScreenOf(ShooterRoom.Find(room, "Shooter/" + control));
        Host.Tap(at.X, at.Y);
    }

    /// <summary>Holds the key for seconds of frames, then lets it go (one more frame).</summary>
    public void HoldKey(Key key, float seconds)
    {
        Host.Input.HoldKey(key);
        Host.RunFor(seconds);
        Host.Input.ReleaseKey(key);
        Host.Step();
    }

    /// <summary>Runs frames until the condition holds or seconds have passed; returns the seconds it took.</summary>
    public float RunUntil(Func<bool> condition, float seconds)
    {
        float time = 0f;
        while (!condition() && time < seconds)
        {
            Host.Step();
            time += Frame;
        }
        return time;
    }

    public void Dispose() => Host.Dispose();
}
