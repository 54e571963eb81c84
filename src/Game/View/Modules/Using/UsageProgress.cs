namespace Game.View.Modules;

/// <summary>
/// Shares out game time among a module's usages by its mode, one unbroken stretch of work at a time. A module keeps one for all
/// its stretches, as modules start and stop work all day.
/// </summary>
/// <remarks>A usage's listeners may end it, or the whole stretch, in the middle of a tick.</remarks>
internal sealed class UsageProgress
{
    private readonly UsableModule module;
    private readonly Action<TimeSpan> tick;
    private readonly Lifetime ticking = new();
    private bool isTicking;
    private IParam duration = null!;
    private CancellationToken token;
    private Usage? client;
    private int mostClients;

    public UsageProgress(UsableModule module) => (this.module, tick) = (module, Tick);

    /// <summary>Starts a stretch that the clock advances until the token is cancelled; it forgets all of the stretch before.</summary>
    public void Begin(Event<TimeSpan> ticks, IParam length, CancellationToken stretch)
    {
        (duration, token, client, mostClients) = (length, stretch, null, 0);
        if (isTicking) return;
        isTicking = true;
        ticking.Listen(ticks, tick);
    }

    /// <summary>Leaves the clock, unless a later stretch has begun since the one of that token.</summary>
    public void End(CancellationToken stretch)
    {
        if (stretch != token || !isTicking) return;
        ticking.Reset();
        (isTicking, client) = (false, null);
    }

    private void Tick(TimeSpan delta)
    {
        if (token.IsCancellationRequested) return;
        switch (module.Mode)
        {
            case InteractionMode.FirstServesOther:
                if (module.ActionAt(0) is { } host) ServeByHost(host, delta);
                break;
            case InteractionMode.OddServesEven:
                for (var i = 0; i < module.Activities.Count; i += 2) ServePair(module.ActionAt(i), module.ActionAt(i + 1), delta);
                break;
            case InteractionMode.WaitOtherAndServes:
                if (PickClient(host: null) is { } served) Serve(served, delta);
                break;
            default:
                AdvanceAll(delta);
                break;
        }
    }

    private float ProgressAfter(TimeSpan time) => time.TotalSeconds < duration.Value ? (float)(time.TotalSeconds / duration.Value) : 1;

    /// <summary>A pair's progress is not held at 1: it passes it on the last tick. A length of nothing completes it at once.</summary>
    private float PairProgressAfter(TimeSpan time) => duration.Value > 0 ? (float)(time.TotalSeconds / duration.Value) : 1;

    private void Advance(Usage usage, TimeSpan delta) =>
        usage.Credit(usage.Duration.Value + delta, ProgressAfter(usage.Duration.Value + delta));

    private void AdvanceAll(TimeSpan delta)
    {
        for (var i = 0; i < module.Activities.Count; i++)
            if (module.ActionAt(i) is { } usage) Advance(usage, delta);
    }

    /// <summary>The client being served, or else the one who has been waiting longest.</summary>
    private Usage? PickClient(Usage? host)
    {
        if (client is { IsPresent: true } && !client.IsComplete()) return client;
        host?.InProgress.Value = false;
        for (var i = 0; i < module.Actions.Count; i++)
            if (module.Actions[i] is { IsActive.Value: true } usage && usage != host && !usage.IsComplete()) return client = usage;
        return client = null;
    }

    private void Serve(Usage served, TimeSpan delta)
    {
        Advance(served, delta);
        if (served.IsComplete()) served.InProgress.Value = false;
    }

    /// <summary>The host's progress spans all the clients that have been there at once, and is complete with the last.</summary>
    private void ServeByHost(Usage host, TimeSpan delta)
    {
        if (PickClient(host) is not { } served) return;

        var unserved = 0;
        for (var i = 0; i < module.Actions.Count; i++)
            if (module.Actions[i] != host && !module.Actions[i].IsComplete()) unserved++;
        mostClients = Math.Max(mostClients, unserved);

        var hostProgress = (ProgressAfter(served.Duration.Value + delta) + mostClients - unserved) / mostClients;
        Serve(served, delta);
        host.Credit(host.Duration.Value + delta, hostProgress);
        if (!served.InProgress.Value) host.InProgress.Value = false;
    }

    private void ServePair(Usage? served, Usage? server, TimeSpan delta)
    {
        if (server is null)
        {
            served?.Reset();
        }
        else if (served is { IsActive.Value: true } && server.IsActive.Value && !(served.IsComplete() && server.IsComplete()))
        {
            var time = TimeSpan.FromTicks(Math.Min(served.Duration.Value.Ticks, server.Duration.Value.Ticks)) + delta;
            served.Credit(time, PairProgressAfter(time));
            server.Credit(time, PairProgressAfter(time));
        }
        else
        {
            served?.InProgress.Value = false;
            server.InProgress.Value = false;
        }
    }
}
