using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Storage;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui;

/// <summary>Holding Space (or the eye) on each built day: what lights up on the opening screen, and what does not.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class HotspotGlowTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string, int, int, bool, string[]> OpeningScreens => new()
    {
        // The hallway: the table's drawer, the wall cabinet, the envelope, Mum's note, the keyhole.
        { "Day01", 0, 1, false, ["Cabinet", "Drawer", "Envelope", "Keyhole", "MumNote"] },
        // The dark kitchen: curtain, fridge, sink cabinet, and the table that takes a torch.
        { "Day02", 1, 1, false, ["Curtain", "Fridge", "SinkCabinet", "TableSpot"] },
        // The middle of the living room: the door's wheels (the door itself is under them), the note, Biscuit, the envelope.
        { "Day03", 4, 2, true, ["BiscuitAsleep", "Envelope", "OrtizNote", "Wheel1", "Wheel2", "Wheel3"] },
    };

    [Theory]
    [MemberData(nameof(OpeningScreens))]
    public void Space_lights_exactly_the_opening_screen_s_hotspots_and_letting_go_puts_them_out(string day, int sizeType, int initScreen, bool timed, string[] expected)
    {
        Enter(day, sizeType, initScreen, timed);
        scene.Host.Input.HoldKey(Key.Space);
        scene.Host.Step();

        var glow = Glow();
        Assert.True(glow.IsShown);
        Assert.Equal(expected, glow.Lit.Select(c => c.SceneObject.Name).Order());
        var halos = Halos();
        Assert.Equal(expected.Length, halos.Count);
        foreach (var lit in glow.Lit)
        {
            Assert.Contains(halos, h => Vector2Near(h.Transform.Position, lit.Bounds.Center) && h.SortingOrder == HotspotGlow.HaloOrder);
        }

        scene.Host.Input.ReleaseKey(Key.Space);
        scene.Host.Step();
        Assert.False(glow.IsShown);
        Assert.Empty(Halos());
    }

    [Fact]
    public void The_eye_held_lights_the_screen_and_nothing_lights_under_the_menu()
    {
        Enter("Day01", 0, 1, false);
        var eye = scene.Panel<Top_Panel>(UIPanelType.Top_Panel).GetComponent<HotspotGlow>()!.Eye_Bt!;
        var screen = Camera.Main!.WorldToScreenPoint(eye.Transform.Position);
        scene.Host.PressAt(new System.Numerics.Vector2(screen.X, screen.Y));
        scene.Host.Step();
        Assert.NotEmpty(Glow().Lit);
        scene.Host.Release();
        Assert.False(Glow().IsShown);

        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);
        scene.Host.Input.HoldKey(Key.Space);
        scene.Host.Steps(2);
        Assert.Empty(Glow().Lit);
    }

    private void Enter(string day, int sizeType, int initScreen, bool timed)
    {
        scene.Load("Game");
        Prefs.SetInt(GameFacade.FirstEnterLevelKey, 1);
        scene.Facade.LoadLevel(new Level(int.Parse(day[3..]), day, sizeType, initScreen, needTime: timed, unLock: true), false);
        // The cover over a room that has just come in lifts first.
        scene.Host.RunFor(2f);
    }

    private HotspotGlow Glow() => scene.Panel<Top_Panel>(UIPanelType.Top_Panel).GetComponent<HotspotGlow>()!;

    private static List<SpriteRenderer> Halos()
    {
        var all = new List<SpriteRenderer>();
        SceneObject.FindComponents(all);
        return all.Where(r => r.Name == "HotspotHalo" && r.SceneObject.ActiveInHierarchy).ToList();
    }

    private static bool Vector2Near(System.Numerics.Vector3 a, System.Numerics.Vector2 b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f;
}
