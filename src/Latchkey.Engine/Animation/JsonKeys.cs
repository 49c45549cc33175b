using System.Text.Json.Nodes;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine;

/// <summary>Strict objects: a key the reader does not know is an error at its place.</summary>
internal static class JsonKeys
{
    public static void Only(JsonObject obj, string sourceName, params string[] known)
    {
        foreach (var (key, _) in obj)
        {
            if (Array.IndexOf(known, key) < 0)
            {
                throw JsonTree.Error(sourceName, obj, key, $"unknown key \"{key}\" (known: {string.Join(", ", known)})");
            }
        }
    }
}
