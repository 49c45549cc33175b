using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>
/// A runtime over a headless platform, with steps that read like a story: Step, RunFor, Tap, DragAlong.
/// Callback exceptions propagate (ThrowCallbackExceptions) so a failing behaviour fails the test.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(HeadlessAudioMode audio = HeadlessAudioMode.Recording)
    {
        Platform = new HeadlessPlatform(audio);
        Runtime = new EngineRuntime(Platform) { ThrowCallbackExceptions = true };
    }

    public HeadlessPlatform Platform { get; }

    public EngineRuntime Runtime { get; }

    public HeadlessInput Input => Platform.Input;

    /// <summary>Advances the clock by seconds and runs one frame.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        Platform.Clock.Advance(seconds);
        Runtime.RunFrame();
    }

    /// <summary>Runs frames of frameSeconds each.</summary>
    public void Steps(int frames, float frameSeconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>Runs whole frames until at least seconds of clock time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = FrameSeconds)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        Steps(Math.Max(frames, 1), frameSeconds);
    }

    /// <summary>Moves the pointer there and presses it (one frame).</summary>
    public void PressAt(Vector2 screen)
    {
        Input.PointerTo(screen);
        Input.Press();
        Step();
    }

    /// <summary>Releases the pointer where it is (one frame).</summary>
    public void Release()
    {
        Input.Release();
        Step();
    }

    /// <summary>Press and release at a screen point: two frames.</summary>
    public void Tap(float x, float y)
    {
        PressAt(new Vector2(x, y));
        Release();
    }

    /// <summary>Presses at the first point, moves through the others one frame each, releases at the last.</summary>
    public void DragAlong(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("a drag needs at least one point", nameof(points));
        }
        PressAt(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            Input.PointerTo(points[i]);
            Step();
        }
        Release();
    }

    /// <summary>The key reads pressed during the next frame, which this runs.</summary>
    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
    }

    public void Dispose() => Runtime.Dispose();
}
