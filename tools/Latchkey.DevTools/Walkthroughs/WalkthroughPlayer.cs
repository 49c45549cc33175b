using System.Numerics;
using System.Text.Json.Nodes;
using Latchkey.Engine;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Services;
using Latchkey.Engine.Storage;
using Latchkey.Game.Core;
using Latchkey.Game.Hints;
using Latchkey.Game.Inventory;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>
/// Replays a walkthrough in the running game: starts the game scene if it is not up, opens the level as the map
/// would, turns every step into pointer presses, moves and releases at the objects' screen positions, prints
/// each step, and checks the expectations. The first step that cannot be taken as a player would ends the replay.
/// </summary>
public sealed class WalkthroughPlayer
{
    public const string GameScene = "Game";

    /// <summary>Seconds a player takes between actions: long enough for doors, drawers and tweens to settle.</summary>
    public const float Settle = 0.6f;

    /// <summary>Seconds after the last step before the expectations are read: the result panel opens after 1.5 s.</summary>
    public const float Finish = 2.5f;

    private const float Frame = 1f / 60f;

    private readonly IWalkthroughDriver driver;
    private readonly TextWriter output;

    public WalkthroughPlayer(IWalkthroughDriver driver, TextWriter output)
    {
        this.driver = driver;
        this.output = output;
    }

    /// <summary>Called after every step with its number (and 0 once the level is open), e.g. to take screenshots.</summary>
    public Action<int>? AfterStep { get; set; }

    public WalkthroughResult Play(Walkthrough walk)
    {
        output.WriteLine($"{walk.SourceName}: {walk.Level}, {walk.Steps.Count} steps");
        Level level;
        try
        {
            level = OpenLevel(walk.Level);
            AfterStep?.Invoke(0);
        }
        catch (WalkthroughFailure failure)
        {
            return Fail(-1, "setting up: " + failure.Message);
        }
        foreach (var step in walk.Steps)
        {
            try
            {
                Take(step);
                output.WriteLine($"step {step.Number}: {step.Describe()}: ok");
                AfterStep?.Invoke(step.Number);
            }
            catch (WalkthroughFailure failure)
            {
                return Fail(step.Number, $"step {step.Number}: {step.Describe()}: {failure.Message}");
            }
        }
        Run(Finish);
        var broken = Expectations.Check(walk.Expect, level);
        if (broken.Count > 0)
        {
            return Fail(0, "at the end: " + string.Join("; ", broken));
        }
        output.WriteLine("all expectations hold");
        return new WalkthroughResult(true, 0, "");
    }

    private WalkthroughResult Fail(int step, string message)
    {
        output.WriteLine("FAILED " + message);
        return new WalkthroughResult(false, step, message);
    }

    private Level OpenLevel(string name)
    {
        var facade = StartGame();
        var levels = facade.LevelSystem!;
        var level = levels.FindLevelbyName(name) ?? throw new WalkthroughFailure($"no level '{name}' in the catalogue");
        // A save in which the days before this one are won: the level is open, and only day 1 shows the tutorial.
        level.UnLock = true;
        if (level.Id > 1)
        {
            Prefs.SetInt(GameFacade.FirstEnterLevelKey, 1);
        }
        facade.LoadLevel(level, true);
        if (levels.CurrLevel_Go is null || !EngineObject.IsAlive(levels.CurrLevel_Go))
        {
            throw new WalkthroughFailure($"the template of {name} did not load");
        }
        Run(Settle);
        return level;
    }

    private GameFacade StartGame()
    {
        if (GameFacade.Instance is not { LevelSystem: not null })
        {
            try
            {
                SceneManager.Instance.LoadScene(GameScene);
            }
            catch (Exception ex) when (ex is DataException or ArgumentException)
            {
                throw new WalkthroughFailure(ex.Message);
            }
            for (int i = 0; i < 300 && GameFacade.Instance is not { LevelSystem: not null }; i++)
            {
                driver.Step(Frame);
            }
        }
        return GameFacade.Instance is { LevelSystem: not null } facade
            ? facade
            : throw new WalkthroughFailure($"the scene '{GameScene}' did not start the game facade");
    }

    private void Take(WalkthroughStep step)
    {
        switch (step)
        {
            case TapObjectStep tap:
                Tap(ScreenTargets.RoomPoint(RoomObject(tap.Path), tap.Path));
                break;
            case MoveScreenStep move:
                Tap(ScreenTargets.UiPoint(Named(move.ButtonName)));
                break;
            case TapButtonStep button:
                Tap(ScreenTargets.UiPoint(Named(button.Name)));
                break;
            case SelectSlotStep select:
                Tap(ScreenTargets.UiPoint(Slot(select.Slot).SceneObject));
                break;
            case DragSlotStep drag:
                Drag(ScreenTargets.UiPoint(Slot(drag.Slot).SceneObject), drag.OntoPath);
                break;
            case WaitStep wait:
                Run(wait.Seconds);
                return;
        }
        Run(Settle);
    }

    private void Tap(Vector2 at)
    {
        driver.Input.PointerTo(at);
        driver.Input.Press();
        driver.Step(Frame);
        driver.Input.Release();
        driver.Step(Frame);
    }

