using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Templates;

/// <summary>
/// A component that checks itself once a template or scene has filled it and resolved its references
/// (a flowchart checks its variable and block names). Problems join the file's other load errors.
/// </summary>
public interface IDataChecked
{
    /// <summary>Adds a problem for everything wrong; <paramref name="jsonPath"/> is where the component stands in the file.</summary>
    void CheckLoaded(string sourceName, string jsonPath, List<DataException> problems);
}
