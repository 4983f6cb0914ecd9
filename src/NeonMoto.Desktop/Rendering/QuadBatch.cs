using System.Numerics;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// Fans and strips of quads sent as quads of the untextured white, two triangles each: raylib's own fan
/// sends every triangle as a quad (a triangle with no area beside each), and a strip of quads chained by
/// repeated joins spends four empty triangles at every join.
/// </summary>
public static class QuadBatch
{
    /// <summary>
    /// A convex fan (its first point the hub, going counter-clockwise on screen): two of its triangles to a
    /// quad, the last one alone when their count is odd.
    /// </summary>
    public static void Fan(ReadOnlySpan<Vector2> points, Color c)
    {
        int n = points.Length;
        if (n < 3) return;
        int quads = (n - 1) / 2;
        Open(quads, c);
        var hub = points[0];
        for (int i = 1; i + 1 < n; i += 2)
        {
            Corner(hub);
            Corner(points[i]);
            Corner(points[i + 1]);
            Corner(points[Math.Min(i + 2, n - 1)]);
        }
        Close();
    }

    /// <summary>
    /// The quads of a strip chained by repeated joins (quad q's corners six points in per quad before it, in
    /// strip order 0 1 2 3), each turned counter-clockwise on screen.
    /// </summary>
    public static void StripQuads(ReadOnlySpan<Vector2> strip, Color c)
    {
        int quads = (strip.Length + 2) / 6;
        if (quads == 0) return;
        Open(quads, c);
        for (int q = 0; q < quads; q++)
        {
            int i = 6 * q;
            Vector2 p0 = strip[i], p1 = strip[i + 1], p2 = strip[i + 2], p3 = strip[i + 3];
            bool clockwise = (p1.X - p0.X) * (p3.Y - p0.Y) - (p1.Y - p0.Y) * (p3.X - p0.X) > 0f;
            // Round the quad the strip's corners go 0 1 3 2; the other way round, 1 0 2 3.
            Corner(clockwise ? p1 : p0);
            Corner(clockwise ? p0 : p1);
            Corner(clockwise ? p2 : p3);
            Corner(clockwise ? p3 : p2);
        }
        Close();
    }

    private static void Open(int quads, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void Close()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 p)
    {
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
