namespace Game.UI.Modules;

/// <summary>Says that a room has nobody to work in it.</summary>
public sealed class StaffLimitWarning : Component
{
    public required LocalizeText Lable { get; init; }

    /// <param name="key">Of the name of the missing staff.</param>
    public void SetLable(string key) => Lable.SetArgument(0, Localizator.Get(key));
}
