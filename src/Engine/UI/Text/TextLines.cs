namespace Engine.UI;

/// <summary>Breaks rich text into lines. Lengths are in ems, so one breaking serves any font size.</summary>
internal sealed class TextLines
{
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line; it puts capitals and digits in the line's middle.</summary>
    public const float Baseline = 0.955f;

    public const float SpriteHeight = 1.3f;

    private readonly List<(int Start, int End, float Width)> lines = [];

    public int Count => lines.Count;
    public float Width { get; private set; }
    public float Height => lines.Count * LineHeight;

    /// <summary>A word was too long for a line of its own.</summary>
    public bool HasBrokenWord { get; private set; }

    public (int Start, int End, float Width) this[int index] => lines[index];

    public static float Advance(in TextItem item) =>
        item.Sprite is { } sprite ? SpriteHeight * sprite.Aspect : item.Font.Advance(item.CodePoint);

    public static float WidestWord(IReadOnlyList<TextItem> items)
    {
        float widest = 0, word = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var code = items[i].CodePoint;
            word += code == '\n' ? 0 : Advance(items[i]);
            if (code != ' ')
                widest = MathF.Max(widest, word);
            if (code == '\n' || i > 0 && AllowsBreak(items[i - 1], code))
                word = 0;
        }

        return widest;
    }

    public void Break(IReadOnlyList<TextItem> items, float maxWidth)
    {
        lines.Clear();
        (Width, HasBrokenWord) = (0, false);
        for (var start = 0; start < items.Count;)
            start = TakeLine(items, start, maxWidth);
    }

    /// <summary>Returns where the next line starts.</summary>
    private int TakeLine(IReadOnlyList<TextItem> items, int start, float maxWidth)
    {
        float pen = 0, inked = 0;
        (int End, float Width)? lastBreak = null;
        for (var i = start; i < items.Count; i++)
        {
            var code = items[i].CodePoint;
            if (code == '\n')
                return EndLine(start, i, inked) + 1;

            pen += Advance(items[i]);
            if (code != ' ' && pen > maxWidth && i > start)
            {
                HasBrokenWord |= lastBreak is null;
                var (end, width) = lastBreak ?? (i, inked);
                return EndLine(start, end, width);
            }

            if (code != ' ')
                inked = pen;
            if (i > start && AllowsBreak(items[i - 1], code))
                lastBreak = (i + 1, inked);
        }

        return EndLine(start, items.Count, inked);
    }

    /// <summary>An icon stays with the amount after it, and a minus sign with its number.</summary>
    private static bool AllowsBreak(TextItem previous, int code) =>
        code == ' ' ? previous.Sprite is null || previous.CodePoint != 0 : code == '-' && char.IsLetter((char)previous.CodePoint);

    private int EndLine(int start, int end, float width)
    {
        lines.Add((start, end, width));
        Width = MathF.Max(Width, width);
        return end;
    }
}