    /// <summary>Press on the slot, carry the item over a few frames to the target, hold it there, let go.</summary>
    private void Drag(Vector2 from, string ontoPath)
    {
        driver.Input.PointerTo(from);
        driver.Input.Press();
        driver.Step(Frame);
        var target = RoomObject(ontoPath);
        // A finger first slides just past the drag threshold, so the item is taken up where it was pressed.
        var nudge = Vector2.Normalize(ScreenTargets.RoomPoint(target, ontoPath) - from) * 6f;
        from += float.IsNaN(nudge.X) ? Vector2.Zero : nudge;
        driver.Input.PointerTo(from);
        driver.Step(Frame);
        const int Moves = 12;
        Vector2 to = from;
        for (int i = 1; i <= Moves; i++)
        {
            // Aim again each frame: the camera and the target may move while the item travels.
            // The carried item rides above the finger, so the finger aims that far below the target.
            to = ScreenTargets.RoomPoint(target, ontoPath) + new Vector2(0f, PickedItemDraggable.RideAbovePointer);
            driver.Input.PointerTo(Vector2.Lerp(from, to, i / (float)Moves));
            driver.Step(Frame);
        }
        // A player watches the item, not the finger: nudge until the carried item itself sits on the target.
        for (int i = 0; i < 6; i++)
        {
            to += ScreenTargets.RoomPoint(target, ontoPath) - CarriedAt();
            driver.Input.PointerTo(to);
            driver.Step(Frame);
        }
        driver.Input.Release();
        driver.Step(Frame);
    }

    /// <summary>Where the picked object shows on the screen; nowhere to correct towards when nothing is carried.</summary>
    private static Vector2 CarriedAt()
    {
        var picked = InventoryManager.Instance?.PickedItem;
        if (picked is null || Camera.Main is not { } camera)
        {
            throw new WalkthroughFailure("nothing is carried");
        }
        var screen = camera.WorldToScreenPoint(picked.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private static SceneObject RoomObject(string path)
    {
        var root = GameFacade.Instance?.LevelSystem?.CurrLevel_Go;
        if (root is null || !EngineObject.IsAlive(root))
        {
            throw new WalkthroughFailure("the level is no longer in the scene");
        }
        return root.Transform.Find(path)?.SceneObject ?? throw new WalkthroughFailure($"no object '{path}' in the level");
    }

    private static SceneObject Named(string name) =>
        SceneObject.Find(name) ?? throw new WalkthroughFailure($"no shown object '{name}'");

    private static Slot Slot(int number)
    {
        var slots = ItemInventoryTab.Instance?.FindAllSlots() ?? throw new WalkthroughFailure("no inventory bar");
        if (number > slots.Length)
        {
            throw new WalkthroughFailure($"the bar has {slots.Length} slots");
        }
        var slot = slots[number - 1];
        return slot.IsOccupied ? slot : throw new WalkthroughFailure($"slot {number} is empty");
    }

    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            driver.Step(Frame);
        }
    }

    /// <summary>Reads the end state: the result panel and outcome, the saved progress, the cards and the bar.</summary>
    private static class Expectations
    {
        public static List<string> Check(WalkthroughExpectations expect, Level level)
        {
            var broken = new List<string>();
            var facade = GameFacade.Instance!;
            if (expect.Result is { } result)
            {
                bool shown = UIManager.Instance.OpenPanels.Any(p => p is JieSuan_Panel);
                string actual = !shown ? "no result panel" : facade.isLose ? "lose" : "win";
                if (actual != result)
                {
                    broken.Add($"result is {actual}, expected {result}");
                }
            }
            if (expect.Passed is { } passed && level.Pass != passed)
            {
                broken.Add($"level passed is {level.Pass}, expected {passed}");
            }
            var levels = facade.LevelSystem!.Levels;
            if (expect.NextUnlocked is { } next)
            {
                bool unlocked = level.Id < levels.Count && levels[level.Id].UnLock;
                if (unlocked != next)
                {
                    broken.Add($"next level unlocked is {unlocked}, expected {next}");
                }
            }
            if (expect.CardUnlocked is { } card && !CardUnlocked(card))
            {
                broken.Add($"card {card} is not unlocked");
            }
            if (expect.Items is { } items)
            {
                var bar = (ItemInventoryTab.Instance?.FindAllSlots() ?? Array.Empty<Slot>())
                    .Where(s => s.IsOccupied && s.SlotItem?.Item is not null)
                    .Select(s => new ItemLeft(s.SlotItem!.Item!.ItemType, s.SlotItem.Amount)).ToList();
                if (!bar.SequenceEqual(items))
                {
                    broken.Add($"the bar holds [{string.Join(", ", bar)}], expected [{string.Join(", ", items)}]");
                }
            }
            return broken;
        }

        /// <summary>From the saved cards, as the achievement panel will read them.</summary>
        private static bool CardUnlocked(int id)
        {
            string path = Path.Combine(Application.PersistentDataPath, AchievementSystem.CardFileName);
            if (!File.Exists(path))
            {
                return false;
            }
            var cards = JsonTree.ParseArray(File.ReadAllText(path), path);
            return cards.OfType<JsonObject>().Any(c => c["Id"]?.GetValue<int>() == id && c["UnLock"]?.GetValue<bool>() == true);
        }
    }
}
