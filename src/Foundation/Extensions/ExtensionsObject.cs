namespace Orvelle.Helpers.Extensions;

public static class ExtensionsObject
{
    /// <summary>Makes "Window" or "Window(3)" into "Window(5)"; an empty postfix only takes the old one away.</summary>
    public static void SetNamePostfix(this SceneObject self, string? postfix)
    {
        var name = self.Name.EndsWith(')') && self.Name.LastIndexOf('(') is > 0 and var bracket ? self.Name[..bracket] : self.Name;
        self.Name = string.IsNullOrEmpty(postfix) ? name : $"{name}({postfix})";
    }
}
