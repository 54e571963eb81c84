namespace Game.Controller.Units.Profiles;

/// <summary>One property of a unit's profile.</summary>
public interface ITraitController
{
    ITraitInfo Info { get; }
}

/// <summary>The base of the controller of one kind of trait.</summary>
public abstract class TraitController<TInfo>(TInfo info) : ITraitController where TInfo : ITraitInfo
{
    public TInfo Info { get; } = info;

    ITraitInfo ITraitController.Info => Info;
}

/// <summary>A trait that only marks its unit.</summary>
public sealed class TraitController(TraitInfo info) : TraitController<TraitInfo>(info)
{
    public static CoupleFactory<ITraitInfo, ITraitController> CreateCouples() => new CoupleFactory<ITraitInfo, ITraitController>()
        .Register<TraitInfo, TraitController>()
        .Register<ChangeTraitInfo, ChangeTraitController>()
        .Register<PeriodicIntentTraitInfo, PeriodicIntentTraitController>();
}
