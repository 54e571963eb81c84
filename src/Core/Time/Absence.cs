using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;

namespace Core.Time;

/// <summary>One period away from a place.</summary>
/// <param name="Duration">Zero when the gap was below the minimum, and at most the maximum.</param>
/// <param name="IsVerified">Measured on the synchronized clock.</param>
public readonly record struct Absence(DateTime Begin, TimeSpan Duration, TimeSpan DurationUnclamped, bool IsVerified)
{
    public DateTime End => Begin + Duration;
    public bool IsAny => Duration > TimeSpan.Zero;

    public override string ToString() =>
        $"Absence{{{Duration:g}@UTC[{Begin:g}..{End:g}]=Local[{Begin.ToLocalTime():g}..{End.ToLocalTime():g}]}}";
}

/// <summary>The saved moment at which a place was last seen.</summary>
public sealed class AbsenceState : ReactiveBase<AbsenceState>
{
    [JsonProperty]
    public ReactiveValue<DateTime> CheckTime { get; } = new();
}
