/*
 * Draws an enemy's body, gun and aiming telegraph afresh each frame. Draw picks a body routine by
 * Look and then runs DrawGun, so the barrel lies over the hull. The body routines place fixed
 * shapes around the object's position and outline hulls through Poly, while the gun's place and
 * direction come from the launcher and pivot that Aim refers to. Update only advances the clock
 * behind the flicker and blinking, and Aim's state decides between live and dark colours.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Weapons;

namespace NeonMoto.Game.Combat.Enemies;

public enum EnemyLook { Drone, Turret, Gunship }

/// <summary>
/// Enemies glow red. While one winds up a shot its sight line and muzzle brighten and blink, so the
/// player sees the shot coming; a silenced enemy goes dark.
/// </summary>
public sealed class EnemyDrawable : Drawable
{
    private static readonly Color Hull = Color.FromHex(0x160812);
    private static readonly Color Red = Color.FromHex(0xFF3B3B);
    // Both sides of a symmetric part: the draw runs every frame, so these are made once.
    private static readonly float[] Sides = [-1f, 1f];
    private static readonly float[] PylonLegs = [-0.7f, 0.7f];
    private static readonly float[] Thrusters = [-0.9f, 0.9f];
    private readonly Vector2[] _poly = new Vector2[8];
    private float _t;

    public EnemyLook Look { get; set; }
    public EnemyAim? Aim { get; set; }

    /// <summary>
    /// A missing, destroyed or disabled aim counts as silenced. A disabled one stops the telegraph,
    /// but its barrel is still drawn while the launcher is live.
    /// </summary>
    private bool Armed => Aim.IsLive() && Aim.Enabled;

    protected override void Update() => _t += Time.DeltaTime;

    public override void Draw(ICanvas2D g)
    {
        var p = Transform.Position2D;
        var glow = Armed ? Red : Color.FromHex(0x5A2030);
        switch (Look)
        {
            case EnemyLook.Turret: DrawTurret(g, p, glow); break;
            case EnemyLook.Gunship: DrawGunship(g, p, glow); break;
            default: DrawDrone(g, p, glow); break;
        }
        DrawGun(g, glow);
    }

    private void DrawDrone(ICanvas2D g, Vector2 p, Color glow)
    {
        g.FillCircle(p, 0.95f, glow.WithAlpha(0.12f));
        Poly(g, p, glow, new(-0.6f, 0f), new(-0.3f, 0.32f), new(0.3f, 0.32f), new(0.6f, 0f), new(0.3f, -0.3f), new(-0.3f, -0.3f));
        // Rotors: two flickering arcs on struts.
        float spin = _t * 14f;
        foreach (var side in Sides)
        {
            var hub = p + new Vector2(0.62f * side, 0.38f);
            g.Line(p + new Vector2(0.35f * side, 0.2f), hub, 0.05f, glow.Scale(0.6f));
            // The rotor line's half-width swings between 0 and 0.4; adding side (-1 or 1) sets the
            // two rotors two radians apart, so they do not flicker in step.
            float w = 0.4f * MathF.Abs(MathF.Cos(spin + side));
            g.Line(hub - new Vector2(w, 0f), hub + new Vector2(w, 0f), 0.05f, glow.WithAlpha(0.8f));
        }
        g.FillCircle(p + new Vector2(-0.05f, 0.02f), 0.14f, Armed ? Color.FromHex(0xFFD0D0) : glow);
    }

    /// <summary>How far the turret's pylon reaches down to the ground.</summary>
    public float PylonHeight { get; set; } = 4.5f;

    private void DrawTurret(ICanvas2D g, Vector2 p, Color glow)
    {
        if (PylonHeight > 0.2f) DrawPylon(g, p, PylonHeight);
        Poly(g, p, glow, new(-0.95f, 0f), new(0.95f, 0f), new(0.6f, 1.3f), new(-0.6f, 1.3f));
        g.Line(p + new Vector2(-0.8f, 0.25f), p + new Vector2(0.8f, 0.25f), 0.05f, Color.FromHex(0xFFB000).WithAlpha(0.6f));
        // The housing's centre, 1.45 above the platform, matches the gun pivot that
        // EnemyBuilder.Turret sets, so changing one alone moves the barrel off its mount.
        g.FillCircle(p + new Vector2(0f, 1.45f), 0.42f, Hull);
        g.StrokeCircle(p + new Vector2(0f, 1.45f), 0.42f, 0.05f, glow);
    }

    /// <summary>A raised turret's pylon: two legs and cross braces down to the ground, scenery the bike rides under.</summary>
    private static void DrawPylon(ICanvas2D g, Vector2 p, float height)
    {
        var foot = new Vector2(0f, -height);
        foreach (var side in PylonLegs)
            g.Line(p + new Vector2(side * 0.8f, 0f), p + foot + new Vector2(side * 1.3f, 0f), 0.1f, Color.FromHex(0x2A1830));
        for (int i = 1; i < 4; i++)
        {
            // For a height of 4.5 the braces centre on -1.125, -2.25 and -3.375, each falling one
            // unit from left to right.
            float y = -height * i / 4f;
            g.Line(p + new Vector2(-0.9f, y + 0.5f), p + new Vector2(0.9f, y - 0.5f), 0.05f, Color.FromHex(0x3A2040));
        }
    }

    private void DrawGunship(ICanvas2D g, Vector2 p, Color glow)
    {
        g.FillCircle(p, 2.2f, glow.WithAlpha(0.08f));
        Poly(g, p, glow, new(-1.6f, 0.1f), new(-1.0f, 0.55f), new(0.9f, 0.6f), new(1.6f, 0.15f), new(1.2f, -0.45f), new(-1.2f, -0.5f));
        g.Line(p + new Vector2(-1.2f, 0.05f), p + new Vector2(1.3f, 0.1f), 0.06f, Color.FromHex(0xFF2BD6).WithAlpha(0.7f));
        // Thrusters flicker under the hull.
        float f = 0.6f + 0.4f * MathF.Sin(_t * 31f);
        // Both flames share f, which runs from 0.2 to 1, so their lengths vary together between
        // 0.1 and 0.5.
        foreach (var x in Thrusters)
        {
            var n = p + new Vector2(x, -0.55f);
            g.FillTriangle(n + new Vector2(-0.18f, 0f), n + new Vector2(0.18f, 0f), n + new Vector2(0f, -0.5f * f), Color.FromHex(0xFF7A1A).WithAlpha(0.8f));
        }
    }

    /// <summary>The barrel along the pivot, and the telegraph: a sight line and a muzzle that charge up.</summary>
    private void DrawGun(ICanvas2D g, Color glow)
    {
        var aim = Aim;
        var launcher = aim?.Launcher;
        if (aim == null || launcher == null || !launcher.Live) return;
        var pivot = (aim.Pivot ?? Transform).Position2D;
        var dir = launcher.Forward;
        var muzzle = launcher.MuzzlePosition;
        g.Line(pivot, muzzle, Look == EnemyLook.Drone ? 0.1f : 0.2f, Hull);
        g.Line(pivot, muzzle, 0.04f, glow);
        if (!Armed) return;
        float charge = aim.Charge;
        if (charge <= 0f) return;
        // Past a charge of 0.65 the sign of the sine switches the alpha between full and the
        // charge itself, about every 0.08 seconds, to mark the last part of the wind-up.
        bool blink = charge > 0.65f && MathF.Sin(_t * 40f) > 0f;
        float a = blink ? 1f : charge;
        float reach = aim.Target != null ? MathF.Min(Vector2.Distance(muzzle, aim.Target.Position2D), aim.Range) : 6f;
        // The line grows with the charge along the barrel's direction, not towards the target:
        // with a reach of 10 it is 6.5 long at half charge and 10 at full.
        g.Line(muzzle, muzzle + dir * reach * (0.3f + 0.7f * charge), 0.03f, Red.WithAlpha(0.55f * a));
        g.FillCircle(muzzle, 0.12f + 0.3f * charge, Red.WithAlpha(0.35f * a));
        g.FillCircle(muzzle, 0.06f + 0.12f * charge, Color.FromHex(0xFFE0E0).WithAlpha(a));
    }

    /// <summary>
    /// The shape must be convex, listed in order round its edge, and have at most eight points, the
    /// size of the shared buffer that each call overwrites.
    /// </summary>
    private void Poly(ICanvas2D g, Vector2 p, Color edge, params ReadOnlySpan<Vector2> shape)
    {
        for (int i = 0; i < shape.Length; i++) _poly[i] = p + shape[i];
        var span = _poly.AsSpan(0, shape.Length);
        g.FillConvex(span, Hull);
        for (int i = 0; i < shape.Length; i++)
        {
            var a = span[i];
            var b = span[(i + 1) % shape.Length];
            g.Line(a, b, 0.12f, edge.WithAlpha(0.25f));
            g.Line(a, b, 0.04f, edge);
        }
    }
}
