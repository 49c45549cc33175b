using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// The main camera's mapping between world units and screen pixels for one frame. Screen pixels have
/// their origin at the top-left corner with y growing downwards (as the platform reports the pointer);
/// world y grows upwards. Screen z is the depth in front of the camera (world z minus the camera's z).
/// </summary>
internal readonly struct ScreenProjection
{
    public readonly Vector3 CameraPosition;
    public readonly float HalfHeight;
    public readonly float ScreenWidth;
    public readonly float ScreenHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public readonly float PixelsPerUnit;

    public ScreenProjection(Vector3 cameraPosition, float orthographicSize, float screenWidth, float screenHeight)
    {
        CameraPosition = cameraPosition;
        HalfHeight = orthographicSize;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        PixelsPerUnit = orthographicSize > 0f ? screenHeight / (2f * orthographicSize) : 0f;
    }

    public Vector3 WorldToScreen(Vector3 world) => new(
        ScreenWidth * 0.5f + (world.X - CameraPosition.X) * PixelsPerUnit,
        ScreenHeight * 0.5f - (world.Y - CameraPosition.Y) * PixelsPerUnit,
        world.Z - CameraPosition.Z);

    public Vector2 WorldToScreen(Vector2 world) => new(
        ScreenWidth * 0.5f + (world.X - CameraPosition.X) * PixelsPerUnit,
        ScreenHeight * 0.5f - (world.Y - CameraPosition.Y) * PixelsPerUnit);

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        if (PixelsPerUnit == 0f)
        {
            return new Vector3(CameraPosition.X, CameraPosition.Y, CameraPosition.Z + screen.Z);
        }
        return new Vector3(
            CameraPosition.X + (screen.X - ScreenWidth * 0.5f) / PixelsPerUnit,
            CameraPosition.Y - (screen.Y - ScreenHeight * 0.5f) / PixelsPerUnit,
            CameraPosition.Z + screen.Z);
    }

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect ViewRect
    {
        get
        {
            float halfWidth = ScreenHeight > 0f ? HalfHeight * ScreenWidth / ScreenHeight : 0f;
            return new Rect(CameraPosition.X - halfWidth, CameraPosition.Y - HalfHeight, 2f * halfWidth, 2f * HalfHeight);
        }
    }
}
