namespace Engine.UI;

/// <summary>Names a bitmap that the host makes and keeps: a sprite at a size, a glyph, or (the default) plain white.</summary>
/// <param name="SpritePixels">The height at which the sprite is to be rasterised.</param>
public readonly record struct UiTexture(Sprite? Sprite, int SpritePixels, Glyph? Glyph)
{
    private const int LargestSprite = 512;

    public bool IsPlain => Sprite is null && Glyph is null;

    /// <summary>Small sprites are rasterised at their exact size; larger ones in steps, so that the atlas holds few copies.</summary>
    public static UiTexture Of(Sprite sprite, float screenHeight)
    {
        var pixels = Math.Clamp((int)MathF.Round(screenHeight), 1, LargestSprite);
        return new UiTexture(sprite, pixels <= 96 ? pixels : (pixels + 15) / 16 * 16, null);
    }

    public static UiTexture Of(Glyph glyph) => new(null, 0, glyph);
}
