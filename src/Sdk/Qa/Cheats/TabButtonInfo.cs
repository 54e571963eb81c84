namespace Orvelle.TestingGameplay;

/// <summary>One tab of cheat buttons.</summary>
public sealed record TabButtonInfo(string Name)
{
    public List<ButtonInfo> Buttons { get; } = [];
}

/// <summary>A cheat. Its title identifies it across all tabs; of two with one title, the last counts.</summary>
public sealed record ButtonInfo(string TitleText, Action ButtonCallback);
