using System.Collections.Concurrent;

namespace Engine.UI;

/// <summary>A typeface and its measures in ems. Read from the font file, so text is laid out alike by every host.</summary>
public sealed class Font
{
    private readonly TrueTypeFile file;
    private readonly ConcurrentDictionary<(int Index, float PixelSize, float Shift, float Outline), Glyph> glyphs = new();

    private Font(string fileName)
    {
        // The fonts are part of the program, like its assemblies, so they are not read through a host.
        using var stream = new FileStream(Path.Combine(AppContext.BaseDirectory, "fonts", fileName), FileMode.Open, FileAccess.Read);
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        Data = data;
        file = new TrueTypeFile(data);
    }

    public static Font Regular { get; } = new("Roboto-Medium.ttf");
    public static Font Bold { get; } = new("Roboto-Bold.ttf");

    /// <summary>The font file, for the host that rasterises it.</summary>
    public ReadOnlyMemory<byte> Data { get; }

    public bool Covers(int codePoint) => file.IndexOf(codePoint) != 0;

    public float Advance(int codePoint) => file.Advance(file.IndexOf(codePoint));

    /// <summary>Null for a character that leaves no ink.</summary>
    public Glyph? GetGlyph(int codePoint, float pixelSize, float shift = 0, float outline = 0)
    {
        var key = (Index: file.IndexOf(codePoint), pixelSize, shift, outline);
        if (glyphs.TryGetValue(key, out var glyph))
            return glyph;
        var bounds = file.Bounds(key.Index);
        return bounds.IsEmpty ? null : glyphs.GetOrAdd(key, new Glyph(this, key.Index, pixelSize, shift, outline, bounds));
    }
}
