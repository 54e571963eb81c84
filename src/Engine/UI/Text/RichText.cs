namespace Engine.UI;

/// <summary>A character or an inline picture, with the look that the tags before it gave it.</summary>
/// <param name="Color">Null for the label's own colour.</param>
public readonly record struct TextItem(int CodePoint, Font Font, Color? Color, Sprite? Sprite = null);

/// <summary>
/// Reads text with the tags b, br, color (or just #RGB), style and sprite. Tags ignore case and need not be closed; whatever is no
/// tag is text. An emoji is shown as the icon "emoji_CODE", as in emoji_1f600.
/// </summary>
public sealed class RichText
{
    private const int ZeroWidthSpace = 0x200B;
    private const int FirstEmoji = 0x1F000;
    private const int DeepestStyle = 4;

    private readonly List<TextItem> items = [];
    private readonly Stack<Color> colors = new();
    private readonly Stack<(int Colors, int Bold)> openStyles = new();
    private IReadOnlyDictionary<string, string>? styles;
    private int bold;

    public IReadOnlyList<TextItem> Items => items;

    private Color? CurrentColor => colors.TryPeek(out var color) ? color : null;

    /// <param name="styleSheet">For each style's name, the rich text that opens it.</param>
    public void Parse(string text, bool isBold = false, IReadOnlyDictionary<string, string>? styleSheet = null)
    {
        items.Clear();
        colors.Clear();
        openStyles.Clear();
        (styles, bold) = (styleSheet, isBold ? 1 : 0);
        Read(text, depth: 0);
    }

    private void Read(ReadOnlySpan<char> text, int depth)
    {
        while (!text.IsEmpty)
        {
            if (text[0] == '<' && text.IndexOf('>') is > 1 and var end && TryApplyTag(text[1..end], depth))
            {
                text = text[(end + 1)..];
                continue;
            }

            System.Text.Rune.DecodeFromUtf16(text, out var rune, out var length);
            Add(rune.Value);
            text = text[length..];
        }
    }

    private void Add(int codePoint)
    {
        if (codePoint >= FirstEmoji)
            items.Add(new TextItem(codePoint, Font.Regular, Color.White, Sprite.Icon($"emoji_{codePoint:x}")));
        else if (codePoint is not (ZeroWidthSpace or '\r'))
            items.Add(new TextItem(codePoint is '\t' ? ' ' : codePoint, bold > 0 ? Font.Bold : Font.Regular, CurrentColor));
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag, int depth)
    {
        if (Is(tag, "b"))
            bold++;
        else if (Is(tag, "/b"))
            bold = Math.Max(bold - 1, 0);
        else if (Is(tag.TrimEnd("/ "), "br"))
            Add('\n');
        else if (Color.TryParse(TryValue(tag, "color=", out var value) ? value : tag, out var color))
            colors.Push(color);
        else if (Is(tag, "/color"))
            colors.TryPop(out _);
        else if (TryValue(tag, "style=", out var style))
            OpenStyle(style.ToString(), depth);
        else if (Is(tag, "/style"))
            CloseStyle();
        else
            return TryValue(tag, "sprite ", out _) && TryAddSprite(tag);
        return true;
    }

    private void OpenStyle(string name, int depth)
    {
        openStyles.Push((colors.Count, bold));
        if (depth < DeepestStyle && styles is not null && styles.TryGetValue(name, out var opening))
            Read(opening, depth + 1);
    }

    private void CloseStyle()
    {
        if (!openStyles.TryPop(out var before))
            return;
        bold = before.Bold;
        while (colors.Count > before.Colors)
            colors.Pop();
    }

    /// <summary>A sprite keeps its own colours unless the tag names a colour, or asks with tint=1 for that of the text.</summary>
    private bool TryAddSprite(ReadOnlySpan<char> tag)
    {
        string? name = null;
        Color? given = null;
        var takesTextColor = false;
        foreach (var range in tag.Split(' '))
        {
            if (TryValue(tag[range], "name=", out var value))
                name = value.ToString();
            else if (TryValue(tag[range], "color=", out value) && Color.TryParse(value, out var color))
                given = color;
            else if (TryValue(tag[range], "tint=", out value))
                takesTextColor = value is "1";
        }

        if (name is { Length: > 0 })
            items.Add(new TextItem(0, Font.Regular, given ?? (takesTextColor ? CurrentColor : Color.White), Sprite.Icon(name)));
        return name is not null;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool TryValue(ReadOnlySpan<char> text, string prefix, out ReadOnlySpan<char> value)
    {
        var found = text.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        value = found ? text[prefix.Length..].Trim("\"' ") : default;
        return found;
    }
}
