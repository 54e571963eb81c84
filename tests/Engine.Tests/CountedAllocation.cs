namespace Engine.Tests;

/// <summary>
/// The tests that count what their thread allocates run alone, after the others: beside other tests, the runtime's work of a
/// first pass through shared code can land on the counted thread, which then counts what the game did not allocate.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CountedAllocation
{
    public const string Name = "Counted allocation";
}
