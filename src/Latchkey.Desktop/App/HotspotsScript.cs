using Latchkey.Engine;
using Latchkey.Game.Ui;

namespace Latchkey.Desktop.App;

/// <summary>"--hotspots": the hotspot glow stays up in every room as if Space were held, for screenshots.</summary>
public sealed class HotspotsScript : ILaunchExtension
{
    public const string Option = "--hotspots";

    public IReadOnlyList<CommandOption> Options { get; } =
    [
        new(Option, null, (o, _) => o.Extra[Option] = ""),
    ];

    public int? RunInstead(LaunchOptions options)
    {
        HotspotGlow.HeldByTool = options.Extra.ContainsKey(Option);
        return null;
    }

    public bool AfterFrame(LaunchOptions options, EngineRuntime runtime, int frame) => true;
}
