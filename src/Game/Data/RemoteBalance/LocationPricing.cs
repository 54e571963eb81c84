namespace Game.Data.RemoteBalance;

/// <summary>Prices each room of one location at what the rooms before it earn in the time that it is meant to take.</summary>
internal sealed class LocationPricing
{
    private readonly RemoteBalanceInfo balance;
    private readonly IReadOnlyDictionary<ModuleId, List<ModuleInfo>> modules;
    private readonly List<ModuleInfo> rooms;
    private readonly List<(BoostersBaseRevenue Entry, List<ModuleInfo> Records)> boosters = [];

    // Collected first, so that a location whose data does not fit is left wholly as it was.
    private readonly Dictionary<ParamEffect, double> prices = [];

    public LocationPricing(RemoteBalanceInfo balance, IReadOnlyDictionary<ModuleId, List<ModuleInfo>> modules)
    {
        (this.balance, this.modules) = (balance, modules);
        rooms = Named("Room");
        foreach (var entry in balance.Boosters.BoostersBaseRevenue)
        {
            if (entry.Id is not null && modules.TryGetValue(entry.Id, out var records))
                boosters.Add((entry, records));
        }
    }

    private double RoomsPerStage => rooms.Count / (double)boosters.Max(booster => booster.Records.Max(record => record.Grades.Count));

    /// <exception cref="InvalidDataException">The location lacks a module that the balance refers to.</exception>
    public void Apply()
    {
        if (rooms.Count == 0)
            return;
        if (boosters.Count == 0)
            throw new InvalidDataException("it has none of the boosters");

        var wings = Named("Rooms");
        Price(rooms, index => Math.Round(GetRoomPrice(index)));
        PriceBoosters();
        Price(wings, index => PriceOf(rooms, index * (rooms.Count / wings.Count)));
        Price(Named("Sector"), index => PriceOf(wings, 2 * index));
        Price(Named("Laundry"), _ => PriceOf(rooms, (int)balance.Buildings.LaundryTargetRoom - 1));
        Price(Named("Infirmary"), _ => PriceOf(rooms, (int)balance.Buildings.InfirmaryTargetRoom - 1));

        foreach (var (effect, price) in prices)
            effect.UpdateValue(price);
    }

    private double GetRoomPrice(int roomCount)
    {
        var (revenue, times, buildings) = (balance.BasePatientRevenue, balance.TimeEstimations, balance.Buildings);
        var perGuest = revenue.Welcome + revenue.Exit + Math.Round(revenue.Passive * times.HealTime);
        var income = BoostersRevenue(roomCount) + perGuest / (times.HealTime + times.RegistrationTime) * 2 * roomCount + revenue.Government;
        var salaries =
            balance.Staff.Employees.Sum(kind => Math.Round(kind.WorkLoad * roomCount, MidpointRounding.AwayFromZero) * kind.Salary);
        var buildTime = buildings.CoefficientA * Math.Pow(roomCount - 1, buildings.CoefficientB) + times.SecondRoomBuildTime;
        return (income - salaries) * buildTime;
    }

    private double BoostersRevenue(int roomCount)
    {
        var (stage, growth) = (Math.Ceiling(roomCount / RoomsPerStage), balance.Boosters.BoosterRevenueCoefficient);
        return roomCount * boosters.Sum(booster =>
            Math.Pow(growth, Math.Min(stage, booster.Records[0].Grades.Count) - 1) * booster.Entry.Revenue);
    }

    /// <summary>Each grade costs a share of the room at which it is meant to be bought. Free grades stay free.</summary>
    private void PriceBoosters()
    {
        foreach (var (entry, records) in boosters.DistinctBy(booster => booster.Entry.Id))
        {
            foreach (var (stage, grade) in records.SelectMany(record => record.Grades.Index()))
            {
                var roomPrice = GetRoomPrice((int)Math.Ceiling(RoomsPerStage * stage + 1));
                if (grade.TryGetPriceEffect(out var effect) && effect.Value != 0)
                    Set(effect, Math.Round(roomPrice * balance.Boosters.BoosterPriceCoefficient * entry.Price));
            }
        }
    }

    /// <summary>Only what has to be built, and has a price already, gets a new one.</summary>
    private void Price(List<ModuleInfo> records, Func<int, double> priceAt)
    {
        foreach (var (index, record) in records.Index())
        {
            if (record.Grades[0].BeforeEffects.Count > 0 && record.Grades[0].TryGetPriceEffect(out var effect))
                Set(effect, priceAt(index));
        }
    }

    private double PriceOf(List<ModuleInfo> records, int index) =>
        records.ElementAtOrDefault(index) is { } record && record.Grades[0].TryGetPriceEffect(out var effect)
            ? Math.Abs(prices.GetValueOrDefault(effect, effect.Value))
            : throw new InvalidDataException($"there is no price at index {index} to refer to");

    /// <exception cref="InvalidDataException">
    /// The price is below nothing, so that building would pay, or larger than a fetched table may hold, so that sums of it overflow.
    /// </exception>
    private void Set(ParamEffect effect, double price)
    {
        if (price < 0)
            throw new InvalidDataException($"it would pay {-price} for a purchase");
        if (!double.IsFinite(price))
            return;
        if (price > Tables.DesignTable<ModuleInfo>.LargestFigure)
            throw new InvalidDataException($"a price of {price} is more than the game's sums can hold");
        prices[effect] = price;
    }

    private List<ModuleInfo> Named(string name) =>
        ModuleIds.TryGet(name, out var id) && modules.TryGetValue(id, out var records) ? records : [];
}
