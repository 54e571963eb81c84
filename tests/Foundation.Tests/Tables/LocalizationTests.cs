/*
 * Checks how texts are looked up by key and language and how a label shows them. The constructor
 * writes two small tables and registers them; the tests then ask Localizator directly or spawn a
 * label with a LocalizeText and read what it shows. The tables must be registered again after a
 * host restart, and they are read after registration, so a test can still add a file before its
 * first lookup.
 */
using Engine.UI;
using Orvelle.Localization;

namespace Foundation.Tests.Tables;

public sealed class LocalizationTests : FoundationTest
{
    /// <summary>
    /// The Notes column names no language and stands between two that do, so a reader that counts
    /// columns wrongly would give German the notes.
    /// </summary>
    private const string Header = "Key\ten\tNotes\tGerman\n";

    public LocalizationTests()
    {
        // The row rare has no German text, and lines holds a backslash and an n that must become a
        // line break.
        Content.WriteText("texts/a.tsv", $"{Header}inn\tInn\ta note\tGasthof\nrare\tRare\t\t\nlines\tone\\ntwo\t\t\n");
        Content.WriteText("texts/b.tsv", $"{Header}beds\t{{0}} of {{1}} beds\t\t{{0}} von {{1}} Betten\nbrace\t{{\t\t\n");
        LocalizationTable.RegisterGeneral();
    }

    [Theory]
    [InlineData(Language.English, "inn", "Inn")]
    [InlineData(Language.English, "lines", "one\ntwo")]
    [InlineData(Language.English, "Inn", "Inn")]
    [InlineData(Language.German, "beds", "{0} von {1} Betten")]
    [InlineData(Language.German, "rare", "rare")]
    [InlineData(Language.Thai, "inn", "Inn")]
    public void A_text_comes_from_the_chosen_language_or_the_first_and_a_blank_shows_the_key(Language language, string key, string text)
    {
        // Set before the restart, so the chosen language has to outlive it. Thai has no column
        // here and falls back to English, while a blank German cell gives the key rare and not the
        // English Rare.
        Localizator.Language = language;
        Host.Restart();
        LocalizationTable.RegisterGeneral();

        Assert.Equal(text, Localizator.Get(key));
    }

    [Fact]
    public void A_column_that_is_no_language_does_not_shift_the_others() =>
        Assert.Equal(new() { [Language.English] = "Inn", [Language.German] = "Gasthof" }, Localizator.GetAllValuesForKey("inn"));

    [Fact]
    public void A_file_with_other_columns_is_reported_and_left_out()
    {
        // The same languages in another order. The whole file is refused at its header, so inn
        // keeps its text from the first table.
        Content.WriteText("texts/c.tsv", "Key\tGerman\ten\ninn\tHerberge\tLodge\n");

        Assert.Equal("Inn", Localizator.Get("inn"));
        AssertLogged(LogKind.Error, "texts/c.tsv, row 1");
    }

    /// <summary>
    /// Case is applied to the text but not to the arguments: a and b stay small in A OF B BEDS. A
    /// missing argument leaves a gap without an error. Names in braces are looked up as keys, and
    /// an unknown one shows itself. The lone brace is an error only when there are arguments to put
    /// in.
    /// </summary>
    [Theory]
    [InlineData("beds", CaseType.UpperCase, "a OF b BEDS", 0, "a", "b")]
    [InlineData("beds", CaseType.Normal, "a of  beds", 0, "a")]
    [InlineData("{missing} {inn} {0}", CaseType.Capitalize, "Missing Inn a", 0, "a")]
    [InlineData("brace", CaseType.Normal, "{", 1, "a")]
    [InlineData("brace", CaseType.Normal, "{", 0)]
    [InlineData(null, CaseType.Normal, "Undefined", 0)]
    public void A_label_shows_its_key_with_arguments_and_case(
        string? id, CaseType letters, string shown, int errors, params string[] arguments)
    {
        var label = Show(new LocalizeText { Id = id, Letters = letters, Arguments = [.. arguments] });

        Assert.Equal((shown, errors), (label.Text, Host.Errors.Count));
    }

    [Fact]
    public void A_label_follows_its_arguments_and_the_language()
    {
        var text = new LocalizeText { Id = "beds" };
        var label = Show(text);
        // The text starts without arguments, so index 1 lies past the end and is set before index
        // 0. The label is already shown, and must follow each of these changes.
        text.SetArgument(1, 8);
        text.SetArgument(0, 3);
        Localizator.LanguageIndex = 5;

        Assert.Equal("3 von 8 Betten", label.Text);
    }

    private static Label Show(LocalizeText text)
    {
        // Keep hands out the label while the object is being built, so the caller can read its
        // text after the spawn.
        new UiObject().With(new Label().Keep(out var label), text).Spawn();
        return label;
    }
}
