using Latchkey.Engine.Platform;

namespace Latchkey.Game.Core;

/// <summary>One key and what it asks; a slot key carries the slot's index from 0.</summary>
public readonly record struct KeyBinding(Key Key, KeyCommand Command, int Slot = 0);
