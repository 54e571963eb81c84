/*
 * Two layout rules are checked against the source files on disk, not against compiled types. Each
 * test finds the repository with Root, walks the files below it, gathers the offenders in a list
 * and asserts only at the end that the list is empty, so one failing run names them all.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Kernel;

public sealed partial class SourceLayoutTests
{
    /// <summary>These keep the names that the SDK and the shared widgets are known by, wherever their files stand.</summary>
    private static readonly string[] OwnRoots = ["Orvelle", "Common"];

    /// <summary>A folder may go deeper than its namespace, by feature, but never elsewhere.</summary>
    [Fact]
    public void Every_file_stands_in_the_folder_of_its_namespace_or_below_it()
    {
        var root = Root();
        List<string> misplaced = [];
        foreach (var project in Directory.EnumerateFiles(Path.Combine(root.FullName, "src"), "*.csproj", SearchOption.AllDirectories))
        {
            var folder = Path.GetDirectoryName(project)!;
            var name = Path.GetFileNameWithoutExtension(project);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                // A file beside its project gives ".", and one in Rendering/Meshes gives
                // "Rendering.Meshes", which can then be compared with a namespace.
                var relative = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '.');
                // A file without a file-scoped namespace declaration is skipped too, as there is
                // nothing to compare.
                if (relative.Split('.')[0] is "obj" or "bin" || Namespace().Match(File.ReadAllText(file)) is not { Success: true } match)
                    continue;
                var expected = relative == "." ? name : $"{name}.{relative}";
                var declared = match.Groups[1].Value;
                // The dot added to both sides makes a prefix end at a whole name: a folder for
                // Engine.Rendering.Meshes accepts Engine.Rendering, but not Engine.Render.
                if (!OwnRoots.Any(own => $"{declared}.".StartsWith($"{own}.")) && !$"{expected}.".StartsWith($"{declared}."))
                    misplaced.Add($"{Path.GetRelativePath(root.FullName, file)}: {declared}");
            }
        }

        Assert.Empty(misplaced);
    }

    /// <summary>The bound that `.editorconfig` gives the editors, held for every line of code, the tests' and tools' included.</summary>
    [Fact]
    public void No_line_of_code_is_longer_than_the_editors_are_told()
    {
        const int MostCharacters = 140;
        var root = Root();
        List<string> longer = [];
        foreach (var top in (string[])["src", "tests", "tools"])
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, top), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Split(Path.DirectorySeparatorChar) is var parts && (parts.Contains("obj") || parts.Contains("bin")))
                    continue;
                var lines = File.ReadAllLines(file);
                for (var line = 0; line < lines.Length; line++)
                {
                    if (lines[line].Length > MostCharacters)
                        longer.Add($"{Path.GetRelativePath(root.FullName, file)}:{line + 1} has {lines[line].Length}");
                }
            }
        }

        Assert.Empty(longer);
    }

    /// <summary>
    /// Climbs from the folder the tests run in until a parent holds the solution file; past the
    /// topmost folder Parent is null, which ends the loop and throws.
    /// </summary>
    private static DirectoryInfo Root()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Grumblewick.slnx")))
            root = root.Parent;
        return root ?? throw new InvalidOperationException("The test runs outside the repository.");
    }

    /// <summary>
    /// Multiline lets ^ match at any line start, since usings may stand above the namespace.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
