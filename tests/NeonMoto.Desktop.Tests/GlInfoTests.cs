/*
 * Checks that the renderer string alone decides both whether GlInfo reports software rendering and
 * which glow divisor FrameComposer picks, 8 for software and 4 otherwise.
 */
using NeonMoto.Desktop.Rendering;

namespace NeonMoto.Desktop.Tests;

public sealed class GlInfoTests
{
    /// <summary>
    /// The Radeon row also contains "LLVM", so that word alone must not mean software; an empty
    /// string counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true, 8)]
    [InlineData("softpipe", true, 8)]
    [InlineData("Mesa X11 Software Rasterizer", true, 8)]
    [InlineData("Google SwiftShader", true, 8)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false, 4)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false, 4)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false, 4)]
    [InlineData("", false, 4)]
    public void A_software_renderer_is_told_by_its_renderer_string_and_gets_the_coarser_glow(string renderer, bool software, int divisor)
    {
        Assert.Equal(software, GlInfo.IsSoftware(renderer));
        Assert.Equal(divisor, FrameComposer.GlowDivisorFor(renderer));
    }
}
