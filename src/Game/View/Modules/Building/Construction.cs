namespace Game.View.Modules;

/// <summary>One builder's place on a building site.</summary>
public sealed class ConstructionInfo : ActionInfo;

/// <summary>One builder's work on a module. All its builders see the same progress.</summary>
public sealed class Construction(ConstructionInfo info, ConstructableModule interactable, IActorView actorView)
    : ActionBase<ConstructionInfo, ConstructableModule>(info, interactable, actorView), IActionWithProgress
{
    public IReadOnlyReactive<bool> InProgress => IsActive;
    public IReadOnlyReactive<float> Progress => Interactable.Progress;
}

/// <summary>Marks the root of a building site's template.</summary>
public sealed class ModuleConstructionView : Component;
