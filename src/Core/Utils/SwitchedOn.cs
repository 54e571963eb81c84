namespace Core.Utils;

/// <summary>
/// The instances of one kind that are switched on in the running world, in the order they were switched on: for what walks them
/// all often, such as every frame, or must not search the scenes for them. A component joins in its <c>OnEnable</c> and leaves,
/// through the list it joined, in its <c>OnDisable</c>; whatever holds until it is disposed joins when made and leaves when disposed.
/// </summary>
public sealed class SwitchedOn<T> where T : class
{
    private readonly List<T> items = [];

    public static IReadOnlyList<T> All => World.Current.Get<SwitchedOn<T>>().items;

    /// <returns>The list joined, which the instance leaves by, whichever world runs then.</returns>
    public static SwitchedOn<T> Join(T item)
    {
        var list = World.Current.Get<SwitchedOn<T>>();
        list.items.Add(item);
        return list;
    }

    public void Leave(T item) => items.Remove(item);
}
