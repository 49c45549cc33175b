using System.Reflection;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// A gesture's callback list bound in the scene: when the list named <see cref="Event"/> of a component on this
/// object fires ("onClick", "onLongPress", "onContinuePress", "OnHitSecondTime"), the operation name goes to the
/// components of the target object, the way <see cref="ButtonCall"/> binds a button.
/// </summary>
public sealed class GestureCall : Behaviour
{
    public string Event = "";

    public SceneObject? Target;

    public string Method = "";

    public string Argument = "";

    protected override void Awake()
    {
        var list = FindList()
            ?? throw new InvalidOperationException($"'{Name}' binds {Method} to '{Event}' but no component here has that callback list");
        list.AddListener(Send);
    }

    private UIEvent? FindList()
    {
        foreach (var component in SceneObject.GetComponents<Behaviour>())
        {
            var property = component.GetType().GetProperty(Event, BindingFlags.Public | BindingFlags.Instance);
            if (property?.PropertyType == typeof(UIEvent))
            {
                return (UIEvent?)property.GetValue(component);
            }
        }
        return null;
    }

    private void Send() => SceneCall.Send(this, Target, Method, Argument);
}
