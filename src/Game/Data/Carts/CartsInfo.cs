namespace Game.Data.Carts;

/// <summary>One cart of one location.</summary>
/// <param name="Capacity">The most items of one kind that it holds.</param>
/// <param name="ActiveJobs">The jobs during which it is in use: it is filled during the first and emptied after the last.</param>
public sealed record CartInfo(CartId Id, LocationId LocationId, Sprite? Icon, int Capacity, IReadOnlyList<JobId> ActiveJobs);

/// <summary>The carts of all locations.</summary>
public sealed class CartsInfo : Asset
{
    public IReadOnlyList<CartInfo> Carts { get; init; } = [];

    public IReadOnlyList<CartInfo> Get(LocationId location) => [.. Carts.Where(cart => cart.LocationId == location)];

    public bool TryGet(LocationId location, CartId id, [NotNullWhen(true)] out CartInfo? info) =>
        (info = Carts.FirstOrDefault(cart => cart.LocationId == location && cart.Id == id)) is not null;
}
