/*
 * Checks a manager that follows another: Badges creates a badge for a key spawned in Guests and
 * drops it when the key is despawned. Of the five keys only "b" remains: "early" preceded the
 * follower, "a" was removed, "declined" was refused and "late" came after Dispose.
 */
namespace Core.Tests.Base;

public sealed class ManagerTests
{
    [Fact]
    public void A_follower_serves_the_keys_that_come_after_it_and_announces_a_loss_before_disposing()
    {
        var guests = new Guests();
        guests.Add("early");
        var badges = new Badges(guests);
        Badge? lost = null;
        // Keeps the badge only if it is still undisposed when announced; that it is disposed by
        // the final assert proves the order.
        badges.OnRemoved.AddListener(badge => lost = badge.IsDisposed ? null : badge);

        guests.Add("a");
        guests.Add("b");
        guests.Add("declined");
        guests.Remove("a");
        badges.Dispose();
        guests.Add("late");

        Assert.Equal(["b"], badges.Managed.Select(badge => badge.Guest));
        Assert.True(lost is { Guest: "a", IsDisposed: true });
    }

    private sealed class Badge(string guest) : IDisposable
    {
        public string Guest => guest;
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    private sealed class Guests : Manager<string, string>
    {
        public void Add(string name) => Spawn(name);

        public void Remove(string name) => Despawn(name);

        protected override bool TryCreateController(string key, out string controller)
        {
            controller = key;
            return true;
        }
    }

    private sealed class Badges(Guests guests) : Manager<Badge, string, Guests>(guests)
    {
        protected override bool TryCreateController(string key, out Badge controller)
        {
            controller = new(key);
            // False refuses the key even though a badge has been assigned.
            return key != "declined";
        }
    }
}
