using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Marks a field, property or method that a scope fills or calls, or the constructor it is to use (otherwise the one with the most
/// parameters). A parameter with a default value is optional.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute;

/// <summary>What reflection has to say about building and injecting one type, looked up once.</summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private readonly Type type;
    private readonly FieldInfo[] fields;
    private readonly (MethodInvoker Invoker, ParameterInfo[] Parameters)[] methods;
    private readonly Lazy<(ConstructorInvoker Invoker, ParameterInfo[] Parameters)> constructor;

    private InjectionPlan(Type type)
    {
        this.type = type;
        List<Type> lineage = [];
        for (var next = type; next is not null; next = next.BaseType)
            lineage.Insert(0, next);

        fields = [.. lineage.SelectMany(each => each.GetFields(Declared)).Where(IsMarked)];
        var setters = lineage.SelectMany(each => each.GetProperties(Declared)).Where(IsMarked).Select(property => property.SetMethod);
        var marked = lineage.SelectMany(each => each.GetMethods(Declared)).Where(IsMarked);
        methods = [.. setters.OfType<MethodInfo>().Concat(marked)
            .DistinctBy(method => method.GetBaseDefinition().MethodHandle)
            .Select(method => (MethodInvoker.Create(method), method.GetParameters()))];
        constructor = new(PickConstructor);
    }

    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, static type => new InjectionPlan(type));

    public object Create(Scope scope)
    {
        var (invoker, parameters) = constructor.Value;
        var created = invoker.Invoke(Arguments(parameters, scope));
        Inject(created, scope);
        return created;
    }

    public void Inject(object target, Scope scope)
    {
        foreach (var field in fields)
            field.SetValue(target, scope.TrySupply(field.FieldType, out var value)
                ? value
                : throw new ResolutionException(field.FieldType, type));
        foreach (var (invoker, parameters) in methods)
            invoker.Invoke(target, Arguments(parameters, scope));
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    private (ConstructorInvoker, ParameterInfo[]) PickConstructor()
    {
        var picked = type.GetConstructors(Declared).FirstOrDefault(IsMarked)
            ?? type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new ResolutionException(type, null, "has no public constructor");
        return (ConstructorInvoker.Create(picked), picked.GetParameters());
    }

    private Span<object?> Arguments(ParameterInfo[] parameters, Scope scope)
    {
        var arguments = parameters.Length == 0 ? [] : new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (!scope.TrySupply(parameter.ParameterType, out arguments[i]))
                arguments[i] = parameter.HasDefaultValue
                    ? parameter.DefaultValue
                    : throw new ResolutionException(parameter.ParameterType, type);
        }

        return arguments;
    }
}
