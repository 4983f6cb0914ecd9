using System.Runtime.InteropServices;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The OpenGL renderer the window runs on, from the driver's own renderer string, and whether it is a
/// software rasteriser (Mesa's llvmpipe and softpipe, SwiftShader, ...) that pays for every pixel on the CPU.
/// </summary>
public static partial class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GlGetString(uint name);

    /// <summary>The current context's renderer string; empty where it cannot be read (no context, no libGL).</summary>
    public static string Renderer()
    {
        try
        {
            var text = GlGetString(GlRenderer);
            return text == 0 ? "" : Marshal.PtrToStringUTF8(text) ?? "";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return "";
        }
    }

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "microsoft basic render"];

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
