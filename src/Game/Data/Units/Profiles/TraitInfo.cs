using Core;
using Game.Data.Units.Intents;

namespace Game.Data.Units.Profiles;

/// <summary>The design record of a trait. Its class decides what the trait does.</summary>
public interface ITraitInfo : IInfo<TraitId>
{
    Sprite? Icon { get; }

    Sprite? Avatar { get; }
}

/// <summary>A trait that only marks its unit.</summary>
public class TraitInfo : Info<TraitId>, ITraitInfo
{
    public Sprite? Icon { get; init; }

    public Sprite? Avatar { get; init; }
}

/// <summary>A trait that draws its unit's other traits anew every so often.</summary>
public sealed class ChangeTraitInfo : TraitInfo
{
    /// <summary>In game time.</summary>
    public required TimeSpan ChangePeriod { get; init; }
}

/// <summary>A trait that makes its unit wish something every so often.</summary>
public sealed class PeriodicIntentTraitInfo : TraitInfo
{
    public required IntentId IntentId { get; init; }

    /// <summary>In game time.</summary>
    public required TimeSpan ChangePeriod { get; init; }
}
