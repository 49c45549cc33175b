namespace Latchkey.Engine.Platform;

/// <summary>A rectangle in screen pixels with its origin at the bottom-left corner.</summary>
public readonly record struct SafeAreaRect(float X, float Y, float Width, float Height);
