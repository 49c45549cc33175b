/*
 * Checks that loading a slot machine room fails with a DataException when the machine's settings
 * or symbols are unusable. Each case takes the JSON of a working room from SlotMachineRoom, spoils
 * one thing in it and reads it without placing it. The tests then look at the exception's problem
 * list for the file, the JSON path and the reason.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.SlotMachineRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>A room file whose machine could not play is refused as it loads, naming the file and the place.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SlotMachineLoadTests : IDisposable
{
    private const string MachineAt = "$.children[0].components[0]";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds the spoiled JSON, the path to be blamed and a piece of the message. A Replace
    /// that matched nothing would leave a valid room, and the row would fail because nothing is
    /// thrown. Two symbols on each of three reels give "found 6"; a bad second or third kind is
    /// reported on children[1] or children[2], the matching reel.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { Json("One One One").Replace("\"Name\":\"lose-zhadan-Ani\"", "\"Name\":\"lose\""), MachineAt + ".Flowchart", "no block \"lose-zhadan-Ani\"" },
        { Json("One One One").Replace("\"Flowchart\":\"@Script\",", ""), MachineAt + ".Flowchart", "needs the room's script flowchart" },
        { Json("One One One").Replace(",\"Sprites/Items:d4_sz4\"", ""), MachineAt + ".TxSprite", "three pictures" },
        { Json("One One One", speed: 0f), MachineAt + ".Speed", "positive" },
        { Json("One One One", waitTime: -1f), MachineAt + ".WaitTime", "zero or more" },
        { Json("One One One", symbolsPerReel: 2), MachineAt, "found 6" },
        { Json("One Null One"), "$.children[0].children[1].children[0].components[1].CurrTxType", "not Null" },
        { Json("One One All"), "$.children[0].children[2].children[0].components[1].CurrTxType", "not All" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_machine_that_could_not_play_fails_the_load_at_its_place(string json, string place, string detail)
    {
        var error = Assert.Throws<DataException>(() => Read(json));

        // A bad starting kind stands on every symbol of its reel, one problem each.
        Assert.All(error.Problems, p => Assert.Contains(detail, p.Message));
        // The colon after the place closes the path, so a problem at MachineAt.Speed cannot pass
        // for one at MachineAt itself. This check also needs at least one problem, which
        // Assert.All does not.
        Assert.Contains(error.Problems, p => p.Message.StartsWith(RoomFile + ": " + place + ":", StringComparison.Ordinal));
    }

    [Fact]
    public void A_switched_off_symbol_is_not_one_of_the_nine()
    {
        string json = Json("One One One").Replace("{\"name\":\"Symbol33\"", "{\"name\":\"Symbol33\",\"active\":false");

        var error = Assert.Throws<DataException>(() => Read(json));

        // Nine symbols less one leaves 8, and Assert.Single requires that this is the only problem
        // reported.
        Assert.Contains("found 8", Assert.Single(error.Problems).Message);
    }
}
