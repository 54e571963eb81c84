namespace Game.UI.Modules;

/// <summary>Makes the button on its object open the window of the first built room of a kind.</summary>
public sealed class UpgradeModuleButton : Component
{
    [Inject] private LocationView locationView = null!;

    public required ModuleId Module { get; init; }

    protected override void OnStart() => Listen(SceneObject.Require<Button>().OnClick, () =>
    {
        if (locationView.TryGet(Module, out var views) && views.FirstOrDefault(view => view.IsOwned) is { } room)
            locationView.Interact(room);
    });
}
