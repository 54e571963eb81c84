using Game.View.Modules;

namespace Content.Kit;

/// <summary>Keeps a cart and its stops off the grounds until the rooms at both ends of its route are built.</summary>
internal sealed class CartService : Component
{
    public required IReadOnlyList<ModuleView> Rooms { get; init; }

    public required IReadOnlyList<SceneObject> Objects { get; init; }

    protected override void OnStart()
    {
        foreach (var room in Rooms)
            Bind(room.Module.IsOwned, _ => Refresh());
    }

    private void Refresh()
    {
        foreach (var part in Objects)
            part.IsActive = Rooms.All(room => room.IsOwned);
    }
}
