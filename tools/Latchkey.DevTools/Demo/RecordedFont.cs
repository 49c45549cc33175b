namespace Latchkey.Desktop.Demo;

/// <summary>A font as loaded: file, base size, the code points rasterised.</summary>
internal sealed record RecordedFont(string File, int BaseSize, int[] CodePoints);
