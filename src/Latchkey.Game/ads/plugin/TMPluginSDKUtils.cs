using System.Numerics;
using Latchkey.Engine;

namespace TMPluginSDK;

/// <summary>Turns positions of the game's world into the plug-in's screen pixels.</summary>
public static class TMPluginSDKUtils
{
    /// <summary>
    /// The point in whole screen pixels, origin top left. With a camera the world point is projected first;
    /// without one it is taken as screen pixels already. The engine's screen points already count from the
    /// top, so unlike a bottom-up screen no flip is needed.
    /// </summary>
    public static (int x, int y) GetCustomBannerPosition(Vector2 worldPos, Camera? camera)
    {
        Vector2 screen = worldPos;
        if (camera is not null)
        {
            Vector3 projected = camera.WorldToScreenPoint(new Vector3(worldPos.X, worldPos.Y, 0f));
            screen = new Vector2(projected.X, projected.Y);
        }

        return ((int)screen.X, (int)screen.Y);
    }
}
