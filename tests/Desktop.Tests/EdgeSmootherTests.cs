using Desktop.Drawing;

namespace Desktop.Tests;

/// <summary>
/// On a software renderer a crowded frame goes straight to the window, which the small-face culling and the kept copy follow.
/// </summary>
public sealed class EdgeSmootherTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Only_a_software_renderer_is_known_as_one(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, EdgeSmoother.IsSoftwareRenderer(renderer));

    /// <summary>A full lodge seen whole is some 37,000 to 52,000 triangles; one room close up, a few thousand.</summary>
    [Theory]
    [InlineData(true, new[] { 5_000, 52_000, 28_000, 23_000, 31_000 }, new[] { false, true, true, false, true })]
    [InlineData(true, new[] { 29_000, 30_001, 24_001, 24_000 }, new[] { false, true, true, false })]
    [InlineData(false, new[] { 52_000, 100_000 }, new[] { false, false })]
    public void A_crowded_frame_on_a_software_renderer_opens_the_gate_until_the_scene_is_calm_again(
        bool isSoftware, int[] triangles, bool[] crowded)
    {
        var (was, seen) = (false, new List<bool>());
        foreach (var count in triangles)
            seen.Add(was = EdgeSmoother.IsCrowdedNow(isSoftware, was, count));

        Assert.Equal(crowded, seen);
    }
}
