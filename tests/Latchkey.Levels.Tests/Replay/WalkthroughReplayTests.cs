using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Game.Core;
using Latchkey.Game.Levels.Walkthroughs;

namespace Latchkey.Levels.Tests.Replay;

public sealed class WalkthroughReplayTests
{
    public static TheoryData<string> Walkthroughs()
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(DataRootLocator.Find(), "Walkthroughs"), "*.json").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(file));
        }
        return data;
    }

    [NeedsGameSceneTheory]
    [MemberData(nameof(Walkthroughs))]
    public void Every_walkthrough_replays_headless_to_its_expected_end(string file)
    {
        GameDataTypes.Register();
        string save = WalkthroughSetup.FreshSave();
        using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);
        var log = new StringWriter();
        var walk = WalkthroughReader.Load(Path.Combine(DataRootLocator.Find(), "Walkthroughs", file), "data/Walkthroughs/" + file);

        var result = new WalkthroughPlayer(new HeadlessDriver(host), log).Play(walk);

        Directory.Delete(save, recursive: true);
        Assert.True(result.Passed, log.ToString());
    }
}
