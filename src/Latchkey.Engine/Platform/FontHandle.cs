namespace Latchkey.Engine.Platform;

/// <summary>A font the backend owns; Id 0 is the backend's default font.</summary>
public readonly record struct FontHandle(int Id, int BaseSize);
