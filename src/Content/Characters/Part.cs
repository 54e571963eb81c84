using Engine.Rendering;
using Game.View.Units;

namespace Content.Characters;

/// <summary>A bone with the mesh that it carries. The meshes are made once; every unit builds its own objects round them.</summary>
internal sealed record Part(string Name, Vector3 Position, Mesh? Mesh, params Part[] Children)
{
    public bool IsHidden { get; init; }

    public IEnumerable<Part> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public SceneObject Build()
    {
        var bone = new SceneObject(Name) { LocalPosition = Position, IsActive = !IsHidden };
        if (Name == Bones.Body)
            bone.Tag = UnitSelection.BodyTag;
        return bone.With(Mesh is null ? null : new MeshRenderer { Mesh = Mesh }).With(Children.Select(child => child.Build()));
    }
}
