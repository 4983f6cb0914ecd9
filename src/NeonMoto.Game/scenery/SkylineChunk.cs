using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// A run of neighbouring towers of a skyline as one still picture: bodies, rooflines and every lit
/// window. What moves (flickering windows, the pulsing signs) is drawn live on top by the skyline.
/// </summary>
internal sealed class SkylineChunk : Picture
{
    private readonly CitySkyline.Tower[] _towers;
    private Color _body;
    private float _windowAlpha = float.NaN;

    /// <summary>Where the chunk starts along the skyline's span.</summary>
    public float X { get; }

    /// <summary>The tallest tower's height; the picture is one pixel taller for the roofline's upper half.</summary>
    public float TowerHeight { get; }

    // An array, so the skyline walks it every frame without an enumerator.
    public CitySkyline.Tower[] Towers => _towers;

    public SkylineChunk(CitySkyline.Tower[] towers)
        : base(towers[^1].X + towers[^1].Width - towers[0].X, towers.Max(static t => t.Height) + CitySkyline.RoofOverhang)
    {
        _towers = towers;
        X = towers[0].X;
        TowerHeight = towers.Max(static t => t.Height);
    }

    /// <summary>The picture in these colours (painted again only when they change).</summary>
    public SkylineChunk In(Color body, float windowAlpha)
    {
        if (body != _body || windowAlpha != _windowAlpha)
        {
            _body = body;
            _windowAlpha = windowAlpha;
            Invalidate();
        }
        return this;
    }

    public override void Paint(ICanvas2D canvas, Vector2 origin)
    {
        float baseY = origin.Y + Height;
        foreach (var t in _towers)
        {
            var rect = new Rect(origin.X + t.X - X, baseY - t.Height, t.Width, t.Height);
            CitySkyline.DrawBody(canvas, rect, t, _body, _windowAlpha);
            CitySkyline.DrawWindows(canvas, rect, t, _windowAlpha, flickerOff: null);
        }
    }
}
