using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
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

    private void Send()
    {
        if (!IsAlive(Target))
        {
            Log.Error($"button '{Name}' has no target for {Method}");
            return;
        }
        int received = Argument.Length == 0 ? Target.SendMessage(Method) : Target.SendMessage(Method, Argument);
        if (received == 0)
        {
            Log.Warning($"button '{Name}': no component of '{Target.Name}' has {Method}");
        }
    }
}
