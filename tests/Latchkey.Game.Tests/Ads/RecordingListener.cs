using Latchkey.Game.Ads;

namespace Latchkey.Game.Tests.Ads;

/// <summary>A channel listener that writes down every code it hears.</summary>
public sealed class RecordingListener : ChannelAdListener
{
    public List<string> Codes { get; } = new();

    public override void RewardVideo(string code) => Codes.Add(code);
}
