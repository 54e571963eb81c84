namespace Orvelle;

/// <summary>How the game introduces itself to the publisher.</summary>
public sealed record AppInfo
{
    public string Identifier { get; init; } = "com.orvelle.grumblewick";
    public string ProductName { get; init; } = "Grumblewick";
    public string CompanyName { get; init; } = "Orvelle";
    public string Version { get; init; } = $"{typeof(AppInfo).Assembly.GetName().Version?.ToString(3)}";
}
