/*
 * The same draw list goes to two SceneTriangles, one that splits its work among workers and one
 * that does not, and their results must be identical. Both live through all 90 frames, because
 * what they keep from one picture to the next is tested as well. Backwards stands in for the
 * worker pool and runs parts in the least expected order.
 */
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PartedBuildTests
{
    private static readonly Mesh Cube = Mesh.Build(m => m.Box(default, (1, 1, 1), Color.White).BoxShadow(1, 1));
    private static readonly Material Plain = new() { IsPlain = true };

    private static readonly Viewpoint Overview =
        new(new Vector3(0, 20, -20), Rotations.Look(new Vector3(1, -1, 1)), Size: 20, Aspect: 16 / 9f, -200, 200);

    /// <param name="stopping">Parts that move for a while and then stand, copied from the picture before until they settle.</param>
    /// <param name="twins">Pairs of parts drawn alike in one place, of which the second never settles.</param>
    [Theory]
    [InlineData(600, 0, 0, 0, 0, 0, 2)]
    [InlineData(300, 200, 0, 0, 0, 0, 3)]
    [InlineData(100, 100, 250, 60, 40, 0, 4)]
    [InlineData(0, 100, 400, 0, 100, 0, 4)]
    [InlineData(400, 0, 0, 150, 0, 0, 7)]
    [InlineData(500, 400, 200, 20, 20, 100, 4)]
    public void Triangles_built_in_parts_are_to_the_bit_those_built_in_one(
        int moving, int still, int stopping, int translucent, int plain, int twins, int width)
    {
        var workers = new Backwards(width);
        var (inParts, inOne) = (new SceneTriangles { Workers = workers }, new SceneTriangles());
        var list = new SceneDrawList();
        for (var frame = 0; frame < 90; frame++)
        {
            list.Begin(Overview, Lighting.Daylight);
            // Shared by all calls of Add in a frame, so each group takes the places after the one
            // before and the list has the same order in each frame.
            var at = 0;
            Add(moving, _ => 0.01f * frame, Color.White, Material.Standard);
            Add(still, _ => 0, Color.White, Material.Standard);
            // Part i stands still from frame 20 + i % 30 on, so parts settle at different times,
            // the last at frame 49, and 40 frames are left to draw them settled.
            Add(stopping, i => 0.01f * Math.Min(frame, 20 + i % 30), Color.White, Material.Standard);
            // Even ones move and odd ones stand, which mixes both kinds within one stretch of the
            // list.
            Add(translucent, i => i % 2 == 0 ? 0.01f * frame : 0, new Color(1, 1, 1, 0.5f), Material.Standard);
            Add(plain, i => i % 2 == 0 ? 0.01f * frame : 0, Color.White, Plain);
            for (var i = 0; i < twins; i++)
            {
                // At height 2, clear of the parts laid out by Add.
                var twin = Matrix4x4.CreateTranslation(i % 30 - 15, 2, i / 30 - 15);
                list.Add(Cube, twin, Color.White, Material.Standard);
                list.Add(Cube, twin, Color.White, Material.Standard);
            }

            inParts.Build(list);
            inOne.Build(list);

            // The counts come first, as the arrays below are compared only up to them.
            Assert.Equal((inOne.SolidIndexCount, inOne.FacingCount), (inParts.SolidIndexCount, inParts.FacingCount));
            Assert.Equal(Bits(inOne.Vertices, inOne.VertexCount), Bits(inParts.Vertices, inParts.VertexCount));
            Assert.Equal(inOne.Indices[..inOne.IndexCount], inParts.Indices[..inParts.IndexCount]);
            Assert.Equal(Bits(inOne.Settled.Vertices, inOne.Settled.VertexCount),
                Bits(inParts.Settled.Vertices, inParts.Settled.VertexCount));
            Assert.Equal(inOne.Settled.Indices[..inOne.Settled.IndexCount], inParts.Settled.Indices[..inParts.Settled.IndexCount]);

            // Lays parts out in rows of 30: place 31 is x -14, z -14 before the shift. The shift
            // gets the index within the group, not the place.
            void Add(int count, Func<int, float> shift, Color tint, Material material)
            {
                for (var i = 0; i < count; i++, at++)
                    list.Add(Cube, Matrix4x4.CreateTranslation(at % 30 - 15 + shift(i), 0, at / 30 - 15), tint, material);
            }
        }

        // Else nothing above was built in parts.
        Assert.True(workers.Runs > 0);
    }

    /// <summary>
    /// Compares bytes because float equality takes 0 and -0 for the same, which would hide a
    /// difference in the bits.
    /// </summary>
    private static byte[] Bits(SceneVertex[] vertices, int count) => MemoryMarshal.AsBytes(vertices.AsSpan(0, count)).ToArray();

    /// <summary>
    /// Runs the parts from the last to the first, which an order that leaks from one part into another would not survive.
    /// </summary>
    private sealed class Backwards(int width) : IWorkers
    {
        public int Runs { get; private set; }

        public int Width => width;

        /// <summary>
        /// Runs on the calling thread and returns when the last part is done, so a failure repeats
        /// exactly.
        /// </summary>
        public void Run(IPartedWork work, int parts)
        {
            Runs++;
            for (var part = parts - 1; part >= 0; part--)
                work.RunPart(part);
        }
    }
}
