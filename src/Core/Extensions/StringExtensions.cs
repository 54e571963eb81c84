using System.Text;

namespace Core;

/// <summary>Turns class and item names into the form analytics wants.</summary>
public static class StringExtensions
{
    /// <summary>"UIScope" gives "ui_scope"; every digit and symbol starts a word.</summary>
    public static string ToSnakeCase(this string src)
    {
        var text = new StringBuilder();
        for (var i = 0; i < src.Length;)
        {
            var character = src[i++];
            if (char.IsWhiteSpace(character))
            {
                if (text is not [.., '_']) text.Append('_');
            }
            else if (char.IsLower(character))
            {
                text.Append(character);
            }
            else
            {
                if (text is [.., not '_']) text.Append('_');
                text.Append(char.ToLowerInvariant(character));
                var capitalsStart = i;
                while (i < src.Length && char.IsUpper(src[i])) text.Append(char.ToLowerInvariant(src[i++]));

                // The last capital of an abbreviation belongs to the next word.
                if (i > capitalsStart && i < src.Length) text.Insert(text.Length - 1, '_');
            }
        }

        return text.ToString();
    }
}
