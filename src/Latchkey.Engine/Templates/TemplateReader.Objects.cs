/*
 * Builds the object tree from JSON nodes. ReadObject applies the keys of one object, calls itself
 * for children and sends each component to ReadComponent, which creates it and leaves its fields
 * to ReadFields. Bad input is recorded through Problem and reading goes on, so objects may be half
 * filled until Finish destroys them and throws. Components with checks of their own are queued for
 * Finish.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Templates;

public sealed partial class TemplateReader
{
    private SceneObject ReadObject(JsonObject node, string path, Transform? parent)
    {
        string name = ReadName(node, path);
        // The name is read ahead of the loop because creating the object needs it; the loop's
        // "name" case therefore does nothing.
        SceneObject obj = parent is null ? SceneObject.CreateDetached(name) : new SceneObject(name, parent);
        if (node.ContainsKey("transform") && node.ContainsKey("rect"))
        {
            Problem(JsonPathText.Member(path, "rect"), "an object has either \"transform\" or \"rect\", not both");
        }

        // Keys take effect in the order the file writes them: with "components" ahead of "rect",
        // the components are added before ReadRect runs.
        foreach ((string key, JsonNode? value) in node)
        {
            string at = JsonPathText.Member(path, key);
            switch (key)
            {
                case "name":
                    break;
                case "tag":
                    if (ReadPlain<string>(value, at) is { } tag)
                    {
                        obj.Tag = tag;
                    }

                    break;
                case "active":
                    // The nullable type matters: a failed read returns the default, which for a
                    // plain bool would be false and switch the object off. Null leaves it as it
                    // is.
                    if (ReadPlain<bool?>(value, at) == false)
                    {
                        obj.SetActive(false);
                    }

                    break;
                case "transform":
                    ReadTransform(obj.Transform, value, at);
                    break;
                case "rect":
                    ReadRect(obj, value, at);
                    break;
                case "components":
                    ForEachObject(value, at, (item, itemPath) => ReadComponent(obj, item, itemPath));
                    break;
                case "children":
                    // The child joins the tree through the parent passed here, so the returned
                    // object is not needed.
                    ForEachObject(value, at, (item, itemPath) => ReadObject(item, itemPath, obj.Transform));
                    break;
                default:
                    Problem(at, $"unknown key \"{key}\" of an object; expected name, tag, active, transform, rect, components or children");
                    break;
            }
        }

        return obj;
    }

    private string ReadName(JsonObject node, string path)
    {
        if (!node.TryGetPropertyValue("name", out JsonNode? value))
        {
            Problem(path, "missing key \"name\"");
            // The empty name lets reading go on, so the rest of the object's problems are reported
            // in the same run.
            return "";
        }

        string at = JsonPathText.Member(path, "name");
        if (value is null)
        {
            Problem(at, "expected a string, found null");
        }

        return ReadPlain<string>(value, at) ?? "";
    }

    private void ReadTransform(Transform transform, JsonNode? value, string path)
    {
        ReadMembers(value, path, "position, rotation or scale", (key, node, at) =>
        {
            // Only position differs from a rect; the other keys go to the shared method, whose
            // false makes ReadMembers report an unknown key.
            if (key != "position")
            {
                return ReadTurnAndScale(transform, key, node, at);
            }

            transform._localPosition = ReadPlain<Vector3?>(node, at) ?? transform._localPosition;
            // The field is written directly, so the transform has to be marked dirty by hand.
            transform.SetDirty();
            return true;
        });
    }

    private void ReadRect(SceneObject obj, JsonNode? value, string path)
    {
        var rect = obj.RectTransform ?? (RectTransform)obj.AddComponent(typeof(RectTransform));
        ReadMembers(value, path, "anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, z, rotation or scale", (key, node, at) =>
        {
            if (key == "z")
            {
                // Null or a failed read gives 0 here, while the Vector2 keys below keep their
                // current value.
                rect._localPosition.Z = ReadPlain<float?>(node, at) ?? 0f;
                rect.SetDirty();
                return true;
            }

            // Only the Vector2 keys are read here. Reading "rotation" as a Vector2 as well would
            // put a three-part value through the wrong type before ReadTurnAndScale sees it.
            Vector2? v = key is "anchorMin" or "anchorMax" or "pivot" or "anchoredPosition" or "sizeDelta" ? ReadPlain<Vector2?>(node, at) : null;
            switch (key)
            {
                case "anchorMin":
                    rect.AnchorMin = v ?? rect.AnchorMin;
                    return true;
                case "anchorMax":
                    rect.AnchorMax = v ?? rect.AnchorMax;
                    return true;
                case "pivot":
                    rect.Pivot = v ?? rect.Pivot;
                    return true;
                case "anchoredPosition":
                    rect.AnchoredPosition = v ?? rect.AnchoredPosition;
                    return true;
                case "sizeDelta":
                    rect.SizeDelta = v ?? rect.SizeDelta;
                    return true;
                default:
                    return ReadTurnAndScale(rect, key, node, at);
            }
        });
    }

    /// <summary>"rotation" (Euler degrees) and "scale", which plain and rect transforms share.</summary>
    private bool ReadTurnAndScale(Transform transform, string key, JsonNode? node, string at)
    {
        if (key is not ("rotation" or "scale"))
        {
            return false;
        }

        if (ReadPlain<Vector3?>(node, at) is { } v)
        {
            if (key == "rotation")
            {
                transform._localRotation = Rotation.FromEuler(v);
            }
            else
            {
                transform._localScale = v;
            }

            transform.SetDirty();
        }

        // True even when the value was bad: ReadPlain has recorded that, and false would add a
        // second, misleading "unknown key" problem.
        return true;
    }

    /// <summary>
    /// Each failure up to the creation of the component returns early, so problems in its remaining
    /// keys show only once the type is right.
    /// </summary>
    private void ReadComponent(SceneObject obj, JsonObject node, string path)
    {
        if (!node.TryGetPropertyValue("type", out JsonNode? typeNode))
        {
            Problem(path, "missing key \"type\" naming the component's class");
            return;
        }

        string typePath = JsonPathText.Member(path, "type");
        if (ReadPlain<string>(typeNode, typePath) is not { } typeName)
        {
            return;
        }

        Type? type = TemplateTypes.Find(typeName, typeof(Component), out string problem);
        if (type is null)
        {
            Problem(typePath, problem);
            return;
        }

        // Catches subclasses such as RectTransform too, which ReadRect adds itself.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            Problem(typePath, "the transform is not a listed component; set it with \"transform\" or \"rect\"");
            return;
        }

        Component component;
        try
        {
            component = obj.AddComponent(type);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or MissingMethodException or System.Reflection.TargetInvocationException)
        {
            // Reflection wraps an exception thrown by a constructor, so the inner message is the
            // one that tells the cause.
            Problem(typePath, $"cannot create a {type.Name}: {(ex.InnerException ?? ex).Message}");
            return;
        }

        if (node.TryGetPropertyValue("enabled", out JsonNode? enabled))
        {
            string at = JsonPathText.Member(path, "enabled");
            if (component is Behaviour behaviour)
            {
                // Null or a failed read counts as enabled.
                behaviour.Enabled = ReadPlain<bool?>(enabled, at) ?? true;
            }
            else
            {
                Problem(at, $"a {type.Name} has no enabled flag");
            }
        }

        // The two keys handled above are reserved, or they would be looked up as fields. A
        // component is a class instance, so references may be assigned to it later.
        ReadFields(component, node, path, inStruct: false, "type", "enabled");
        if (component is IDataChecked checkable)
        {
            checks.Add((checkable, path));
        }
    }

    /// <summary>Reads an object's members with a handler that says whether it knew the key.</summary>
    private void ReadMembers(JsonNode? value, string path, string expected, Func<string, JsonNode?, string, bool> read)
    {
        if (ObjectNode(value, path) is not { } members)
        {
            return;
        }

        foreach ((string key, JsonNode? node) in members)
        {
            string at = JsonPathText.Member(path, key);
            if (!read(key, node, at))
            {
                Problem(at, $"unknown key \"{key}\"; expected {expected}");
            }
        }
    }

    private void ForEachObject(JsonNode? value, string path, Action<JsonObject, string> read)
    {
        // A null value is a problem here as well; an empty array is fine and reads nothing.
        if (value is not JsonArray list)
        {
            Problem(path, $"expected an array of objects, found {JsonTree.Describe(value)}");
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            string at = JsonPathText.Index(path, i);
            // A bad item is recorded and skipped without shifting the others: if item 0 is a
            // number, item 1 is still reported with index 1.
            if (ObjectNode(list[i], at) is { } item)
            {
                read(item, at);
            }
        }
    }

    /// <summary>A plain value of the object's own keys; null (with a problem) when it has the wrong kind.</summary>
    private T? ReadPlain<T>(JsonNode? node, string path)
    {
        // Turns bool? into bool, the type that the scalar reader is asked for.
        Type type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        object? value = TemplateScalars.Read(type, node, out string problem);
        if (problem.Length > 0)
        {
            Problem(path, problem);
            return default;
        }

        // Callers ask for string or nullable types, so null casts cleanly; unboxing null to a
        // plain bool would throw.
        return (T?)value;
    }
}
