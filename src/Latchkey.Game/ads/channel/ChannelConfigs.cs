namespace TMChannel;

/// <summary>Which channel table a build loads, by the channel name the platform reports (matched exactly).</summary>
public static class ChannelConfigs
{
    public const string Default = "Configs/ChannelDefualtCfg";

    private static readonly Dictionary<string, string> ByChannel = new(StringComparer.Ordinal)
    {
        ["appstore"] = "Configs/ChannelAppStoreCfg",
        ["googleplay"] = "Configs/ChannelGooglePlayCfg",
        ["taptap"] = "Configs/ChannelTapTapCfg",
        ["oppo"] = "Configs/ChannelOppoCfg",
        // Meizu builds use the Oppo table; there is no table of its own.
        ["meizu"] = "Configs/ChannelOppoCfg",
        ["vivo"] = "Configs/ChannelVivoCfg",
        ["m4399"] = "Configs/ChannelM4399Cfg",
        ["m233"] = "Configs/ChannelM233Cfg",
        ["review"] = "Configs/ChannelReviewNoAdsCfg",
    };

    /// <summary>The channel names that have a table of their own choice.</summary>
    public static IReadOnlyCollection<string> Channels => ByChannel.Keys;

    public static string PathFor(string? channelName) =>
        channelName is not null && ByChannel.TryGetValue(channelName, out string? path) ? path : Default;
}
