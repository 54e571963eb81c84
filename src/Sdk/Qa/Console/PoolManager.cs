namespace Orvelle.TestingGameplay;

/// <summary>Something that a <see cref="PoolManager{T}"/> can put away for reuse.</summary>
public interface IPoolable
{
    void ResetStateObject();
}

/// <summary>A pool that grows on demand and hands out the object returned last.</summary>
public sealed class PoolManager<T> where T : IPoolable
{
    private readonly Stack<T> inactive = new();
    private readonly Func<T> objectGenerator;

    public PoolManager(int countObjects, Func<T> objectGenerator)
    {
        this.objectGenerator = objectGenerator;
        var made = Enumerable.Range(0, countObjects).Select(_ => objectGenerator()).ToList();
        made.Reverse();
        made.ForEach(Push);
    }

    public T Pop() => inactive.TryPop(out var spare) ? spare : objectGenerator();

    public void Push(T poolObject)
    {
        poolObject.ResetStateObject();
        inactive.Push(poolObject);
    }
}
