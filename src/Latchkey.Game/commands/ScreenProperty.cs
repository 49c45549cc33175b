/*
 * Stores one measure of the platform window in a flowchart variable and continues the block.
 * OnEnter chooses the measure by property and writes it under the key inOutVar, as an integer for
 * width and height and as a float for the ratio. Set writes nothing: it logs a warning and the
 * block goes on.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Flow.Variables;

namespace Latchkey.Game.Commands;

/// <summary>Reads the screen's width, height (pixels) or height-over-width ratio into a variable; the screen cannot be set.</summary>
[Serializable]
public class ScreenProperty : Command
{
    public enum GetSet
    {
        Get = 0,
        Set = 1,
    }

    public enum Property
    {
        Width = 0,
        Hight = 1,
        WidthHightRatio = 2,
    }

    public GetSet getOrSet;

    public Property property;

    /// <summary>An integer variable for width and height, a float variable for the ratio.</summary>
    [VariableKey(typeof(IntegerVariable), typeof(FloatVariable))]
    public string inOutVar = "";

    public override void OnEnter()
    {
        if (getOrSet == GetSet.Set)
        {
            Log.Warning("Cannot Set Screen" + PropertySuffix() + ", it is read only");
            Continue();
            return;
        }
        // The window belongs to the running engine, so a Get throws when there is none; the Set
        // branch above doesn't need an engine.
        var window = (EngineRuntime.Current ?? throw new InvalidOperationException("no engine is running")).Platform.Window;
        switch (property)
        {
            case Property.Width:
                Flowchart.SetIntegerVariable(inOutVar, window.Width);
                break;
            case Property.Hight:
                Flowchart.SetIntegerVariable(inOutVar, window.Height);
                break;
            case Property.WidthHightRatio:
                // The cast forces a float division: height 1920 and width 1080 give about 1.78,
                // where whole-number division would give 1.
                Flowchart.SetFloatVariable(inOutVar, (float)window.Height / window.Width);
                break;
        }
        Continue();
    }

    public override string GetSummary()
    {
        // Either link may be null before the command is bound to a block; the variable is then
        // null, matches neither type and yields the error text. The test accepts both types
        // whatever property is chosen.
        var variable = ParentBlock?.Flowchart?.FindVariable(inOutVar);
        if (variable is not IntegerVariable and not FloatVariable)
        {
            return "Error: no variable set to push or pull data to or from";
        }
        return getOrSet + " " + property;
    }

    /// <summary>
    /// Used only for the text of the Set warning; any value other than width and height gets the
    /// ratio's suffix.
    /// </summary>
    private string PropertySuffix() => property switch
    {
        Property.Width => ".width",
        Property.Hight => ".height",
        _ => ".widthHightRatio",
    };
}
