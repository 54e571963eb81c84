namespace Game.View.Modules;

/// <summary>A place in a line. Disposing it leaves the line.</summary>
public interface IQueueTicket : IDisposable
{
    Vector3 WorldPosition { get; }

    /// <summary>0 is the front. When it changes, <see cref="WorldPosition"/> has changed already.</summary>
    IReadOnlyReactive<int> Index { get; }
}

/// <summary>A waiting line in front of some modules. Whoever lags far behind their place is overtaken.</summary>
public sealed class QueueView : Component
{
    private readonly List<Ticket> tickets = [];
    private readonly List<(UsableModule Usable, float Weight)> usables = [];

    /// <summary>The number of places along the line. Any further units stand at its end.</summary>
    public required int LineCapacity { get; init => field = Math.Max(1, value); }

    /// <summary>From the front to the end; through this object's children unless set.</summary>
    public Curve Line { get => field ??= new(SceneObject.Children); init; }

    /// <summary>Raised when a ticket is taken or given up.</summary>
    public Event OnChanged { get; } = new();

    public int Count => tickets.Count;

    /// <summary>The modules that the line leads to, the highest weight first.</summary>
    public IEnumerable<UsableModule> Usables => usables.Select(entry => entry.Usable);

    public void RegisterUsable(UsableModule usable, float weight) =>
        usables.Insert(usables.FindLastIndex(entry => entry.Weight >= weight) + 1, (usable, weight));

    /// <param name="weightGetter">How far the holder is from their place, in metres.</param>
    public IQueueTicket RetainTicket(Func<float> weightGetter)
    {
        var ticket = new Ticket(this, weightGetter);
        ticket.MoveTo(tickets.Count);
        tickets.Add(ticket);
        OnChanged.Raise();
        return ticket;
    }

    protected override void OnUpdate()
    {
        foreach (var ticket in tickets) ticket.Weigh();
        tickets.Sort(static (a, b) => (a.Rank, a.Index.Value).CompareTo((b.Rank, b.Index.Value)));
        for (var i = 0; i < tickets.Count; i++)
            if (tickets[i].Index.Value != i) tickets[i].MoveTo(i);
    }

    private sealed class Ticket(QueueView owner, Func<float> weightGetter) : IQueueTicket
    {
        private readonly ReactiveValue<int> index = new();

        public Vector3 WorldPosition { get; private set; }
        public IReadOnlyReactive<int> Index => index;
        public float Rank { get; private set; }

        public void Weigh() => Rank = index.Value + weightGetter();

        public void MoveTo(int place)
        {
            WorldPosition = owner.Line.At((float)place / owner.LineCapacity);
            index.Value = place;
        }

        public void Dispose()
        {
            if (owner.tickets.Remove(this)) owner.OnChanged.Raise();
        }
    }
}
