namespace Engine.UI;

/// <summary>Shows <see cref="RichText"/>, wrapped to its rectangle and, when allowed, shrunk until it fits.</summary>
public sealed class Label : Graphic, ILayoutSource
{
    /// <summary>Units by which text may overhang, so that rounding to pixels never breaks a line that the layout made room for.</summary>
    private const float Slack = 0.5f;

    private const int PenStepsInPixel = 3;

    private readonly RichText richText = new();
    private readonly TextLines lines = new();
    private bool isParsed;

    public Label() => TakesInput = false;

    public string Text { get; set => Change(ref field, value); } = "";

    public float FontSize { get; set => Change(ref field, value); } = 16;

    /// <summary>When set, text that does not fit shrinks down to this size.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    public bool IsBold { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>For each name that a style tag may use, the rich text that it stands for.</summary>
    public IReadOnlyDictionary<string, string>? Styles { get; set => Change(ref field, value); }

    public Align Alignment { get; set => SetAndRedraw(ref field, value); } = Align.Left;

    public float OutlineWidth { get; set => SetAndRedraw(ref field, value); }

    public Color OutlineColor { get; set => SetAndRedraw(ref field, value); } = Color.Black;

    /// <summary>Only this many are drawn, in the places they have in the whole text.</summary>
    public int VisibleCharacters { get; set => SetAndRedraw(ref field, value); } = int.MaxValue;

    /// <summary>The characters and inline pictures, without the tags.</summary>
    public IReadOnlyList<TextItem> Items
    {
        get
        {
            if (!isParsed)
                richText.Parse(Text, IsBold, Styles);
            isParsed = true;
            return richText.Items;
        }
    }

    /// <summary>What a reader sees: no tags and no pictures.</summary>
    public string PlainText =>
        string.Concat(Items.Where(item => item.Sprite is null).Select(item => char.ConvertFromUtf32(item.CodePoint)));

    /// <summary>The width of the unwrapped text at full size.</summary>
    public float PreferredWidth => Break(FontSize, float.PositiveInfinity).X;

    /// <summary>Where its lines stand in its own space, as drawn: in a wide rectangle, often only a small part of it.</summary>
    public Rect TextRect
    {
        get
        {
            var size = FitFontSize();
            var (room, used) = (Ui.Rect, new Vector2(lines.Width, lines.Height) * size);
            return new Rect(room.Min + (room.Size - used) * Alignment.ToShare(), used);
        }
    }

    /// <summary>Even at its smallest size the text spills out of its rectangle, or a word has to be broken.</summary>
    public bool Overflows => !Fits(FitFontSize());

    protected override bool SnapsEachEdge => false;

    private float SmallestSize => MathF.Min(MinFontSize ?? FontSize, FontSize);

    public LayoutSize Measure(Orientation axis)
    {
        if (axis == Orientation.Horizontal)
        {
            var width = MathF.Ceiling(PreferredWidth);
            return new LayoutSize(MathF.Ceiling((Wraps ? TextLines.WidestWord(Items) : lines.Width) * SmallestSize), width);
        }

        float HeightAt(float size) => MathF.Ceiling(MathF.Max(Break(size, Ui.Size.X).Y, size * TextLines.LineHeight));
        return new LayoutSize(HeightAt(SmallestSize), HeightAt(FontSize));
    }

    protected override void OnEnable() => Layout.Invalidate(Ui);

    protected override void OnDisable() => Layout.Invalidate(Ui);

    protected override void OnResized() => Invalidate();

    protected override void Build(UiMesh mesh)
    {
        var size = FitFontSize();

        // A quad for each glyph and sprite at most, in the outline and in the text.
        mesh.Vertices.EnsureCapacity(6 * Math.Min(Items.Count, VisibleCharacters) * (OutlineWidth > 0 ? 2 : 1));
        if (OutlineWidth > 0)
            AddText(mesh, size, MathF.Round(OutlineWidth * PixelScale * 4) / 4);
        AddText(mesh, size, outline: 0);
    }

    private void Change<T>(ref T field, T value)
    {
        if (!SetAndRedraw(ref field, value))
            return;
        isParsed = false;
        if (IsActiveAndEnabled)
            Layout.Invalidate(Ui);
    }

    private Vector2 Break(float size, float width)
    {
        lines.Break(Items, Wraps ? (width + Slack) / size : float.PositiveInfinity);
        return new Vector2(lines.Width, lines.Height) * size;
    }

    private bool Fits(float size)
    {
        var needed = Break(size, Ui.Size.X);
        return needed.X <= Ui.Size.X + Slack && (lines.Count <= 1 || needed.Y <= Ui.Size.Y + Slack) && !lines.HasBrokenWord;
    }

    /// <summary>Leaves the lines broken for the size that it returns.</summary>
    private float FitFontSize()
    {
        var size = FontSize;
        while (!Fits(size) && size > SmallestSize)
            size = MathF.Max(size - 1, SmallestSize);
        return size;
    }

    /// <summary>Works in screen pixels from the rectangle's corner, so that glyphs land on the pixel grid.</summary>
    private void AddText(UiMesh mesh, float size, float outline)
    {
        var (em, room, share) = (size * PixelScale, DrawRect.Size * PixelScale, Alignment.ToShare());
        var top = (room.Y - lines.Height * em) * share.Y + lines.Height * em;
        for (var row = 0; row < lines.Count; row++, top -= TextLines.LineHeight * em)
        {
            var (start, end, width) = lines[row];
            var pen = MathF.Round((room.X - width * em) * share.X);
            for (var i = start; i < Math.Min(end, VisibleCharacters); pen += TextLines.Advance(Items[i++]) * em)
            {
                if (Items[i].Sprite is not { } sprite)
                    AddGlyph(mesh, Items[i], new Vector2(pen, MathF.Round(top - TextLines.Baseline * em)), em, outline);
                else if (outline == 0)
                    AddSprite(mesh, sprite, ColorOf(Items[i]), new Vector2(pen, top - TextLines.LineHeight / 2 * em), em);
            }
        }
    }

    private void AddGlyph(UiMesh mesh, TextItem item, Vector2 pen, float em, float outline)
    {
        var x = MathF.Round(pen.X * PenStepsInPixel);
        var whole = MathF.Floor(x / PenStepsInPixel);
        var shift = (x - whole * PenStepsInPixel) / PenStepsInPixel;
        if (item.Font.GetGlyph(item.CodePoint, MathF.Round(em * 4) / 4, shift, outline) is not { } glyph)
            return;
        var color = outline > 0 ? OutlineColor.WithAlpha(OutlineColor.A * Alpha) : ColorOf(item);
        mesh.AddQuad(ToUnits(new Rect(whole + glyph.Left, pen.Y + glyph.Bottom, glyph.Width, glyph.Height)), color, UiTexture.Of(glyph));
    }

    private void AddSprite(UiMesh mesh, Sprite sprite, Color color, Vector2 leftMiddle, float em)
    {
        var size = Vector2.Round(new Vector2(sprite.Aspect, 1) * TextLines.SpriteHeight * em);
        mesh.AddQuad(ToUnits(new Rect(Vector2.Round(leftMiddle - new Vector2(0, size.Y / 2)), size)), color, UiTexture.Of(sprite, size.Y));
    }

    private Color ColorOf(TextItem item) => item.Color is { } own ? own.WithAlpha(own.A * Alpha) : Color;

    private Rect ToUnits(Rect pixels) => new(DrawRect.Min + pixels.Min / PixelScale, pixels.Size / PixelScale);
}
