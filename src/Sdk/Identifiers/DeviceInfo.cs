using System.Runtime.InteropServices;

namespace Orvelle;

/// <summary>What is known of the machine. What a desktop does not tell is empty or 0.</summary>
public sealed record DeviceInfo
{
    /// <summary>The phone's API level; none anywhere else.</summary>
    public int? ApiLevel { get; init; }

    public string UniqueId { get; init; } = "";
    public string Name { get; init; } = Environment.MachineName;
    public string Model { get; init; } = RuntimeInformation.RuntimeIdentifier;
    public string Platform { get; init; } = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public string SystemDescription { get; init; } = RuntimeInformation.OSDescription;
    public string ProcessorType { get; init; } = RuntimeInformation.ProcessArchitecture.ToString();
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;
    public int ProcessorMegahertz { get; init; }
    public long MemoryMegabytes { get; init; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;
    public long GraphicsMemoryMegabytes { get; init; }

    /// <summary>Reads the accelerometer, in g.</summary>
    public Func<Vector3> ReadAcceleration { get; init; } = () => Vector3.Zero;
}
