using Engine.UI;

namespace Game.UI.Params;

/// <summary>
/// Knows which HUD element stands for a param or currency, for rewards to fly to, lifts it above a window, and keeps back from its
/// figure what is paid but still waits in a window to be collected.
/// </summary>
public sealed class ParamsUITargetProvider : Component
{
    private readonly Dictionary<string, SceneObject> paramsPositions = [];
    private readonly Dictionary<string, UiLayer> lifted = [];
    private readonly Dictionary<string, double> heldBack = [];
    private SceneObject? defaultTarget;

    /// <summary>Raised when an amount is held back or let go.</summary>
    public Event OnHeldBackChanged { get; } = new();

    /// <summary>What the target's figure leaves out for now.</summary>
    public double HeldBack(string param) => heldBack.GetValueOrDefault(param);

    public void HoldBack(string param, double amount)
    {
        heldBack[param] = HeldBack(param) + amount;
        OnHeldBackChanged.Raise();
    }

    public void LetGo(string param, double amount)
    {
        if (!heldBack.TryGetValue(param, out var held))
            return;
        if (held - amount > Const.Tiny)
            heldBack[param] = held - amount;
        else
            heldBack.Remove(param);
        OnHeldBackChanged.Raise();
    }

    /// <summary>A name keeps its first target for as long as that lives.</summary>
    public void RegisterTarget(string param, SceneObject target)
    {
        if (paramsPositions.GetValueOrDefault(param).IsAlive())
            Log.Error($"Target '{param}' is already registered", target);
        else
            paramsPositions[param] = target;
    }

    public void RegisterTargetAsDefault(SceneObject target) => defaultTarget = defaultTarget.IsAlive() ? defaultTarget : target;

    public SceneObject? GetTarget(string param) => paramsPositions.GetValueOrDefault(param) ?? defaultTarget;

    /// <summary>Draws the target just above the layer. It takes no input meanwhile.</summary>
    public void ShowTarget(UiLayer? parent, string param)
    {
        var target = GetTarget(param);
        if (!target.IsAlive() || !parent.IsAlive())
            return;
        var layer = target.Find<UiLayer>() ?? target.Add(new UiLayer());
        (layer.OverrideSorting, layer.SortingOrder, layer.TakesInput) = (true, parent.SortingOrder + 1, false);
        lifted.TryAdd(param, layer);
    }

    public void HideTarget(string param)
    {
        if (lifted.Remove(param, out var layer))
            (layer.OverrideSorting, layer.TakesInput) = (false, true);
    }

    public void HideAllTargets() => lifted.Keys.ToList().ForEach(HideTarget);
}
