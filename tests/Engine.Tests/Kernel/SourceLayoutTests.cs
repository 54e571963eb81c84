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
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Grumblewick.slnx")))
            root = root.Parent;
        Assert.NotNull(root);

        List<string> misplaced = [];
        foreach (var project in Directory.EnumerateFiles(Path.Combine(root.FullName, "src"), "*.csproj", SearchOption.AllDirectories))
        {
            var folder = Path.GetDirectoryName(project)!;
            var name = Path.GetFileNameWithoutExtension(project);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '.');
                if (relative.Split('.')[0] is "obj" or "bin" || Namespace().Match(File.ReadAllText(file)) is not { Success: true } match)
                    continue;
                var expected = relative == "." ? name : $"{name}.{relative}";
                var declared = match.Groups[1].Value;
                if (!OwnRoots.Any(own => $"{declared}.".StartsWith($"{own}.")) && !$"{expected}.".StartsWith($"{declared}."))
                    misplaced.Add($"{Path.GetRelativePath(root.FullName, file)}: {declared}");
            }
        }

        Assert.Empty(misplaced);
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
