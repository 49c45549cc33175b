namespace Latchkey.Architecture.Tests;

/// <summary>
/// Inside the game, as between the layers, dependencies between the subsystem folders run one way. The
/// pairs that depend on each other both ways today are listed with the reason; a new pair fails, and so
/// does a listed pair that no longer needs its place, so the list only shrinks.
/// </summary>
public sealed class GameFolderTests
{
    /// <summary>Today's two-way pairs, lesser name first. Remove a pair when one direction goes.</summary>
    private static readonly (string A, string B, string Why)[] AllowedTwoWayPairs =
    [
        ("ads", "core", "the facade forwards ad requests to the channel's ad listener and reports analytics; the listener answers through IAdListener"),
        ("ads", "ui", "the toast is drawn with the house-ad overlay widgets; the house ads show localised texts"),
        ("core", "hints", "the facade owns the card system and drives the hint and card panels; the hint systems are facade systems and read the level being played"),
        ("core", "levels", "the facade owns the level catalogue and runs levels; the catalogue is a facade system and level scripts call the facade"),
    ];

    private static readonly Lazy<FolderGraph> Game = new(() =>
        FolderGraph.Of(typeof(Latchkey.Game.Core.GameFacade).Assembly.Location, "Latchkey.Game"));

    [Fact]
    public void No_two_folders_of_the_game_depend_on_each_other_beyond_the_listed_pairs()
    {
        var edges = Game.Value.Edges;
        var pairs = FolderGraph.TwoWayPairs(edges).ToList();
        var allowed = AllowedTwoWayPairs.Select(p => (p.A, p.B)).ToHashSet();

        var added = pairs.Where(p => !allowed.Contains(p))
            .Select(p => $"{p.A} ↔ {p.B}: {p.A} → {p.B} ({edges[(p.A, p.B)].Min}) and {p.B} → {p.A} ({edges[(p.B, p.A)].Min})")
            .ToList();
        var gone = allowed.Where(p => !pairs.Contains(p)).Select(p => $"{p.A} ↔ {p.B}").ToList();

        Assert.True(added.Count == 0, "new two-way dependencies between game folders; turn one direction round (an interface the other side implements):\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "these pairs no longer depend both ways; remove them from AllowedTwoWayPairs:\n" + string.Join("\n", gone));
    }

    public static TheoryData<string, string, string> KnownUses => new()
    {
        { "levels", "ui", "Level_Panel uses PageLabels" },   // a static call in a method body
        { "hints", "core", "AchievementSystem uses IGameSystem" }, // the base class
        { "hints", "core", "TipMgr uses IHintManager" },     // an implemented interface
        { "hints", "core", "TmSdk uses MonoSingleton`1" },   // a generic base class
        { "core", "ui", "GameFacade uses IPanelHost" },      // explicit interface members
    };

    [Theory]
    [MemberData(nameof(KnownUses))]
    public void The_scan_sees_uses_in_bodies_base_types_and_interfaces(string from, string to, string use)
    {
        Assert.True(Game.Value.Edges.TryGetValue((from, to), out var found), $"no dependency {from} → {to} found");
        Assert.Contains(use, found);
    }

    [Fact]
    public void A_pair_is_found_once_and_a_one_way_dependency_is_no_pair()
    {
        var edges = new Dictionary<(string, string), int>
        {
            [("core", "ui")] = 1, [("ui", "core")] = 1, [("hints", "core")] = 1, [("ui", "levels")] = 1, [("levels", "ui")] = 1,
        };

        Assert.Equal([("core", "ui"), ("levels", "ui")], FolderGraph.TwoWayPairs(edges));
    }
}
