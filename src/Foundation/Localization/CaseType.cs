namespace Orvelle.Localization;

/// <summary>The letter case that a text is shown in.</summary>
public enum CaseType
{
    Normal,
    UpperCase,

    /// <summary>The first letter in upper case, the rest unchanged.</summary>
    Capitalize,
    LowerCase,

    /// <summary>As <see cref="Normal"/>.</summary>
    TitleCase,
}
