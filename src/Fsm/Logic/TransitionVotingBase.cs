namespace Orvelle.FSM.Logic;

/// <summary>Fires once its children have triggered often enough since it was enabled. It counts triggers, not distinct children.</summary>
public abstract class TransitionVotingBase : TransitionLogic
{
    private readonly int votesThreshold;
    private int votes;

    protected TransitionVotingBase(IReadOnlyList<ITransitionLogic> subLogics, int votesThreshold) =>
        (SubLogics, this.votesThreshold) = (subLogics, votesThreshold);

    public IReadOnlyList<ITransitionLogic> SubLogics { get; private set; }

    public override ITransitionLogic Clone()
    {
        var clone = (TransitionVotingBase)base.Clone();
        clone.SubLogics = [.. SubLogics.Select(child => child.Clone())];
        foreach (var child in clone.SubLogics)
            child.OnTrigger.AddListener(clone.Vote);
        return clone;
    }

    public override Routine RunAsync(CancellationToken ct) =>
        Wait.All([.. SubLogics.TakeWhile(_ => !ct.IsCancellationRequested).Select(child => child.RunAsync(ct))]);

    protected override void OnEnable()
    {
        votes = 0;

        // A child that fires at once leaves the state; enabling the rest would leave them subscribed.
        var enabled = WhileEnabled;
        foreach (var child in SubLogics.TakeWhile(_ => !enabled.IsOver))
            child.OnEnable();
    }

    protected override void OnDisable()
    {
        foreach (var child in SubLogics)
            child.OnDisable();
    }

    [Inject]
    private void Inject(Scope resolver)
    {
        foreach (var child in SubLogics)
            resolver.Inject(child);
    }

    private void Vote()
    {
        if (++votes >= votesThreshold)
            Trigger();
    }
}

public sealed class TransitionAnd(ITransitionLogic andThis, ITransitionLogic andThat) : TransitionVotingBase([andThis, andThat], 2);

public sealed class TransitionAll(params ITransitionLogic[] and) : TransitionVotingBase(and, and.Length);

public sealed class TransitionOr(ITransitionLogic orThis, ITransitionLogic orThat) : TransitionVotingBase([orThis, orThat], 1);

public sealed class TransitionAny(params ITransitionLogic[] or) : TransitionVotingBase(or, 1);
