using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>A word of a room file's blocks: its arguments, what it does, and the flowchart JSON it becomes.</summary>
public sealed record Verb(string Name, string Summary, VerbParameter[] Parameters, Func<VerbCall, JsonObject> Build);
