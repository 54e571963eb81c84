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
    private readonly (MethodInvoker Invoker, Arguments Arguments)[] methods;
    private readonly Lazy<(ConstructorInvoker Invoker, Arguments Arguments)> constructor;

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
            .Select(method => (MethodInvoker.Create(method), new Arguments(type, method.GetParameters())))];
        constructor = new(PickConstructor);
    }

    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, static type => new InjectionPlan(type));

    public object Create(Scope scope)
    {
        var (invoker, arguments) = constructor.Value;
        var values = arguments.Take(scope);
        object created;
        try
        {
            created = invoker.Invoke(values);
        }
        finally
        {
            // Given back before the new object is injected, which may make another of its type.
            arguments.Give(values);
        }

        Inject(created, scope);
        return created;
    }

    public void Inject(object target, Scope scope)
    {
        foreach (var field in fields)
            field.SetValue(target, scope.TrySupply(field.FieldType, out var value)
                ? value
                : throw new ResolutionException(field.FieldType, type));
        foreach (var (invoker, arguments) in methods)
        {
            var values = arguments.Take(scope);
            try
            {
                invoker.Invoke(target, values);
            }
            finally
            {
                arguments.Give(values);
            }
        }
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    private (ConstructorInvoker, Arguments) PickConstructor()
    {
        var picked = type.GetConstructors(Declared).FirstOrDefault(IsMarked)
            ?? type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new ResolutionException(type, null, "has no public constructor");
        return (ConstructorInvoker.Create(picked), new Arguments(type, picked.GetParameters()));
    }

    /// <summary>
    /// The parameters of one call, and an array to pass their values in that is kept between injections, as pooled objects are
    /// injected again each time they come back. A supply that injects another object of the same type while the array is out
    /// gets an array of its own.
    /// </summary>
    private sealed class Arguments(Type owner, ParameterInfo[] parameters)
    {
        private object?[]? spare = new object?[parameters.Length];

        public object?[] Take(Scope scope)
        {
            var values = Interlocked.Exchange(ref spare, null) ?? new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                var parameter = parameters[i];
                if (!scope.TrySupply(parameter.ParameterType, out values[i]))
                    values[i] = parameter.HasDefaultValue
                        ? parameter.DefaultValue
                        : throw new ResolutionException(parameter.ParameterType, owner);
            }

            return values;
        }

        /// <summary>Takes the array back, emptied so that it keeps nothing alive.</summary>
        public void Give(object?[] values)
        {
            Array.Clear(values);
            spare = values;
        }
    }
}
