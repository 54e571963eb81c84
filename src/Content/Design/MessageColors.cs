namespace Content;

/// <summary>The backgrounds of toasts, whose texts are white.</summary>
internal static class MessageColors
{
    public static Color Plain => Color.Hex(0x4B3A66);
    public static Color Good => Color.Hex(0x5FB65A).Darker(0.2f);
    public static Color Bad => Color.Hex(0xE2574C).Darker(0.1f);
    public static Color BehindIcon => Color.Hex(0xFFF4DE);
}
