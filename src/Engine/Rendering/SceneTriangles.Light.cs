using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>
/// Colours: each face is lit once, and what follows the light is coloured again only where a change of light moves it by a step
/// of a byte.
/// </summary>
public sealed partial class SceneTriangles
{
    private void Relight()
    {
        // A change too small to show in a byte of colour leaves the device as it is; the shades are copied afresh anyway.
        var (firstChanged, anyShade) = (change.FirstVertex, 0);
        var solid = CollectionsMarshal.AsSpan(litSettled);
        var shade = CollectionsMarshal.AsSpan(litShades);
        foreach (var entry in standing.Values)
        {
            if (!entry.IsPlaced)
                continue;
            ref readonly var item = ref entry.Item;
            RelitFaceCount += Relight(Settled, item, solid.Slice(entry.LitFirst, entry.LitCount), ref firstChanged)
                + Relight(shades, item, shade.Slice(entry.ShadeLitFirst, entry.ShadeLitCount), ref anyShade);
        }

        change.FirstVertex = firstChanged;
    }

    /// <summary>
    /// Colours the faces of an item that follow the light as <see cref="Add"/> would for this light. The light of a frame moves the
    /// colours far less than a step of a byte, so a face whose factor stayed within what its rounding allows keeps its colours untouched.
    /// </summary>
    // Light changes only at dusk and dawn, long after the start: compiled at its best at once, the first change costs what the rest do.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Relight(TriangleRun run, in DrawItem item, Span<LitFace> faces, ref int firstChanged)
    {
        if (faces.IsEmpty)
            return 0;
        var light = new ItemLight(item, look.Lighting);
        var source = item.Mesh.Vertices;
        var (isPlain, vertices, relit) = (item.Material.IsPlain, run.Vertices, 0);
        foreach (ref var face in faces)
        {
            var factor = face.IsLamplight ? light.Lamplight : light.On(face.Normal);
            if (Vector128.LessThanOrEqualAll(Vector4.Abs(factor - face.Factor).AsVector128(), face.Allowance.AsVector128()))
                continue;

            var allowance = new Vector4(float.PositiveInfinity);
            var vertex = face.FirstVertex;
            foreach (ref readonly var corner in source.Slice(face.Source, face.Count))
            {
                var color = Colour(factor, isPlain, corner.Color, ref allowance);
                if (vertices[vertex].Color != color)
                    (vertices[vertex], firstChanged) = (vertices[vertex] with { Color = color }, Math.Min(firstChanged, vertex));
                vertex++;
            }

            (face.Factor, face.Allowance, relit) = (factor, allowance, relit + 1);
        }

        return relit;
    }

    private static Vector4 Channels(Color color) => Unsafe.BitCast<Color, Vector4>(color);

    // Where, past a whole number, a channel that Pack is given changes its byte: the processor's conversion rounds either to the nearest
    // (at whole numbers, a half having been added) or in one direction (at halves). Outside 0 to 254 and a step, it does not change.
    private static readonly float PackedStep = Pack(new Vector4(1.25f)) == Pack(new Vector4(0.75f)) ? 0.5f : 0;

    /// <summary>A corner's colour under a face's factor.</summary>
    /// <param name="allowance">Lowered, for each channel, to how far the factor may move before this colour might round otherwise.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Colour(Vector4 factor, bool isPlain, Color corner, ref Vector4 allowance)
    {
        // The margin is far beyond the rounding errors of the products.
        const float Margin = 1 / 256f;
        var channels = isPlain ? Vector4.One : Channels(corner);
        var value = factor * channels;
        var steps = value - new Vector4(PackedStep);
        var room = Vector4.Abs(steps - Vector4.Round(Vector4.Clamp(steps, Vector4.Zero, new Vector4(254))));
        var most = (room - new Vector4(Margin)) / channels;
        var isBlack = Vector4.Equals(channels, Vector4.Zero);
        allowance = Vector4.Min(allowance, Vector4.ConditionalSelect(isBlack, new Vector4(float.PositiveInfinity), most));
        return Pack(value);
    }

    // Color.Pack, for channels that run to 255, on all four at once: this is the innermost loop of drawing.
    private static uint Pack(Vector4 channels)
    {
        var whole = Vector128.ConvertToInt32Native(Vector4.ClampNative(channels + new Vector4(0.5f), Vector4.Zero, new(255)).AsVector128());
        return Vector128.Shuffle(whole.AsByte(), Vector128.Create(0x0C080400).AsByte()).AsUInt32().ToScalar();
    }

    /// <summary>A face whose colour follows the light: where its corners are in a run and in its mesh, and what lit them.</summary>
    /// <param name="Normal">Turned into the world, for a face that is lit; none for one that fades in with the dark.</param>
    /// <param name="Allowance">For each channel, how far <paramref name="Factor"/> may move and leave the corners' colours alone.</param>
    private record struct LitFace(
        int FirstVertex, int Source, int Count, bool IsLamplight, Vector3 Normal, Vector4 Factor, Vector4 Allowance);

    /// <summary>What a face of an item is coloured by, before its corners' own colours: one way for a build and for a relight.</summary>
    private readonly struct ItemLight(in DrawItem item, Lighting outdoors)
    {
        private readonly Lighting lighting = outdoors.Indoors(item.Indoor);

        /// <summary>For a face that light does not change, in channels that run to 255.</summary>
        public Vector4 Tint { get; } = Channels(item.Tint) * 255;

        /// <summary>For a face that fades in with the dark outside.</summary>
        public Vector4 Lamplight { get; } = Channels(item.Tint) * 255 * new Vector4(1, 1, 1, outdoors.Darkness);

        /// <summary>For a lit face whose normal in the world is given.</summary>
        public Vector4 On(Vector3 normal) => Tint * new Vector4(lighting.On(normal), 1);
    }
}
