/*
 * Takes a flowchart whose fields are already filled and walks it once, after two passes over its
 * variables and block names. Bind passes one error list down through the helpers, so a problem is
 * added to the list and the walk goes on. Triggers and commands both go through BindObject, which
 * looks at each serialized field by reflection and picks a check from its value and attributes.
 * Value holders end up attached to their variable in BindHolder; attributed strings are only
 * checked and stay unchanged.
 */
using System.Collections;
using System.Reflection;
using Latchkey.Engine;
using Latchkey.Engine.Serialization;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Loading;

/// <summary>
/// Checks a filled flowchart and binds its variable references, reporting every problem in one pass:
/// empty or repeated variable keys and block names, value holders and [VariableKey] fields naming no
/// variable (or one of the wrong type), and [BlockName] fields naming no block. Paths follow the field
/// names, which are the template's JSON keys.
/// </summary>
public static class FlowchartBinder
{
    /// <summary>Binds what it can and returns the problems found; empty when the flowchart is sound.</summary>
    public static List<DataException> Bind(Flowchart flowchart, string source, string jsonPath)
    {
        var errors = new List<DataException>();
        // These two checks only report. The walk below runs whatever they find, so errors come out
        // as variables first, then block names, then each block's trigger and commands in index
        // order.
        CheckVariables(flowchart, source, jsonPath, errors);
        CheckBlockNames(flowchart, source, jsonPath, errors);
        for (var b = 0; b < flowchart.Blocks.Count; b++)
        {
            var block = flowchart.Blocks[b];
            var blockPath = $"{jsonPath}.Blocks[{b}]";
            if (block.Trigger is not null)
            {
                BindObject(flowchart, block.Trigger, source, blockPath + ".Trigger", errors);
            }
            for (var c = 0; c < block.Commands.Count; c++)
            {
                var command = block.Commands[c];
                var path = $"{blockPath}.Commands[{c}]";
                // A null entry has no type to reflect on, so it is reported and skipped before
                // BindObject calls GetType on it.
                if (command is null)
                {
                    errors.Add(new DataException(source, path, "empty command"));
                    continue;
                }
                BindObject(flowchart, command, source, path, errors);
            }
        }
        return errors;
    }

    private static void CheckVariables(Flowchart flowchart, string source, string jsonPath, List<DataException> errors)
    {
        // Ordinal comparison makes keys case-sensitive: "Door" and "door" are two variables.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < flowchart.Variables.Count; i++)
        {
            var key = flowchart.Variables[i].Key;
            var path = $"{jsonPath}.Variables[{i}].Key";
            // Empty keys never enter the set, so two of them give two "without a key" errors and
            // no duplicate. Each repeat of a real key is reported at its own index: for A, B, A, A
            // the errors point at 2 and 3, not at 0.
            if (key.Length == 0)
            {
                errors.Add(new DataException(source, path, "variable without a key"));
            }
            else if (!seen.Add(key))
            {
                errors.Add(new DataException(source, path, $"variable key '{key}' is used twice"));
            }
        }
    }

    private static void CheckBlockNames(Flowchart flowchart, string source, string jsonPath, List<DataException> errors)
    {
        // A separate set from the one for variable keys, so a block and a variable may share a
        // name.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < flowchart.Blocks.Count; i++)
        {
            var name = flowchart.Blocks[i].Name;
            var path = $"{jsonPath}.Blocks[{i}].Name";
            if (name.Length == 0)
            {
                errors.Add(new DataException(source, path, "block without a name"));
            }
            else if (!seen.Add(name))
            {
                errors.Add(new DataException(source, path, $"block name '{name}' is used twice"));
            }
        }
    }

