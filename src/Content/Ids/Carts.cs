/*
 * Registers six carts under their field names, then lines them up by kind so that one sector index
 * finds both: index 2 gives FoodCart3 and ClothCart3. Food and Cloth read the cart fields when
 * they are initialised, so they must stay below them.
 */
using Game.Data.Carts;

namespace Content;

/// <summary>One food cart and one towel cart to each sector.</summary>
public static class Carts
{
    private static readonly IdList<CartId> ids = new(name => new CartId(name));

    public static readonly CartId FoodCart1 = ids.Next();
    public static readonly CartId FoodCart2 = ids.Next();
    public static readonly CartId FoodCart3 = ids.Next();
    public static readonly CartId ClothCart1 = ids.Next();
    public static readonly CartId ClothCart2 = ids.Next();
    public static readonly CartId ClothCart3 = ids.Next();

    public static IReadOnlyList<CartId> All => ids.All;

    /// <summary>By sector index.</summary>
    public static IReadOnlyList<CartId> Food { get; } = [FoodCart1, FoodCart2, FoodCart3];

    /// <inheritdoc cref="Food"/>
    public static IReadOnlyList<CartId> Cloth { get; } = [ClothCart1, ClothCart2, ClothCart3];
}
