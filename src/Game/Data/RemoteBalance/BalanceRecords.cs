namespace Game.Data.RemoteBalance;

/// <summary>What a guest brings in.</summary>
public sealed class BasePatientRevenue
{
    public double Government { get; set; } = 8.6f;
    public double Passive { get; set; } = 0.17f;
    public double Welcome { get; set; } = 50;
    public double Exit { get; set; } = 200;
}

/// <summary>How long things take, all in the unit of time that prices are computed in.</summary>
public sealed class TimeEstimations
{
    public double HealTime { get; set; } = 1080;
    public double RegistrationTime { get; set; } = 20;
    public double SecondRoomBuildTime { get; set; } = 120;
}

/// <summary>How the time to afford a room grows, and which rooms (counted from 1) lend their price to the facilities.</summary>
public sealed class Buildings
{
    public double LaundryTargetRoom { get; set; } = 20;
    public double InfirmaryTargetRoom { get; set; } = 20;
    public double CoefficientA { get; set; } = 1.5;
    public double CoefficientB { get; set; } = 3;
}

/// <summary>The furniture that raises a room's revenue.</summary>
public sealed class Boosters
{
    public double BoosterRevenueCoefficient { get; set; } = 3;
    public double BoosterPriceCoefficient { get; set; } = 0.2f;
    public List<BoostersBaseRevenue> BoostersBaseRevenue { get; set; } = [];
}

/// <summary>One kind of such furniture.</summary>
public sealed class BoostersBaseRevenue
{
    [Newtonsoft.Json.JsonConstructor]
    public BoostersBaseRevenue(string? id, double revenue, double price)
    {
        if (!ModuleIds.TryGet(id, out var module))
            Log.Error($"Not found Module {id}");
        (Key, Id, Revenue, Price) = (id, module, revenue, price);
    }

    public string? Key { get; }
    public ModuleId? Id { get; }
    public double Revenue { get; }
    public double Price { get; }
}

/// <summary>The wages to reckon with.</summary>
public sealed class Staff
{
    public List<Employees> Employees { get; set; } = [];
}

/// <summary>One kind of staff: how many a room needs, and what each is paid.</summary>
public sealed class Employees
{
    [Newtonsoft.Json.JsonConstructor]
    public Employees(string? id, double workLoad, double salary)
    {
        if (!UnitIds.TryGet(id, out var unit))
            Log.Error($"Not found Unit {id}");
        (Key, Id, WorkLoad, Salary) = (id, unit, workLoad, salary);
    }

    public string? Key { get; }
    public UnitId? Id { get; }
    public double WorkLoad { get; }
    public double Salary { get; }
}
