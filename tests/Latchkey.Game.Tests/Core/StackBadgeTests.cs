/*
 * Follows one stack in the shipped inventory through three states: one piece hides the badge, a
 * second shows it with the count 2, and removing one hides it again. The level is built in memory,
 * and items are added through the facade.
 */
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels;

namespace Latchkey.Game.Tests.Core;

/// <summary>The shipped slot item: a stack's count sits on a dark badge that shows only while there is a count.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class StackBadgeTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_badge_shows_with_a_second_piece_and_goes_with_it()
    {
        scene.Load("Game");
        scene.Facade.LoadLevel(new Level(2, "Day02", sizeType: 1, initScreen: 1, needTime: false, unLock: true), false);
        scene.Facade.StoreItem("1001");
        scene.Host.Step();
        var stack = ItemInventoryTab.Instance!.FindAllSlots()[0].SlotItem!;
        // The badge is the amount text's parent object, so hiding it hides the number too.
        var badge = stack.AmountText.Transform.Parent!.SceneObject;
        Assert.Equal(UIItem.CountBadgeName, badge.Name);
        Assert.False(badge.ActiveSelf);

        scene.Facade.StoreItem("1001");
        scene.Host.Step();
        Assert.True(badge.ActiveSelf);
        Assert.Equal("2", stack.AmountText.Value.Trim());

        stack.ReduceAmount(1);
        Assert.False(badge.ActiveSelf);
    }
}
