using System.Diagnostics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Bench;

/// <summary>
/// Frames of a scene on the headless platform at 60 frames per second of game time with the pointer
/// wandering over it: the median update cost, the bytes allocated and the collections run after warm-up.
/// </summary>
public static class HeadlessBench
{
    public sealed record Result(double MedianMilliseconds, double BytesPerFrame, int Collections, int Frames);

    public static Result Measure(Action build, int frames, int warmUp = 300)
    {
        using var host = new HeadlessHost(HeadlessAudioMode.Recording);
        Resources.Configure(null, host.Platform.Graphics, host.Platform.Audio);
        host.Platform.Window.SetSize(450, 800);
        build();

        for (int i = 0; i < warmUp; i++)
        {
            Frame(host, i);
        }

        var ticks = new long[frames];
        int collectionsBefore = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(host, warmUp + i);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;

        Array.Sort(ticks);
        double median = (frames % 2 == 1 ? ticks[frames / 2] : (ticks[frames / 2 - 1] + ticks[frames / 2]) / 2.0) * 1000.0 / Stopwatch.Frequency;
        return new Result(median, (double)bytes / frames, collections, frames);
    }

    /// <summary>One frame: the pointer sweeps the screen and presses now and then, as a player's finger does.</summary>
    private static void Frame(HeadlessHost host, int frame)
    {
        host.Input.PointerTo(20f + frame * 7 % 410, 60f + frame * 13 % 700);
        if (frame % 40 == 0) host.Input.Press();
        if (frame % 40 == 6) host.Input.Release();
        host.Step();
    }

    /// <summary>The floor: a frame of the engine with a camera and nothing else.</summary>
    public static void EmptyScene()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new System.Numerics.Vector3(0f, -0.98f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 1334f / 200f;
    }
}
