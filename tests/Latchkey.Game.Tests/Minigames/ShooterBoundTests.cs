/*
 * Checks the shooter plane's movement limit twice over: the value of maxMovePoint before and after
 * the first frame, then the place where the plane really stops while an on-screen control is held.
 */
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.ShooterRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>The plane's range comes from the measured canvas, and a held move control stops it exactly at the edge.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShooterBoundTests
{
    /// <summary>
    /// Both measured rows equal half the width over 100, less 0.745: 750 / 200 - 0.745 = 3.005 and
    /// 1080 / 200 - 0.745 = 4.655.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 750f, 1334f, true, 3.005f)]
    [InlineData(1080, 2340, 1080f, 1920f, true, 4.655f)]
    // No canvas measured: the plane keeps the bound it starts with.
    [InlineData(750, 1334, 750f, 1334f, false, DaFeiJiComponent.StartBound)]
    public void A_held_move_control_stops_the_plane_at_the_bound_measured_after_the_first_frame(
        int width, int height, float referenceWidth, float referenceHeight, bool canvas, float bound)
    {
        using var scene = new ShooterScene(width, height, referenceWidth, referenceHeight, canvas);
        var room = Place(Json());
        var game = Shooter(room);
        var plane = Find(room, "Shooter/Plane").Transform;
        Assert.Equal(DaFeiJiComponent.StartBound, game.maxMovePoint);
        scene.Host.Step();
        Assert.Equal(bound, game.maxMovePoint, 4);

        // Left starts from the right edge, so its 180 frames must cover twice the bound, 9.31
        // units in the wider row.
        foreach ((string control, float edge) in new[] { ("Right", bound), ("Left", -bound) })
        {
            float furthest = 0f;
            scene.Host.PressAt(scene.ScreenOf(Find(room, "Shooter/" + control)));
            for (int frame = 0; frame < 3 * 60; frame++)
            {
                scene.Host.Step();
                // Sampled every frame because the final position alone would miss a plane that
                // overshoots and is then pulled back.
                furthest = MathF.Max(furthest, MathF.Abs(plane.Position.X));
            }
            scene.Host.Release();

            Assert.Equal(edge, plane.Position.X, 5);
            Assert.Equal(bound, furthest, 5);
        }
    }
}
