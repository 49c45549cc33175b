using Latchkey.Engine.Serialization;
using Latchkey.Engine.Templates;
using Latchkey.Flow.Loading;

namespace Latchkey.Flow;

public sealed partial class Flowchart : IDataChecked
{
    /// <summary>A template's flowchart is checked as it loads, so a bad variable key or block name names its file.</summary>
    void IDataChecked.CheckLoaded(string sourceName, string jsonPath, List<DataException> problems) =>
        problems.AddRange(FlowchartBinder.Bind(this, sourceName, jsonPath));
}
