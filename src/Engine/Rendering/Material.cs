namespace Engine.Rendering;

/// <summary>One pass over a mesh. Renderers share materials, so a change of colour shows on all of them.</summary>
public sealed class Material
{
    /// <summary>Shows the mesh as it was modelled. Every world shares it, so it cannot be changed.</summary>
    public static Material Standard { get; } = new();

    /// <summary>Multiplies the mesh's colours, or stands in for them when <see cref="IsPlain"/>. May be translucent.</summary>
    public Color Color
    {
        get;
        set => field = this == Standard ? throw new InvalidOperationException("The standard material cannot be changed.") : value;
    } = Color.White;

    /// <summary>Paints the body all in one colour and leaves out its shadow: a highlight, a ghost, a statue.</summary>
    public bool IsPlain { get; init; }

    public bool IsUnlit { get; init; }
}
