namespace Content.Checks;

/// <summary>The design as a scope supplies it.</summary>
public sealed class ScopeDesign(Scope scope) : IDesign
{
    public T Get<T>() => scope.Resolve<T>();
}
