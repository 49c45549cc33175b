using Latchkey.Engine;

namespace TMChannel;

/// <summary>
/// The scripts a channel row may add, by class name. A table names a class by text, so only these known
/// classes attach; any other name adds nothing.
/// </summary>
public static class ChannelScripts
{
    private static readonly Dictionary<string, Type> Known = new(StringComparer.Ordinal)
    {
        [nameof(RateOpenUrlScript)] = typeof(RateOpenUrlScript),
        [nameof(OppoDoGetVerifiedInfo)] = typeof(OppoDoGetVerifiedInfo),
        [nameof(OppoJumpLeisureSubject)] = typeof(OppoJumpLeisureSubject),
    };

    public static IReadOnlyCollection<string> Names => Known.Keys;

    public static Type? Find(string? name) => name is not null && Known.TryGetValue(name, out Type? type) ? type : null;

}