    private static void BindObject(Flowchart flowchart, object owner, string source, string path, List<DataException> errors)
    {
        // Uses the runtime type because the settings are fields of the concrete trigger or command
        // class, while the caller holds them by a base type.
        foreach (var serialized in SerializedField.Of(owner.GetType()))
        {
            var field = serialized.Field;
            var value = serialized.GetValue(owner);
            var fieldPath = path + "." + serialized.Name;
            // The first matching case wins, so a string carrying both attributes is checked only
            // as a variable key. A null value matches no case and is passed over without an error.
            switch (value)
            {
                case IValueData holder:
                    BindHolder(flowchart, holder, source, fieldPath, errors);
                    break;
                case string text when field.GetCustomAttribute<VariableKeyAttribute>() is { } keyRule:
                    CheckVariableKey(flowchart, text, keyRule, source, fieldPath, errors);
                    break;
                case string text when field.GetCustomAttribute<BlockNameAttribute>() is { } blockRule:
                    CheckBlockName(flowchart, owner, text, blockRule, source, fieldPath, errors);
                    break;
                // Decided by the declared field type: a List of some IValueData type matches,
                // while an array does not, since an array type is not generic. Null elements are
                // skipped by the test inside the loop, yet the index in the path still counts
                // them.
                case IList list when field.FieldType.IsGenericType && typeof(IValueData).IsAssignableFrom(field.FieldType.GetGenericArguments()[0]):
                    for (var i = 0; i < list.Count; i++)
                    {
                        if (list[i] is IValueData item)
                        {
                            BindHolder(flowchart, item, source, $"{fieldPath}[{i}]", errors);
                        }
                    }
                    break;
            }
        }
    }

    private static void BindHolder(Flowchart flowchart, IValueData holder, string source, string path, List<DataException> errors)
    {
        // An empty key refers to no variable, so the holder stays unbound and this is no error.
        if (holder.VariableKey.Length == 0)
        {
            return;
        }
        // Bind is reached only for a variable that exists and is of the holder's type. With
        // jsonPath "$", a bad key in the Duration field of block 2's first command is reported at
        // "$.Blocks[2].Commands[0].Duration.VariableKey", given that the field is serialized under
        // that name.
        var variable = flowchart.FindVariable(holder.VariableKey);
        if (variable is null)
        {
            errors.Add(new DataException(source, path + ".VariableKey", $"unknown variable '{holder.VariableKey}'"));
        }
        else if (!holder.VariableType.IsInstanceOfType(variable))
        {
            errors.Add(new DataException(source, path + ".VariableKey",
                $"variable '{variable.Key}' is a {variable.GetType().Name}, expected {holder.VariableType.Name}"));
        }
        else
        {
            holder.Bind(variable);
        }
    }

    private static void CheckVariableKey(Flowchart flowchart, string key, VariableKeyAttribute rule, string source, string path, List<DataException> errors)
    {
        if (key.Length == 0)
        {
            if (!rule.Optional)
            {
                errors.Add(new DataException(source, path, "no variable selected"));
            }
            return;
        }
        var variable = flowchart.FindVariable(key);
        if (variable is null)
        {
            errors.Add(new DataException(source, path, $"unknown variable '{key}'"));
            return;
        }
        // No listed types means any variable will do. Otherwise one match is enough, and
        // subclasses of a listed type count; FindIndex gives -1 when none fits. With
        // IntegerVariable and FloatVariable allowed, a StringVariable is reported as "expected
        // IntegerVariable or FloatVariable".
        if (rule.AllowedTypes.Length > 0 && Array.FindIndex(rule.AllowedTypes, t => t.IsInstanceOfType(variable)) < 0)
        {
            var allowed = string.Join(" or ", Array.ConvertAll(rule.AllowedTypes, t => t.Name));
            errors.Add(new DataException(source, path, $"variable '{key}' is a {variable.GetType().Name}, expected {allowed}"));
        }
    }

    private static void CheckBlockName(Flowchart flowchart, object owner, string name, BlockNameAttribute rule, string source, string path, List<DataException> errors)
    {
        var target = flowchart;
        // The rule may name a public field of the owner that holds another flowchart, in which the
        // block is then looked up. If that field is missing or null, the search stays in the
        // flowchart being bound, and the error names whichever one was searched.
        if (rule.FlowchartField is not null && owner.GetType().GetField(rule.FlowchartField)?.GetValue(owner) is Flowchart other)
        {
            target = other;
        }
        if (name.Length == 0)
        {
            errors.Add(new DataException(source, path, "no block selected"));
        }
        else if (target.FindBlock(name) is null)
        {
            errors.Add(new DataException(source, path, $"unknown block '{name}' in flowchart '{target.Name}'"));
        }
    }
}
