using System.Diagnostics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;
using Latchkey.Game.Levels;
using Latchkey.Game.Core;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Bench;

/// <summary>
/// For every level of the shipped table whose template exists: template read, instantiated and its first
/// frame run, headless, from a cold resource cache. The figure is the slowest level.
/// </summary>
public static class LevelLoad
{
    /// <summary>Names of the levels in the shipped table whose template exists.</summary>
    public static IReadOnlyList<string> BuiltLevels()
    {
        Resources.Configure(null, null, null);
        TextAsset? table = Resources.Load<TextAsset>(LevelProgressFile.ShippedTable);
        if (table is null)
        {
            return [];
        }
        return JsonTable.ReadList<Level>(table.Text, "data/Jsons/Level.json")
            .Select(l => l.Name)
            .Where(n => Resources.Store.FindFile(LevelSystem.LevelTemplateFolder + n, [".json"]) is not null)
            .ToList();
    }

    public static Figure Measure(List<string> notes)
    {
        const string name = "Level load, slowest built level (read, instantiate, first frame)";
        IReadOnlyList<string> levels = BuiltLevels();

        // A level loads in a running game, which has read its game scene by then: the template reader's
        // first use (its JIT) belongs to start-up, not to the first level measured.
        if (Resources.Store.FindFile(DataScenes.Folder + "Game", [".json"]) is not null)
        {
            using var warm = new HeadlessHost(HeadlessAudioMode.Recording);
            GameBootstrap.Start(warm.Platform.Graphics, warm.Platform.Audio);
            Resources.LoadStrict<SceneTemplate>(DataScenes.Folder + "Game");
        }

        var times = new List<(string Level, double Milliseconds)>();
        foreach (string level in levels)
        {
            string path = LevelSystem.LevelTemplateFolder + level;
            using var host = new HeadlessHost(HeadlessAudioMode.Recording);
            GameBootstrap.Start(host.Platform.Graphics, host.Platform.Audio);
            var clock = Stopwatch.StartNew();
            SceneObject? prototype = Resources.LoadStrict<SceneObject>(path);
            if (prototype is not null)
            {
                EngineObject.Instantiate(prototype);
            }
            host.Step();
            times.Add((level, clock.Elapsed.TotalMilliseconds));
        }

        if (times.Count == 0)
        {
            return Figure.NotMeasured(name, "ms", 20, GoalKind.ValueAtMost, "no level template under data/" + LevelSystem.LevelTemplateFolder + " yet");
        }
        notes.Add("Level load per level: " + string.Join(", ", times.Select(t => $"{t.Level} {t.Milliseconds:0.0} ms")));
        return new Figure(name, times.Max(t => t.Milliseconds), "ms", null, $"{times.Count} levels", 20, GoalKind.ValueAtMost);
    }
}
