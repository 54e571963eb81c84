namespace Orvelle.Persistence;

/// <summary>Turns a slot into the bytes of its file and back. Both operations close the stream they are given.</summary>
public interface ISlotSerializer
{
    /// <summary>Whether <see cref="Serialize"/> writes the protected form when it is not told which to write.</summary>
    bool PreferSecure { get; set; }

    /// <summary>Writes the whole slot. One that cannot be serialised throws, with nothing written.</summary>
    void Serialize(Slot src, Stream dst, bool? secure = null);

    /// <summary>Fills the slot in place. A failure is logged, and is then thrown or answered with false.</summary>
    bool Deserialize(Stream src, Slot dst, bool throwOnError);
}
