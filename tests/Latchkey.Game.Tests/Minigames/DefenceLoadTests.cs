/*
 * Feeds the room reader JSON with one setting broken per row and checks the single problem it
 * reports. The rows start from DefenceRoom's working rooms, either by passing a bad number or by
 * replacing a piece of the serialized text. A last test shows that a reversed random range loads
 * when random drops are off.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.DefenceRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>A room file whose defence could not play is refused as it loads, naming the file and the place.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class DefenceLoadTests : IDisposable
{
    /// <summary>
    /// DefenceRoom writes the Game object as the first child, with the game as its only component;
    /// reordering them there breaks these paths.
    /// </summary>
    private const string GameAt = "$.children[0].components[0]";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Replace leaves the text unchanged when nothing matches, so a renamed or reordered property
    /// in DefenceRoom makes its row load cleanly and fail on the missing exception.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { Json().Replace("\"Flowchart\":\"@Script\",", ""), GameAt + ".Flowchart", "needs the room's script flowchart" },
        { Json().Replace("\"Name\":\"lose\"", "\"Name\":\"lost\""), GameAt + ".Flowchart", "no block \"lose\"" },
        { Json().Replace("\"Key\":\"IsLose\"", "\"Key\":\"Lost\""), GameAt + ".Flowchart", "no boolean variable \"IsLose\"" },
        { GlidingJson().Replace("\"Name\":\"Sw15_fsHide\"", "\"Name\":\"FanHide\""), GameAt + ".Flowchart", "no block \"Sw15_fsHide\"" },
        { GlidingJson().Replace("\"sw15_fs\":\"@Fan\"", "\"sw15_fs\":null"), GameAt + ".sw15_fs", "blinks" },
        { Json().Replace("\"ZiDan_Go\":\"@Bird\"", "\"ZiDan_Go\":null"), GameAt + ".ZiDan_Go", "falling object" },
        { Json().Replace("{\"name\":\"Bird\",\"active\":false", "{\"name\":\"Bird\""), GameAt + ".ZiDan_Go", "must start switched off" },
        { Json().Replace("\"ShootPoint\":\"@Game/DropPoint\"", "\"ShootPoint\":null"), GameAt + ".ShootPoint", "drop point" },
        { Json(random: true, xMin: 2f, xMax: 1f), GameAt + ".shootPointXMin", "must not pass" },
        { Json(cd: 0f), GameAt + ".CD", "positive" },
        { Json(speedCD: -1f), GameAt + ".SpeedCD", "positive" },
        { Json(speedRate: -0.5f), GameAt + ".SpeedRate", "zero or more" },
        { Json(speed: -3f), "$.children[1].components[2].Speed", "zero or more" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_defence_that_could_not_play_fails_the_load_at_its_place(string json, string place, string detail)
    {
        var error = Assert.Throws<DataException>(() => Read(json));

        // One fault must give one problem, with no follow-on errors.
        var problem = Assert.Single(error.Problems);
        Assert.Contains(detail, problem.Message);
        Assert.StartsWith(RoomFile + ": " + place + ":", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_random_range_is_not_checked_when_the_drops_fall_at_the_drop_point()
    {
        // The same 2 to 1 range is refused in the table above, where random is true.
        var room = Read(Json(random: false, xMin: 2f, xMax: 1f));

        Assert.NotNull(room);
    }
}
