/*
 * Gives a flowchart keyed access to its typed variables. Every lookup ends in FindVariable, which
 * scans the Variables list; GetVariable adds the type check and RequireVariable the demand that
 * the key exists. The typed getters and setters go through RequireVariable, so they throw on a
 * missing key or another type and never create a variable. Only AddVariable adds one here, and it
 * refuses a key already present.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow;

public sealed partial class Flowchart
{
    /// <summary>Adds a variable with a starting value; a key already in use is an error.</summary>
    public TVariable AddVariable<TVariable>(string key) where TVariable : Variable, new()
    {
        // The key must be free across all variable types, since lookups go by key alone: a float
        // and a string cannot share one.
        if (FindVariable(key) is not null)
        {
            throw new ArgumentException($"flowchart '{Name}' already has a variable '{key}'", nameof(key));
        }
        // Only the key is set here; the value is whatever the variable's parameterless constructor
        // leaves.
        var variable = new TVariable { Key = key };
        Variables.Add(variable);
        return variable;
    }

    /// <summary>The variable of that key, of any type, or null.</summary>
    public Variable? FindVariable(string key)
    {
        // A flowchart holds a handful of variables: a scan beats a map that must follow list edits.
        for (var i = 0; i < Variables.Count; i++)
        {
            // Keys match exactly, case included. Variables is a public list, so a duplicate can
            // get in without AddVariable; the first in list order then wins.
            if (Variables[i].Key == key)
            {
                return Variables[i];
            }
        }
        return null;
    }

    public bool HasVariable(string key) => FindVariable(key) is not null;

    /// <summary>The variable of that key as <typeparamref name="TVariable"/>, or null when there is none; another type is a cast error.</summary>
    public TVariable? GetVariable<TVariable>(string key) where TVariable : Variable
    {
        var variable = FindVariable(key);
        // The null arm comes first so that a missing key is not reported as a wrong type. For
        // example, asking for an IntegerVariable under a key that holds a FloatVariable passes the
        // first two arms and throws.
        return variable switch
        {
            null => null,
            TVariable typed => typed,
            _ => throw new VariableTypeException(Name, variable, typeof(TVariable)),
        };
    }

    /// <summary>Like <see cref="GetVariable{TVariable}"/>, but a missing key is an error too.</summary>
    public TVariable RequireVariable<TVariable>(string key) where TVariable : Variable =>
        GetVariable<TVariable>(key) ?? throw new KeyNotFoundException($"flowchart '{Name}' has no variable '{key}'");

    public bool GetBooleanVariable(string key) => RequireVariable<BooleanVariable>(key).Value;

    /// <summary>
    /// Writes into the existing variable object, so code holding a reference to that variable sees
    /// the new value.
    /// </summary>
    public void SetBooleanVariable(string key, bool value) => RequireVariable<BooleanVariable>(key).Value = value;

    public int GetIntegerVariable(string key) => RequireVariable<IntegerVariable>(key).Value;

    public void SetIntegerVariable(string key, int value) => RequireVariable<IntegerVariable>(key).Value = value;

    public float GetFloatVariable(string key) => RequireVariable<FloatVariable>(key).Value;

    public void SetFloatVariable(string key, float value) => RequireVariable<FloatVariable>(key).Value = value;

    public string GetStringVariable(string key) => RequireVariable<StringVariable>(key).Value;

    public void SetStringVariable(string key, string value) => RequireVariable<StringVariable>(key).Value = value;

    public Vector2 GetVector2Variable(string key) => RequireVariable<Vector2Variable>(key).Value;

    public void SetVector2Variable(string key, Vector2 value) => RequireVariable<Vector2Variable>(key).Value = value;

    public Vector3 GetVector3Variable(string key) => RequireVariable<Vector3Variable>(key).Value;

    public void SetVector3Variable(string key, Vector3 value) => RequireVariable<Vector3Variable>(key).Value = value;

    /// <summary>
    /// Null here means the variable exists but holds no object; a missing key throws instead. The
    /// transform, sprite and sound getters work the same way.
    /// </summary>
    public SceneObject? GetSceneObjectVariable(string key) => RequireVariable<SceneObjectVariable>(key).Value;

    public void SetSceneObjectVariable(string key, SceneObject? value) => RequireVariable<SceneObjectVariable>(key).Value = value;

    public Transform? GetTransformVariable(string key) => RequireVariable<TransformVariable>(key).Value;

    public void SetTransformVariable(string key, Transform? value) => RequireVariable<TransformVariable>(key).Value = value;

    public Color GetColorVariable(string key) => RequireVariable<ColorVariable>(key).Value;

    public void SetColorVariable(string key, Color value) => RequireVariable<ColorVariable>(key).Value = value;

    public Sprite? GetSpriteVariable(string key) => RequireVariable<SpriteVariable>(key).Value;

    public void SetSpriteVariable(string key, Sprite? value) => RequireVariable<SpriteVariable>(key).Value = value;

    public AudioClip? GetSoundVariable(string key) => RequireVariable<SoundVariable>(key).Value;

    public void SetSoundVariable(string key, AudioClip? value) => RequireVariable<SoundVariable>(key).Value = value;
}
