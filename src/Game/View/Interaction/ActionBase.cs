namespace Game.View.Interaction;

/// <summary>What all actions share. Disposing one frees its activity.</summary>
public abstract class ActionBase<TActionInfo, TInteractable> : IAction
    where TActionInfo : ActionInfo
    where TInteractable : IInteractable
{
    private readonly ReactiveValue<bool> isDisposed = new();

    protected ActionBase(TActionInfo info, TInteractable interactable, IActorView actorView)
    {
        (Info, Interactable, ActorView) = (info, interactable, actorView);
        IsActive = new Activity(isDisposed);
    }

    public TActionInfo Info { get; }
    public TInteractable Interactable { get; }
    public IActorView ActorView { get; }
    public ReactiveValue<bool> IsActive { get; }
    public IReadOnlyReactive<bool> IsDisposed => isDisposed;

    ActionInfo IAction.Info => Info;
    IInteractable IAction.Interactable => Interactable;

    public virtual void Dispose()
    {
        Interactable.StopAction(this);
        IsActive.Value = false;
        isDisposed.Value = true;
    }

    public override string ToString() => $"Action[{Info}]";

    /// <summary>Stays off once the action is disposed; a class of its own rather than a closure, as actions come and go all day.</summary>
    private sealed class Activity(ReactiveValue<bool> isDisposed) : ReactiveValue<bool>
    {
        protected override bool Preprocess(bool value) => value && !isDisposed.Value;
    }
}
