namespace Latchkey.Flow.Triggers;

/// <summary>Starts its block when its message is sent to the flowchart.</summary>
[Serializable]
public sealed class MessageReceivedTrigger : BlockTrigger
{
    public string Message = "";

    public override string GetSummary() => Message.Length == 0 ? "Error: no message" : Message;

    internal void OnMessage()
    {
        if (IsActive)
        {
            ExecuteBlock();
        }
    }
}
