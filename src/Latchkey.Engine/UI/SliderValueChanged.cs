namespace Latchkey.Engine.UI;

/// <summary>A slider's listener: the new value, and true when the player moved it (false when code set it).</summary>
public delegate void SliderValueChanged(float value, bool byPlayer);
