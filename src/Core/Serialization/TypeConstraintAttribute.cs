/*
 * Carries the limits on a type choice and tests a candidate against them in Match: its base type,
 * whether it may be abstract, and a pattern for its name.
 */
using System.Text.RegularExpressions;

namespace Core.Serialization;

/// <summary>Says which classes a <see cref="SerializableType"/> member may name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TypeConstraintAttribute(Type? baseType = null, string? pattern = null, bool allowAbstract = false) : Attribute
{
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.IgnorePatternWhitespace;

    public Type? BaseType => baseType;
    public string? Pattern => pattern;
    public bool AllowAbstract => allowAbstract;

    /// <summary>
    /// Anything but a Type fails, null included. Interfaces and static classes count as abstract.
    /// The pattern may match anywhere in the namespace-qualified name unless it is anchored, and
    /// unescaped white space in it is ignored.
    /// </summary>
    public override bool Match(object? obj) =>
        obj is Type type
        && (BaseType is null || type.IsAssignableTo(BaseType))
        && (AllowAbstract || !type.IsAbstract)
        && Regex.IsMatch(type.ToString(), Pattern ?? "", Options);

    public override bool Equals(object? obj) =>
        obj is TypeConstraintAttribute other && other.BaseType == BaseType && other.Pattern == Pattern;

    public override int GetHashCode() => HashCode.Combine(BaseType, Pattern);
}
