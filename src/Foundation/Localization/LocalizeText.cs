using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.UI;

namespace Orvelle.Localization;

/// <summary>Shows a key's text in the label on the same object, and again whenever a property or the language changes.</summary>
public class LocalizeText : Component
{
    private const int SpareArguments = 10;

    private object?[] arguments = [];

    /// <summary>A key, or a phrase with keys in braces.</summary>
    [AllowNull]
    public string Id
    {
        get;
        set
        {
            field = value ?? "";
            UpdateText();
        }
    } = "";

    /// <summary>For the text's numbered placeholders; missing ones show as nothing.</summary>
    [AllowNull]
    public object?[] Arguments
    {
        get => arguments;
        set
        {
            arguments = value ?? [];
            UpdateText();
        }
    }

    /// <summary>Applies to the text, not to its arguments.</summary>
    public CaseType Letters
    {
        get;
        set
        {
            field = value;
            UpdateText();
        }
    }

    /// <summary>The label that shows the text; none while the object has none.</summary>
    public Label? Text => field ??= IsAttached ? SceneObject.Find<Label>() : null;

    public Event OnLocalized { get; } = new();

    public void SetArgument(int index, object? argument, int argumentsCapacity = -1)
    {
        if (index >= arguments.Length)
            Array.Resize(ref arguments, Math.Max(index + 1, argumentsCapacity));
        arguments[index] = argument;
        UpdateText();
    }

    public void UpdateText()
    {
        if (Text is not { } label)
            return;

        var text = Localizator.Get(Id);
        if (text == Id)
            text = Localizator.GetComplex(Id);
        label.Text = Fill(Localizator.FormatString(string.IsNullOrWhiteSpace(text) ? "Undefined" : text, Letters));
        OnLocalized.Raise();
    }

    protected override void OnEnable()
    {
        WhileEnabled.Listen(Localizator.OnLanguageChanged, UpdateText);
        UpdateText();
    }

    private string Fill(string format)
    {
        if (arguments.Length == 0)
            return format;

        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, arguments);
        }
        catch (FormatException) when (arguments.Length < SpareArguments)
        {
            Array.Resize(ref arguments, SpareArguments);
            return Fill(format);
        }
        catch (FormatException exception)
        {
            Log.Exception(exception, this);
            return format;
        }
    }
}
