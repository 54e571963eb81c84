using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;

namespace Orvelle.Persistence;

/// <summary>One section of the player's progress: one object in memory, one file on disk.</summary>
/// <remarks>
/// Members marked <c>[JsonProperty]</c> are saved. A change of any reactive member made in a declaration marks the slot dirty;
/// after changing a plain member, call <see cref="SetDirty()"/>.
/// </remarks>
[JsonObject(MemberSerialization.OptIn)]
public abstract class Slot
{
    /// <summary>The member of a file that names its slot.</summary>
    public const string NameMember = "@";

    // One bit for each distributor, set while that distributor has yet to write the latest change.
    private byte dirtyBits;

    protected Slot() => Reinit();

    [JsonProperty("#")]
    public int Version { get; set; }

    /// <summary>The slot's key in its state.</summary>
    public string Name { get; set; } = "";

    /// <summary>
    /// The name of a slot that is one of several of its type, such as a lodge's, which its file keeps: the file of another of them
    /// holds the same members, and would pass for its own. Files written before it was kept have none, and are taken as they are.
    /// </summary>
    [JsonProperty(NameMember)]
    private string? SavedName => Name.Length > 0 && Name != (field ??= NameUtility.UnifyType(GetType())) ? Name : null;

    /// <summary>
    /// Its files were there but none could be read, so in this run it began with what a new slot holds. The unreadable files are kept
    /// aside, beside the other saves, as damaged.
    /// </summary>
    public bool IsStartedAfresh { get; internal set; }

    /// <summary>Whether the slot still holds only what it started with.</summary>
    public virtual bool IsInitial => false;

    public virtual bool IsFutureOf(Slot past) => true;

    public void SetDirty() => dirtyBits = byte.MaxValue;

    public void SetDirty(int bitIndex) => dirtyBits |= (byte)(1 << bitIndex);

    public void UnsetDirty(int bitIndex) => dirtyBits &= (byte)~(1 << bitIndex);

    public bool IsDirty(int bitIndex) => (dirtyBits & 1 << bitIndex) != 0;

    /// <summary>Watches each reactive member exactly once, including those that loading has replaced.</summary>
    public void Reinit()
    {
        ReactiveUtility.ListenAllReactiveFields(this, SetDirty, listen: false);
        ReactiveUtility.ListenAllReactiveFields(this, SetDirty, listen: true);
    }

    public override string ToString()
    {
        var saved = GetType().GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(member => member.DeclaringType != typeof(Slot) && member.IsDefined(typeof(JsonPropertyAttribute)))
            .Select(member =>
                $"{member.Name}={(member is FieldInfo field ? field.GetValue(this) : ((PropertyInfo)member).GetValue(this))}");
        return $"{GetType().Name}:{Name}={{{string.Join(';', saved)}}}";
    }

    [OnDeserialized]
    private void OnLoaded(StreamingContext context) => Reinit();
}
