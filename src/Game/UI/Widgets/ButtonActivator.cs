using Game.Controller.Locations;
using Game.Data.Modules;

namespace Game.UI;

/// <summary>Switches elements on, for good, once any module of a kind is owned. They start inactive.</summary>
public sealed class ButtonActivator : Component
{
    [Inject] private LocationController location = null!;
    private bool isActive;

    public required ModuleId ModuleId { get; init; }

    public required IReadOnlyList<SceneObject> ActivateElements { get; init; }

    public void Activate(bool owned)
    {
        if (isActive || !owned)
            return;
        isActive = true;
        foreach (var element in ActivateElements)
            element.IsActive = true;
    }

    protected override void OnStart()
    {
        foreach (var module in location.Get(ModuleId))
            Bind(module.IsOwned, Activate);
    }
}
