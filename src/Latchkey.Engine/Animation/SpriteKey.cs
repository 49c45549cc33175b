using Latchkey.Engine.Resources;

namespace Latchkey.Engine;

/// <summary>From Time on, the track shows Sprite.</summary>
public readonly record struct SpriteKey(float Time, Sprite Sprite);
