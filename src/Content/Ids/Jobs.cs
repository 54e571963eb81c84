using Game.Data.Schedule;

namespace Content;

/// <summary>The parts of the day. The timetable is <c>content/tables/schedule.tsv</c>.</summary>
public static class Jobs
{
    private static readonly IdList<JobId> ids = new(name => new JobId(name));

    // What the guests do; one of these runs at every hour.
    public static readonly JobId Sleep = ids.Next();
    public static readonly JobId Departure = ids.Next();
    public static readonly JobId Leisure = ids.Next();
    public static readonly JobId Visiting = ids.Next();
    public static readonly JobId Meal = ids.Next();
    public static readonly JobId Bathing = ids.Next();
    public static readonly JobId Arena = ids.Next();

    // What happens behind the scenes.
    public static readonly JobId Cooking = ids.Next();
    public static readonly JobId FoodDelivery = ids.Next();
    public static readonly JobId Laundry = ids.Next();
    public static readonly JobId ClothDelivery = ids.Next();
    public static readonly JobId Removal = ids.Next();

    public static IReadOnlyList<JobId> All => ids.All;

    /// <summary>The jobs that the clock leaves out.</summary>
    public static IReadOnlyList<JobId> Backstage { get; } = [Cooking, FoodDelivery, Laundry, ClothDelivery, Removal];
}
