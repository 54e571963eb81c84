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

    /// <summary>
    /// Most children only listen, so their runs have ended as they began: only the others are waited for, and a state entered
    /// thousands of times a day builds no list for them. A child that fires at once leaves the state, and the rest are not run.
    /// </summary>
    public override Routine RunAsync(CancellationToken ct)
    {
        List<Routine>? running = null;
        for (var i = 0; i < SubLogics.Count && !ct.IsCancellationRequested; i++)
        {
            if (SubLogics[i].RunAsync(ct) is var run && run != Routine.Completed)
                (running ??= []).Add(run);
        }

        return running is null ? Routine.Completed : Wait.All(running);
    }

    protected override void OnEnable()
    {
        votes = 0;

        // A child that fires at once leaves the state; enabling the rest would leave them subscribed.
        var enabling = Enabling;
        for (var i = 0; i < SubLogics.Count && Enabling == enabling; i++)
            SubLogics[i].OnEnable();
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
