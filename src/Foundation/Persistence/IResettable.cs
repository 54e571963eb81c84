namespace Orvelle.Persistence;

/// <summary>A slot that knows how to reset itself; any other is replaced by a fresh one.</summary>
public interface IResettable
{
    void Reset(DataPriority priority);
}

/// <summary>How deep a reset goes. Each slot decides what that means for it.</summary>
public enum DataPriority
{
    App = -4096,
    User = 0,
    Company = 4096,
}
