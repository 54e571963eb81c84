using Game.UI.Modules;

namespace Game.UI.Units;

/// <summary>A hint that is considered whenever somebody takes their place at a module.</summary>
public abstract class UsageRequirementMessage : RequirementMessage
{
    public required UsageRequireUnit RequiredUsage { get; init; }

    protected abstract void Check();

    protected void Watch(UsableModule usable, Lifetime lifetime)
    {
        lifetime.Listen(usable.OnActionStarted, ListenAction);
        usable.Actions.ForEach(ListenAction);
    }

    // On the usage's own event, which goes with the usage: a lifetime would hold every usage until the owner's end.
    private void ListenAction(Usage usage)
    {
        if (usage.IsActive.Value)
            Check();
        else
            usage.IsActive.OnChanged.AddListener(CheckIfActive);
    }

    private void CheckIfActive(bool isActive)
    {
        if (isActive)
            Check();
    }
}
