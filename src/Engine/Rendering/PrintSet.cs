namespace Engine.Rendering;

/// <summary>
/// A set of fingerprints, filled and emptied again once a frame. Emptying it costs nothing, for each slot remembers in which filling it
/// was taken, and a look-up is a few compares in one array: moving parts look for their prints here in every frame and never find them.
/// </summary>
internal sealed class PrintSet
{
    private Slot[] slots = new Slot[1024];
    private int filling = 1;
    private int count;

    public void Clear()
    {
        (filling, count) = (filling + 1, 0);
        if (filling == int.MaxValue)
            (slots, filling) = (new Slot[slots.Length], 1);
    }

    public bool Contains(ulong print)
    {
        var mask = slots.Length - 1;
        for (var at = First(print, mask); slots[at].Filling == filling; at = (at + 1) & mask)
        {
            if (slots[at].Print == print)
                return true;
        }

        return false;
    }

    public void Add(ulong print)
    {
        // At most half full, so that a print that is not there is found missing at the first or second slot.
        if (2 * (count + 1) > slots.Length)
            Grow();
        var mask = slots.Length - 1;
        var at = First(print, mask);
        for (; slots[at].Filling == filling; at = (at + 1) & mask)
        {
            if (slots[at].Print == print)
                return;
        }

        (slots[at], count) = (new Slot(print, filling), count + 1);
    }

    // A print ends with a multiplication, which mixes its high bits best.
    private static int First(ulong print, int mask) => (int)(print >> 40) & mask;

    private void Grow()
    {
        var old = slots;
        (slots, count) = (new Slot[2 * old.Length], 0);
        foreach (var slot in old)
        {
            if (slot.Filling == filling)
                Add(slot.Print);
        }
    }

    private readonly record struct Slot(ulong Print, int Filling);
}
