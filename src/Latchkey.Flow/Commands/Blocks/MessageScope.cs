namespace Latchkey.Flow.Commands.Blocks;

/// <summary>Who hears a broadcast message. Stored as an integer.</summary>
public enum MessageScope
{
    ThisFlowchart = 0,
    AllFlowcharts = 1,
}
