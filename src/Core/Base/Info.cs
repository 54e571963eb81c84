namespace Core;

/// <summary>A design record that describes one id.</summary>
public interface IInfo<out TId>
{
    TId Id { get; }
}

/// <summary>The common base of design records.</summary>
public abstract class Info<TId> : IInfo<TId>
{
    public required TId Id { get; init; }
}
