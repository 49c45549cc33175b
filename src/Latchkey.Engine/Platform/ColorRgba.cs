namespace Latchkey.Engine.Platform;

/// <summary>Colour with byte channels, as backends take it.</summary>
public readonly record struct ColorRgba(byte R, byte G, byte B, byte A);
