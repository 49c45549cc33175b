using Latchkey.Engine;
using Latchkey.Engine.Platform;

namespace Latchkey.Game.Ads;

/// <summary>
/// Hands the back key to the channel's exit flow on every channel, and asks for an interstitial whenever
/// the application gets the focus back. Placed once in the first scene and kept across scenes.
/// </summary>
public sealed class SdkExit : Behaviour
{
    private bool wasFocused = true;

    /// <summary>Offered the back key first (the keyboard closing a panel); true keeps it from the exit flow.</summary>
    public static Func<bool>? BackTaker { get; set; }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        wasFocused = EngineRuntime.Current?.Platform.Window.IsFocused ?? true;
    }

    protected override void Update()
    {
        if (EngineRuntime.Current is not { } runtime)
        {
            return;
        }

        IPlatform platform = runtime.Platform;
        if (platform.Input.WasKeyPressed(Key.Back) && BackTaker?.Invoke() != true)
        {
            ChannelAdSdk.GetInstance().Exit();
        }

        // The desktop window reports focus as a state; a change to focused is the focus-gained event.
        bool focused = platform.Window.IsFocused;
        if (focused && !wasFocused)
        {
            SdkAd.instance?.Showinter();
        }

        wasFocused = focused;
    }

    /// <summary>For a scene button: the channel's exit flow, where the channel has one.</summary>
    public void exitGame()
    {
        ChannelAdSdk client = ChannelAdSdk.GetInstance();
        if (client.isSupportExit())
        {
            client.Exit();
        }
    }

    /// <summary>For a scene button: the channel's exit flow, always.</summary>
    public void Showwindow() => ChannelAdSdk.GetInstance().Exit();
}
