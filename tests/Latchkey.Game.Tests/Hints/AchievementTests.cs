/*
 * Runs the achievement system on a headless scene with small card tables written by the test. The
 * constructor writes the resources, a test may add a supplement or a saved file, and only then
 * does StartSystem start the scene and call Init, which loads the cards. Later steps drive the
 * scene's clock with RunFor or call the system directly, then look at the card faces, the saved
 * file, the open panels or the ad showing.
 */
using Latchkey.Engine;
using Latchkey.Game.Ads;
using Latchkey.Game.Hints;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Hints;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they go through the
/// shared UIManager.Instance.
/// </summary>
[Collection(HintsCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Two cards share Id 5, the first unlocked and the second locked, so lookups and unlocks by id
    /// have a duplicate to deal with.
    /// </summary>
    private const string Shipped = "[{\"Id\":1,\"Name\":\"Good Boy\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":false}," +
        "{\"Id\":5,\"Name\":\"Early Bird\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":true}," +
        "{\"Id\":5,\"Name\":\"Early Bird again\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":false}]";

    private readonly HintScene scene = new();

    public AchievementTests()
    {
        scene.Data.WriteResource("Jsons/AnswerTip", "[]");
        scene.Data.WriteResource("Jsons/TextTip", "[]");
        scene.Data.WriteResource("Jsons/Card", Shipped);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Called by each test rather than the constructor, because files written after Init would come
    /// too late for loading.
    /// </summary>
    private AchievementSystem StartSystem()
    {
        scene.Start(withListener: true, adsReady: true);
        var system = new AchievementSystem { Panel = scene.Achievements };
        system.Init();
        return system;
    }

    /// <summary>
    /// A locked card gives (true, false), an unlocked one (false, true).
    /// </summary>
    private static (bool Locked, bool Unlocked) Faces(CardEvent card) =>
        (card.Lock_Img!.SceneObject.ActiveSelf, card.UnLock_Img!.SceneObject.ActiveSelf);

    [Fact]
    public void First_launch_saves_the_shipped_cards_and_shows_each_face_as_shipped()
    {
        AchievementSystem system = StartSystem();

        Assert.Equal(HintData.WithBom(Shipped), File.ReadAllBytes(scene.Data.SavePath("Card.json")));
        Assert.Equal(3, system.CardEvents.Count);
        Assert.Equal((true, false), Faces(system.CardEvents[0]));
        Assert.Equal((false, true), Faces(system.CardEvents[1]));
        Assert.Same(system.Cards[2], system.CardEvents[2].Card);
        // With two cards of Id 5, the lookup returns the earlier one.
        Assert.Same(system.Cards[1], system.FindTipById(5));
        Assert.Equal([-250f, 0f, 250f], system.CardEvents.Select(c => c.SceneObject.RectTransform!.AnchoredPosition.X));
    }

    [Theory]
    [InlineData(21, true)]
    [InlineData(20, false)]
    [InlineData(22, false)]
    public void A_saved_catalogue_gets_the_new_cards_only_at_exactly_21(int saved, bool appended)
    {
        // The supplement holds Ids 22 and 23, so 21 saved cards become 23 ending in Id 23, while
        // 20 or 22 stay as they are.
        scene.Data.WriteResource("Jsons/Card21-30", HintData.Cards(2, first: 22));
        scene.Data.WriteSaved("Card.json", HintData.Cards(saved));

        AchievementSystem system = StartSystem();

        Assert.Equal(appended ? saved + 2 : saved, system.Cards.Count);
        Assert.Equal(appended ? 23 : saved, system.Cards[^1].Id);
    }

    [Fact]
    public void Cards_that_share_an_id_unlock_one_per_call_and_every_call_saves()
    {
        AchievementSystem system = StartSystem();
        // Removes the file written at start, so that finding it again proves the call saved.
        File.Delete(scene.Data.SavePath("Card.json"));

        // The first card with Id 5 is already open, so this call reaches the second, at index 2.
        system.UpdateCardInfo(5);
        Assert.Equal((false, true), Faces(system.CardEvents[2]));
        Assert.Contains("\"Name\":\"Early Bird again\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":true", File.ReadAllText(scene.Data.SavePath("Card.json")));

        File.Delete(scene.Data.SavePath("Card.json"));
        // Neither call can unlock anything: both cards with Id 5 are open by now and no card has
        // Id 42.
        system.UpdateCardInfo(5);
        system.UpdateCardInfo(42);
        Assert.True(File.Exists(scene.Data.SavePath("Card.json")), "a call that unlocks nothing still rewrites the file");
        Assert.Equal([false, true, true], system.Cards.Select(c => c.UnLock));
        Assert.Equal((true, false), Faces(system.CardEvents[0]));
    }

    [Fact]
    public void The_grid_is_placed_once_half_a_second_after_the_cards_are_made()
    {
        StartSystem();
        RectTransform grid = scene.Achievements.ChangCard_Grid!;
        // The two runs stop at 0.4 and 0.6 seconds, on either side of the half-second delay.
        scene.Host.RunFor(0.4f);
        Assert.NotEqual(-1150f, grid.AnchoredPosition.Y);

        scene.Host.RunFor(0.2f);

        Assert.Equal(new System.Numerics.Vector2(0f, -1150f), grid.AnchoredPosition);
        Assert.Equal((1f, 1f), (grid.AnchorMin.Y, grid.AnchorMax.Y));
    }

    [Fact]
    public void Return_shows_the_level_map_at_once_and_an_interstitial_after_0_8_seconds()
    {
        StartSystem();
        UIManager.Instance.PushPanel(UIPanelType.Achievement_Panel);

        scene.Achievements.Return_Bt!.OnClick.Invoke();
        Assert.Equal(["Level_Panel"], UIManager.Instance.OpenPanels.Select(p => p.Name));
        // Checks at 0.75 and then 0.85 seconds, just before and just after the 0.8 second delay.
        scene.Host.RunFor(0.75f);
        Assert.Equal(HouseAdKind.None, scene.Ads.Showing);

        scene.Host.RunFor(0.1f);
        Assert.Equal(HouseAdKind.Interstitial, scene.Ads.Showing);
    }
}
