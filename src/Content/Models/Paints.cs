/*
 * Holds the palette that the model classes import with using static, and picks bright colours by
 * number for rows of things. The colours are read while other classes build their static meshes,
 * so a change here shows in each model that names the colour.
 */
namespace Content.Models;

/// <summary>The colours that models share.</summary>
public static class Paints
{
    public static readonly Color Ink = Color.Hex(0x2E2438);
    public static readonly Color Iron = Color.Hex(0x4F4A5E);
    public static readonly Color Steel = Color.Hex(0xA9B2BE);
    /// <summary>
    /// Grade.Decent takes this as its metal and Teal as its cloth, and Grade.Grand takes Gold as
    /// its metal, so changing one of them also recolours furniture that never names it.
    /// </summary>
    public static readonly Color Copper = Color.Hex(0xD9824B);
    public static readonly Color Gold = Color.Hex(0xF6BE3C);
    public static readonly Color Stone = Color.Hex(0xA8A3A6);
    public static readonly Color Brick = Color.Hex(0xB8624A);
    public static readonly Color Timber = Color.Hex(0xB07D4F);
    public static readonly Color Bark = Color.Hex(0x74503A);
    public static readonly Color Sawn = Color.Hex(0xE8C48E);
    public static readonly Color Straw = Color.Hex(0xE3C566);
    public static readonly Color Sacking = Color.Hex(0xC9B088);
    public static readonly Color Linen = Color.Hex(0xFFF4DE);
    public static readonly Color Snow = Color.Hex(0xF4F8FF);
    public static readonly Color Soil = Color.Hex(0x6B4A36);
    public static readonly Color Leaf = Color.Hex(0x5AA555);
    public static readonly Color Slime = Color.Hex(0x9FDC5A);
    public static readonly Color Water = Color.Hex(0x6CC5E0);
    public static readonly Color Red = Color.Hex(0xE2574C);
    public static readonly Color Pink = Color.Hex(0xF29BB5);
    public static readonly Color Teal = Color.Hex(0x3FA7A0);
    public static readonly Color Blue = Color.Hex(0x5588D8);
    public static readonly Color Violet = Color.Hex(0x9B6BDF);
    public static readonly Color Plum = Color.Hex(0x4B3A66);
    public static readonly Color Ember = Color.Hex(0xFF8A3C);
    public static readonly Color Lamplight = Color.Hex(0xFFD873);
    public static readonly Color Spark = Color.Hex(0x9FF0FF);

    /// <summary>
    /// Must stay below the colours: static fields are set in textual order, and entries read too
    /// early would be default values. Bright wraps round the list, so 9 gives 9 % 7 = 2, Gold.
    /// Adding or moving an entry shifts the colours of existing books, tools and flags.
    /// </summary>
    private static readonly Color[] brights = [Red, Teal, Gold, Violet, Slime, Blue, Pink];

    /// <summary>A cheerful colour for the n-th of a row of books, bottles or flags.</summary>
    public static Color Bright(int n) => brights[Math.Abs(n) % brights.Length];
}
