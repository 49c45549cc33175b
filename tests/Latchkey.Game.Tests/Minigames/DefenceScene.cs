using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Flow;
using Latchkey.Flow.Commands.Variables;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;
using Latchkey.Game.Core;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>
/// A phone-shaped headless screen with the main camera, a facade with its masks and a data flowchart whose
/// "LMoveBtn" block counts its runs, and one defence room placed in it; taps go through the real pointer.
/// </summary>
public sealed class DefenceScene : IDisposable
{
    public DefenceScene(string json)
    {
        Host.Platform.Window.SetSize(750, 1334);
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = eye.AddComponent<Camera>();
        Camera.OrthographicSize = 6.67f;

        Facade = FacadeFixture.MakeFacade();
        // Only the masks and the data flowchart are wanted of the facade, not its start-up.
        Facade.Enabled = false;
        Facade.ZZ!.SetActive(false);
        Facade.UiZZ!.SetActive(false);
        var data = Facade.DataFlowchart!;
        data.AddVariable<IntegerVariable>("MoveButtons");
        data.AddBlock(Gq_Bullet.MoveButtonsBlock).Add(new SetVariable { Variable = "MoveButtons", Operator = SetOperator.Add, IntegerValue = new IntegerData(1) });

        Room = DefenceRoom.Place(json);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public Camera Camera { get; }

    public GameFacade Facade { get; }

    public SceneObject Room { get; }

    public BaoHuGameComponet Game => DefenceRoom.Game(Room);

    public Flowchart Script => DefenceRoom.Script(Room);

    public int Losses => Script.GetIntegerVariable("Losses");

    public int Hides => Script.GetIntegerVariable("Hides");

    public int MoveButtons => Facade.DataFlowchart!.GetIntegerVariable("MoveButtons");

    /// <summary>Runs the script's block that calls the game by name.</summary>
    public void Begin() => Script.ExecuteBlock("Begin");

    public void End() => Script.ExecuteBlock("End");

    public int Plays(string sound) => Host.Platform.Audio.Plays.Count(p => p.Path.Contains(sound, StringComparison.Ordinal));

    public IEnumerable<Brid_Bullet> Falling => Game.ziDanArry.Where(b => b!.SceneObject.ActiveSelf)!;

    /// <summary>A press and release on the object where it stands now.</summary>
    public void TapOn(Component target)
    {
        var screen = Camera.WorldToScreenPoint(target.Transform.Position);
        Host.Tap(screen.X, screen.Y);
    }

    /// <summary>Steps frames until the condition holds; the seconds it took.</summary>
    public float RunUntil(Func<bool> condition, float limit)
    {
        float time = 0f;
        while (!condition() && time < limit)
        {
            Host.Step();
            time += HeadlessHost.FrameSeconds;
        }
        return time;
    }

    public void Dispose() => Host.Dispose();
}
