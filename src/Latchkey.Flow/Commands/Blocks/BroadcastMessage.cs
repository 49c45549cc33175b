/*
 * Reads the message from its constant or variable each time the block reaches the command, then
 * passes it to the flowchart's own blocks or to all flowcharts. The block goes on as soon as the
 * send returns.
 */
using Latchkey.Engine.Platform;
using Latchkey.Flow.Data;

namespace Latchkey.Flow.Commands.Blocks;

/// <summary>Sends a message that starts the blocks whose message trigger listens for it.</summary>
[Serializable]
public sealed class BroadcastMessage : Command
{
    public StringData Message = new();

    public MessageScope Scope;

    public override void OnEnter()
    {
        var message = Message.Value;
        // An empty message is not sent and raises no error; the block still goes on.
        if (message.Length > 0)
        {
            if (Scope == MessageScope.AllFlowcharts)
            {
                Flowchart.SendFlowMessageToAll(message);
            }
            else
            {
                Flowchart.SendFlowMessage(message);
            }
        }
        Continue();
    }

    public override string GetSummary() =>
        !Message.IsReference && Message.Constant.Length == 0 ? "Error: no message" : Message.ToString();

    public override ColorRgba GetButtonColor() => CommandColors.Flow;
}
