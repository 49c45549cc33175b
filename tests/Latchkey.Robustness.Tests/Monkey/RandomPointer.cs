using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Levels.Walkthroughs;
using Latchkey.Robustness.Tests.Game;

namespace Latchkey.Robustness.Tests.Monkey;

/// <summary>
/// A player who does not know the game: taps, long presses, drags and lets go at random points of the screen
/// (and a little past its edges), with random pauses between, all from one seed. A third of the time it aims
/// at a button that is shown, so it gets past the first panel as a curious player would. Every press, move
/// and release is one event.
/// </summary>
public sealed class RandomPointer(HeadlessGame game, int seed)
{
    private const float Edge = 12f;

    private readonly Random random = new(seed);
    private readonly List<Button> buttons = new();
    private bool held;

    public int Events { get; private set; }

    /// <summary>How often each button was found shown and tapped by <see cref="TapNamed"/>.</summary>
    public Dictionary<string, int> NamedTaps { get; } = new(StringComparer.Ordinal);

    /// <summary>Random gestures until this many more events have happened.</summary>
    public void Run(int events)
    {
        int until = Events + events;
        while (Events < until)
        {
            Gesture(until - Events);
        }
    }

    /// <summary>Taps a shown button by name, as a player aiming for it (two events); false when it is not shown.</summary>
    public bool TapNamed(string name)
    {
        if (SceneObject.Find(name) is not { } target || target.GetComponent<Button>() is not { IsActiveAndEnabled: true })
        {
            return false;
        }
        Tap(ScreenTargets.UiPoint(target));
        NamedTaps[name] = NamedTaps.GetValueOrDefault(name) + 1;
        return true;
    }

    private void Gesture(int left)
    {
        int kind = random.Next(10);
        if (left == 1)
        {
            // The last event of a budget: one press or one release, so budgets add up exactly.
            if (held)
            {
                Release();
            }
            else
            {
                Press(Point());
            }
        }
        else if (held)
        {
            // A finger already down: carry it somewhere, then let go.
            Move(Point(), random.Next(1, 8));
            Release();
        }
        else if (kind < 5 || left < 4)
        {
            Tap(random.Next(3) == 0 ? AimedPoint() ?? Point() : Point());
        }
        else if (kind < 7)
        {
            Press(Point());
            Wait(random.Next(1, 90));
            if (random.Next(3) > 0)
            {
                Release();
            }
        }
        else
        {
            Press(random.Next(3) == 0 ? AimedPoint() ?? Point() : Point());
            Move(Point(), random.Next(2, 20));
            Release();
        }
        Wait(random.Next(10) == 0 ? random.Next(30, 240) : random.Next(0, 20));
    }

    private void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    private void Press(Vector2 at)
    {
        game.Input.PointerTo(at);
        game.Input.Press();
        held = true;
        Events++;
        game.Step();
    }

    private void Move(Vector2 to, int frames)
    {
        Vector2 from = game.Input.PointerPosition;
        for (int i = 1; i <= frames; i++)
        {
            game.Input.PointerTo(Vector2.Lerp(from, to, i / (float)frames));
            game.Step();
        }
        Events++;
    }

    private void Release()
    {
        game.Input.Release();
        held = false;
        Events++;
        game.Step();
    }

    private void Wait(int frames) => game.Steps(frames);

    private Vector2 Point()
    {
        var size = new Vector2(game.Platform.Window.Width, game.Platform.Window.Height);
        return new Vector2(random.NextSingle() * (size.X + 2 * Edge) - Edge, random.NextSingle() * (size.Y + 2 * Edge) - Edge);
    }

    private Vector2? AimedPoint()
    {
        SceneObject.FindComponents(buttons);
        buttons.RemoveAll(b => !b.IsActiveAndEnabled || !b.IsInteractable() || b.Transform is not RectTransform);
        return buttons.Count == 0 ? null : ScreenTargets.UiPoint(buttons[random.Next(buttons.Count)].SceneObject);
    }
}
