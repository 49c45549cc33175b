/*
 * Replays the JSON walkthroughs of the data folder in a headless host, once to check the end they
 * reach and once to compare the pictures drawn on the way. Both tests take file names from one
 * list, register the data types and make a fresh save before the host is built. The second also
 * hooks a frame stage into the host, which collects its findings while the walk plays and is read
 * after it.
 */
using Latchkey.Engine;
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
        // Directory listings come in no fixed order, so the ordinal sort keeps the cases in the
        // same order on every machine.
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

        // Deleted before the assertion, so a walk that fails its expectations still leaves no save
        // folder behind.
        Directory.Delete(save, recursive: true);
        Assert.True(result.Passed, log.ToString());
    }

    /// <summary>
    /// Every frame is drawn, and each one the engine calls unchanged must draw what the one before it drew: a
    /// change that reaches the screen without marking the frame would leave a still screen showing the old picture.
    /// </summary>
    [NeedsGameSceneTheory]
    [MemberData(nameof(Walkthroughs))]
    public void Every_frame_called_unchanged_on_a_walkthrough_draws_the_picture_before_it(string file)
    {
        GameDataTypes.Register();
        string save = WalkthroughSetup.FreshSave();
        using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);
        // Without this an unchanged frame need not be drawn, and the check would have no new
        // picture to compare.
        host.Runtime.Changes.AlwaysRedraw = true;
        var check = new StillFrameCheck(host);
        host.Runtime.Stages.Add(FrameSlot.EndOfFrame, check);
        var walk = WalkthroughReader.Load(Path.Combine(DataRootLocator.Find(), "Walkthroughs", file), "data/Walkthroughs/" + file);

        var result = new WalkthroughPlayer(new HeadlessDriver(host), new StringWriter()).Play(walk);

        Directory.Delete(save, recursive: true);
        Assert.True(result.Passed);
        // Guards against an empty pass: with no unchanged frame, Mismatch would stay null without
        // anything having been compared.
        Assert.True(check.Unchanged > 0, "some frames of a walkthrough are still");
        Assert.True(check.Mismatch is null, check.Mismatch);
    }

    private sealed class StillFrameCheck(HeadlessHost host) : IFrameStage
    {
        private DrawCall[] _previous = [];
        private int _frame;

        public int Unchanged { get; private set; }

        public string? Mismatch { get; private set; }

        public void Run(FrameSlot slot)
        {
            _frame++;
            var graphics = host.Platform.Graphics;
            var calls = graphics.LastFrame.ToArray();
            // The first frame has no predecessor, and _previous is still empty then, so comparing
            // starts with the second.
            if (!host.Runtime.Changes.LastFrameChanged && _frame > 1)
            {
                Unchanged++;
                if (Mismatch is null && !calls.SequenceEqual(_previous))
                {
                    // When one list is a prefix of the other, no index differs and the shorter
                    // length is taken: 5 calls against 3 equal ones give 3, reported as call 3
                    // against "none".
                    int at = Enumerable.Range(0, Math.Min(calls.Length, _previous.Length)).FirstOrDefault(i => calls[i] != _previous[i], Math.Min(calls.Length, _previous.Length));
                    Mismatch = $"frame {_frame}: unchanged but drew {calls.Length} calls against {_previous.Length}; first difference at {at}: "
                        + $"{(at < calls.Length ? calls[at] : "none")} was {(at < _previous.Length ? _previous[at] : "none")}";
                }
            }
            // Stored after changed frames too, so a still frame is compared with the one directly
            // before it.
            _previous = calls;
        }
    }
}
