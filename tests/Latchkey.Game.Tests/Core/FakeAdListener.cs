/*
 * Keeps the ad requests in one list in arrival order, each a method name paired with the game time
 * read at that moment. Count matches names exactly, so a test passes the method's own spelling,
 * such as "Showinter".
 */
using Latchkey.Engine;
using Latchkey.Game.Core;

namespace Latchkey.Game.Tests.Core;

/// <summary>Records each ad request with the game time it arrived.</summary>
public sealed class FakeAdListener : Behaviour, IAdListener
{
    public readonly List<(string Call, float At)> Requests = new();

    public static FakeAdListener Make() => new SceneObject("SdkAd").AddComponent<FakeAdListener>();

    public int Count(string call) => Requests.Count(r => r.Call == call);

    public void ShowBanner() => Requests.Add(("ShowBanner", Time.GameTime));

    public void HideBanner() => Requests.Add(("HideBanner", Time.GameTime));

    public void Showinter() => Requests.Add(("Showinter", Time.GameTime));
}
