using Content.Models;
using Engine.Rendering;

namespace Content.Characters;

/// <summary>Makes the stone likeness of a guest.</summary>
internal static class Statuary
{
    /// <summary>The mesh of every solid part in shades of grey, by the part's name.</summary>
    public static Dictionary<string, Mesh> Carve(Part skeleton)
    {
        Dictionary<string, Mesh> carved = [];
        foreach (var part in skeleton.SelfAndDescendants())
        {
            if (part.Mesh is { SolidFaces.IsEmpty: false } mesh)
                carved[part.Name] = Mesh.Build(m => Carve(m, mesh));
        }

        return carved;
    }

    private static void Carve(MeshBuilder m, Mesh mesh)
    {
        foreach (var face in mesh.SolidFaces)
        {
            var corners = mesh.CornersOf(face).ToArray();
            var (red, green, blue, _) = corners[0].Color;
            var darkness = 1 - (red + green + blue) / 3;
            m.Polygon(Paints.Stone.Lighter(0.25f).Darker(darkness / 2), [.. corners.Select(corner => (Xyz)corner.Position)]);
        }
    }
}
