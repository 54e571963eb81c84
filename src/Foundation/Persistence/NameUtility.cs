namespace Orvelle.Persistence;

/// <summary>Turns slot types and names into keys and file names, and back.</summary>
public static class NameUtility
{
    public static string UnifyType(string slotTypeName) => slotTypeName.Replace(nameof(Slot), "", StringComparison.Ordinal);

    public static string UnifyType(Type slotType) => UnifyType(slotType.Name);

    public static string UnifySlot(string slotTypeName, string? name) => string.IsNullOrWhiteSpace(name) ? UnifyType(slotTypeName) : name;

    public static string UnifySlot(Type slotType, string? name) => UnifySlot(slotType.Name, name);

    public static string GetFullName(Type slotType, string slotName, char separator)
    {
        var typeName = UnifyType(slotType);
        return slotName == typeName ? slotName : $"{typeName}{separator}{slotName}";
    }

    /// <summary>Splits at the first separator. Without one, both parts are the whole name and the result is false.</summary>
    public static bool SeparateFullName(string fullSlotName, char separator, out string slotTypeName, out string slotName)
    {
        var parts = fullSlotName.Split(separator, 2);
        (slotTypeName, slotName) = (parts[0], parts[^1]);
        return parts.Length == 2;
    }
}
