/*
 * Checks a spot that shows a close-up for an item kind given by name, and puts the item back when
 * the close-up is tapped. Spot builds it with two hidden views and a counting PutBack block; the
 * tests call Show and then look at which view is active and how often the block ran.
 */
using Latchkey.Engine;
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels.Components;

namespace Latchkey.Levels.Tests.Components;

public sealed class LookSpotTests : ComponentTest
{
    private LookSpot Spot()
    {
        CountingBlock("PutBack");
        var spot = new SceneObject("Table").AddComponent<LookSpot>();
        spot.Flowchart = Script;
        spot.PutBackBlock = "PutBack";
        foreach (var kind in new[] { ItemType.d_sdt, ItemType.d3_ykq })
        {
            var view = TappableObject("CloseUp_" + kind);
            // Hidden from the start, so an active view can only come from Show.
            view.SetActive(false);
            spot.Views.Add(new LookSpotView { Kind = kind, View = view });
        }
        Host.Step();
        return spot;
    }

    [Fact]
    public void A_dropped_kind_shows_its_close_up_and_a_tap_on_it_puts_the_item_back()
    {
        var spot = Spot();

        spot.Show("d_sdt");
        var view = spot.Showing!;
        Assert.Equal(("CloseUp_d_sdt", true), (view.Name, view.ActiveSelf));

        view.GetComponent<Latchkey.Flow.Interaction.Clickable2D>()!.OnPointerClick();
        Assert.Equal((false, 1), (view.ActiveSelf, Runs("PutBack")));
        Assert.Null(spot.Showing);
    }

    /// <summary>
    /// Neither name is among the kinds Spot gives a view, so Show must leave everything hidden and
    /// must not throw.
    /// </summary>
    [Theory]
    [InlineData("d1_yj")]
    [InlineData("no_such_kind")]
    public void A_kind_without_a_close_up_shows_nothing(string kind)
    {
        var spot = Spot();

        spot.Show(kind);

        Assert.Null(spot.Showing);
        Assert.All(spot.Views, v => Assert.False(v.View!.ActiveSelf));
    }
}
