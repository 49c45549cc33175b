namespace Latchkey.Game.Tests.Core;

/// <summary>Tests that use the engine runtime, the resource store, the preference store or the panel stack: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "Game scene";
}
