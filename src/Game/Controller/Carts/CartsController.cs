/*
 * Creates the carts configured for one location and keeps their loads in step with the schedule
 * and the player's presence. On each activation change the carts are emptied; on arrival
 * UpdateCards clears the stock and Refill estimates the output of the machines from the time
 * worked, then spreads it over the carts. Items pass through CartController, which counts them in
 * the stock as well.
 */
using Game.Controller.Items;

namespace Game.Controller.Carts;

/// <summary>
/// A location's carts. Their loads are not saved: they are emptied when the player leaves, and on the player's return filled with
/// what the staffed machines would have made so far that day.
/// </summary>
public sealed class CartsController
{
    private readonly ItemsController items;
    private readonly ScheduleController schedule;
    private readonly LocationController location;
    private readonly UnitsController units;
    private readonly Dictionary<CartId, CartController> carts = [];

    public CartsController(
        CartsInfo info, ItemsController items, ScheduleController schedule, LocationController location, UnitsController units)
    {
        (Info, this.items, this.schedule, this.location, this.units) = (info, items, schedule, location, units);
        foreach (var cartId in CartIds.All)
        {
            if (info.TryGet(location.Info.Id, cartId, out var cartInfo))
                carts[cartId] = new CartController(cartInfo, items);
        }

        // A cart may serve several jobs; it is emptied when the last in its list finishes, not
        // after the earlier ones.
        schedule.OnJobFinished.AddListener(job => Clear(cart => cart.Info.ActiveJobs.LastOrDefault() == job.Info.Id));
        ForgetStock();
        location.OnActivated.AddListener(isActive =>
        {
            // Comes before ForgetStock in UpdateCards: taking items out also lowers the stock, so
            // the carts must be empty before the stock is wiped.
            Clear(_ => true);
            if (isActive)
                UpdateCards();
        });
    }

    public CartsInfo Info { get; }

    public bool TryGet(CartId cartId, [NotNullWhen(true)] out CartController? cart) => carts.TryGetValue(cartId, out cart);

    private void Clear(Func<CartController, bool> isDue)
    {
        foreach (var cart in carts.Values.Where(isDue))
            cart.Clear();
    }

    private void ForgetStock()
    {
        foreach (var itemId in ItemIds.All)
            location.Slot.Clear(itemId);
    }

    private void UpdateCards()
    {
        ForgetStock();
        // Food is the first item id and cloth the last, so the order of ItemIds.All matters here.
        Refill("Food", ItemIds.All.FirstOrDefault(), [.. Owned("KitchenBurner"), .. Owned("KitchenFryer")],
            CountWith("Sector", "DinningRoom"));
        Refill("Cloth", ItemIds.All.LastOrDefault(), [.. Owned("LaundryWasher")], CountWith("Rooms", "Bathroom"));
    }

    private void Refill(string kind, ItemId? item, List<ModuleController> machines, int destinations)
    {
        var loaded = carts.Values.Where(cart => cart.Info.Id.Name.Contains(kind, StringComparison.OrdinalIgnoreCase)).ToList();
        // The first matching cart supplies the jobs for the whole kind. Nothing is loaded unless
        // one of them is running and the item has a capacity.
        if (loaded is not [{ Info.ActiveJobs: var jobs }, ..] || !jobs.Any(schedule.IsRunning) || item is null
            || items.GetCapacity(item) is not { } capacity)
            return;

        // The chefs man the laundry's machines, too.
        var chefs = UnitsGroups.TryGet("Chefs", out var group) ? units.Get(group).Count() : 0;
        var seconds = WorkedSeconds(jobs[0]);
        // With fewer chefs than machines, chance decides which machines count, as each chef mans
        // one.
        machines.Shuffle();
        var produced = machines.Take(chefs).Sum(machine => Production(machine, seconds));
        // Splits the output among the destinations. With 17 items made, a capacity of 10 and 3
        // destinations, each cart gets min(17 / 3 = 5, ceiling of 10 / 3 = 4) = 4. Zero
        // destinations are handled apart, which also avoids dividing by zero.
        var share = destinations == 0
            ? Math.Min(produced, (int)capacity)
            : Math.Min(produced / destinations, (int)Math.Ceiling(capacity / destinations));
        // Carts beyond the number of destinations stay empty.
        foreach (var cart in destinations == 0 ? loaded : loaded.Take(destinations))
        {
            for (var i = 0; i < share && !cart.IsFull; i++)
                cart.AddItem(item);
        }
    }

    /// <summary>
    /// The job's length times its progress: 8 hours at 0.25 give 7200 seconds. A job in the
    /// schedule that is not active counts in full, which matters when a later job of the same cart
    /// is running; one missing from the schedule gives 0.
    /// </summary>
    private double WorkedSeconds(JobId jobId) => schedule.Schedule.FirstOrDefault(job => job.Id == jobId) is { } work
        ? (work.TimeEnd - work.TimeBegin).TotalSeconds * (schedule.FindActive(jobId)?.Progress.Value ?? 1)
        : 0;

    /// <summary>A machine's first accumulator is the time that one item takes.</summary>
    private static int Production(ModuleController machine, double seconds) =>
        machine.Params.Values.OfType<ParamAccumulator>().FirstOrDefault() is { Value: > 0 } duration
            ? (int)Math.Round(seconds / duration.Value)
            : 0;

    private IEnumerable<ModuleController> Owned(string name) => ModuleIds.TryGet(name, out var id) ? location.GetOwned(id) : [];

    /// <summary>
    /// Counts parents, not modules: two matching modules in the same parent make one destination.
    /// </summary>
    private int CountWith(string parentName, string name) =>
        Owned(name).Select(module => module.Parent).Distinct().Count(parent => parent?.Descriptor.Id?.Name == parentName);
}
