/*
 * Forwards changes to the analytics counter named by Property, and does nothing while that name is
 * blank.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Analytics;

/// <summary>Keeps a named counter that the template's wiring moves.</summary>
public sealed class AnalyticalManualProperty : Component
{
    [Inject] private IAnalyticsController analytics = null!;

    public string? Property { get; init; }

    /// <summary>
    /// The attribute tells the compiler that Property is not null once this is true, so the guarded
    /// calls need no further check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Property))]
    public bool HasProperty => !string.IsNullOrWhiteSpace(Property);

    public void IncProperty()
    {
        if (HasProperty) analytics.Inc(Property);
    }

    public void DecProperty()
    {
        if (HasProperty) analytics.Dec(Property);
    }

    public void Set(int value)
    {
        if (HasProperty) analytics.Set(Property, value);
    }

    protected override void OnStart()
    {
        if (HasProperty) analytics.SetDefault(Property, 0);
    }
}
