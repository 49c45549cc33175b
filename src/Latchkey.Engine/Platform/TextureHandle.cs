namespace Latchkey.Engine.Platform;

/// <summary>A texture the backend owns; Id 0 is "none".</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height);
