namespace Core.Utils;

/// <summary>Hands out the lowest index that is not in use.</summary>
public sealed class IndicesPool
{
    private readonly HashSet<int> indices = [];
    private int lowestMaybeFree;

    public int Retain()
    {
        while (!indices.Add(lowestMaybeFree)) lowestMaybeFree++;
        return lowestMaybeFree;
    }

    public bool TryRetain(int index) => indices.Add(index);

    public void Release(int index)
    {
        if (indices.Remove(index)) lowestMaybeFree = Math.Min(lowestMaybeFree, index);
    }
}
