namespace Core.Utils;

/// <summary>
/// The components of one kind that are switched on in the running world, in the order they were switched on: for what walks them
/// all often, such as every frame, and must not search the scenes for them. A component joins in its <c>OnEnable</c> and leaves,
/// through the list it joined, in its <c>OnDisable</c>.
/// </summary>
public sealed class SwitchedOn<T> where T : Component
{
    private readonly List<T> items = [];

    public static IReadOnlyList<T> All => World.Current.Get<SwitchedOn<T>>().items;

    /// <returns>The list joined, which the component leaves by, whichever world runs then.</returns>
    public static SwitchedOn<T> Join(T item)
    {
        var list = World.Current.Get<SwitchedOn<T>>();
        list.items.Add(item);
        return list;
    }

    public void Leave(T item) => items.Remove(item);
}
