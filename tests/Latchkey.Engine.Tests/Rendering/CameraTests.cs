/*
 * Checks the mapping between world and screen points, the choice of the main camera and its
 * background colour. HostedTest supplies the host, whose window size sets the aspect used by the
 * mapping.
 */
using System.Numerics;
using Latchkey.Engine.Tests.UI;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class CameraTests : HostedTest
{
    /// <summary>
    /// Size is half the visible height in world units. At 800 x 400 and size 2, a unit is 400 / 4 =
    /// 100 pixels, so world (1, -1) lands at (400 + 100, 200 + 100) = (500, 300), with y growing
    /// downwards.
    /// </summary>
    [Theory]
    [InlineData(450, 800, 6.67f, 0f, -0.98f, 0f, -0.98f, 0f, 225f, 400f)]
    [InlineData(450, 800, 6.67f, 0f, -0.98f, -3.751875f, 5.69f, 0f, 0f, 0f)]
    [InlineData(450, 800, 4f, 3f, 1f, 3f, 1f, 12f, 225f, 400f)]
    [InlineData(800, 400, 2f, 0f, 0f, 1f, -1f, 5f, 500f, 300f)]
    [InlineData(1080, 2340, 11.7f, 7.5f, -0.98f, 12.9f, 10.72f, 0f, 1080f, 0f)]
    public void World_and_screen_points_map_both_ways_with_top_left_origin(
        int width, int height, float size, float camX, float camY, float worldX, float worldY, float worldZ, float screenX, float screenY)
    {
        Host.Platform.Window.SetSize(width, height);
        var camera = UiScene.AddCamera(size, new Vector3(camX, camY, -10f));

        var screen = camera.WorldToScreenPoint(new Vector3(worldX, worldY, worldZ));
        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        // Screen z carries the distance from the camera at z = -10, which the way back needs to
        // restore the world z.
        Assert.Equal(worldZ + 10f, screen.Z, 4);

        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(worldX, back.X, 3);
        Assert.Equal(worldY, back.Y, 3);
        Assert.Equal(worldZ, back.Z, 3);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_main_else_the_first_enabled()
    {
        var other = UiScene.AddCamera(1f, Vector3.Zero, tag: "Untagged");
        Assert.Same(other, Camera.Main);

        // The tagged camera wins although it was added second.
        var main = UiScene.AddCamera(2f, Vector3.Zero);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Same(other, Camera.Main);

        other.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_main_camera_background_clears_the_frame()
    {
        var camera = UiScene.AddCamera(5f, Vector3.Zero);
        camera.BackgroundColor = new Color(1f, 0f, 0f, 1f);
        // The clear colour is taken over from the camera when a frame runs.
        Host.Step();
        Assert.Equal(camera.BackgroundColor, Host.Runtime.ClearColor);
    }
}
