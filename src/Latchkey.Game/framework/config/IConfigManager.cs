using Latchkey.Engine.Resources;

namespace Tamrel;

/// <summary>A configuration table filled once from a JSON text resource.</summary>
public interface IConfigManager
{
    /// <summary>True when this call filled the table.</summary>
    bool Init(TextAsset? text);
}
