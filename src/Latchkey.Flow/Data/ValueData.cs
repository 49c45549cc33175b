using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

/// <summary>
/// A command setting that carries either a constant or a reference to a variable of the block's flowchart.
/// Templates write <c>{"Constant": 2.5}</c> or <c>{"VariableKey": "Speed"}</c>; the flowchart binds keys when it wakes.
/// </summary>
[Serializable]
public abstract class ValueData<T, TVariable> : IValueData
    where TVariable : Variable<T>
{
    /// <summary>The value used while no variable is referenced.</summary>
    public T Constant = default!;

    /// <summary>Key of the referenced variable; empty for a constant.</summary>
    public string VariableKey = "";

    private TVariable? _variable;

    protected ValueData()
    {
    }

    protected ValueData(T constant)
    {
        Constant = constant;
    }

    protected ValueData(TVariable variable)
    {
        _variable = variable;
        VariableKey = variable.Key;
    }

    /// <summary>True when the holder refers to a variable rather than carrying a constant.</summary>
    public bool IsReference => _variable is not null || VariableKey.Length > 0;

    /// <summary>The referenced variable once bound; null for a constant.</summary>
    public TVariable? Variable => _variable;

    /// <summary>The variable's current value, or the constant. Writing needs a variable: a constant is read-only.</summary>
    public T Value
    {
        get
        {
            if (_variable is not null)
            {
                return _variable.Value;
            }
            if (VariableKey.Length > 0)
            {
                throw Unbound();
            }
            return Constant;
        }
        set
        {
            if (_variable is null)
            {
                throw VariableKey.Length > 0
                    ? Unbound()
                    : new InvalidOperationException($"{GetType().Name} holds the constant {Constant}, not a variable; cannot write {value} through it");
            }
            _variable.Value = value;
        }
    }

    string IValueData.VariableKey => VariableKey;

    Type IValueData.VariableType => typeof(TVariable);

    void IValueData.Bind(Variable variable)
    {
        if (variable is not TVariable typed)
        {
            throw new VariableTypeException("?", variable, typeof(TVariable));
        }
        _variable = typed;
        VariableKey = typed.Key;
    }

    public override string ToString() => IsReference ? VariableKey : Convert.ToString(Constant, System.Globalization.CultureInfo.InvariantCulture) ?? "";

    private InvalidOperationException Unbound() =>
        new($"{GetType().Name} refers to variable '{VariableKey}', which is not bound to a flowchart variable");
}
