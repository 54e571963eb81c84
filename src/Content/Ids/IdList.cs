using System.Runtime.CompilerServices;

namespace Content;

/// <summary>Collects the ids of one family in the order in which a static class declares them, each named after its field.</summary>
internal sealed class IdList<TId>(Func<string, TId> create)
{
    private readonly List<TId> ids = [];

    public IReadOnlyList<TId> All => ids;

    public TId Next([CallerMemberName] string name = "") => Next(create, name);

    /// <summary>For an id that carries data of its own.</summary>
    public T Next<T>(Func<string, T> make, [CallerMemberName] string name = "") where T : TId
    {
        var id = make(name);
        ids.Add(id);
        return id;
    }
}
