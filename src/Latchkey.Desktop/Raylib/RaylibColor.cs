/*
 * Converts an engine colour to raylib's, channel by channel.
 */
using Latchkey.Engine.Platform;
using Raylib_cs;

namespace Latchkey.Desktop.Raylib;

internal static class RaylibColor
{
    public static Color ToRaylib(this ColorRgba c) => new(c.R, c.G, c.B, c.A);
}
