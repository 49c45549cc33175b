using System.Globalization;
using System.Numerics;
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    public const float CameraY = -0.98f;
    public const float CameraZ = -10f;

    /// <summary>The data flowchart's block of that name, or null.</summary>
    public Block? FindDataFCBlock(string blockName) => RequireDataFlowchart().FindBlock(blockName);

    /// <summary>Starts a block of the data flowchart; a missing block is logged.</summary>
    public void BlockStartExecution(string blockName) => BlockStarter.Start(RequireDataFlowchart(), blockName);

    /// <summary>Sets a data-flowchart variable from "name-value-type": f float, i integer into a float, b 0/1 bool.</summary>
    public void SetDataFCVar(string s)
    {
        var parts = s.Split('-');
        if (parts.Length < 3)
        {
            Log.Error("传入的字符，解析后总长度小于3");
            return;
        }
        var flowchart = RequireDataFlowchart();
        switch (parts[2])
        {
            case "f":
                flowchart.SetFloatVariable(parts[0], float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            case "i":
                flowchart.SetFloatVariable(parts[0], int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture));
                break;
            case "b":
                if (parts[1] == "0")
                {
                    flowchart.SetBooleanVariable(parts[0], false);
                }
                else if (parts[1] == "1")
                {
                    flowchart.SetBooleanVariable(parts[0], true);
                }
                break;
        }
    }

    /// <summary>Publishes the screen positions of a room of normal-width screens.</summary>
    public void SetCommonCamareMovePos() => SetCamareMovePos(3.75f, 11.25f);

    /// <summary>Publishes the screen positions of a room of wide screens.</summary>
    public void SetFullCamareMovePos() => SetCamareMovePos(4.275f, 12.825f);

    private void SetCamareMovePos(float right, float secondRight)
    {
        RequireCameraVariables();
        rMove!.Value = new Vector3(right, CameraY, CameraZ);
        r2Move!.Value = new Vector3(secondRight, CameraY, CameraZ);
        lMove!.Value = new Vector3(-right, CameraY, CameraZ);
    }

    private void RequireCameraVariables()
    {
        if (rMove is null || r2Move is null || lMove is null)
        {
            throw new InvalidOperationException("the camera variables are bound by InitDataVariables at start-up");
        }
    }

    private Flowchart RequireDataFlowchart() => DataFlowchart
        ?? throw new InvalidOperationException($"'{Name}' has no data flowchart set");
}
