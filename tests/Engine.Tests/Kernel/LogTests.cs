namespace Engine.Tests.Kernel;

[Collection(CountedAllocation.Name)]
public sealed class LogTests
{
    /// <summary>
    /// A detail is written as an info line for a host that keeps details; for any other its parts are not even asked for their text.
    /// </summary>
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

    /// <summary>The desktop's host writes every line to its file and asks for nothing: it gets the details all the same.</summary>
    [Fact]
    public void A_host_that_writes_every_line_gets_the_details()
    {
        var host = new EveryLineHost();
        using var world = new World(host, seed: 1);

        Log.Detail($"Unit {new Named("Chef")} finish use Bed");

        Assert.Equal(["Info: Unit Chef finish use Bed"], host.Lines);
    }

    /// <summary>
    /// A line about a unit's use names the module's component: it is written into the line as it reads, with no string of its own, and
    /// still reads so once its object is renamed.
    /// </summary>
    [Fact]
    public void A_component_is_written_into_a_line_without_a_string_of_its_own()
    {
        using var host = new HeadlessHost();
        var component = new Template(() => new SceneObject("Armchair").With(new Probe("chair", []))).Instantiate().Require<Probe>();
        Span<char> line = stackalloc char[64];
        line.TryWrite($"start use {component}", out _);

        var before = GC.GetAllocatedBytesForCurrentThread();
        line.TryWrite($"start use {component}", out var length);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, "start use Armchair (Probe)"), (bytes, line[..length].ToString()));
        component.SceneObject.Name = "Sofa";
        Assert.Equal("Sofa (Probe)", $"{component}");
    }

    private sealed class EveryLineHost : Host
    {
        [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
        public EveryLineHost() => (Data, Content, Settings) = (new MemoryFileSystem(), new MemoryFileSystem(), new Settings());

        public List<string> Lines { get; } = [];

        public override DateTime UtcNow => DateTime.UnixEpoch;

        public override string Clipboard { get; set; } = "";

        public override void OpenLink(Uri address)
        {
        }

        public override void WriteLog(LogEntry entry) => Lines.Add(entry.ToString());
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
