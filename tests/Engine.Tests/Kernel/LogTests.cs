namespace Engine.Tests.Kernel;

public sealed class LogTests
{
    /// <summary>A detail is written as an info line for a host that keeps details; for any other its parts are not even asked for their text.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_detail_is_built_only_for_a_host_that_keeps_details(bool keeps)
    {
        using var host = new HeadlessHost { KeepsInfoEntries = keeps };
        var unit = new Named("Chef");

        Log.Detail($"Unit {unit} start use");

        Assert.Equal(keeps ? [(LogKind.Info, "Unit Chef start use")] : [], host.Entries.Select(entry => (entry.Kind, entry.Message)));
        Assert.Equal(keeps ? 1 : 0, unit.Asked);
    }

    private sealed class Named(string name)
    {
        public int Asked { get; private set; }

        public override string ToString()
        {
            Asked++;
            return name;
        }
    }
}
