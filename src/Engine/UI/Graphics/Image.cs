namespace Engine.UI;

/// <summary>A sprite, as large as fits its rectangle; without a sprite, the rectangle in a plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The share that is drawn, from the left.</summary>
    public float FillAmount { get; set => SetAndRedraw(ref field, Maths.Clamp01(value)); } = 1;

    protected override bool SnapsEachEdge => Sprite is null;

    protected override void Build(UiMesh mesh)
    {
        var rect = DrawRect;
        if (rect.IsEmpty || FillAmount == 0)
            return;
        if (Sprite is not null)
        {
            var size = Vector2.Round(new Vector2(Sprite.Aspect, 1) * MathF.Min(rect.Height, rect.Width / Sprite.Aspect) * PixelScale);
            rect = new Rect(rect.Min + Vector2.Round((rect.Size * PixelScale - size) / 2) / PixelScale, size / PixelScale);
        }

        var fill = new Vector2(FillAmount, 1);
        var texture = Sprite is null ? default : UiTexture.Of(Sprite, rect.Height * PixelScale * Detail(Sprite));
        mesh.AddQuad(new Rect(rect.Min, rect.Size * fill), Color, texture, new Rect(Vector2.Zero, fill));
    }

    private static float Detail(Sprite sprite) => MathF.Pow(2, -UiSystem.Current.DetailBias.GetValueOrDefault(sprite));
}
