using Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>Draws the interface from one atlas, in one call for each run of triangles that share a clip.</summary>
internal sealed class UiPainter(GraphicsDevice device, Rasteriser rasteriser) : IDisposable
{
    private const int FirstAtlasSize = 2048;
    private const int LargestAtlasSize = 8192;

    private readonly BasicEffect effect = new(device) { VertexColorEnabled = true, TextureEnabled = true };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Dictionary<(UiTexture Texture, bool Greyscale), Rect> regions = [];
    private Atlas atlas = new(device, FirstAtlasSize);
    private ConvertedUiVertices? converted;

    /// <summary>
    /// Makes whatever bitmaps the list needs. That may take pictures, so it comes before the frame's drawing. Of a list filled again
    /// since the last frame, only what was written anew is converted again, and what only shifted is moved.
    /// </summary>
    public void Prepare(UiDrawList list)
    {
        converted ??= new ConvertedUiVertices(RegionOf);

        // A full atlas is mostly things no longer shown, so the first remedy is an empty one of the same size.
        var isFilled = converted.TryConvert(list);
        for (var size = atlas.Size; !isFilled && size <= LargestAtlasSize; size *= 2)
        {
            atlas.Dispose();
            atlas = new Atlas(device, size);
            regions.Clear();
            isFilled = converted.TryConvert(list, isWhole: true);
        }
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
                device.DrawUserPrimitives(PrimitiveType.TriangleList, converted?.Vertices ?? [], start, (end - start) / 3);
            start = end;
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        clipped.Dispose();
        atlas.Dispose();
    }

    private Rect? RegionOf(UiTexture texture, bool greyscale)
    {
        if (regions.TryGetValue((texture, greyscale), out var known))
            return known;

        var bitmap = rasteriser.Rasterise(texture);
        return atlas.Add(greyscale ? bitmap.DrainColor() : bitmap) is { } added ? regions[(texture, greyscale)] = added : null;
    }
}
