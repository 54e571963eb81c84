using System.Runtime.CompilerServices;

namespace Game.View.VisualScripting;

/// <summary>The named variables of an object, for its scripts to read.</summary>
public sealed class GraphVariables : Component
{
    // A box for each variable, so that a number which changes every step is not boxed anew each time.
    private readonly Dictionary<string, IStrongBox> variables = [];

    public void Set<T>(string name, T value)
    {
        if (variables.GetValueOrDefault(name) is StrongBox<T> box) box.Value = value;
        else variables[name] = new StrongBox<T>(value);
    }

    /// <summary>False when the variable is unset, holds nothing, or holds something of another type.</summary>
    public bool TryGet<T>(string name, [NotNullWhen(true)] out T? value)
    {
        switch (variables.GetValueOrDefault(name))
        {
            case StrongBox<T> box:
                value = box.Value;
                return value is not null;
            case { Value: T held }:
                value = held;
                return true;
            default:
                value = default;
                return false;
        }
    }
}
