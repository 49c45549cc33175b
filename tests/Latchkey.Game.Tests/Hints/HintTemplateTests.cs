/*
 * Loads the real templates from the shipped resources and checks the child order and components
 * that other code reaches by position. The constructor registers the component types and clears
 * any configured data root before a test loads a template; the host is disposed after each test.
 */
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Game.Hints;

namespace Latchkey.Game.Tests.Hints;

/// <summary>The shipped answer-picture and card templates have the shape the hint manager and the cards rely on.</summary>
[Collection(HintsCollection.Name)]
public sealed class HintTemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public HintTemplateTests()
    {
        // The executable registers the game's components at start; the templates name them.
        Latchkey.Engine.Templates.TemplateTypes.Register(typeof(TipEvent).Assembly);
        // Drops any folder an earlier test configured, so the load below does not look in a
        // temporary data root.
        Resources.Configure(null, null, null);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_answer_picture_has_its_image_on_the_root_its_caption_on_child_0_and_a_TipEvent()
    {
        SceneObject template = Resources.LoadStrict<SceneObject>("Templates/Hints/AnwserTip_Img")!;

        Assert.NotNull(template.GetComponent<Image>());
        Assert.NotNull(template.GetComponent<TipEvent>());
        Assert.NotNull(template.Transform.GetChild(0).GetComponent<Text>());
    }

    [Fact]
    public void The_card_shows_its_locked_face_on_child_0_and_hides_the_unlocked_face_on_child_1()
    {
        SceneObject template = Resources.LoadStrict<SceneObject>("Templates/Hints/Card")!;
        // A copy is checked rather than the template, which also shows that the CardEvent
        // references survive instantiation.
        var card = EngineObject.Instantiate(template);

        var cardEvent = card.GetComponent<CardEvent>()!;
        Assert.True(cardEvent.Lock_Img!.SceneObject.ActiveSelf);
        Assert.Equal("card_locked", cardEvent.Lock_Img.Sprite?.Name);
        Assert.False(cardEvent.UnLock_Img!.SceneObject.ActiveSelf);
    }
}
