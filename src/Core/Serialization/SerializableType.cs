namespace Core.Serialization;

/// <summary>A reference to a class that design data can hold as text: "Full.Name, Assembly".</summary>
public readonly record struct SerializableType
{
    private readonly string? descriptor;

    /// <summary>A descriptor that resolves is brought to its canonical form; any other is kept as it is.</summary>
    public SerializableType(string? descriptor) =>
        this.descriptor = FromDescriptor(descriptor) is { } type ? ToDescriptor(type) : descriptor;

    public static implicit operator SerializableType(Type? type) => new(ToDescriptor(type));

    public static implicit operator Type?(SerializableType reference) => FromDescriptor(reference.descriptor);

    public static string ToDescriptor(Type? type) => type is null ? "" : $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>Finds the class even when it has moved to another assembly.</summary>
    public static Type? FromDescriptor(string? typeDescriptor)
    {
        if (string.IsNullOrWhiteSpace(typeDescriptor)) return null;
        try
        {
            var fullName = typeDescriptor.Split(',')[0];
            return Type.GetType(typeDescriptor)
                ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(fullName)).OfType<Type>().FirstOrDefault();
        }
        catch (Exception exception) when (exception is ArgumentException or IOException or TypeLoadException or BadImageFormatException)
        {
            Log.Error($"Cannot resolve type '{typeDescriptor}'");
            Log.Exception(exception);
            return null;
        }
    }

    public override string ToString() => string.IsNullOrWhiteSpace(descriptor) ? "null" : descriptor;
}
