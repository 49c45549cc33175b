namespace Latchkey.Engine;

/// <summary>
/// Marks a non-public field as serialised: templates and scenes set it by name and Instantiate copies it.
/// Use <c>[field: SerializeField]</c> on an auto-property with a non-public setter.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
