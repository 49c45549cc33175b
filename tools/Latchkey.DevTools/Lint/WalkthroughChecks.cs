/*
 * Checks recorded walkthroughs against the level table and the parsed templates without playing
 * them, looking paths up with TemplateNode.Find from the template root.
 */
using Latchkey.Game.Levels.Walkthroughs;

namespace Latchkey.Game.Levels.Lint;

/// <summary>Every walkthrough names a level of the table, and every object it taps or drags onto is in that level.</summary>
public static class WalkthroughChecks
{
    public static void Run(LintContent content)
    {
        // Without the level table the set is empty, so every walkthrough is reported as naming an
        // unknown level.
        var levels = content.Tables.TryGetValue("Jsons/Level", out var rows)
            ? rows.OfType<System.Text.Json.Nodes.JsonObject>().Select(r => JsonWalk.Text(r, "Name")).ToHashSet(StringComparer.Ordinal)
            : new HashSet<string?>();
        foreach (var walk in content.Walkthroughs)
        {
            if (!levels.Contains(walk.Level))
            {
                content.Problem(walk.SourceName, "$.level", $"'{walk.Level}' is not a level of data/Jsons/Level.json");
                continue;
            }
            // With no template for the level there is no tree to search, so the steps are passed
            // over without a problem.
            if (!content.Templates.TryGetValue(walk.Level, out var root))
            {
                continue;
            }
            for (int i = 0; i < walk.Steps.Count; i++)
            {
                // Only taps and drags carry an object path; other steps give null and are skipped.
                string? path = walk.Steps[i] switch
                {
                    TapObjectStep tap => tap.Path,
                    DragSlotStep drag => drag.OntoPath,
                    _ => null,
                };
                if (path is not null && root.Find(path) is null)
                {
                    content.Problem(walk.SourceName, $"$.steps[{i}]", $"no object '{path}' in {walk.Level}");
                }
            }
        }
    }
}
