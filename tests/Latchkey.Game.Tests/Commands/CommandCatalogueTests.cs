/*
 * Guards two conditions that the game's script types must meet to be usable from templates. Both
 * tests walk the same list, gathered by reflection, so a new command or trigger is checked without
 * being added here.
 */
using Latchkey.Flow;
using Latchkey.Flow.Loading;
using Latchkey.Flow.Triggers;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Tests.Commands;

public class CommandCatalogueTests
{
    private static readonly Type[] GameScriptTypes = typeof(ItemBase).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && (typeof(Command).IsAssignableFrom(t) || typeof(BlockTrigger).IsAssignableFrom(t)))
        .ToArray();

    [Fact]
    public void Templates_find_every_game_command_and_trigger_by_its_short_name()
    {
        FlowTypes.RegisterAssembly(typeof(ItemBase).Assembly);

        // Assert.All passes on an empty list, so this catches a filter that finds nothing.
        Assert.NotEmpty(GameScriptTypes);
        Assert.All(GameScriptTypes, t =>
        {
            var baseType = typeof(Command).IsAssignableFrom(t) ? typeof(Command) : typeof(BlockTrigger);
            // Resolving by short name must give back this very type.
            Assert.Equal(t, FlowTypes.Resolve(baseType, t.Name, "test", "$"));
        });
    }

    [Fact]
    public void Every_game_command_and_trigger_is_copied_with_its_template()
    {
        Assert.All(GameScriptTypes, t => Assert.True(t.IsDefined(typeof(SerializableAttribute), false), t.Name + " is not [Serializable]"));
    }
}
