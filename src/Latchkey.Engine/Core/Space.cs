namespace Latchkey.Engine;

/// <summary>The axes a transform operation is measured in.</summary>
public enum Space
{
    /// <summary>The object's own (local) axes.</summary>
    Self,

    /// <summary>World axes.</summary>
    World,
}
