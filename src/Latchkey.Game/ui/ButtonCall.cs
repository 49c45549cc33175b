using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// A button bound in the scene: a click sends the operation name, with the argument when one is set, to the
/// components of the target object, the way level scripts call the game by name.
/// </summary>
public sealed class ButtonCall : Behaviour
{
    public SceneObject? Target;

    public string Method = "";

    public string Argument = "";

    protected override void Awake()
    {
        var button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"'{Name}' binds a click to {Method} but has no button");
        button.OnClick.AddListener(Send);
    }

    private void Send() => SceneCall.Send(this, Target, Method, Argument);
}
