using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Game.Ads.Desktop;
using Tamrel;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

/// <summary>
/// The ads framework switched on over the fake platform in a headless engine: a fresh scheduler and event
/// bus, which the test drives on its own fixed clock. Disposing takes every piece away again.
/// </summary>
public sealed class FrameworkRig : IDisposable
{
    // A power of two: sums of it are exact, so a 45-second timer fires on the frame that reaches 45.
    public const float Frame = 0.125f;

    public FrameworkRig(string channel = "googleplay", bool engine = true)
    {
        Host = engine ? new HeadlessHost() : null;
        TMSchedule.SP = new TMSchedule();
        TMEventManager.SP = new TMEventManager();
        Platform = new FakePlatform(channel);
        TMPluginSDKMgr.Init(Platform);
        Log = Engine.Diagnostics.Log.Capture();
    }

    public HeadlessHost? Host { get; }

    public FakePlatform Platform { get; }

    public ScriptedAdsPlugin Ads => Platform.Ads;

    public LogCapture Log { get; }

    public TMSchedule Schedule => TMSchedule.SP!;

    public TMEventManager Bus => TMEventManager.SP!;

    /// <summary>Runs the scheduler for the given seconds in fixed frames; returns the frames run.</summary>
    public int Advance(float seconds, float frame = Frame)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
        {
            Schedule.Update(frame);
            Bus.Update();
        }

        return frames;
    }

    /// <summary>One engine frame: runs what was posted to the main thread.</summary>
    public void Step() => Host!.Step();

    /// <summary>Every "RewardedVideoOverADS" raised, with the thread it ran on.</summary>
    public List<(object? Value, int Thread)> ListenForVideoEnds()
    {
        var heard = new List<(object?, int)>();
        Bus.AddEvent(TMAdsManager.RewardedVideoOver_ADS, (_, args) => heard.Add((args[0], Environment.CurrentManagedThreadId)), heard);
        return heard;
    }

    public void Dispose()
    {
        AdsFrameworkWiring.Stop();
        TMDialogManager.SP.Platform = null;
        Log.Dispose();
        Host?.Dispose();
    }
}
