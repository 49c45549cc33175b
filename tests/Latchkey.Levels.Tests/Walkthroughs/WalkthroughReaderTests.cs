/*
 * Pins down how walkthrough JSON is read: the steps and expectations a good text yields, and the
 * wording and place of each complaint about a bad one. The good case checks the parsed walk field
 * by field. The bad cases put one faulty fragment into an otherwise plain document and look for
 * the file label, JSON path and message in the DataException. A last case checks that problems are
 * gathered instead of stopping at the first.
 */
using Latchkey.Engine.Serialization;
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels.Walkthroughs;

namespace Latchkey.Levels.Tests.Walkthroughs;

public sealed class WalkthroughReaderTests
{
    /// <summary>
    /// Only a label for messages here: the JSON itself is passed in as text beside it.
    /// </summary>
    private const string Source = "data/Walkthroughs/Day02.json";

    [Fact]
    public void Every_kind_of_step_and_expectation_reads_in_order()
    {
        var walk = WalkthroughReader.Read("""
            {"level": "Day02",
             "steps": [{"tap": "Kitchen/Curtain", "note": "moonlight"}, {"move": "right"}, {"move": "left"},
                       {"select": 2}, {"drag": 1, "onto": "Hall/Hook"}, {"wait": 1.5}, {"button": "NextStage_Bt"}],
             "expect": {"result": "win", "passed": true, "nextUnlocked": true, "card": 1,
                        "items": [{"kind": "d_sdt"}, {"kind": "d3_qiu", "amount": 2}]}}
            """, Source);

        Assert.Equal("Day02", walk.Level);
        Assert.Equal(
            ["tap Kitchen/Curtain", "move right", "move left", "select slot 2", "drag slot 1 onto Hall/Hook", "wait 1.5 s", "tap button NextStage_Bt"],
            walk.Steps.Select(s => s.Describe()));
        // Steps are numbered from 1 for people, while the JSON paths in complaints count from 0,
        // so step 1 is $.steps[0].
        Assert.Equal(Enumerable.Range(1, 7), walk.Steps.Select(s => s.Number));
        Assert.Equal("moonlight", walk.Steps[0].Note);
        Assert.Equal(("win", true, true, 1), (walk.Expect.Result, walk.Expect.Passed, walk.Expect.NextUnlocked, walk.Expect.CardUnlocked));
        // The first item gives no amount and is read as 1.
        Assert.Equal([new ItemLeft(ItemType.d_sdt, 1), new ItemLeft(ItemType.d3_qiu, 2)], walk.Expect.Items!);
    }

    /// <summary>
    /// Each row is the only step of its document, so the path starts at $.steps[0]. The expected
    /// text may be just the start of a message, as in "a step needs one of".
    /// </summary>
    [Theory]
    [InlineData("""{"tap": "A", "wait": 1}""", "$.steps[0]: a step does one thing; found tap and wait")]
    [InlineData("""{"note": "x"}""", "$.steps[0]: a step needs one of")]
    [InlineData("""{"move": "up"}""", "$.steps[0].move: expected \"right\" or \"left\", found \"up\"")]
    [InlineData("""{"select": 0}""", "$.steps[0].select: slots count from 1, found 0")]
    [InlineData("""{"drag": 1}""", "$.steps[0]: missing key \"onto\"")]
    [InlineData("""{"tap": "A", "onto": "B"}""", "$.steps[0].onto: \"onto\" belongs to a drag step")]
    [InlineData("""{"wait": -2}""", "$.steps[0].wait: a wait cannot be negative")]
    [InlineData("""{"wait": 1e9}""", "$.steps[0].wait: a wait of more than 600 s would stall the replay")]
    [InlineData("""{"tap": ""}""", "$.steps[0].tap: expected a non-empty string, found string \"\"")]
    [InlineData("""{"tapp": "A"}""", "$.steps[0].tapp: unknown key \"tapp\"")]
    public void A_bad_step_is_named_by_its_file_and_place(string step, string expected)
    {
        var error = Assert.Throws<DataException>(() => WalkthroughReader.Read(
            """{"level": "Day02", "steps": [""" + step + """], "expect": {"result": "win"}}""", Source));

        // Joining label and complaint into one string also checks that the path follows the file
        // name directly.
        Assert.Contains(Source + ": " + expected, error.Message);
    }

    /// <summary>
    /// The kind "0" has its own row because .NET enum parsing accepts digits as well as names, and
    /// the reader must not. Rows without a result may draw further complaints, which Contains lets
    /// stand.
    /// </summary>
    [Theory]
    [InlineData("""{"result": "won"}""", "$.expect.result: expected \"win\" or \"lose\", found \"won\"")]
    [InlineData("""{"items": [{"kind": "d2_key"}]}""", "$.expect.items[0].kind: unknown item kind 'd2_key'")]
    [InlineData("""{"items": [{"kind": "0"}]}""", "$.expect.items[0].kind: unknown item kind '0'")]
    [InlineData("""{"card": "one"}""", "$.expect.card: expected an integer, found string \"one\"")]
    [InlineData("""{"passed": 1}""", "$.expect.passed: expected true or false, found number 1")]
    public void A_bad_expectation_is_named_by_its_file_and_place(string expect, string expected)
    {
        var error = Assert.Throws<DataException>(() => WalkthroughReader.Read(
            """{"level": "Day02", "steps": [{"wait": 1}], "expect": """ + expect + "}", Source));

        Assert.Contains(Source + ": " + expected, error.Message);
    }

    [Fact]
    public void Every_problem_of_a_file_comes_back_at_once()
    {
        var error = Assert.Throws<DataException>(() => WalkthroughReader.Read(
            """{"steps": [{"select": -1}, {"move": "down"}], "extra": 1}""", Source));

        // The five are the missing level, the missing expect, slot -1, the move "down" and the
        // unknown key "extra".
        Assert.Equal(5, error.Problems.Count);
        Assert.Contains(error.Problems, p => p.Detail.Contains("missing key \"level\""));
        Assert.Contains(error.Problems, p => p.Detail.Contains("missing object \"expect\""));
    }
}
