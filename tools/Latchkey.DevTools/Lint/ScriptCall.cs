/*
 * Finds call-by-name commands by walking every JSON object inside the components of a template's
 * nodes, so commands nested in lists or in other commands are found too.
 */
using System.Text.Json.Nodes;

namespace Latchkey.Game.Levels.Lint;

/// <summary>A call-by-name command of a template, read from its JSON: target object, method and argument as constants.</summary>
public sealed record ScriptCall(string Target, string? Method, string? Value, string Path)
{
    public const string CommandType = "CallMethodByName";

    public static IEnumerable<ScriptCall> In(TemplateNode root)
    {
        foreach (var node in root.All())
        {
            foreach (var component in node.Components())
            {
                foreach ((JsonObject json, string path) in JsonWalk.Objects(component.Json, component.Path))
                {
                    if (TemplateNode.TypeOf(json) == CommandType)
                    {
                        // A missing target becomes an empty string. Method and value are null for
                        // a variable reference: {"Constant": "Open"} gives "Open", {"VariableKey":
                        // "k"} gives null.
                        yield return new ScriptCall(JsonWalk.Text(json, "targetObjectName") ?? "", JsonWalk.Constant(json, "methodName"),
                            JsonWalk.Constant(json, "value"), path);
                    }
                }
            }
        }
    }
}
