using System.Text.Json;

namespace Playtest;

/// <summary>How every verb ends.</summary>
internal static class Report
{
    /// <summary>Prints the findings as one line of JSON and gives the exit code.</summary>
    public static int Print(object findings, bool foundFault)
    {
        Console.WriteLine(JsonSerializer.Serialize(findings, JsonSerializerOptions.Web));
        return foundFault ? 1 : 0;
    }
}
