/*
 * Upgrades a state by one step: first as a whole, then each slot found at FromVersion.
 */
namespace Orvelle.Persistence;

/// <summary>Brings the slots of one format version up to the next.</summary>
public abstract class VersionMigrator
{
    public abstract int FromVersion { get; }
    public virtual int ToVersion => FromVersion + 1;

    public void Migrate(State state)
    {
        Modify(state);
        // The filter runs after the state-wide change, and the copy lets Modify add slots during
        // the walk.
        foreach (var (_, slot) in state.Where(pair => pair.Value.Version == FromVersion).ToArray())
        {
            Modify(slot);
            slot.Version = ToVersion;
            slot.SetDirty();
        }
    }

    protected virtual void Modify(State state)
    {
    }

    protected virtual void Modify(Slot slot)
    {
    }
}
