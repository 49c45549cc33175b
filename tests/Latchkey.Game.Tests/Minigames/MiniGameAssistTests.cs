using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Game.Core;
using Latchkey.Game.Tests.Core;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>"Try it easier": offered after the second loss in a row of a level with a mini-game, never forced, cleared by a win.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class MiniGameAssistTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MiniGameAssist assist = new();

    public void Dispose() => host.Dispose();

    /// <summary>A mini-game that only remembers the pace it was given.</summary>
    public sealed class PacedGame : Behaviour, IEasierMiniGame
    {
        public float EasierPace { get; set; } = -1f;
    }

    /// <summary>A room with a paced mini-game under an inactive child, as a script switches it on later.</summary>
    private static (SceneObject Room, PacedGame Game) Room()
    {
        var room = new SceneObject("Day05");
        var hidden = new SceneObject("MiniGame", room.Transform);
        hidden.SetActive(false);
        return (room, hidden.AddComponent<PacedGame>());
    }

    private void Lose(int level, SceneObject room) => assist.OnResult(level, lost: true, room);

    [Fact]
    public void Offered_after_the_second_loss_in_a_row_and_the_next_room_runs_slower()
    {
        var (room, game) = Room();
        assist.OnLevelLoaded(5, room);
        Assert.Equal(1f, game.EasierPace);

        Lose(5, room);
        Assert.False(assist.IsOffered);
        Lose(5, room);
        Assert.True(assist.IsOffered);

        Assert.True(assist.Choose());
        Assert.False(assist.IsOffered);
        var (again, slowed) = Room();
        assist.OnLevelLoaded(5, again);
        Assert.Equal(MiniGameAssist.EasierPace, slowed.EasierPace);

        // Still on for later attempts until a win.
        Lose(5, again);
        var (third, stillSlow) = Room();
        assist.OnLevelLoaded(5, third);
        Assert.Equal(MiniGameAssist.EasierPace, stillSlow.EasierPace);
    }

    [Fact]
    public void A_win_clears_it_and_the_count_starts_over()
    {
        var (room, _) = Room();
        assist.OnLevelLoaded(5, room);
        Lose(5, room);
        Lose(5, room);
        assist.Choose();

        assist.OnResult(5, lost: false, room);
        var (next, game) = Room();
        assist.OnLevelLoaded(5, next);

        Assert.Equal((false, false, 1f), (assist.IsOn, assist.IsOffered, game.EasierPace));
        Lose(5, next);
        Assert.False(assist.IsOffered);
    }

    public static TheoryData<string, bool, bool> NotOffered => new()
    {
        // why, the room has a paced mini-game, the second loss is of another level
        { "a room without a mini-game that can be slowed", false, false },
        { "the losses are of two levels", true, true },
    };

    [Theory]
    [MemberData(nameof(NotOffered))]
    public void Not_offered_without_a_mini_game_or_without_two_losses_of_the_same_level(string why, bool paced, bool otherLevel)
    {
        var room = paced ? Room().Room : new SceneObject("Day02");
        assist.OnLevelLoaded(2, room);
        Lose(2, room);
        Lose(otherLevel ? 3 : 2, room);

        Assert.False(assist.IsOffered, why);
        Assert.False(assist.Choose(), why);
    }
}
