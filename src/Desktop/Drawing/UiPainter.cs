using Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>Draws the interface from one atlas, in one call for each run of triangles that share a clip.</summary>
internal sealed class UiPainter(GraphicsDevice device, Rasteriser rasteriser) : IDisposable
{
    private const int FirstAtlasSize = 2048;
    private const int LargestAtlasSize = 8192;
    private const long NoFill = -1;

    private readonly BasicEffect effect = new(device) { VertexColorEnabled = true, TextureEnabled = true };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Dictionary<(UiTexture Texture, bool Greyscale), Rect> regions = [];
    private Atlas atlas = new(device, FirstAtlasSize);
    private VertexPositionColorTexture[] vertices = [];

    /// <summary>The commands of the fill that <see cref="vertices"/> holds, for telling which are converted already.</summary>
    private readonly List<UiDrawCommand> converted = [];

    private long convertedFill = NoFill;

    /// <summary>
    /// Makes whatever bitmaps the list needs. That may take pictures, so it comes before the frame's drawing. Of a list filled again
    /// since the last frame, only what was written anew, or lies in a run that changed, is converted again.
    /// </summary>
    public void Prepare(UiDrawList list)
    {
        var isWhole = list.LastFill != convertedFill;
        if (vertices.Length < list.Vertices.Length)
            (vertices, isWhole) = (new VertexPositionColorTexture[2 * list.Vertices.Length], true);

        // A full atlas is mostly things no longer shown, so the first remedy is an empty one of the same size.
        var isFilled = TryFillVertices(list, isWhole);
        for (var size = atlas.Size; !isFilled && size <= LargestAtlasSize; size *= 2)
        {
            atlas.Dispose();
            atlas = new Atlas(device, size);
            regions.Clear();
            isFilled = TryFillVertices(list, isWhole: true);
        }

        converted.Clear();
        converted.AddRange(list.Commands);
        convertedFill = isFilled ? list.Fill : NoFill;
    }

    public void Draw(UiDrawList list, Vector2 screenSize)
    {
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, screenSize.X, 0, screenSize.Y, -1, 1);
        effect.Texture = atlas.Texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        var commands = list.Commands;
        var start = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            if (i + 1 < commands.Length && commands[i + 1].Clip == commands[i].Clip)
                continue;

            var end = commands[i].Start + commands[i].Count;
            device.ScissorRectangle = commands[i].Clip.ToPixels(screenSize);
            if (end > start)
                device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, start, (end - start) / 3);
            start = end;
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        clipped.Dispose();
        atlas.Dispose();
    }

    private bool TryFillVertices(UiDrawList list, bool isWhole)
    {
        var commands = list.Commands;
        var written = list.Written;
        var next = 0;
        for (var c = 0; c < commands.Length; c++)
        {
            var command = commands[c];
            var end = command.Start + command.Count;
            var isSame = !isWhole && c < converted.Count && converted[c] == command;
            while (next < written.Length && written[next].Start + written[next].Count <= command.Start)
                next++;
            if (isSame && (next == written.Length || written[next].Start >= end))
                continue;
            if (RegionOf(command.Texture, command.Greyscale && command.Texture.Sprite is not null) is not { } region)
                return false;
            if (!isSame)
            {
                Convert(list.Vertices, command.Start, end, region);
                continue;
            }

            // The ranges written over the command; the last may reach into the next command.
            for (var w = next; w < written.Length && written[w].Start < end; w++)
            {
                var (start, count) = written[w];
                Convert(list.Vertices, Math.Max(command.Start, start), Math.Min(end, start + count), region);
            }
        }

        return true;
    }

    private void Convert(ReadOnlySpan<UiDrawVertex> source, int start, int end, Rect region)
    {
        var (left, top, width, height) = (region.X, region.YMax, region.Width, region.Height);
        for (var i = start; i < end; i++)
        {
            var (position, uv, color) = source[i];
            vertices[i] = new VertexPositionColorTexture(
                new Xna.Vector3(position.X, position.Y, 0),
                new Xna.Color(color),
                new Xna.Vector2(left + uv.X * width, top - uv.Y * height));
        }
    }

    private Rect? RegionOf(UiTexture texture, bool greyscale)
    {
        if (regions.TryGetValue((texture, greyscale), out var known))
            return known;

        var bitmap = rasteriser.Rasterise(texture);
        return atlas.Add(greyscale ? bitmap.DrainColor() : bitmap) is { } added ? regions[(texture, greyscale)] = added : null;
    }
}
