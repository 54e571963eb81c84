namespace Game.Data.Carts;

/// <summary>Names a cart.</summary>
public sealed class CartId(string name) : CartIds.Entry(name)
{
    protected override string LocalizationPrefix => "cart";
}

/// <summary>The registry of every <see cref="CartId"/>.</summary>
public sealed class CartIds : ScriptableEnum<CartIds, CartId>;
